namespace Brevant.Session;

/// <summary>
/// Turns the pointer into play: a drag swaps a chip with its neighbour, and so does a tap on each of them in turn.
/// A finger reaches the engine as a pointer too, so one reader serves both.
/// </summary>
public sealed partial class ControlAssistant : Component
{
    /// <summary>The shortest drag that swaps, in the window's pixels.</summary>
    public const float DragThresholdPixels = 30;

    /// <summary>
    /// In a small window 30 pixels are most of a cell, or more than a cell in a tiny one. There a drag swaps once it
    /// is this long in board units, which are fewer pixels, so that a drag across a cell is never taken for a tap.
    /// </summary>
    public const float DragThresholdUnits = 30;

    /// <summary>How long a tapped chip waits for the tap on its neighbour.</summary>
    private const float waitingLimitTime = 1;

    public Camera controlCamera = null!;

    private Chip? pressedChip;
    private Vector2 pressPoint;
    private float waitingTimeAfterFirstTap;

    public static ControlAssistant main =>
        PerRun<ControlAssistant>.Value ?? throw new InvalidOperationException("No level has been opened.");

    /// <summary>How long the board has been idle without a tap or a swap.</summary>
    public float WaitingKeyTime { get; private set; }

    /// <summary>The chip that is held, or was just tapped and waits for a tap on its neighbour.</summary>
    public Chip? PressedChip => pressedChip;

    /// <summary>Whether the board would take a tap or a swap now.</summary>
    public static bool IsInputOpen =>
        GameMain.main is { isPlaying: true, isGameResult: false, isTurnResultEnd: true, MoveCount: > 0 } session
        && session is { isConnectedKestrove: false, canBombCandyFactory: false }
        && session.CanIAct()
        && !session.IsGameSuccess(isPreValueCheck: true)
        && PopupManager.Instance.CurrentPopup is null
        && Slot.isFirstJellyComplete;

    private Vector3 PointerOnBoard => controlCamera.ScreenToWorld(Input.PointerPosition);

    /// <summary>The shortest drag that swaps, in board units.</summary>
    private float DragThreshold => Math.Min(DragThresholdUnits, DragThresholdPixels / controlCamera.PixelsPerUnit);

    /// <summary>The cell under the pointer, or none.</summary>
    public Slot? GetSlotFromTouch()
    {
        var board = BoardManager.main;
        if (!board.slotGroup.IsAlive()) return null;

        var point = PointerOnBoard;
        var cellArea = Rect.Around(Vector2.Zero, new Vector2(BoardManager.slotoffset) * board.slotGroup.WorldScale);
        foreach (var cell in board.slots)
        {
            if (cell is not null && cellArea.Contains((point - cell.Position).XY)) return cell;
        }
        return null;
    }

    public void ReleasePressedChip() => pressedChip = null;

    /// <summary>Acts on the pressed chip: a short <paramref name="move"/> is a tap, a longer one a swap that way.</summary>
    public void CheckSwap(Vector2 move)
    {
        if (!IsInputOpen || pressedChip is not { Slot: { } cell } chip)
        {
            ReleasePressedChip();
            return;
        }

        WaitingKeyTime = 0;
        bool isTap = move.Length() < DragThreshold;
        if (isTap && cell.canBeControl)
        {
            chip.OnClick();
            return;
        }

        ReleasePressedChip();
        if (isTap) return;

        foreach (var side in Utils.straightSides)
        {
            if (!PointsToward(move, side) || cell[side] is not { canBeControl: true } neighbour) continue;
            if (chip is CandyChip candy && !MixesWith(candy, neighbour)) Roll(candy, neighbour, side);
            else chip.Swap(side);
        }
    }

    protected override void OnCreate() => PerRun<ControlAssistant>.Value = this;

    protected override void OnEnable() => WaitingKeyTime = 0;

    protected override void Update()
    {
        if (Time.Scale == 0 || GameMain.Existing is not { } session) return;

        if (!session.isGameResult) ReadPointer();
        if (!session.isPlaying) return;

        if (session.CanIWait()) WaitingKeyTime += Time.DeltaTime;
        waitingTimeAfterFirstTap += Time.DeltaTime;
        if (waitingTimeAfterFirstTap > waitingLimitTime) ReleasePressedChip();
    }

    /// <summary>Whether a drag is within 45 degrees of a side.</summary>
    private static bool PointsToward(Vector2 move, Side side) =>
        move.X * Utils.SideOffsetX(side) + move.Y * Utils.SideOffsetY(side) >= Math.Max(Math.Abs(move.X), Math.Abs(move.Y));

    private static bool MixesWith(CandyChip candy, Slot neighbour) =>
        neighbour.GetBlock() is null && neighbour.GetChip() is { } other && BombMixEffect.ContainsPair(candy.chipType, other.chipType);

    private static void Roll(CandyChip candy, Slot neighbour, Side side)
    {
        // A drag at 45 degrees asks for two sides, and the first may have set the board going.
        var session = GameMain.main;
        if (!session.CanIWait() || candy.Slot is not { block: null } || neighbour.GetChip()?.chipType == ChipType.MouseChip) return;

        session.TurnStart();
        candy.Roll(side);
        session.TurnEnd();
    }

    private void ReadPointer()
    {
        if (Input.WasPressed()) Press(GetSlotFromTouch());
        if (Input.IsHeld() && pressedChip is not null) Hold(GetSlotFromTouch());
    }

    private void Press(Slot? cell)
    {
        if (cell?.GetChip() is not null && pressedChip?.Slot is { } first && Math.Abs(cell.x - first.x) + Math.Abs(cell.y - first.y) == 1)
        {
            // From cell to cell, not from tap to tap: two taps can be close together, or askew, across a shared edge.
            CheckSwap(new Vector2(cell.x - first.x, cell.y - first.y) * BoardManager.slotoffset);
            return;
        }

        pressedChip = cell?.GetChip();
        pressPoint = PointerOnBoard.XY;
        waitingTimeAfterFirstTap = 0;
    }

    private void Hold(Slot? cell)
    {
        if (IsInputOpen && (cell is null || cell.GetBlock() is not null)) AnimationAssistant.main.ShakeChip(pressedChip);

        if (cell is null) ReleasePressedChip();
        else CheckSwap(PointerOnBoard.XY - pressPoint);
    }
}
