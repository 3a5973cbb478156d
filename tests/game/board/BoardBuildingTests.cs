/*
 * Checks what level data turns into when a board is built: the frame, the board's offset, the
 * first-move hint, rescue figures, rails and entries that lead nowhere. BoardBench stops the
 * session's routines before it builds the board under test, so most assertions read BoardManager's
 * state straight after the constructor. The match scan is checked here as well, on a board at
 * rest.
 */
namespace Brevant.Tests;

using static BoardOutlineType;

public sealed class BoardBuildingTests
{
    [Fact]
    public void TheFrameFollowsCornersEdgesHolesAndCellsThatOnlyTouch()
    {
        // Frame corner (x, y) is the lower left corner of cell (x, y), where up to four cells
        // meet. At (3, 3) only the cells (2, 2) and (3, 3) are filled, which gives the two-sided
        // piece. The pieces round the hole are placed from the empty cell (1, 1).
        using var bench = new BoardBench(". . . G\nG G G .\nG . G .\nG G G .");
        (int X, int Y, BoardOutlineType Piece, int CellX, int CellY, Vector2 Offset)[] expected =
        [
            (0, 0, RoundLB, 0, 0, new(-20, -20)), (3, 0, RoundRB, 2, 0, new(20, -20)),
            (0, 3, RoundLT, 0, 2, new(-20, 20)), (4, 4, RoundRT, 3, 3, new(20, 20)),
            (1, 0, HB, 1, 0, new(-34, -34)), (1, 3, HT, 1, 2, new(-34, 34)),
            (0, 1, VL, 0, 1, new(-34, -34)), (3, 1, VR, 2, 1, new(34, -34)),
            (1, 2, LT, 1, 1, new(-15, 15)), (2, 2, RT, 1, 1, new(15, 15)),
            (1, 1, LB, 1, 1, new(-15, -15)), (2, 1, RB, 1, 1, new(15, -15)),
            (3, 3, LT_RB, 2, 3, new(15, -15)),
        ];

        Assert.All(expected, corner =>
        {
            Assert.Equal(corner.Piece, bench.Board.GetOutlineType(corner.X, corner.Y));
            var place = bench.Board.GetSlotPosition(corner.CellX, corner.CellY).XY + corner.Offset;
            Assert.Single(bench.Board.BoardOutlineGroup!.Children, piece => piece.Position.XY == place);
        });
    }

    [Theory]
    [InlineData("G G G G G G G G .", 34)]
    [InlineData(". G G G G G G G G", 34)]
    [InlineData(". G G G G G G G .", 0)]
    public void ABoardOfAnEvenWidthIsShiftedByHalfACell(string picture, float x)
    {
        using var bench = new BoardBench(picture);

        // Eight filled columns give 34, half of a 68-unit cell, whichever side the empty column is
        // on; seven give 0.
        Assert.Equal(x, bench.Board.slotGroup!.Position.X);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(1, 1, false)]
    [InlineData(-1, 0, false)]
    public void TheFirstMoveIsHintedOnlyForTwoCellsSideBySide(int x, int y, bool isShown)
    {
        // The second cell is (0, 0): (1, 1) touches it only at a corner, and (-1, 0) is one step
        // away but off the board.
        using var bench = new BoardBench(new LevelBuilder("R G\nG R")
            .Edit(map => (map.tutorial1X, map.tutorial1Y, map.tutorial2X, map.tutorial2Y) = (x, y, 0, 0)));

        Assert.Equal(isShown, bench.Board.enabledTutorialOutlineEffect);
    }

    [Fact]
    public void AFigureMarksItsFootprintAndOneThatDoesNotFitIsSkipped()
    {
        // An entry names the figure's top left cell. From (3, 7) a 2x4 figure covers rows 7 down
        // to 4; from (8, 1) it would reach row -2, so not even its entry is kept.
        using var bench = new BoardBench(BoardBench.Green().Collect("RB", 1).Edit(map =>
            map.rescueGinerManSize[3, 7] = map.rescueGinerManSize[8, 1] = RescueGingerManSize.Size2x4));
        var map = bench.Board.boardData;

        bench.IsMarkedAt(
            (x, y) => x is 3 or 4 && y is >= 4 and <= 7, cell => map.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null);
        Assert.Equal((1, 3), (map.rescueGingerManSubPosX[4, 4], map.rescueGingerManSubPosY[4, 4]));
        var (name, figure) = Assert.Single(bench.Board.ObjRescueGingerMan);
        Assert.Equal(("3x7", (bench[3, 7].Position + bench[4, 4].Position) / 2), (name, figure.Position));
    }

    [Fact]
    public void ARailEndsWhereItRunsIntoItselfOrOffTheBoard()
    {
        using var bench = new BoardBench(new LevelBuilder("R G B Y").Edit(map =>
        {
            foreach (var (from, to) in new[] { (0, 1), (1, 2), (2, 1), (3, 12) })
            {
                map.rail[from, 0] = true;
                map.dicRailNextPosition[new BoardPosition(from, 0)] = new BoardPosition(to, 0);
            }
        }));

        // No link leads into cells 0 and 3, so they are the starts. The link from 2 back to 1 is
        // kept, while column 12 does not exist and leaves cell 3 without a next one.
        Assert.Equal([0, 3], bench.Board.listRailStartSlot.Select(cell => cell.x));
        Assert.Equal([1, 2, 1, null], bench.Board.AllSlots.Select(cell => cell.railNextSlot?.x));
    }

    [Fact]
    public void LevelTextThatPointsAtNothingIsSkipped()
    {
        using var bench = new BoardBench(new LevelBuilder("R G", generators: false).Goal(GoalTarget.Kestrove).Edit(map =>
        {
            map.blocks[0, 0] = (IBlockType)200;
            // Each wall lacks a cell on at least one side: above the only row, right of the last
            // column, or on both sides at (5, 5).
            map.wallsH[0, 0] = map.wallsV[1, 0] = map.wallsV[5, 5] = map.dropWallsH[0, 0] = true;
            (map.gateEnterX, map.gateEnterY, map.tunnel[1, 0], map.powerUps[5, 5]) = (40, 8, 9, 1);
            map.listMovingSlot.Add(new MapDataMovingSlot(1, 1, 20, 20, 30, 30));
            map.listRotationSlot.Add(new MapDataRotationSlot(isGrid: false, -5, 12, 3));
        }));

        bench.Settle().Shows("R G");
        Assert.Empty(bench.Board.listWall);
    }

    [Fact]
    public void TheScanDescribesAMatchFromAnyOfItsCells()
    {
        using var bench = new BoardBench("R G B G B\nR B G B G\nR R- R R R").Settle();
        bench[4, 0].canBeCrush = false;

        var corner = bench[0, 0].slotForChip.MatchAnaliz()!;
        var top = bench[0, 2].slotForChip.MatchAnaliz()!;

        // Three reds upward and four to the right share the corner: 3 + 4 - 1 = 6. The fifth red
        // of the row cannot be crushed, so no line of five is counted. From the top cell only the
        // column matches, hence 3 below.
        Assert.Equal((6, 17), (corner.count, corner.potential));
        Assert.Equal((1, 1, 0), (corner.itemBlock33Count, corner.itemBlock41Count, corner.itemBlock51Count));
        Assert.Equal((3, 2, false, true), (top.count, top.negV, top.h, top.v));
        Assert.Null(bench[1, 1].slotForChip.MatchAnaliz());
    }
}
