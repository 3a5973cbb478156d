/*
 * Checks how obstacles and the layers beneath chips take hits, and how crushes score. Most tests
 * lay out a small board, set a goal count with Want, crush chosen cells, and then read the picture
 * and what is left of the goal. Crushes made without a new event between them belong to the same
 * event, which decides how many hits an obstacle takes. The jelly and milk tests call the board's
 * own generators first, because those layers come from the map.
 */
namespace Brevant.Tests;

public sealed class ObstacleAndLayerTests
{
    private const int Red = 0, Green = 3;

    [Fact]
    public void AJailTakesTheHitForItsChipAndItsNeighboursAndCountsOnce()
    {
        using var bench = new BoardBench("R:O1 O2.1\n_ G").Settle().Want(CollectBlockType.ChocolateJail, 2);

        // The jail breaks in place of its chip, which then drops to (0, 0). The obstacle beside it
        // is untouched, since the jail absorbs the side effect of the crush too.
        bench.Crush(0, 1).Settle().Shows("_ #\nR G");
        Assert.Equal((1, 1), bench.Left(CollectBlockType.ChocolateJail));
    }

    [Fact]
    public void ACrackerTakesOneHitAnEventAndThenLetsChipsThrough()
    {
        using var bench = new BoardBench(". B .\nG O2.2 G").Settle().Want(CollectBlockType.Crunky, 2);
        // The lock stops the blue chip from sliding into the empty cells at either side, but it
        // can still fall straight down.
        bench[1, 1].DropLock = true;

        // Going straight to the board starts no new event, so the two neighbours crushed here cost
        // the cracker one of its two levels.
        bench.Crush(0, 0).Board.SlotCrush(2, 0, radius: true, ScoreType.None);
        bench.Settle().Shows(". B .\n_ # _");

        bench.Crush(0, 0).Settle().Shows(". _ .\n_ B _");
        Assert.Equal((1, 1), bench.Left(CollectBlockType.Crunky));
    }

    [Fact]
    public void ADrinkYieldsOnlyToItsOwnColour()
    {
        using var bench = new BoardBench("O11.4.H2 _").Want(CollectBlockType.CarbonatedDrink, 2);

        bench.Crush(1, 0, Red).Crush(0, 0).Crush(1, 0, Green).Settle().Shows("# _");
        // A new event is needed for the drink to take another hit. Red comes first in the crush
        // that follows, so it is the second colour, green, that clears it.
        bench.Session.EventCounter();
        bench.Board.BlockCrush(0, 0, radius: false, fromCrushId: Red, subId: Green);

        bench.Settle().Shows("_ _");
        Assert.Equal((1, 1), bench.Left(CollectBlockType.CarbonatedDrink));
    }

    [Fact]
    public void ATileCountsWhenItsLastLevelGoesAndIsSafeUnderAnObstacle()
    {
        var level = new LevelBuilder("O2.1", generators: false).Edit(map => map.rockCandyTile[0, 0] = 2);
        using var bench = new BoardBench(level).Want(CollectBlockType.RockCandy, 3);

        // The obstacle takes the first crush and the tile stays at 2. The second lowers it to 1
        // without counting, the third removes it and counts, and the fourth finds nothing more to
        // count.
        Assert.Equal(2, bench.Crush(0, 0)[0, 0].rockCandy!.Level);
        Assert.Equal((3, 3), bench.Crush(0, 0).Left(CollectBlockType.RockCandy));
        Assert.Equal((2, 2), bench.Crush(0, 0).Crush(0, 0).Left(CollectBlockType.RockCandy));

        bench.Game.Run(1);
        Assert.DoesNotContain(bench[0, 0].rockCandy!.Node.GetAllInChildren<SpriteRenderer>(), renderer => renderer.Enabled);
    }

