/*
 * Moves one node by tweens and animation clips and reads its transform after a set stretch of game
 * time. Times are chosen to land at telling moments, such as just after a delay or a lap, and end
 * positions are compared exactly.
 */
namespace Brevant.Tests;

public sealed class MotionTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node node = Node.Create("mover");

    public void Dispose() => host.Dispose();

    [Fact]
    public void EveryEaseRunsFromStartToEndWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // Neighbouring samples, a thousandth apart, may differ by less than 0.05, so a break
            // in a curve shows up even where it overshoots.
            for (int i = 0; i < 1000; i++) Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }

    [Fact]
    public void ATweenStartsFromWhereTheNodeIsAfterItsDelayAndArrivesExactly()
    {
        var end = new Vector3(68.1f, -0.3f, 0);
        int completions = 0;
        node.TweenMove(end, 0.33f).SetDelay(0.1f).SetEase(Ease.OutBack).OnComplete(() => completions++);
        // The node moves after the tween is made but within its delay. After 0.12 seconds it must
        // be just past 60, which fails if the start was read too early.
        node.Position = new(60, 0, 0);

        host.Step(6);
        Assert.InRange(node.Position.X, 60.1f, 68);

        host.Run(1);
        Assert.Equal((end, 1), (node.Position, completions));
    }

    [Fact]
    public void ALoopingSequenceReplaysItsMembersAndCallsInEveryLap()
    {
        var seen = new List<float>();
        Tween.Sequence(node)
            .Append(node.TweenLocalMoveX(10, 0.1f))
            .AppendCallback(() => seen.Add(node.Position.X))
            .AppendInterval(0.05f)
            .Append(node.TweenLocalMoveX(30, 0.1f).SetLoops(3, LoopType.Yoyo))
            .SetLoops(2);

        // A lap takes 0.1 + 0.05 + 3 × 0.1 = 0.45 seconds, so this is 0.01 into the second, with
        // the node back near 0.
        host.Run(0.46f);
        Assert.InRange(node.Position.X, 0, 5);

        host.Run(1);
        Assert.Equal([10f, 10f], seen);
        // Three yoyo passes go there, back and there again, and so end at 30.
        Assert.Equal(30, node.Position.X);
    }

    [Fact]
    public void TurnsTakeTheShortWayAndShakesAndFromTweensComeHome()
    {
        node.Rotation = 350;
        node.TweenRotate(10, 0.2f).SetEase(Ease.Linear);
        node.TweenScale(3, 0.2f).From();
        node.TweenShake(0.5f, strength: 20, snap: true);
        Assert.Equal(3, node.LocalScale.X);

        host.Run(0.1f);
        // From 350 to 10 the short way is 20 degrees through 360, so halfway the angle is 0; the
        // long way would pass 180.
        Assert.Equal(0, node.Rotation, precision: 2);
        Assert.NotEqual(Vector3.Zero, node.Position);

        host.Run(1);
        Assert.Equal((Vector3.Zero, Vector2.One), (node.Position, node.LocalScale));
    }

    [Fact]
    public void AnAnimatorFollowsTriggersAndFlagsAndLeavesThingsAtRest()
    {
        int events = 0;
        var animator = node.Add(new Animator()
            .OnTrigger("hop", new AnimationClip("Hop", 0.2f).MoveY(node, (0, 0), (1, 10)).Event(0.5f, () => events++))
            .WhileFlag("hint", new AnimationClip("Pulse", 0.2f) { Loops = true }.Scale(node, (0, 2), (1, 3))));

        animator.SetBool("hint", true);
        animator.SetTrigger("hop");
        animator.SetTrigger("unknown");
        host.Run(0.1f);
        // The trigger's clip takes precedence over the flag's, and a trigger without a clip
        // changes nothing.
        Assert.Equal("Hop", animator.CurrentState);

        host.Run(1);
        Assert.Equal(("Pulse", 1), (animator.CurrentState, events));

        animator.SetBool("hint", false);
        // No step lies between, so clearing the flag must restore the resting values at once,
        // including the height that the finished hop had changed.
        Assert.Equal((Vector3.Zero, Vector2.One), (node.Position, node.LocalScale));
    }
}
