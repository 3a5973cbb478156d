/*
 * Checks the idle animations of blocks by watching their animators on a played board. Both tests
 * build it from one picture, with different goals. The first records when animators start and when
 * the next round begins; the second lets the board idle, then reads the allocation counter and the
 * rule dice.
 */
namespace Brevant.Tests;

public sealed class IdleAnimationTests
{
    private const string Cages = "R:O1 G:O1 B:O1 Y:O1\nG:O1 B:O1 Y:O1 O5\nR G R R";

    [Fact]
    public void FiveObjectsOfAGoalStirOneAfterAnotherAndThenRestForThePauses()
    {
        using var play = Play.Board(Cages, level => level.Collect("N1", 50).Collect("O1", 7));
        var animators = BoardManager.main.slotGroup!.GetAllInChildren<BlockInterface>().Select(block => block.animator!).ToList();
        var starts = new Dictionary<Animator, double>();
        play.Until(() => animators.Exists(animator => animator.IsPlaying));
        double first = Time.Elapsed;
        play.Game.TryRunUntil(Watch, timeout: 14);

        Assert.Equal([0, 0.1, 0.2, 0.3, 0.4], starts.Values.Order().Select(start => Math.Round(start - first, 1)));
        Assert.All(starts.Keys, animator => Assert.NotNull(animator.Node.Get<ChocolateJail>()));

        play.Until(() => animators.Exists(animator => animator.IsPlaying));
        Assert.Equal(3 + 4 * AnimationController.waitingNextAnimationTime + 0.1, Time.Elapsed - first, tolerance: 0.15);

        bool Watch()
        {
            // TryAdd keeps the first start seen for an animator, and returning false makes the run
            // last its full 14 s.
            foreach (var animator in animators.Where(animator => animator.IsPlaying)) starts.TryAdd(animator, Time.Elapsed);
            return false;
        }
    }

    [Fact]
    public void IdleAnimationsLeaveTheDiceOfTheRulesAloneAndAllocateNextToNothing()
    {
        using var play = Play.Board(Cages, level => level.Collect("O1", 7).Collect("O5", 1)).Wait(30);
        Rng.Rules.Reseed(5);
        long before = GC.GetAllocatedBytesForCurrentThread(), frames = Time.Frame;
        play.Wait(60);

        // Integer division drops the fraction, so an average of 8.9 bytes a frame still passes.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / (Time.Frame - frames), 0, 8);
        // Both sides are the first draw after seed 5, so a draw during the wait would part them.
        Assert.Equal(new RandomStream(5).Value, Rng.Value);
    }
}
