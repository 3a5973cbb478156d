/*
 * Checks how collected items are counted towards the goals of a level, and when the level is won.
 * Most tests drag a chip to make a match and follow the count of items in flight and the remaining
 * count of a goal; others announce and throw items through the session directly. An item is
 * announced with PrevThrowCollectItem, sent with ThrowCollectItem, and lowers the remaining count
 * when it lands. TwoMoves has two separate blocks, so a move in one leaves the other ready for a
 * second.
 */
namespace Brevant.Tests;

public class GoalTests
{
    private const string TwoMoves = """
        G B R . O P Y
        R R B . Y Y P
        """;

    [Fact]
    public void OnlyTheWantedChipsFlyAndThePanelCountsThemAsTheyLand()
    {
        // The move crushes three R but only two are wanted, so two fly. The goal of nine N3 stays
        // open and keeps the level from ending.
        using var play = Play.Board(TwoMoves, level => level.Collect("N1", 2).Collect("N3", 9));

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.throwingCollectItemCount > 0);
        Assert.Equal(2, play.Session.throwingCollectItemCount);
        // Nothing has landed yet, so the panel still shows the full 2; it then passes through 1 on
        // its way to 0.
        Assert.Equal(2, play.Remaining(CollectBlockType.NormalRed));

        play.Until(() => play.Remaining(CollectBlockType.NormalRed) == 1).Settle();
        Assert.Equal(0, play.Remaining(CollectBlockType.NormalRed));
        Assert.False(play.Session.isGameResult);
    }

    [Fact]
    public void TheLastMoveWinsThoughItsItemsAreStillInFlightWhenTheBoardRests()
    {
        using var play = Play.Board(TwoMoves, level => level.Moves(1).Collect("N1", 3));

        // No moves are left once this one is made, so the session must take the items in flight
        // into account before it decides; isBonusTime marks the win.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult);

        Assert.True(play.Session.isBonusTime);
        Assert.Equal(0, play.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void InputClosesOnceEverythingIsCollected()
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("N1", 3));

        // Waiting for the count to drop below 30 makes sure that the move has been taken before
        // the session is asked whether the next turn may begin.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.MoveCount < 30).Until(play.Session.CanINextTurn);
        Assert.False(play.Session.isGameResult);
        // This drag would make Y Y Y, so only closed input can keep the swap from starting.
        play.Drag((6, 1), Side.Bottom);

        Assert.False(AnimationAssistant.main.Swaping);
    }

    [Fact]
    public void AnItemCountsAsLandedLongerBeforeTheEndOfItsFlightToGoalsAboveTheBoardThanBesideIt()
    {
        // The first window of each layout is the one that it is made for.
        (int Width, int Height, float Lead)[] windows = [(640, 960, 0.3f), (360, 800, 0.3f), (1120, 680, 0.2f), (2560, 1000, 0.2f)];

        var landings = windows.Select(window => Landing(window.Width, window.Height)).ToList();

        // An item counts Lead seconds before its flight ends: 0.3 in the two tall windows and 0.2
        // in the two wide ones, within 0.021. Windows that share a layout must give the same time
        // whatever their size.
        Assert.All(windows.Zip(landings), pair => Assert.Equal(pair.Second.Flight - pair.First.Lead, pair.Second.Counted, 0.021f));
        Assert.Equal(landings[0].Counted, landings[1].Counted);
        Assert.Equal(landings[2].Counted, landings[3].Counted);
        Assert.NotEqual(landings[0].Counted, landings[2].Counted);

        // The tall layout's place stands straight above the board, as far away as its goals: a flight to it and one to
        // the icon differ by less than two frames.
        Assert.Equal(landings[0].Flight, landings[0].ToIcon, 0.04f);
        Assert.Equal(landings[2].Flight, landings[2].ToIcon, 0.001f);

        // Throws one item by hand from cell (0, 0). Flight is the time the game plans for, ToIcon
        // the time for the way to the icon itself, and Counted the game time that passes until the
        // goal drops to 0.
        static (float Flight, float ToIcon, float Counted) Landing(int width, int height)
        {
            using var play = Play.Board(TwoMoves, level => level.Collect("N0D", 1), prepare: game => game.Platform.WindowSize = new(width, height));
            var item = Node.Create(() => new Node("Drink"));
            item.Position = play.CellAt(0, 0).Position;
            float flight = GameMain.GetThrowingTime(item.Position);
            float toIcon = GameMain.CalculateThrowingTime(
                item.Position, CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.BringDown));
            double thrown = Time.Elapsed;

            // The item has to be announced before it is thrown, as the session counts announced
            // items as under way.
            play.Session.PrevThrowCollectItem(CollectBlockType.BringDown);
            play.Session.ThrowCollectItem(item, CollectBlockType.BringDown);
            play.Until(() => play.Remaining(CollectBlockType.BringDown) == 0);

            return (flight, toIcon, (float)(Time.Elapsed - thrown));
        }
    }

    [Fact]
    public void AMadeSpecialChipCountsForItsOwnGoalAndItsChipsForTheirColour()
    {
        using var play = Play.Board("""
            G B R Y
            R R B R
            """, level => level.Collect("N0V", 2).Collect("N0H", 2).Collect("N1", 9));

        // The R comes down between R R and R and makes four in a row. That leaves one of two V
        // bombs and five of nine reds, and does not touch the H bomb goal.
        play.Drag((2, 1), Side.Bottom).Settle();

        Assert.Equal(1, play.Remaining(CollectBlockType.MakeVBomb));
        Assert.Equal(2, play.Remaining(CollectBlockType.MakeHBomb));
        Assert.Equal(5, play.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void AnItemThatHasNothingToFlyWithCountsAtOnce()
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("N0D", 2));
        play.Session.PrevThrowCollectItem(CollectBlockType.BringDown);

        // With no node to fly, the goal drops from 2 to 1 within the call and the announcement is
        // taken back, so no frame has to run before the check.
        play.Session.ThrowCollectItem(null, CollectBlockType.BringDown);

        Assert.Equal((1, 0), (play.Remaining(CollectBlockType.BringDown), play.Session.throwingCollectItemCount));
    }

    [Fact]
    public void AnItemThatLandsUnannouncedCountsAsCollected()
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("J", 1).Collect("N1", 3).Moves(1));
        // Nothing was announced for this item. Were it not counted, the J goal would stay open and
        // the only move would lose the level although it collects all three reds.
        play.Session.DecreaseCollect(CollectBlockType.Jelly, countPrevValue: false);

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult);

        Assert.True(play.Session.isBonusTime);
    }
}
