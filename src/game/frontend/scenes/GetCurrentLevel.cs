namespace Brevant.Frontend;

/// <summary>The title's button, which names the level that the player has reached.</summary>
public sealed class GetCurrentLevel(Label label) : Component
{
    public static void OnPressAllLevel() => GameDataLoadManager.Instance.MoveToLobbyScene();

    protected override void Start() => label.Text = $"LEVEL {PlayerDataManager.Instance.CurrentLevelNo}";
}
