/*
 * Checks how the session finds moves, hints at the best one and shuffles a board that has none.
 * Boards are written as text, and the tests then read bestMove, FindMoves, shuffleOccurredCount
 * and the resulting picture. The session searches by itself once the board rests, so most tests
 * only wait or settle before they look; the booster's shuffle is started by hand as a routine.
 */
namespace Brevant.Tests;

public class HintAndShuffleTests
{
    private const string NoMove = """
        R G B    Y
        B Y R:O1 G
        R G B    Y
        B Y R    G*
        """;

    /// <summary>
    /// In the first row the swap at (2, 0) makes four R. Two @ side by side at (5, 0) beat a plain
    /// match of three, but in the last row they lose to a move that makes a special chip. In the
    /// fourth row both blocks offer three in a row, and the one containing Y* wins.
    /// </summary>
    [Theory]
    [InlineData("G Y R O . . . . .", "R R B R . . . . .", 2, 0)]
    [InlineData("G Y R O P . . . .", "R R B R R . . . .", 2, 0)]
    [InlineData("G Y R . . . . . .", "R R B . . @ @ . .", 5, 0)]
    [InlineData("G Y R . O P Y . .", "R R B . Y Y* P . .", 6, 0)]
    [InlineData("G Y R O . . . . .", "R R B R . @ @ . .", 2, 0)]
    public void TheHintPrefersAMoveThatMakesASpecialChipAndThenTheStrongest(string upper, string lower, int fromX, int fromY)
    {
        using var play = Play.Board($"{upper}\n{lower}");

        play.Until(() => play.Session.bestMove is not null, timeout: 5);

        Assert.Equal((fromX, fromY), (play.Session.bestMove?.fromX, play.Session.bestMove?.fromY));
    }

    [Fact]
    public void AfterFourQuietSecondsTheChipsOfTheMatchWiggleUntilTheNextEvent()
    {
        using var play = Play.Board("""
            G B R . O P Y
            R R B . Y Y P
            """);
        // The right block is used up by this move, so the only hint left is the R R R on the left.
        // At 3.5 seconds it is too early for it, and 1.2 more take it past four.
        play.Drag((6, 1), Side.Bottom).Settle().Wait(3.5f);
        Assert.Empty(Wiggling());

        play.Wait(1.2f);
        Assert.Equal([(0, 0), (1, 0), (2, 1)], Wiggling());

        // A tap alone counts as an event: it makes no move, yet it ends the hint.
        play.Tap(0, 1).Wait(0.7f);
        Assert.Empty(Wiggling());

        (int, int)[] Wiggling() =>
            [.. BoardManager.main.AllSlots.Where(cell => cell.GetChip()?.Node.LocalScale.X > 1.2f).Select(cell => (cell.x, cell.y))];
    }

    [Fact]
    public void ASwapWithABringDownObjectIsAMoveWhateverTheColourBesideIt()
    {
        using var play = Play.Board("Y Y N0D Y");

        // Swapping N0D with the Y on its right gives Y Y Y. The swap to its left gives Y N0D Y Y,
        // which matches nothing, so there is one move and no need to shuffle.
        Assert.Single(play.Session.FindMoves());
        Assert.Equal(0, play.Session.shuffleOccurredCount);
    }

    [Fact]
    public void ABoardWithoutAMoveIsShuffledAroundItsHeldAndSpecialChips()
    {
        using var play = Play.Board(NoMove);

        Assert.Equal(1, play.Session.shuffleOccurredCount);
        Assert.NotEmpty(play.Session.FindMoves());
        // The new arrangement must not contain a finished match, which would be crushed and score.
        Assert.Equal(0, play.Session.Score);
        // Chips fly during a shuffle, so all of them must have arrived exactly on their cells.
        Assert.All(BoardManager.main.AllSlots, cell => Assert.Equal(cell.Position, cell.GetChip()?.Position));
        play.Shows("""
            ? ? ?    ?
            ? ? R:O1 ?
            ? ? ?    ?
            ? ? ?    G*
            """);
    }

    [Fact]
    public void APossibleMixIsAMove()
    {
        // No three colours match here; the only move is to swap the two special chips with each
        // other.
        using var play = Play.Board("R- G| B Y");

        Assert.Equal(0, play.Wait(3).Session.shuffleOccurredCount);
    }

    [Fact]
    public void ABoardThatNoShuffleCanHelpIsLost()
    {
        using var play = Play.Board("""
            G B R
            R R Y
            """);

        // The swap makes R R R in the bottom row, and G B Y drops into its place. Three different
        // chips hold no match in any order.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult).Wait(2);

        Assert.Equal(GameFailResultReason.ShuffleLimit, play.Session.failReason);
        Assert.Equal(PopupType.PopupGameOver, play.Popup);
        play.Shows("""
            _ _ _
            G B Y
            """);
    }

    [Fact]
    public void TheBoosterShuffleRearrangesABoardThatHasMovesAndGivesPlayBack()
    {
        using var play = Play.Board("""
            G B R Y O
            R R B G Y
            Y O G B P
            """);
        var before = play.Picture();
        bool wasShuffled = false;

        // Run as a routine of its own, since no booster is pressed here; the callback reports that
        // the shuffle took place.
        var shuffle = play.Session.StartRoutine(play.Session.ShuffleBooster(() => wasShuffled = true));
        play.Until(() => !shuffle.IsRunning).Settle();

        Assert.True(wasShuffled);
        Assert.NotEqual(before, play.Picture());
        // Sorting the characters of both pictures compares what the board holds regardless of
        // place: chips may move but not change or vanish.
        Assert.Equal(before.Order(), play.Picture().Order());
        Assert.NotEmpty(play.Session.FindMoves());
    }
}
