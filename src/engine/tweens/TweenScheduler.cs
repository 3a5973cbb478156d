namespace Brevant.Engine;

/// <summary>Advances the tweens of a run, and drops those that have ended or been put in a sequence.</summary>
internal sealed class TweenScheduler
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Clear() => tweens.Clear();

    /// <summary>Whether a tween that will come to an end is still playing, or a delayed call is still to come.</summary>
    public bool HasEndingTween() => tweens.Exists(static tween => tween.IsActive && float.IsFinite(tween.TotalDuration));

    public void Kill(Node owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner && !tween.IsTimer) tween.Kill();
        }
    }

    public void Step(Clock clock)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsInSequence) continue;
            try
            {
                tween.Advance(tween.IsUnscaled ? clock.UnscaledDeltaTime : clock.DeltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Kill();
            }
        }
        tweens.RemoveAll(static tween => tween.IsInSequence || !tween.IsActive);
    }
}
