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
        using var play = Play.Board(TwoMoves, level => level.Collect("N1", 2).Collect("N3", 9));

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.throwingCollectItemCount > 0);
        Assert.Equal(2, play.Session.throwingCollectItemCount);
        Assert.Equal(2, play.Remaining(CollectBlockType.NormalRed));

        play.Until(() => play.Remaining(CollectBlockType.NormalRed) == 1).Settle();
        Assert.Equal(0, play.Remaining(CollectBlockType.NormalRed));
        Assert.False(play.Session.isGameResult);
    }

    [Fact]
    public void TheLastMoveWinsThoughItsItemsAreStillInFlightWhenTheBoardRests()
    {
        using var play = Play.Board(TwoMoves, level => level.Moves(1).Collect("N1", 3));

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult);

        Assert.True(play.Session.isBonusTime);
        Assert.Equal(0, play.Remaining(CollectBlockType.NormalRed));
    }

    [Fact]
    public void InputClosesOnceEverythingIsCollected()
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("N1", 3));

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.MoveCount < 30).Until(play.Session.CanINextTurn);
        Assert.False(play.Session.isGameResult);
        play.Drag((6, 1), Side.Bottom);

        Assert.False(AnimationAssistant.main.Swaping);
    }

    [Fact]
    public void AMadeSpecialChipCountsForItsOwnGoalAndItsChipsForTheirColour()
    {
        using var play = Play.Board("""
            G B R Y
            R R B R
            """, level => level.Collect("N0V", 2).Collect("N0H", 2).Collect("N1", 9));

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

        play.Session.ThrowCollectItem(null, CollectBlockType.BringDown);

        Assert.Equal((1, 0), (play.Remaining(CollectBlockType.BringDown), play.Session.throwingCollectItemCount));
    }

    [Fact]
    public void AnItemThatLandsUnannouncedCountsAsCollected()
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("J", 1).Collect("N1", 3).Moves(1));
        play.Session.DecreaseCollect(CollectBlockType.Jelly, countPrevValue: false);

        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult);

        Assert.True(play.Session.isBonusTime);
    }
}