    [Theory]
    [InlineData("R-", 8)]
    [InlineData("R*", 6)]
    public void ABlastCarriesJellyOutwardFromAPaintedCell(string bomb, int reach)
    {
        var level = BoardBench.Green((4, 4, bomb)).Goal(GoalTarget.Jelly).Edit(map => map.jellyTile[5, 4] = true);
        using var bench = new BoardBench(level).Freeze().Want(CollectBlockType.Jelly, 20);
        bench.Board.GenerateJellyFirst();
        Assert.False(Slot.isFirstJellyComplete);
        bench.Game.RunUntil(() => Slot.isFirstJellyComplete);

        bench.Crush(4, 4).Settle().Game.Run(Slot.delayPaintJellyTime);

        bench.IsMarkedAt((x, y) => y == 4 && x >= 5 && x <= reach, cell => cell.IsPaintedJelly && cell.JellyLayer!.Enabled);
        // The painted cell at x = 5 was there before, so it is not counted. The line bomb paints x
        // = 6 to 8, three cells, which leaves 17; the area bomb paints one and leaves 19.
        Assert.Equal(20 - (reach - 5), bench.Left(CollectBlockType.Jelly).Landed);
    }

    [Fact]
    public void AJellyLevelThatStartsWithNoJellyStillOpens()
    {
        using var bench = new BoardBench(new LevelBuilder("G").Goal(GoalTarget.Jelly));

        bench.Board.GenerateJellyFirst();

        // No frame has run yet, so the flag must be set by the call itself; with no tile to paint,
        // nothing later would set it.
        Assert.True(Slot.isFirstJellyComplete);
    }

    [Fact]
    public void MilkStartsAtItsHighestTileAndRisesByRows()
    {
        using var bench = new BoardBench(BoardBench.Green().Goal(GoalTarget.CollectCracker).Edit(map => map.milkTile[2, 1] = true));

        // Rows -1 and MaxHeight lie just outside the grid and must change nothing, so row 3 alone
        // is added to the tile at (2, 1).
        foreach (int row in new[] { -1, 3, MapData.MaxHeight }) bench.Board.GenerateMilkTileRow(row);

        Assert.Equal(1, bench.Session.curOreoMilkHeight);
        bench.IsMarkedAt((x, y) => y == 3 || (x, y) == (2, 1), cell => cell.MilkLayer!.Enabled);
    }

    [Theory]
    [InlineData(ScoreType.Match3, 0, 1, false, 6)]
    [InlineData(ScoreType.Match3, 0, 3, false, 18)]
    [InlineData(ScoreType.Match3, 0, 3, true, 6)]
    [InlineData(ScoreType.MakeItem4x1, 3, 2, false, 36)]
    [InlineData(ScoreType.None, 3, 2, false, 0)]
    public void ACrushScoresItsUnitAndExtrasTimesTheCombo(ScoreType type, int extras, int combo, bool isBonusTime, int score)
    {
        using var bench = new BoardBench("G");
        (bench.Session.ComboCount, bench.Session.isBonusTime) = (combo, isBonusTime);

        // A plain match is worth 6, so a combo of 3 gives 18, but bonus time ignores the combo.
        // With no score type, the extras are worth nothing either.
        bench.Board.SlotCrush(0, 0, radius: false, type, addScoreBlockCount: extras);

        Assert.Equal(score, bench.Session.Score);
    }

    [Theory]
    [InlineData(int.MaxValue - 10, 3)]
    [InlineData(0, int.MaxValue / 2)]
    public void TheScoreStopsAtItsLargestValueRatherThanWrapRound(int before, int combo)
    {
        using var bench = new BoardBench("G");
        (bench.Session.Score, bench.Session.ComboCount) = (before, combo);

        // In the first case the sum overflows, as 18 is added with 10 to spare. In the second the
        // product of 6 and the combo is already too large.
        bench.Board.SlotCrush(0, 0, radius: false, ScoreType.Match3);

        Assert.Equal(int.MaxValue, bench.Session.Score);
    }
}
