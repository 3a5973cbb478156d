namespace Brevant.Editor;

/// <summary>The panel that slides in from the right. It copies and pastes whole levels, and starts the first load.</summary>
public sealed class MapToolOptionMenu : MapToolPanel
{
    public const float ShownX = -159;
    public const float HiddenX = 34;

    private const float SlideTime = 0.5f;
    private const float TabletShape = 0.75f;

    private int clipBoardCopyLevel;

    public required Node ViewPanel { get; init; }
    public required Toggle ToggleShowButton { get; init; }
    public required Button ButtonLevelPaste { get; init; }

    public void OnPressShowButton(bool isOn)
    {
        ViewPanel.KillTweens();
        ViewPanel.TweenLocalMoveX(isOn ? ShownX : HiddenX, SlideTime);
    }

    public void OnPressLevelCopy()
    {
        clipBoardCopyLevel = Level.gid;
        ButtonLevelPaste.Interactable = true;
        Manager.SetMessageLog($"{clipBoardCopyLevel} test");
    }

    /// <summary>The edited level becomes a copy of the copied one, as that was last saved.</summary>
    public void OnPressLevelPaste()
    {
        MapData.CopyAndPasteGameData(Level.gid, clipBoardCopyLevel, Manager.topMenu.ChangeLevel);
        Manager.MarkNotStored();
        Manager.SetMessageLog($"{clipBoardCopyLevel} check");
    }

    protected override void Start()
    {
        bool isShown = Screen.Height / Screen.Width != TabletShape && !PlayerDataManager.Instance.IsIPad;
        ToggleShowButton.SetIsOnWithoutNotify(isShown);
        ViewPanel.LocalPosition = ViewPanel.LocalPosition with { X = isShown ? ShownX : HiddenX };

        Manager.Reset();
        Manager.WaitLoadData();
    }
}
