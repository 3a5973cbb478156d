/*
 * Works out which cells are reached by boosters, special chips and mixes. A shape is a test on the
 * offset from the middle; Blast tries it on all the board's cells and passes those that fit to
 * Crush, which calls SetOff for a special chip it finds there, so blasts set off further blasts.
 * The chain ends because Crush ignores a cell that is already in Cells.
 */
namespace Brevant.Playtest;

// The shapes of boosters, of special chips and of their mixes.
public sealed partial class Forecast
{
    /// <summary>Whether a blast reaches the cell that lies so far from its middle.</summary>
    private delegate bool Shape(int dx, int dy);

    public static Forecast Of(Booster.BoosterType booster, Slot? target)
    {
        var forecast = new Forecast();
        if (target is not null) forecast.Blast(target, ShapeOf(booster), Chip.NoColor);
        return forecast;
    }

    private static Shape ShapeOf(Booster.BoosterType booster) => booster switch
    {
        Booster.BoosterType.HBomb => (_, dy) => dy == 0,
        Booster.BoosterType.VBomb => (dx, _) => dx == 0,
        Booster.BoosterType.CandyPack => (_, _) => true,
        _ => (dx, dy) => dx == 0 && dy == 0,
    };

    /// <summary>
    /// Gives null for kinds with no shape of their own, such as a rainbow bomb, which SetOff then
    /// only counts as spent. The simple bomb's shape is a diamond: offset (1, 1) is inside, (2, 1)
    /// is not.
    /// </summary>
    private static Shape? ShapeOf(ChipType kind) => kind switch
    {
        ChipType.HBomb => (_, dy) => dy == 0,
        ChipType.VBomb => (dx, _) => dx == 0,
        ChipType.SimpleBomb => (dx, dy) => Math.Abs(dx) + Math.Abs(dy) <= 2,
        _ => null,
    };

    /// <summary>
    /// Pairs not listed, such as two line bombs, clear the row and the column.
    /// </summary>
    private static Shape ShapeOfMix(ChipType a, ChipType b) => (a, b) switch
    {
        (ChipType.RainbowBomb, ChipType.RainbowBomb) => (_, _) => true,
        (ChipType.SimpleBomb, ChipType.SimpleBomb) => (dx, dy) => Math.Abs(dx) <= 2 && Math.Abs(dy) <= 2,
        (ChipType.SimpleBomb, ChipType.HBomb) or (ChipType.HBomb, ChipType.SimpleBomb) => (_, dy) => Math.Abs(dy) <= 1,
        (ChipType.SimpleBomb, ChipType.VBomb) or (ChipType.VBomb, ChipType.SimpleBomb) => (dx, _) => Math.Abs(dx) <= 1,
        _ => (dx, dy) => dx == 0 || dy == 0,
    };

    private void SetOff(Slot cell, Chip special)
    {
        Spent.Add(special.chipType);
        if (ShapeOf(special.chipType) is { } shape) Blast(cell, shape, special.id);
    }

    private void Blast(Slot middle, Shape shape, int color)
    {
        foreach (var cell in Board.AllSlots)
        {
            if (shape(cell.x - middle.x, cell.y - middle.y)) Crush(cell, color);
        }
    }

    private void Mix(Drag drag)
    {
        var (a, b) = (drag.From.GetChip()!, drag.To.GetChip()!);
        // Both cells are entered directly instead of through Crush, which would set off each chip
        // by itself and count it as spent a second time.
        Cells.UnionWith([drag.From, drag.To]);
        Spent.AddRange(a.chipType, b.chipType);

        // Candies are tested first, so a candy with a rainbow bomb rolls. Two rainbow bombs fail
        // the second test and get the shape for the whole board.
        if (a is CandyChip || b is CandyChip) RollWith(a is CandyChip ? b : a, drag);
        else if (a is RainbowBomb != b is RainbowBomb) ClearColor(a is RainbowBomb ? b : a);
        else Blast(drag.To, ShapeOfMix(a.chipType, b.chipType), a.id);
    }

    /// <summary>A rainbow bomb takes every chip of its partner's colour, and makes each a bomb first if the partner is one.</summary>
    private void ClearColor(Chip partner)
    {
        foreach (var cell in Board.AllSlots.Where(cell => cell.GetChip()?.id == partner.id))
        {
            Crush(cell, partner.id);
            if (ShapeOf(partner.chipType) is { } shape) Blast(cell, shape, partner.id);
        }
    }
}
