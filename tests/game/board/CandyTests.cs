/*
 * Checks how a candy chip starts to roll, what it clears on its way and what stops it. Tests of
 * drags, move counts and winning go through Play; the others start rolls on a BoardBench by a
 * crush, a swap or a direct call to Roll. Most of those freeze the board first, so that the cells
 * left empty trace the path.
 */
namespace Brevant.Tests;

public sealed class CandyTests
{
    private const string Candy = "N0L", Hole = "O12";

    /// <summary>
    /// Cells left empty after the roll, looked up by name because an attribute cannot hold a
    /// delegate. They fit one layout only: the roll starts at (1, 4), and the gap at (7, 4) makes
    /// (6, 4) the centre of the cross and the diamond. The blue chip at (0, 0) is the one that the
    /// commonest colour spares.
    /// </summary>
    private static readonly Dictionary<string, Func<int, int, bool>> Paths = new()
    {
        ["cross"] = (x, y) => y == 4 || x == 6,
        ["diamond"] = (x, y) => (y == 4 && x >= 1) || Math.Abs(x - 6) + Math.Abs(y - 4) <= 2,
        ["commonest colour"] = (x, y) => (x, y) != (0, 0),
        ["three rows"] = (x, y) => x >= 1 && Math.Abs(y - 4) <= 1,
    };

    [Fact]
    public void ADraggedCandyCostsAMoveAndRollsOverObstaclesUpToAGap()
    {
        using var play = Play.Board("N0L B Y O2.1 P . G\nR G R R B Y G", level => level.Moves(9));
        // The gap at (5, 1) ends the roll, so the green chip behind it stays.
        play.Drag((0, 1), Side.Right).Settle().Shows("_ _ _ _ _ . G\nR G R R B Y G");
        Assert.Equal(8, play.Session.MoveCount);
    }

    [Fact]
    public void ACagedCandyAndOneDraggedOffTheBoardStay()
    {
        using var play = Play.Board("N0L:O1 B Y N0L\nR G R R", level => level.Moves(9));
        // The second drag leads up from the top row, where there is no cell. Neither drag costs a
        // move.
        play.Drag((0, 1), Side.Right).Settle().Drag((3, 1), Side.Top).Settle().Shows("N0L:O1 B Y N0L\nR G R R");
        Assert.Equal(9, play.Session.MoveCount);
    }

    [Fact]
    public void APocketStopsAndCountsEveryCandyAndTheLastWinsTheLevel()
    {
        using var play = Play.Board("N0L B O12 G N0L\nR G R R B", level => level.Collect("N0P", 2));
        play.Drag((0, 1), Side.Right).Settle().Shows("_ _ O12 G N0L\nR G R R B");
        Assert.Equal(1, play.Remaining(CollectBlockType.PocketCandy));

        play.Drag((4, 1), Side.Left).Settle();
        Assert.True(play.Session.isBonusTime);
    }

    [Fact]
    public void ACrushedCandyRollsAcrossTheHitAndCarriesTheJellyThatItMeets()
    {
        var level = BoardBench.Green((4, 4, Candy), (2, 4, "G:J"), (6, 4, "G:J")).Goal(GoalTarget.Jelly);
        using var bench = new BoardBench(level).Freeze();
        bench[2, 4].PaintJelly(decreaseCollect: false);
        bench[6, 4].PaintJelly(decreaseCollect: false);
        bench.Crush(4, 4, direction: Side.Top).Settle();

        // The hit comes from below, so the candy rolls left or right, and the test accepts either.
        // Rolling right, it clears columns 4 to 8 and paints 6 to 8, from the jelly onward; column
        // 2 keeps the paint it was given above.
        int way = bench[0, 4].GetChip() is null ? -1 : 1;
        bench.IsClearedAt((x, y) => y == 4 && (x - 4) * way >= 0);
        bench.IsMarkedAt((x, y) => y == 4 && ((x - 4) * way >= 2 || (x - 4) * way == -2), cell => cell.IsPaintedJelly);
    }

