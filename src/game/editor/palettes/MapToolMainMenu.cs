namespace Brevant.Editor;

/// <summary>The tabs of the side menu.</summary>
public enum MenuType { Drop, Slot, Direction, Block, Obstacle, Mode, Collect }

/// <summary>The side menu, which shows the panel of one tab at a time.</summary>
public sealed class MapToolMainMenu : Component
{
    private Node? objCurrentMainMenuTab;

    public Toggle? firstOnTabMenu { get; set; }

    public void OnSelectMainMenuTab(Node objPanel)
    {
        if (objPanel == objCurrentMainMenuTab) return;

        objCurrentMainMenuTab?.SetActive(false);
        (objCurrentMainMenuTab = objPanel).SetActive(true);
    }

    protected override void Start() => firstOnTabMenu?.IsOn = true;
}
