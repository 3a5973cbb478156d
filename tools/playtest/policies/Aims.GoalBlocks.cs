namespace Brevant.Playtest;

// The goals that take more than one step: pockets, crackers and numbers.
public static partial class Aims
{
    private const float GoalItem = 60;

    /// <summary>Rolls candies into pockets, keeps those that would miss, and lets them sink until they face one.</summary>
    private static void FillPockets(Worth worth, float urge)
    {
        var astray = BoardManager.main.AllSlots.Where(cell => cell.GetChip() is CandyChip && !Forecast.FacesPocket(cell)).ToList();
        var below = astray.Where(cell => WayDown(cell).Any(Forecast.FacesPocket)).SelectMany(WayDown).ToHashSet();
        Cells(cell => below.Contains(cell) && cell.GetChip() is not CandyChip)(worth, urge);

        worth.AddToMoves(move => urge * GoalItem * (move.FillsPocket ? 2 : -move.Spent.Count(spent => spent == ChipType.CandyChip) / 2f));
        worth.AddToMoves(move => move.Swapped is var (a, b) ? urge * GoalItem / 2 * (Gain(a, b) + Gain(b, a)) : 0);

        static int Gain(Slot from, Slot to) =>
            from.GetChip() is CandyChip ? (Forecast.FacesPocket(to) ? 1 : 0) - (Forecast.FacesPocket(from) ? 1 : 0) : 0;
    }

    /// <summary>Only blasts reach a carton, so until the milk is up every special chip serves the goal.</summary>
    private static void CollectCrackers(Worth worth, float urge)
    {
        BringDown(worth, urge);
        if (GameMain.main.canMakeOreoCracker) return;

        worth.AddToObstacles(obstacle => obstacle is MilkCarton ? urge * GoalItem : 0);
        worth.AddToMoves(move => urge * GoalSpecial * move.Made.Count);
    }

    /// <summary>Matches the numbered chips, or else brings their colour next to them.</summary>
    private static void ClearNumbers(Worth worth, float urge)
    {
        var numbered = BoardManager.main.AllChips.OfType<NumberChocolateChip>().Select(chip => (chip.id, Cell: chip.Slot!)).ToList();
        worth.AddToMoves(move =>
            urge * GoalItem * move.Cells.Count(cell => cell.block is null && move.ChipIn(cell) is NumberChocolateChip));
        worth.AddToCells(cell => urge * numbered.Sum(number => Stirs(cell, number.Cell, number.id)));

        static float Stirs(Slot cell, Slot number, int color) =>
            Math.Abs(cell.x - number.x) + Math.Abs(cell.y - number.y) > 2 ? 0 : cell.GetChip()?.id == color ? -PlainChip : GoalChip / 2;
    }
}
