/*
 * Tests boards that scroll in hidden lines as they are dug out, and the digging blocks with the
 * finds and prizes inside them. Scroll tests build two full grids through Start, the visible one
 * and the hidden one, and end a turn by hand to set the scrolling off. Block tests use a
 * BoardBench with one block at (4, 4) and crush it directly.
 */
using Brevant.Playtest;

namespace Brevant.Tests;

public sealed class DiggingTests
{
    private static BoardManager Board => BoardManager.main;

    [Theory]
    [InlineData(MapData.ScrollUp)]
    [InlineData(MapData.ScrollDown)]
    [InlineData(MapData.ScrollRight)]
    [InlineData(MapData.ScrollLeft)]
    public void ADugOutBoardScrollsUntilItsBlocksReachLineThree(int direction)
    {
        // The hidden lines enter far side first: 8, 7, 6 and so on.
        string hidden = Grid.Of((x, y) => Line(x, y) switch { 8 => "O8.H3", 7 => ".", 6 => "N1B", _ => "O8.H2" });
        using var play = Start(hidden, direction);
        // Taken before the scroll: a cell on the far line, which must be switched off once it has
        // been pushed out.
        var doomed = Board.AllSlots.First(cell => Line(cell.x, cell.y) == 8);

        play.Session.TurnEndAfterUsingBooster();
        // Waits for the digging to begin and then for the lines to stop, so the checks below see
        // the board before it has settled.
        play.Until(() => Board.isProcessDigBoard).Until(() => !Board.IsMovingNextLine);

        Assert.Equal(4, MapData.main.currentLineDataIndex);
        Assert.False(doomed.Node.IsActive);
        Assert.Equal(BoardManager.MaxSlotCount, Board.AllSlots.Count());
        Assert.All(Board.AllSlots, cell =>
        {
            Assert.Equal(Board.GetSlotPosition(cell.x, cell.y), cell.Position);
            // Scrolling down brings new lines in at the top row, so there alone the top row may
            // lack generators.
            Assert.True(cell.generator || cell.y < 8 || direction == MapData.ScrollDown);
            Assert.True(Line(cell.x, cell.y) switch
            {
                0 => cell.block is Dig { level: 2 },
                1 => cell.GetChip() is SimpleBomb,
                2 => cell.block is DigBlank && cell[Side.Top] is null && cell[Side.Left] is null,
                3 => cell.block is Dig { level: 3 },
                _ => cell.GetChip() is SimpleChip,
            });
        });
        play.Settle();
        Invariants.Check();

        int Line(int x, int y) =>
            direction switch { MapData.ScrollUp => y, MapData.ScrollDown => 8 - y, MapData.ScrollRight => x, _ => 8 - x };
    }

    [Fact]
    public void WhenTheLinesRunOutPlayGoesOnWithoutWhatScrolledOff()
    {
        // Nothing hidden is a digging block, so no line stops the scroll and it runs to the end of
        // the data. The O4 at the bottom is carried off and must leave its list as well.
        using var play = Start(Grid.Of((_, _) => "?"), first: Grid.Of((x, y) => (x, y) == (4, 0) ? "O4" : "?"));

        play.Session.TurnEndAfterUsingBooster();
        play.Until(() => Board.isProcessDigBoard).Settle();

        Assert.True(Board.DigCheckLineDataIndexEnd());
        Assert.Empty(Board.listCrowBlock);
        Assert.Equal(BoardManager.MaxSlotCount, Board.AllChips.Count());
        Invariants.Check();
    }

    [Theory]
    [InlineData("O8.H2.C1", CollectBlockType.DiggingCandy)]
    [InlineData("O8.G2.T1", CollectBlockType.DiggingTreasure_G1)]
    [InlineData("O8.S2.T1", CollectBlockType.DiggingTreasure_G2)]
    [InlineData("O8.B2.T1", CollectBlockType.DiggingTreasure_G3)]
    public void ABlockTakesOneHitAnEventAndGivesUpItsFindWithTheLast(string block, CollectBlockType find)
    {
        using var bench = new BoardBench(Around(block)).Want(find, 2).Freeze();

        // Two hits within one event count as one, so the block goes from level 2 to 1 and not to
        // nothing.
        bench.Crush(4, 4);
        Board.BlockCrush(4, 4, radius: false);
        Assert.Equal(1, Assert.IsType<Dig>(bench[4, 4].block).level);

        bench.Crush(4, 4);
        // The goal is unchanged straight after the last hit and goes from 2 to 1 only in the
        // seconds that follow.
        Assert.Equal((1, 2), bench.Left(find));
        bench.Game.Run(3);
        Assert.Equal((1, 1), bench.Left(find));
        Assert.Null(bench[4, 4].block);
    }

    [Theory]
    [InlineData("O8.H1.B1")]
    [InlineData("O8.H1.B2")]
    [InlineData("O8.H1.B3")]
    public void APrizeBlastsADiamondGivesMovesOrClearsTheColumn(string block)
    {
        using var bench = new BoardBench(Around(block)).Freeze();
        int moves = bench.Session.MoveCount;

        bench.Crush(4, 4).Game.Run(3);

        Assert.Equal(block[^1] == '2' ? moves + 5 : moves, bench.Session.MoveCount);
        // The last digit picks the prize. 1 clears the cells within two steps of (4, 4), 2 clears
        // just the block's own cell and gives five moves, and 3 clears column 4.
        bench.IsClearedAt((x, y) =>
            block[^1] switch { '1' => Math.Abs(x - 4) + Math.Abs(y - 4) <= 2, '2' => (x, y) == (4, 4), _ => x == 4 });
    }

    private static LevelBuilder Around(string block) => BoardBench.Green((4, 4, block));

    /// <summary>
    /// Unless a first board is given, the visible grid is filled with "?" cells. The hidden grid
    /// has no generators of its own.
    /// </summary>
    private static Play Start(string hidden, int direction = MapData.ScrollUp, string? first = null) => Play.Board(
        first ?? Grid.Of((_, _) => "?"),
        level => level.Colors("ROYGBP").SubMap(hidden, generators: false).Goal(GoalTarget.Digging).Collect("O8", 9)
            .Configure(map => map.diggingScrollDirection = direction),
        refill: true);
}
