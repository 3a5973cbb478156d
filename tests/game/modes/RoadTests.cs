/*
 * Tests roads on which milk spreads from an entrance through open cells to an exit, after which
 * play slides on to the next board. Road sets the gates of the board added last, and TwoPools
 * chains two boards. Most tests open the road by dragging (3, 2) down, which matches three R in
 * the middle row and clears their tiles, then wait for the session's flags or the board index. One
 * test lets the bot play a whole level in several windows.
 */
using Brevant.Desktop;
using Brevant.Playtest;

namespace Brevant.Tests;

public sealed class RoadTests
{
    /// <summary>The entrance is at (0, 0). Dragging (3, 2) down clears the three tiles that shut off the right column.</summary>
    private const string Lock = """
        G    B    Y    R:B1 G:B1
        O:B1 R:B1 R:B1 B:B1 Y:B1
        B    Y    G    O:B1 P
        """;

    /// <summary>
    /// The tile at (1, 0) keeps the friend at (2, 0) dry at first. The board is three columns wide,
    /// so the exit that Road puts at (4, 0) is not on it.
    /// </summary>
    private const string LastPool = """
        R:B1 G:B1 R:B1
        G:B1 R:B1 Y:B1
        Y    B:B1 O5
        """;

    [Theory]
    [InlineData("Y", true)]
    [InlineData("Y:B1", false)]
    [InlineData("Y:WV", false)]
    [InlineData("Y:RAIL10", false)]
    [InlineData(".", false)]
    public void MilkStopsAtTilesWallsRailsAndGapsAndCutsNoDryCorner(string between, bool reachesTheEnd)
    {
        // The entrance at (0, 0) is open and the tested cell is its one way to (2, 0), since the
        // row above is tiled. The goal of 99 keeps the level from ending meanwhile.
        using var play = Play.Board($"""
            R:B1 G:B1 R:B1
            G:B1 R:B1 O:B1
            B    {between} P
            """, level => Road(level).Collect("N1", 99)).Wait(2);

        Assert.True(play.CellAt(0, 0).IsFilledSweet);
        Assert.Equal(reachesTheEnd, play.CellAt(2, 0).IsFilledSweet);
        Assert.Null(BoardManager.main.objKestroveGateExit);
    }

    [Fact]
    public void MilkDoesNotPassBetweenCellsThatOnlyShareACorner()
    {
        using var play = Play.Board("""
            R:B1 G:B1 R:B1
            G:B1 R    O:B1
            B    Y:B1 P:B1
            """, level => Road(level).Collect("N1", 99)).Wait(2);

        // The open cell (1, 1) touches the filled (0, 0) at a corner, and its four direct
        // neighbours are all tiled.
        Assert.False(play.CellAt(1, 1).isFillSweet);
    }

    [Fact]
    public void AnOpenedRoadSlidesToTheNextBoardBeyondItsExit()
    {
        using var play = Play.Board(Lock, level => TwoPools(level).Collect("O5", 1));
        var first = BoardManager.main.slotGroup!;
        var (origin, cameraOrigin) = (first.Position, ControlAssistant.main.controlCamera.Position);
        // Opens the last cell above the exit, but the middle row still shuts the way. After the
        // drag the milk can run by (2, 1), (3, 1) and (4, 1) down to (4, 0).
        play.CellAt(4, 1).RockCandyRemove();
        Assert.False(play.Wait(1).Session.isConnectedKestrove);

        play.Drag((3, 2), Side.Bottom).Until(() => BoardManager.main.CurrentMapIndex == 1).Settle();

        // The exit is on the bottom row, so the next board lies straight below, and the camera has
        // to move by the same amount.
        var way = new Vector3(0, -680, 0);
        Assert.Equal(origin + way, BoardManager.main.slotGroup!.Position);
        Assert.Equal(cameraOrigin + way, ControlAssistant.main.controlCamera.Position);
        Assert.False(first.IsAlive());
        Assert.False(play.Session.isConnectedOnlyKestrove);
        // The one move spent is the drag. Passing to the next board costs none.
        Assert.Equal(MapData.main.moveCount - 1, play.Session.MoveCount);
        Assert.IsType<RescueFriend>(play.BlockAt(2, 0));
        Invariants.Check();
    }

    [Theory]
    [InlineData("O5", 2)]
    [InlineData("N6", 99)]
    public void TheExitCountsOnlyOnceEveryFriendIsOutWhetherAGoalWantsThemOrNot(string goal, int count)
    {
        using var play = Play.Board("""
            G:B1 B:B1 O5   R:B1 G:B1
            O:B1 R:B1 R:B1 B:B1 Y:B1
            B    Y    G    O    P
            """, level => TwoPools(level).Collect(goal, count)).Wait(3);
        // The bottom row is open, so the milk reaches the exit at once, but the friend at (2, 2)
        // is still shut in. The first flag tells of the road alone, the second also needs the
        // friends out.
        Assert.Equal((true, false), (play.Session.isConnectedOnlyKestrove, play.Session.isConnectedKestrove));

        play.Drag((3, 2), Side.Bottom).Until(() => play.Session.isConnectedKestrove);

        Assert.Null(play.BlockAt(2, 2));
        play.Until(() => BoardManager.main.CurrentMapIndex == 1).Settle();
    }

