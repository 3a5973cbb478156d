namespace Brevant.Frontend;

/// <summary>Plays the <see cref="TweenAnimation"/> on its node again and again.</summary>
public sealed class TweenLoopAnimation : Component
{
    /// <summary>Seconds between replays.</summary>
    public float delay { get; init; }

    protected override void Start()
    {
        if (Node.Get<TweenAnimation>() is { } animation) StartRoutine(Replay(animation));
    }

    private IEnumerator<Wait> Replay(TweenAnimation animation)
    {
        while (true)
        {
            yield return Wait.Seconds(delay);
            animation.Restart();
        }
    }
}
