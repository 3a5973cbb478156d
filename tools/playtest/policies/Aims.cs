/*
 * Turns the state of the level into a Worth, the table by which moves are scored. Appraise lays
 * down base values for chips and obstacles, then runs the aim of the level's mode and one for each
 * open goal, and every aim only adds to what is there. What an aim adds to cells and obstacles is
 * worked out at once, but what it adds to moves runs later, when a forecast is scored. A Worth is
 * therefore good only for the board it was made from, and must be used before that changes.
 */
namespace Brevant.Playtest;

/// <summary>Tells the goal policy what serves each goal. To teach it another, add a row to <see cref="ByGoal"/>.</summary>
public static partial class Aims
{
    private const float PlainChip = 1, AnyObstacle = 3;
    private const float GoalChip = 5, GoalTile = 10, GoalObstacle = 12, GoalSpecial = 30;

    /// <summary>Low cells are worth this much more for each row, since all above them falls and may match.</summary>
    private const float RowBonus = 0.04f;

    private static readonly Dictionary<CollectBlockType, Aim> ByGoal = new()
    {
        [CollectBlockType.RockCandy] = Cells(cell => cell.IsExistRockCandy()),
        [CollectBlockType.RescueGingerMan] = UncoverFigures,
        [CollectBlockType.BringDown] = BringDown,
        [CollectBlockType.OreoCracker] = CollectCrackers,
        [CollectBlockType.Jelly] = SpreadJelly,

        [CollectBlockType.Crunky] = Obstacles(IBlockType.Crunky_HP1, IBlockType.Crunky_HP3),
        [CollectBlockType.ChocolateJail] = Obstacles(IBlockType.ChocolateJail),
        [CollectBlockType.CarbonatedDrink] = Obstacles(IBlockType.SpriteDrink_1_HP1, IBlockType.SpriteDrink_6_HP3),
        [CollectBlockType.Crow] = Blasting(IBlockType.Crow),
        [CollectBlockType.MagicalCrow] = Blasting(IBlockType.MagicalCrow),
        [CollectBlockType.PocketCandy] = FillPockets,
        [CollectBlockType.NumberChocolate] = ClearNumbers,
        [CollectBlockType.DiggingCandy] = Obstacles(IBlockType.Digging_HP1_Collect, IBlockType.Digging_HP3_Collect),
        [CollectBlockType.DiggingTreasure_G1] = Obstacles(IBlockType.Digging_HP1_Treasure_G1, IBlockType.Digging_HP3_Treasure_G1),
        [CollectBlockType.DiggingTreasure_G2] = Obstacles(IBlockType.Digging_HP1_Treasure_G2, IBlockType.Digging_HP3_Treasure_G2),
        [CollectBlockType.DiggingTreasure_G3] = Obstacles(IBlockType.Digging_HP1_Treasure_G3, IBlockType.Digging_HP3_Treasure_G3),

        [CollectBlockType.MakeSimpleBomb] = Making(ChipType.SimpleBomb),
        [CollectBlockType.MakeHBomb] = Making(ChipType.HBomb),
        [CollectBlockType.MakeVBomb] = Making(ChipType.VBomb),
        [CollectBlockType.MakeRainbowChip] = Making(ChipType.RainbowBomb),
    };

    /// <summary>Marks what serves one goal. The urge is from 0.5 for a goal that is nearly met to 1 for the one furthest behind.</summary>
    private delegate void Aim(Worth worth, float urge);

    /// <summary>Weighs the board by the goals that are still open.</summary>
    public static Worth Appraise()
    {
        var worth = new Worth();
        // Rows count up from the bottom, so a chip two rows lower is worth 0.08 more. Cells with
        // no destroyable chip get nothing.
        worth.AddToCells(cell => cell.GetChip() is { destroyable: true } ? PlainChip + RowBonus * (MapData.MaxHeight - cell.y) : 0);
        worth.AddToObstacles(_ => AnyObstacle);

        // A mode with no row in ByMode gives null and adds nothing.
        ByMode.GetValueOrDefault(MapData.main.target)?.Invoke(worth, urge: 1);

        var open = OpenGoals();
        // Shares are measured against the largest one: with 0.8 and 0.2 left, the urges are 1 and
        // (1 + 0.25) / 2 = 0.625. The divisor is above zero, since OpenGoals keeps only goals with
        // something left.
        foreach (var (goal, shareLeft) in open) AimFor(goal)?.Invoke(worth, (1 + shareLeft / open.Max(other => other.ShareLeft)) / 2);
        return worth;
    }

    /// <summary>
    /// The share is what is left of the goal's own count, so 5 left of 20 gives 0.25. The test for
    /// a count above zero also guards that division.
    /// </summary>
    private static List<(CollectBlockType Goal, float ShareLeft)> OpenGoals() =>
    [
        .. from goal in MapData.main.collectBlocks
           let kind = goal.GetCollectBlockType()
           where kind != CollectBlockType.Null && goal.count > 0
           let left = GameMain.main.countOfEachTargetCountPreValue[(int)kind]
           where left > 0
           select (kind, (float)left / goal.count),
    ];

