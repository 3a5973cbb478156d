namespace Brevant.Playtest;

/// <summary>Something that the player can do on the board as it stands.</summary>
public abstract record Move
{
    /// <summary>What a person would expect it to do, without thinking of what falls afterwards.</summary>
    public abstract Forecast Foresee();

    /// <summary>Does it, with the pointer.</summary>
    public abstract void Make(HeadlessHost game);

    protected static Vector2 ScreenPointOf(Slot cell) => ControlAssistant.main.controlCamera.WorldToScreen(cell.Position);
}

/// <summary>The drag of a chip onto the cell beside it: a swap, a mix, or the roll of a candy.</summary>
public sealed record Drag(Slot From, Slot To) : Move
{
    public Side Toward => Utils.SideOfOffset(To.x - From.x, To.y - From.y);

    public override Forecast Foresee() => Forecast.Of(this);

    public override void Make(HeadlessHost game) => game.Drag(ScreenPointOf(From), ScreenPointOf(To), frames: 1);
}

/// <summary>Lists the moves that the game would take.</summary>
public static class MoveFinder
{
    public static List<Move> FindAll() => [.. Swaps(), .. Rolls()];

    /// <summary>Whether a drag of one cell's chip onto another's would mix them.</summary>
    public static bool Mixes(Slot from, Slot to) =>
        to.block is null && (from.GetChip(), to.GetChip()) is ({ } dragged, { } other)
        && BombMixEffect.ContainsPair(dragged.chipType, other.chipType);

    private static IEnumerable<Drag> Swaps()
    {
        var board = BoardManager.main;
        foreach (var swap in GameMain.main.FindMoves())
        {
            if (board.GetSlot(swap.fromX, swap.fromY) is not { } first || board.GetSlot(swap.toX, swap.toY) is not { } second) continue;

            // A mix goes off where the drag ends, and a dragged candy rolls where it does not mix.
            bool isMix = Mixes(first, second);
            if (isMix || !HoldsCandy(first)) yield return new Drag(first, second);
            if (isMix || HoldsCandy(first)) yield return new Drag(second, first);
        }
    }

    private static IEnumerable<Drag> Rolls() =>
        from cell in BoardManager.main.AllSlots
        where HoldsCandy(cell) && cell.block is null
        from side in Utils.straightSides
        let next = cell[side]
        where next is { canBeControl: true } && !Mixes(cell, next)
        select new Drag(cell, next);

    private static bool HoldsCandy(Slot cell) => cell.GetChip() is CandyChip;
}