    [Fact]
    public void TheFriendsGoalTicksForEachBoardAndTheRoadHasNoWidgetOfItsOwn()
    {
        using var play = Play.Board("""
            G:B1 B:B1 O5   R:B1 G:B1
            O:B1 R:B1 R:B1 B:B1 Y:B1
            B    Y    G    O    P
            """, level => TwoPools(level).Collect("O5", 2)).Wait(3);
        // Single also proves that the road itself adds no widget.
        var friends = Assert.Single(CPanelGameUI.Instance.Layout.dicCollectObjs).Value;

        // The count changes when the thrown friend arrives, so the wait goes on until nothing is
        // in flight.
        play.Drag((3, 2), Side.Bottom).Until(() => play.Session.isConnectedKestrove).Until(play.Session.IsCompletedThrowCollectItem);
        Assert.Equal((true, true, "0"), (friends.ObjCheck.IsActive, friends.TextTargetCount.Node.IsActive, friends.TextTargetCount.Text));

        play.Until(() => BoardManager.main.CurrentMapIndex == 1).Settle();
        Assert.Equal((false, "1"), (friends.ObjCheck.IsActive, friends.TextTargetCount.Text));
    }

    /// <summary>The widget counts the friends on the board, and ticks only where it shows that none is left.</summary>
    [Theory]
    [InlineData(1, "O5", "1", false)]
    [InlineData(2, "O5", "1", false)]
    [InlineData(2, "Y", "0", true)]
    public void OnANewBoardTheFriendsGoalTicksOnlyWhenThatBoardHasNoFriendLeft(int friends, string secondFriend, string shown, bool ticks)
    {
        using var play = Play.Board("""
            G:B1 B:B1 O5   R:B1 G:B1
            O:B1 R:B1 R:B1 B:B1 Y:B1
            B    Y    G    O    P
            """, level => Road(Road(level).SubMap(LastPool.Replace("O5", secondFriend))).Collect("O5", friends).Collect("N6", 99)).Wait(3);
        // The number shown is that of the board, not of the goal. A goal of 1 is met on the first
        // board yet shows 1 on the second, and a goal of 2 ticks at 0 if the second board has
        // none.
        var widget = CPanelGameUI.Instance.Layout.dicCollectObjs[CollectBlockType.RescueFriend];

        play.Drag((3, 2), Side.Bottom).Until(() => BoardManager.main.CurrentMapIndex == 1).Settle();

        Assert.Equal((shown, ticks), (widget.TextTargetCount.Text, widget.ObjCheck.ActiveSelf));
    }

    [Fact]
    public void ChipsThatAreFallingAsTheRoadOpensDoNotHoldUpItsFirstPass()
    {
        using var play = Play.Enter(Lock, level => Road(level).Edit(map => map.AddRotationSlot(false, 4, 0, 1, true)), refill: true);
        // Removing the chip at the entrance during the first setup sets chips falling just as the
        // milk makes its first pass. Settling at all is the point: a pass that waited for them
        // would hold up the board.
        play.Until(() => play.Session.isFirstBoardSetting).ChipAt(0, 0).HideChip(enableCollect: false);

        play.Settle();

        Invariants.Check();
    }

    [Fact]
    public void TheMilkCarriesOffAConnectionPiece()
    {
        using var play = Play.Board(Lock, level => Road(level).Collect("N6", 99));
        var cell = play.CellAt(2, 0);
        // The chip makes room first, because the piece is then placed as the cell's block.
        cell.GetChip()!.HideChip(enableCollect: false);
        var piece = BoardManager.PlaceBlock(cell, cell.Attach("ConnectionObj"), IBlockType.None, "Piece");

        play.Wait(0.5f).Until(play.Session.IsCompletedThrowCollectItem).Wait(0.5f);

        // Once the milk has passed, the cell must hold no block and let chips fall again, and the
        // piece's node must be gone.
        Assert.Equal((null, true, false), (cell.block, cell.gravity, piece.IsAlive()));
    }

    [Fact]
    public void TheBotWinsALongRoadTheSameWayInAnyWindowOfOneLayout()
    {
        var level = new LevelBuilder(Field());
        for (int pool = 0; pool < 3; pool++)
        {
            // The builder keeps its state, so after SubMap the Edit below sets the gates of the
            // board just added. Each of the three boards has its own friend, which makes up the
            // goal of 3.
            if (pool > 0) level.SubMap(Field());
            level.Edit(map => (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (0, 4, 8, 4));
        }
        var bot = new Bot { Tables = LevelTables.Of(level.Goal(GoalTarget.Kestrove).Collect("O5", 3).Moves(60).Build()) };

        var (tall, wide) = (Finish(540, 960), Finish(1280, 720));

        Assert.Equal((Outcome.Won, Outcome.Won), (tall.Outcome, wide.Outcome));
        // The seed is fixed, so windows of one layout must give identical results. The tall and
        // the wide layout are not compared with each other, and each has to win.
        Assert.Equal(tall, Finish(720, 1600));
        Assert.Equal(wide, Finish(2560, 1000));

        PlayResult Finish(int width, int height)
        {
            using var play = new LevelPlay(bot, level: 1, seed: 5, new PicturePlatform(width, height));
            return play.Finish();
        }

        // Column 0 is free of tiles, so the milk starts there and the rest has to be opened. The
        // friend sits at (4, 1), off the straight line between the gates.
        static string Field() => Grid.Of((x, y) => (x, y) == (4, 1) ? "O5" : x == 0 ? "?" : "?:B1");
    }

    private static LevelBuilder Road(LevelBuilder level) =>
        level.Goal(GoalTarget.Kestrove).Edit(map => (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (0, 0, 4, 0));

    /// <summary>
    /// The order counts: the inner Road sets the gates of the first board, SubMap adds the second,
    /// and the outer Road then sets the gates of that one.
    /// </summary>
    private static LevelBuilder TwoPools(LevelBuilder level) => Road(Road(level).SubMap(LastPool));
}
