/*
 * Foresees how far a candy rolls and what it crushes on the way. Roll follows the lane until a
 * pocket or another candy stops it, and RollWith, reached from Mix, adds the partner's effect
 * where the roll ends.
 */
namespace Brevant.Playtest;

// The ways of rolling candies.
public sealed partial class Forecast
{
    /// <summary>Whether the move rolls a candy into a pocket.</summary>
    public bool FillsPocket { get; private set; }

    /// <summary>Whether a candy in this cell could be rolled into a pocket.</summary>
    public static bool FacesPocket(Slot cell) => Utils.straightSides.Any(side =>
        cell[side] is not null && Lane(cell, side).FirstOrDefault(StopsRoll)?.block is Pocket);

    private static IEnumerable<Slot> Lane(Slot start, Side side) =>
        Ray(start, side).TakeWhile(cell => cell is { canBeCrush: true }).OfType<Slot>();

    /// <summary>
    /// Other obstacles do not stop a roll; they are hit in passing.
    /// </summary>
    private static bool StopsRoll(Slot cell) => cell.block is Pocket || (cell.block is null && cell.GetChip() is CandyChip);

    /// <summary>Gives the cell in which the roll ends.</summary>
    private Slot Roll(Slot start, Side side)
    {
        // In a mix this cell is already in Cells, so the candy is not counted as spent twice.
        Crush(start);
        var last = start;
        foreach (var cell in Lane(start, side))
        {
            if (!StopsRoll(cell))
            {
                Crush(last = cell);
                continue;
            }
            FillsPocket = cell.block is Pocket;
            if (FillsPocket) return cell;

            // The candy that was met lies one cell ahead, inside the large roll's path, so it is
            // crushed too.
            RollLarge(last, side);
            break;
        }
        return last;
    }

    private void RollLarge(Slot start, Side side)
    {
        var (x, y) = (Utils.SideOffsetX(side), Utils.SideOffsetY(side));
        // Covers three lanes, from one cell behind the start onward: rolling right, dx is at least
        // -1 and dy from -1 to 1.
        Blast(start, (dx, dy) => dx * x + dy * y >= -1 && Math.Abs(dx * y + dy * x) <= 1, Chip.NoColor);
    }

    private void RollWith(Chip partner, Drag drag)
    {
        if (partner is CandyChip)
        {
            RollLarge(drag.To, drag.Toward);
            return;
        }
        var end = Roll(drag.To, drag.Toward);
        // Pairing the line bomb's kind with itself selects the cross of row and column.
        if (partner is LineBomb) Blast(end, ShapeOfMix(partner.chipType, partner.chipType), partner.id);
        else if (ShapeOf(partner.chipType) is { } shape) Blast(end, shape, partner.id);
        else if (Board.AllChips.Where(chip => chip.id >= 0).GroupBy(chip => chip.id).MaxBy(color => color.Count()) is { } commonest)
        {
            foreach (var chip in commonest) Crush(chip.Slot, chip.id);
        }
    }
}
