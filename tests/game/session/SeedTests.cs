/*
 * Guards two properties of the running game: a seed fixes the whole play, and a board at rest
 * allocates no memory. Record plays a level with the first move found each time and notes the
 * state after it, so two plays can be compared as lists.
 */
namespace Brevant.Tests;

public class SeedTests
{
    private static readonly string FullBoard = string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ? ?", 8));

    [Fact]
    public void ASeedGivesTheSamePlayInAnyWindowOfOneLayoutDrawnOrNot()
    {
        var first = Record(seed: 7, new Vector2(640, 1136), draws: false);

        Assert.Equal(first, Record(seed: 7, new Vector2(640, 1136), draws: false));
        Assert.Equal(first, Record(seed: 7, new Vector2(405, 900), draws: true));
        // The wide windows are compared with each other only, not with the tall ones above, as the
        // layout may affect the play.
        Assert.Equal(Record(seed: 7, new Vector2(1280, 720), draws: false), Record(seed: 7, new Vector2(1913, 1007), draws: true));
        Assert.NotEqual(first, Record(seed: 8, new Vector2(640, 1136), draws: false));
    }

    [Fact]
    public void ARestingBoardAllocatesNothing()
    {
        using var play = Play.Board(FullBoard, refill: true);
        // Lets the game run in first, so that what it allocates while starting up is not counted.
        play.Wait(12);

        Assert.Equal(0, Allocations.Of(() => play.Game.Step(100)));
    }

    /// <summary>The board, the score and the frame after each move of a whole play, up to its result popup.</summary>
    private static List<string> Record(ulong seed, Vector2 window, bool draws)
    {
        using var play = Play.Board(FullBoard, level => level.Moves(25).Collect("N1", 30).Collect("N3", 30), refill: true, seed, game =>
        {
            game.Platform.WindowSize = window;
            if (draws) game.Runtime.FrameEnded += () => game.Draw();
        });

        List<string> states = [];
        while (!play.Session.isGameResult)
        {
            // When no move is found the loop only waits, which still lets the game run on.
            if (play.Session.FindMoves() is [var move, ..]) play.Drag(move);
            play.Wait(0.5f).Settle();
            // The frame number makes a play that reaches the same board one frame later count as
            // different.
            states.Add($"{Time.Frame} {play.Session.Score}\n{play.Picture()}");
        }
        return states;
    }
}
