namespace Brevant.Board;

// The gates of a road, and the slide from one sub-map to the next.
public sealed partial class BoardManager
{
    /// <summary>How far a gate stands from its cell.</summary>
    public const float arrowOffset = 68;

    private const float HalfTurn = 180;
    private const float PauseBeforeSlide = 0.75f;
    private const float SlideTime = 1;

    public Node? objKestroveGateEnter, objKestroveGateExit, objKestroveGateExitArrow;

    /// <summary>The cells of the board that is being left.</summary>
    public Node? oldSlotGroup;

    public bool IsLastSubMap => CurrentMapIndex + 1 >= MapData.main.SubMapCount;

    /// <summary>The edge of the grid at which a gate's cell lies. A corner counts as the bottom or the top.</summary>
    public Side GetGateDirection(int x, int y) =>
        y == 0 ? Side.Bottom : y == boardData.height - 1 ? Side.Top : x == 0 ? Side.Left : Side.Right;

    public void GenerateKestroveGate()
    {
        // The gates of the board before belong to its cell group, and slide away with it.
        objKestroveGateEnter = objKestroveGateExit = objKestroveGateExitArrow = null;
        if (IsLastSubMap) boardData.gateExitX = boardData.gateExitY = MapBoardData.Unset;
        if (boardData.IsExitPosition(boardData.gateEnterX, boardData.gateEnterY)) return;

        objKestroveGateEnter = PlaceGate(boardData.gateEnterX, boardData.gateEnterY);
        objKestroveGateExit = PlaceGate(boardData.gateExitX, boardData.gateExitY);
        if (objKestroveGateExit is { } exit)
        {
            objKestroveGateExitArrow = ContentAssistant.main.GetItem("Eff_straw_arrow2").HangOn(exit, turn: HalfTurn);
        }
        StartEffectKestroveGateFillMilk(isEnterGate: true);
    }

    public void StartEffectKestroveGateFillMilk(bool isEnterGate)
    {
        if (!isEnterGate) objKestroveGateExitArrow?.Destroy();
        if ((isEnterGate ? objKestroveGateEnter : objKestroveGateExit) is not { } gate) return;

        ContentAssistant.main.GetItem("Eff_QZmode_fillmilk").HangOn(gate, turn: isEnterGate ? 0 : HalfTurn);
    }

    /// <summary>Goes on to the next sub-map. After the last there is nothing to do: the result is the session's.</summary>
    public IEnumerator<Wait> GoNextMapOrClear()
    {
        if (++CurrentMapIndex < MapData.main.SubMapCount) yield return Wait.For(MoveNextMap());
    }

    /// <summary>Builds the next sub-map beyond the exit gate, and takes the camera there.</summary>
    public IEnumerator<Wait> MoveNextMap()
    {
        var (session, panel) = (GameMain.main, CPanelGameUI.Instance);
        yield return session.WaitUntilSettled();

        using var freeze = new BoardFreeze(animates: true);
        session.IsMovingNextMap = true;
        try
        {
            yield return Wait.Seconds(PauseBeforeSlide);
            panel.EnableGameCameraMasking(CPanelGameUI.GameCameraMaskingType.Kestrove);
            var exitSide = GetGateDirection(boardData.gateExitX, boardData.gateExitY);
            var way = Outward(exitSide).WithZ() * slotoffset * (LengthAlong(exitSide) + 1);
            BuildNextBoard(way);

            var camera = Hud.BoardCamera.Node;
            yield return camera.TweenMove(camera.Position + way, SlideTime);
        }
        finally
        {
            if (oldSlotGroup.IsAlive()) Discard(oldSlotGroup);
            oldSlotGroup = null;
            panel.DisableGameCameraMasking();
            session.IsMovingNextMap = false;
        }
    }

    private static Vector2 Outward(Side side) => new(Utils.SideOffsetX(side), Utils.SideOffsetY(side));

    /// <summary>None when the gate has no cell.</summary>
    private Node? PlaceGate(int x, int y)
    {
        if (GetSlot(x, y) is null) return null;

        bool isOnBorder = x == 0 || y == 0 || x == boardData.width - 1 || y == boardData.height - 1;
        var outward = isOnBorder ? Outward(GetGateDirection(x, y)) : default;
        float turn = isOnBorder ? outward.Angle - Vector2.UnitY.Angle : 0;
        return ContentAssistant.main.GetItem("KestroveGate").HangOn(Group, GetSlotOffset(x, y) + outward * arrowOffset, turn);
    }

    /// <summary>The old board stays in sight with its frame and its figures, but takes no more part in play.</summary>
    private void BuildNextBoard(Vector3 way)
    {
        var old = oldSlotGroup = Group;
        foreach (var part in old.GetAllInChildren<Component>())
        {
            if (part is SlotGravity or SlotGenerator or SlotTeleport) part.Enabled = false;
        }
        foreach (var section in Sections) section.ClearEffects();
        ForgetBoard();

        GameMain.main.SetBestMovesNull();
        MapData.main.currentBoardDataIndex++;
        MapData.main.currentLineDataIndex = 0;
        CreateBoard();
        Group.Position = old.Position + way;
    }
}
