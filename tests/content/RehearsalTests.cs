/*
 * Plays the rehearsal on a second thread while a headless game runs on the test's own, then checks
 * that the game still sees the same level and board objects as before.
 */
using Brevant.Content;

namespace Brevant.Tests;

public class RehearsalTests
{
    [Fact]
    public void TheRehearsalPlaysToItsEndOnAThreadOfItsOwnAndLeavesTheGameBesideItAlone()
    {
        using var game = new HeadlessGame().EnterLevel(1);
        var (level, board) = (MapData.main, BoardManager.main);

        Exception? failure = null;
        var rehearsal = new Thread(() =>
        {
            try
            {
                Rehearsal.Play(ResourceLibrary.BuiltIn);
            }
            catch (Exception exception)
            {
                // An exception that escapes a thread's delegate ends the whole process, so it is
                // carried over to the assertion after the join.
                failure = exception;
            }
        });
        rehearsal.Start();
        game.Run(1);
        rehearsal.Join();

        Assert.Null(failure);
        game.Run(1);
        Assert.Same(level, MapData.main);
        Assert.Same(board, BoardManager.main);
    }
}
