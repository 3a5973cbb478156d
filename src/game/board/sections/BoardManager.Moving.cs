namespace Brevant.Board;

// Cells that change their place, for sections and for the digging scroll. What lies on a cell travels with it.
public sealed partial class BoardManager
{
    /// <summary>How large a section is while it is lifted off the board.</summary>
    public const float LiftedScale = 1.2f;

    public const float LiftTime = 0.24f;

    /// <summary>The names of the signs on sections, in the pool of play objects.</summary>
    public const string MovingBadge = "SectionMoves", ClockwiseBadge = "SectionTurnsRight", AnticlockwiseBadge = "SectionTurnsLeft";

    private const float LiftHoldTime = 0.5f;

    private readonly List<Tween> cellSlides = [];

    /// <summary>The moving and the rotating sections of the sub-map.</summary>
    public IEnumerable<MapDataSection> Sections => boardData.listMovingSlot.Concat<MapDataSection>(boardData.listRotationSlot);

    /// <summary>Slides the cell at a position to a free one, and gives the time that takes; far slides are faster.</summary>
    public float MoveSlot(int fromX, int fromY, int toX, int toY, float movingTime, Ease ease)
    {
        if (GetSlot(fromX, fromY) is not { } cell) return movingTime;

        Relocate([(cell, new BoardPosition(toX, toY))]);
        float duration = movingTime * MathF.Cbrt(new Vector2(toX - fromX, toY - fromY).Length());
        Slide(cell, toX, toY, duration, ease);
        return duration;
    }

    /// <summary>Puts every cell that is still sliding exactly where it is bound.</summary>
    public void FinishSlides()
    {
        foreach (var slide in cellSlides) slide.Complete();
        cellSlides.Clear();
    }

    /// <summary>Registers cells at new positions, all at once, so they may take one another's. They stay where they are seen.</summary>
    public void Relocate(IReadOnlyList<(Slot Cell, BoardPosition To)> moves)
    {
        var records = moves.Select(move => TakeRecord(move.Cell.x, move.Cell.y)).ToList();
        foreach (var ((cell, (x, y)), record) in moves.Zip(records))
        {
            (cell.x, cell.y) = (x, y);
            (slots[SlotKey(x, y)], boardData.slots[x, y]) = (cell, true);
            (boardData.chips[x, y], boardData.blocks[x, y], boardData.tunnel[x, y], boardData.safeObsSlot[x, y]) = record;
        }
    }

    /// <summary>Takes the marks and drop lists of a generator along to where its cell has gone.</summary>
    public void MoveGeneratorData(BoardPosition from, BoardPosition to)
    {
        if (bringDownGenerator[from.x, from.y]) (bringDownGenerator[from.x, from.y], bringDownGenerator[to.x, to.y]) = (false, true);
        MoveEntry(dicGeneratorDrop);
        MoveEntry(dicGeneratorSpecialDrop);

        void MoveEntry<T>(Dictionary<BoardPosition, T> lists)
        {
            if (!lists.ContainsKey(to) && lists.Remove(from, out var list)) lists[to] = list;
        }
    }

    /// <summary>Whether a generator's drop list, plain or special, lies at a position.</summary>
    public bool HasDropList(int x, int y) =>
        dicGeneratorDrop.ContainsKey(new BoardPosition(x, y)) || dicGeneratorSpecialDrop.ContainsKey(new BoardPosition(x, y));

    /// <summary>Lifts an object off the board for a moment.</summary>
    public static IEnumerator<Wait> TweenScaleSlot(Node obj, Ease ease)
    {
        yield return obj.TweenScale(LiftedScale, LiftTime).SetEase(ease);
        yield return Wait.Seconds(LiftHoldTime);
        yield return obj.TweenScale(1, LiftTime).SetEase(ease);
    }

    /// <summary>Pins a sign of how a section moves to its top left corner.</summary>
    private void AddSectionBadge(MapDataSection section)
    {
        if (AllSlots.Where(cell => section.Contains(cell.x, cell.y)).MaxBy(cell => cell.y) is not { } corner) return;

        var (badge, turn) = section switch
        {
            MapDataMovingSlot slide => (MovingBadge, slide.startX == slide.targetX ? Vector2.UnitY.Angle : 0),
            MapDataRotationSlot { isClockwork: true } => (ClockwiseBadge, 0),
            _ => (AnticlockwiseBadge, 0f),
        };
        if (GamePools.PoolGamePlaying.Spawn(badge) is { } look) section.listEffects.Add(look.HangOn(corner.Node, new Vector2(-HalfCell, HalfCell), turn));
    }

    private void Slide(Slot cell, int x, int y, float duration, Ease ease) =>
        cellSlides.Add(cell.Node.TweenLocalMove(GetSlotOffset(x, y).WithZ(), duration).SetEase(ease));

    /// <summary>Strikes a position from the registry and the sub-map, and gives what the grids held there.</summary>
    private (int Chip, IBlockType Block, int Tunnel, bool IsSafe) TakeRecord(int x, int y)
    {
        var record = (boardData.chips[x, y], boardData.blocks[x, y], boardData.tunnel[x, y], boardData.safeObsSlot[x, y]);
        (slots[SlotKey(x, y)], boardData.slots[x, y]) = (null, false);
        (boardData.chips[x, y], boardData.blocks[x, y], boardData.tunnel[x, y]) = (0, IBlockType.None, 0);
        return record;
    }

    /// <summary>Destroys a part of the board, after sending everything pooled in it home.</summary>
    private static void Discard(Node part)
    {
        DespawnBelow(part);
        part.SetActive(false);
        part.Destroy();

        static void DespawnBelow(Node node)
        {
            foreach (var child in node.Children.ToArray())
            {
                if (child.IsSpawned()) child.Despawn();
                else DespawnBelow(child);
            }
        }
    }
}
