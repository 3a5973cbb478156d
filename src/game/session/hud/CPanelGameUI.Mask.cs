namespace Brevant.Session;

// The mask that hides cells outside the board's place while a road slides or a dig scrolls.
public sealed partial class CPanelGameUI
{
    /// <summary>Half the side of a dig's window, in units.</summary>
    public const float MaskBoardOffsetValue = 312;

    public required BoardCurtain ImageBGMask;

    private BoardMask? keptMask;

    public enum GameCameraMaskingType { Kestrove, Digging }

    /// <summary>Makes the mask for the screen as it is now, and keeps it.</summary>
    public BoardMask InitGameCameraMasking(GameCameraMaskingType type)
    {
        FrameBoard();
        return keptMask = new BoardMask(type, Screen.Size, type == GameCameraMaskingType.Digging ? DiggingWindow() : RoadWindow());
    }

    public void EnableGameCameraMasking(GameCameraMaskingType type)
    {
        ImageBGMask.Mask = keptMask?.Type == type && keptMask.ScreenSize == Screen.Size ? keptMask : InitGameCameraMasking(type);
        ImageBGMask.Node.SetActive(true);
    }

    public void DisableGameCameraMasking() => ImageBGMask.Node.SetActive(false);

    private Rect DiggingWindow()
    {
        var camera = Hud.BoardCamera;
        var centre = BoardManager.main.slotGroup?.Position ?? camera.Position;
        return Rect.Between(
            camera.WorldToScreen(centre - new Vector3(MaskBoardOffsetValue)),
            camera.WorldToScreen(centre + new Vector3(MaskBoardOffsetValue - 1)));
    }

    /// <summary>All the width between the bars on a tall screen, all the height between the panels on a wide one.</summary>
    private Rect RoadWindow()
    {
        var room = Layout.GetBoardArea();
        return Screen.IsPortrait ? room with { X = 0, Width = Screen.Width } : room with { Y = 0, Height = Screen.Height };
    }
}
