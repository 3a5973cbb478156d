/*
 * Tests the bot that plays whole levels without a window: its plays repeat for a seed, its goal
 * policy beats chance, and it reports faults in the game. Bot.Play runs a level in one call, while
 * LevelPlay can be stepped, so a test can draw, change the session or break something between
 * frames. Either way a play ends in a result with an outcome and, if something went wrong, a
 * problem.
 */
using Brevant.Playtest;

namespace Brevant.Tests;

public sealed class BotTests
{
    /// <summary>
    /// Also the base for counting what was collected, as a result tells only how many goals are
    /// left.
    /// </summary>
    private const int Goal = 5000;

    /// <summary>A level that cannot be won, so that every play of it goes the whole way.</summary>
    private static LevelTables Endless(int moves) => LevelTables.Of(
        new LevelBuilder(string.Join('\n', Enumerable.Repeat("? ? ? ? ? ? ?", 7)))
            .Colors("ROYGB").Moves(moves).Collect("N1", Goal).Build());

    [Theory]
    [InlineData(Bot.UsualFrameTime)]
    [InlineData(Bot.Jitter)]
    public void ASeedGivesTheSamePlayTwice(float frameTime)
    {
        var bot = new Bot { FrameTime = frameTime };
        var first = bot.Play(level: 2, seed: 7);

        // Asked first, because two plays that break down in the same way would be equal too.
        Assert.False(first.IsFault, first.Problem);
        Assert.Equal(first, bot.Play(level: 2, seed: 7));
        Assert.NotEqual(first.Frames, bot.Play(level: 2, seed: 8).Frames);
    }

    [Fact]
    public void ASeedGivesTheSamePlayInAnyTallWindowDrawnOrNot()
    {
        var bot = new Bot();
        // This play has its own window size and is drawn after each step, whereas the play it is
        // compared with runs on the bot's defaults.
        using var watched = new LevelPlay(bot, level: 2, seed: 7, new HeadlessPlatform { WindowSize = new Vector2(540, 960) });
        while (watched.Result is null)
        {
            watched.Step();
            watched.Game.Draw();
        }

        Assert.Equal(bot.Play(level: 2, seed: 7), watched.Result);
    }

    [Fact]
    public void LevelsArePlayedOneAfterAnotherInOneRun()
    {
        var bot = new Bot();
        // Declared outside the loop, so it outlives the plays. Each play is disposed of at the end
        // of its round and must leave the game fit for the next; level 2 comes twice to try a
        // replay as well.
        using var game = new Content.HeadlessGame();
        foreach (int level in (int[])[1, 2, 2])
        {
            using var play = new LevelPlay(bot, level, seed: 1, game);
            var result = play.Finish();
            Assert.False(result.IsFault, result.Problem);
            Assert.Equal((level, Outcome.Won), (result.Level, result.Outcome));
        }
    }

    [Fact]
    public void TheGoalPolicyGetsFurtherThanChance()
    {
        var bot = new Bot { Tables = Endless(moves: 12) };

        int Collected(Policy policy) =>
            Enumerable.Range(1, 6).Sum(seed => Goal - (bot with { Policy = policy }).Play(level: 1, (ulong)seed).GoalsLeft);

        Assert.True(Collected(Policies.Goal) > 1.3 * Collected(Policies.Random));
    }

    [Fact]
    public void EveryBoosterCanBeUsedWithThePointer()
    {
        using var play = new LevelPlay(new Bot { Tables = Endless(moves: 90), UsesBoosters = true }, level: 1, seed: 1);

        // A tuple is evaluated from left to right, so Finish has set Result by the time its
        // Problem is read.
        Assert.Equal((Outcome.Lost, null), (play.Finish().Outcome, play.Result?.Problem));
        Assert.Empty(BoosterMove.InStock);
    }

    [Fact]
    public void ALevelOfTheMostMovesThatEarnsMorePlaysToItsEnd()
    {
        var bot = new Bot { Tables = Endless(moves: MapData.MaxMoveCount), Policy = Policies.Random };
        using var play = new LevelPlay(bot, level: 1, seed: 1);
        while (!play.IsPlayersTurn) play.Step();
        // Moves can be added only to a running session, hence the steps up to the player's turn.
        // The bot must then make all MaxMoveCount + 5 moves and not stop at the usual most.
        GameMain.main.IncreaseMoveCount(5);

        Assert.Equal((Outcome.Lost, null, MapData.MaxMoveCount + 5), (play.Finish().Outcome, play.Result?.Problem, play.MovesMade));
    }

    [Theory]
    [InlineData("a counter that is never lowered", Outcome.Stuck)]
    [InlineData("a negative counter", Outcome.Error)]
    [InlineData("a chip with no holder", Outcome.Error)]
    [InlineData("a chip with two holders", Outcome.Error)]
    [InlineData("a goal item that never lands", Outcome.Error)]
    [InlineData("a logged exception", Outcome.Error)]
    public void AFaultInTheGameIsFound(string fault, Outcome outcome)
    {
        // The fault is planted once the board is ready for the player.
        using var play = new LevelPlay(new Bot(), level: 2, seed: 1);
        while (!play.IsPlayersTurn && play.Result is null) play.Step();

        var (session, cells) = (GameMain.main, BoardManager.main.AllSlots.ToList());
        // Each case does a single piece of damage, and the play must notice it by itself. A raised
        // animate keeps the turn from ever settling, which shows as Stuck; the others are Error.
        // In the case of two holders, cell 0 points to the chip that cell 1 still holds. The last
        // arm takes the logged exception, thrown from a posted action and not in the test itself.
        Action commit = fault switch
        {
            "a counter that is never lowered" => () => session.animate++,
            "a negative counter" => () => session.SpewingCandyFactoryCount--,
            "a chip with no holder" => () => cells[0].GetChip()!.ParentRemove(),
            "a chip with two holders" => () => cells[0].slotForChip.chip = cells[1].GetChip(),
            "a goal item that never lands" => () => session.countOfEachTargetCount[(int)CollectBlockType.Crow]++,
            _ => () => Runtime.Current.Post(() => throw new InvalidOperationException()),
        };
        commit();

        Assert.Equal(outcome, play.Finish().Outcome);
    }
}
