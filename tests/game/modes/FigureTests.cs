/*
 * Checks when a figure hidden under several cells is freed. SetRescueBear lays it over a rectangle
 * of cells, one drag makes a match that breaks covers, and the goal or the result of the session
 * shows whether it came out.
 */
namespace Brevant.Tests;

public sealed class FigureTests
{
    private const CollectBlockType Figure = CollectBlockType.RescueGingerMan;

    [Theory]
    [InlineData("P", 1)]
    [InlineData("O2.3", 1)]
    [InlineData("P:B1", 2)]
    [InlineData("P:O1", 2)]
    [InlineData("O11.5.H1", 2)]
    public void AFigureIsFreedWhenItsLastCoverBreaks(string otherCell, int remaining)
    {
        using var play = Play.Board($"""
            G    B R G Y G
            R:B1 R B Y G B
            {otherCell} Y G O B O
            """, level => level.Collect("RB", 2).Edit(map => map.SetRescueBear(0, 1, 1, 2)));

        // The R comes down to (2, 1) and completes R R R, breaking the tile on (0, 1). The figure
        // also lies under (0, 0), so it stays if that cell is still covered.
        play.Drag((2, 2), Side.Bottom).Settle();

        Assert.Equal(remaining, play.Remaining(Figure));
    }

    [Theory]
    [InlineData("R:B1")]
    [InlineData("R:O1")]
    public void TwoCoversThatBreakTogetherOnTheLastMoveFreeItOnceAndWin(string covered)
    {
        using var play = Play.Board($"""
            G B R
            {covered} {covered} B
            """, level => level.Moves(1).Collect("RB", 1).Edit(map => map.SetRescueBear(0, 0, 2, 1)));

        // The match breaks both covers at once on the only move, so the win must come without
        // waiting for an offer to continue.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.isGameResult);

        Assert.False(play.Session.waitContinue);
        Assert.Empty(BoardManager.main.ObjRescueGingerMan);
    }
}