    /// <summary>
    /// Goals up to NormalPurple double as chip colour ids, so this rests on the order of the enum.
    /// A goal with no row in ByGoal gives null, which Appraise skips.
    /// </summary>
    private static Aim? AimFor(CollectBlockType goal) =>
        goal <= CollectBlockType.NormalPurple ? Color((int)goal) : ByGoal.GetValueOrDefault(goal);

    private static Aim Color(int color) => (worth, urge) =>
    {
        // ChipIn looks at the board as it is after the swap, so the chip that completes a match is
        // counted where it lands. Cells with an obstacle are left out because the obstacle takes
        // the hit.
        worth.AddToMoves(move => urge * GoalChip * move.Cells.Count(cell => cell.block is null && move.ChipIn(cell)?.id == color));
        worth.AddToCells(cell => cell.GetChip() is { id: >= 0 } ? urge * PlainChip / 2 : 0);
        worth.AddToObstacles(obstacle => (obstacle as CandyFactory)?.SpewCandyID == color ? urge * AnyObstacle : 0);
    };

    /// <summary>
    /// Marks both the cell and any obstacle on it. Worth counts a crushed cell only when it has no
    /// obstacle, so a forecast is not paid twice for one place.
    /// </summary>
    private static Aim Cells(Func<Slot, bool> serves) => (worth, urge) =>
    {
        worth.AddToCells(cell => serves(cell) ? urge * GoalTile : 0);
        worth.AddToObstacles(obstacle => serves(obstacle.slot) ? urge * GoalTile : 0);
    };

    /// <summary>
    /// The range includes both ends and follows the order of the enum's values; without a last type
    /// only the first one matches.
    /// </summary>
    private static Aim Obstacles(IBlockType first, IBlockType? last = null) => (worth, urge) =>
        worth.AddToObstacles(obstacle => obstacle.blockType >= first && obstacle.blockType <= (last ?? first) ? urge * GoalObstacle : 0);

    /// <summary>No match can hit these, so special chips are made for them and kept until one is in reach.</summary>
    private static Aim Blasting(IBlockType type) => (worth, urge) =>
    {
        worth.AddToObstacles(obstacle => obstacle.blockType == type ? urge * GoalSpecial : 0);
        // At urge 1, making a special chip earns 12 and using one up costs 12, while a hit on the
        // target earns 30. Spending one chip to hit one target thus still gains 18.
        worth.AddToMoves(move => urge * GoalObstacle * (move.Made.Count - move.Spent.Count));
    };

    private static Aim Making(ChipType special) => (worth, urge) =>
        worth.AddToMoves(move => urge * GoalSpecial * move.Made.Count(made => made == special));

    private static void UncoverFigures(Worth worth, float urge)
    {
        var figures = BoardManager.main.boardData.rescueGinerManSize;
        // Once neither a tile nor an obstacle is left on a figure's cell, that cell earns nothing
        // more.
        bool IsCovered(Slot cell) => cell.IsExistRockCandy() || cell.block is not null;
        Cells(cell => figures[cell.x, cell.y] != RescueGingerManSize.Null && IsCovered(cell))(worth, urge);
    }

    /// <summary>Jelly spreads only from a move that touches some.</summary>
    private static void SpreadJelly(Worth worth, float urge) => worth.AddToMoves(move =>
        move.Cells.Any(cell => cell.IsPaintedJelly)
            ? urge * GoalTile * move.Cells.Count(cell => cell is { IsPaintedJelly: false, block: null })
            : 0);

    /// <summary>Clears the way under each object, and swaps an object along it or over to a way that leads out.</summary>
    private static void BringDown(Worth worth, float urge)
    {
        // The set holds a cell once, even when it lies below several objects.
        var below = BoardManager.main.AllSlots.Where(cell => cell.GetChip() is ExitChip).SelectMany(WayDown).ToHashSet();
        Cells(cell => below.Contains(cell) && cell.GetChip() is not ExitChip)(worth, urge);
        // The swap moves both chips, so both directions are summed. An object going from 5 steps
        // to 2 gains 3, while two objects that change places cancel out. Moves without a swap give
        // 0.
        worth.AddToMoves(move => move.Swapped is var (a, b) ? urge * GoalTile * (Gain(a, b) + Gain(b, a)) : 0);

        static int Gain(Slot from, Slot to) => from.GetChip() is ExitChip ? StepsToExit(from) - StepsToExit(to) : 0;
    }

    private static int StepsToExit(Slot start)
    {
        // The start is put in front so that an object already on an exit cell finds it at index 0.
        var way = WayDown(start).Prepend(start).ToList();
        int exit = way.FindIndex(cell => cell.bringDownEndSlot);
        // A way with no exit costs its own length plus half the grid's height, so that a short
        // dead end does not look better than a real way out.
        return exit >= 0 ? exit : way.Count + MapData.MaxHeight / 2;
    }

    private static IEnumerable<Slot> WayDown(Slot start)
    {
        var cell = start.GetNearSlotDropDown();
        // The cap on steps ends the walk even if the drop links lead round in a circle.
        for (int steps = 0; cell is not null && steps < BoardManager.MaxSlotCount; steps++, cell = cell.GetNearSlotDropDown())
        {
            yield return cell;
        }
    }
}