    [Theory]
    [InlineData("R-", "cross")]
    [InlineData("R*", "diamond")]
    [InlineData("@", "commonest colour")]
    [InlineData(Candy, "three rows")]
    public void ACandyAndASpecialChipRollOnTogether(string partner, string path)
    {
        using var bench = new BoardBench(BoardBench.Green((1, 4, Candy), (2, 4, partner), (7, 4, "."), (0, 0, "B"))).Freeze();
        bench.Swap(1, 4, Side.Right).Settle();
        Assert.All(bench.Board.AllSlots, cell => Assert.Equal(Paths[path](cell.x, cell.y), cell.GetChip() is null));
    }

    [Fact]
    public void TwoCandiesThatMeetMakeALargeOneWhichSparesAGoalObjectAndPassesAPocket()
    {
        using var bench = new BoardBench(BoardBench.Green((4, 0, Candy), (4, 2, "N0O"), (4, 3, Candy), (4, 6, Hole))).Freeze()
            .Want(CollectBlockType.PocketCandy, 1);
        ((CandyChip)bench[4, 0].GetChip()!).Roll(Side.Top);
        // Column 4 is cleared from the first candy's start, but its neighbours only from row 1 up,
        // where the large candy's width begins. The goal object at (4, 2) keeps its place.
        bench.Settle().IsClearedAt((x, y) => (x, y) != (4, 2) && (x == 4 || (Math.Abs(x - 4) == 1 && y >= 1)));
        Assert.Equal((1, 1), bench.Left(CollectBlockType.PocketCandy));
    }

    [Fact]
    public void NothingFallsBehindACandyThatClimbs()
    {
        using var bench = new BoardBench("G .\nG .\nG .\nG R\nN0L B").Settle();
        ((CandyChip)bench[0, 0].GetChip()!).Roll(Side.Top);
        // Stops in the middle of the roll: the top green chip must still hang there, and the red
        // one must not yet slide into the emptied column.
        bench.Game.RunUntil(() => bench[0, 3].GetChip() is null);
        bench.Shows("G .\n_ .\n_ .\n_ R\n_ B");
        bench.Settle().Shows("_ .\n_ .\n_ .\n_ _\nR B");
    }

    [Theory]
    [InlineData("R*", 0.6f)]
    [InlineData("@", 0.5f)]
    [InlineData(Candy, 1f)]
    public void ABoardRemovedInTheMiddleOfARollHoldsNothing(string partner, float after)
    {
        using var bench = new BoardBench(BoardBench.Green((0, 4, Candy), (1, 4, partner))).Settle();
        bench.Swap(0, 4, Side.Right).Game.Run(after);
        bench.Board.RemoveBoard();
        // No frame runs after the removal, so the lock and the counters must be released by then.
        Assert.True(bench.Session is { isLockDrop: false, rolling: 0, matching: 0, gravity: 0 });
    }

    [Fact]
    public void ABlockTakesOneHitFromACrushAndTheRollThatItSetsOff()
    {
        using var bench = new BoardBench("N0L O2.3").Freeze();
        // The hit and the roll share this one event, so the block goes from 3 to 2 and not to 1.
        // The bench's own Crush would open another event.
        bench.Session.EventCounter();
        bench.Board.BlockCrush(1, 0, radius: false);
        ((CandyChip)bench[0, 0].GetChip()!).Roll(Side.Right);

        Assert.Equal(2, Assert.IsType<Crunky>(bench.Settle()[1, 0].block).level);
    }

    [Fact]
    public void ADiagonalRollIsOverAtOnce()
    {
        using var bench = new BoardBench("G G\nN0L G").Freeze();
        bench.Crush(0, 0, direction: Side.TopRight).Settle().Shows("G G\n_ G");
    }
}
