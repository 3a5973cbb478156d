namespace Brevant.Session;

// The two layouts, and the board's place among them. The board never moves for the window's sake, since that would
// change a seeded play: the cameras look at it differently instead.
public sealed partial class CPanelGameUI
{
    public required InGameUIOrientationPortrait varPortrait;
    public required InGameUIOrientationLandscape varLandscape;
    public required Canvas Canvas;

    private Vector2 boardReach = BoardReach.FullBoard;
    private (Vector2 Screen, float CameraSize) framedFor;
    private bool hasSlidIn;

    public bool IsOrientationPortrait { get; private set; }

    /// <summary>The layout that is on the screen.</summary>
    public InGameUIOrientationVariable Layout => IsOrientationPortrait ? varPortrait : varLandscape;

    /// <summary>Where a board is to be built.</summary>
    public Vector3 GetBoardPosition()
    {
        FrameBoard();
        return Vector2.Round(Layout.GetBoardPosition().XY).WithZ();
    }

    public void ShowUITween()
    {
        hasSlidIn = true;
        Layout.ShowUITween();
    }

    public void HideUITween()
    {
        hasSlidIn = false;
        varPortrait.HideUITween();
        varLandscape.HideUITween();
    }

    /// <summary>Changes to a layout, which slides in if it has not been seen before.</summary>
    public IEnumerator<Wait> waitChangedOrientation(bool isPortrait)
    {
        ShowLayout(isPortrait);
        var layout = Layout;
        if (hasSlidIn && !layout.IsInit) layout.ShowUITween();
        while (!layout.IsInit && layout == Layout) yield return Wait.Frame;
    }

    protected override void LateUpdate()
    {
        if (framedFor == (Screen.Size, Hud.BoardCamera.Size)) return;

        if (IsOrientationPortrait != Screen.IsPortrait) StartRoutine(waitChangedOrientation(Screen.IsPortrait));
        FrameBoard();
        if (ImageBGMask is { Node.ActiveSelf: true, Mask.Type: var type }) EnableGameCameraMasking(type);
    }

    private void ShowLayout(bool isPortrait)
    {
        IsOrientationPortrait = isPortrait;
        Canvas.Camera?.MinimumView = Layout.DesignSize;

        // The old layout goes last, so the widgets stay active throughout and a booster in use carries on.
        Layout.Node.SetActive(true);
        Layout.SeatWidgets();
        (isPortrait ? varLandscape.Node : varPortrait.Node).SetActive(false);
    }

    /// <summary>Fits the level, markers and all, into the room that the layout leaves for it.</summary>
    private void FrameBoard()
    {
        var camera = Hud.BoardCamera;
        framedFor = (Screen.Size, camera.Size);
        Canvas.Fit();

        var room = Layout.GetBoardArea();
        var fits = room.Size / (2 * boardReach);
        camera.Zoom = 1;
        camera.Zoom = Math.Min(fits.X, fits.Y) / camera.PixelsPerUnit;
        camera.Focus = room.Center / Screen.Size;

        var effects = GameMain.main.GameEffectCamera;
        (effects.Size, effects.MinimumView, effects.Zoom, effects.Focus) = (camera.Size, camera.MinimumView, camera.Zoom, camera.Focus);
    }
}
