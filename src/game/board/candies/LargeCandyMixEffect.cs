namespace Brevant.Board;

/// <summary>Two candies: one of three by three cells, which rolls to the board's edge over gaps, pockets and all.</summary>
public sealed class LargeCandyMixEffect : RollingCandyEffect
{
    public const float FusionTime = 0.3f;
    public const float MakeEffectTime = 0.5f;

    private const int size = 3;
    private const int Reach = size / 2;
    private const float RollingShake = 0.1f;

    private Slot[] holdingSlots = [];

    /// <summary>The offsets from the middle of a candy's cells along one of its edges, left to right or top to bottom.</summary>
    public static (int X, int Y)[] EdgeOf(Side side, int size)
    {
        var (left, top) = (-size / 2, size / 2);
        return
        [
            .. Enumerable.Range(0, size).Select(nth => side switch
            {
                Side.Right => (left + size - 1, top - nth),
                Side.Left => (left, top - nth),
                Side.Top => (left + nth, top),
                Side.Bottom => (left + nth, top - size + 1),
                _ => (0, 0),
            }),
        ];
    }

    /// <summary>The leading and the trailing edge of a roll toward a side.</summary>
    public static void SetOrderRollingMoveBlock(Side side, out (int X, int Y)[] order, out (int X, int Y)[] orderMirror) =>
        (order, orderMirror) = (EdgeOf(side, size), EdgeOf(Utils.MirrorSide(side), size));

    /// <summary>Starts the roll. Chips may fall into the cells of the two candies once those have become one.</summary>
    public void Rolling(Side sideDirection, Slot holdingSlotA, Slot holdingSlotB)
    {
        holdingSlots = [holdingSlotA, holdingSlotB];
        Rolling(sideDirection);
    }

    protected override void StartFromSwap(Slot cell, Slot partner, Side swapDirection)
    {
        HoldGravity(cell);
        HoldGravity(partner);
        Rolling(swapDirection, cell, partner);
    }

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        BeginRoll(SFXIndex.CandyBombCandyBombMixRollingLoop);
        yield return Wait.For(preRollingProcess(centre));

        if (SpawnRollingObject(SpawnStringBlockType.LargeCandyRolling) is not { } objRollingCandy || !IsHeadingStraight) yield break;

        yield return Wait.For(RollingProcess(objRollingCandy, centre.x, centre.y));
        BoardEffects.Show(SpawnStringEffectType.LargeCandyCrush, objRollingCandy.Position, CrushEffectTime);
        SoundSFX.Play(SFXIndex.CandyBombCandyBombMixRollingEnd);
    }

    private static List<Slot> CellsAt(int x, int y, IEnumerable<(int X, int Y)> offsets) =>
        [.. offsets.Select(offset => Board.GetSlot(x + offset.X, y + offset.Y)).OfType<Slot>()];

    private static List<Slot> BodyAt(int x, int y) =>
        CellsAt(x, y, from dx in Enumerable.Range(-Reach, size) from dy in Enumerable.Range(-Reach, size) select (dx, -dy));

    private IEnumerator<Wait> preRollingProcess(Slot start)
    {
        BoardEffects.Show(SpawnStringBlockType.LargeCandyMake, Position + BoardEffects.Nearer, MakeEffectTime);
        yield return Wait.Seconds(FusionTime);

        foreach (var cell in holdingSlots) cell.ResumeGravity();
        IsPaintedJelly = false;
        yield return Wait.Frame;

        Trample(BodyAt(start.x, start.y));
        yield return Wait.Seconds(MakeEffectTime - FusionTime);
    }

    private IEnumerator<Wait> RollingProcess(Node objRollingCandy, int x, int y)
    {
        // Below 0 when the candy was made on the last row or column, and so already hangs over the edge.
        int steps = Heading switch
        {
            Side.Top => Board.boardData.height - 1 - y,
            Side.Right => Board.boardData.width - 1 - x,
            Side.Bottom => y,
            _ => x,
        } - Reach;
        SetOrderRollingMoveBlock(Heading, out var leading, out var trailing);
        for (int taken = 0; taken < steps; taken++)
        {
            var leftBehind = CellsAt(x, y, trailing);
            (x, y) = (x + Step.X, y + Step.Y);
            RollTo(objRollingCandy, x, y);
            BoardEffects.ShakeCamera(RollingMoveDelay, RollingShake);
            yield return Wait.Seconds(RollingMoveDelay);

            Trample(CellsAt(x, y, leading));
            leftBehind.ForEach(ReleaseGravity);
        }
        yield return Wait.Frame;

        if (steps >= 0) Trample(BodyAt(x, y));
    }

    private void Trample(List<Slot> cells)
    {
        IsPaintedJelly |= cells.Exists(cell => cell.IsPaintedJelly);
        foreach (var cell in cells)
        {
            new Blast(id, IsPaintedJelly).Hit(cell.x, cell.y, scoreType: ScoreType.Match3);
            HoldGravity(cell);
        }
    }
}
