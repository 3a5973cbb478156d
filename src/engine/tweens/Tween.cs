namespace Brevant.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>
/// A change over time that plays from the moment it is made. It belongs to one life of a node: it goes on while
/// the node is inactive, and dies, without completing, when the node is despawned or destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private readonly int ownerLife;
    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private Action? completed;
    private bool isOver;
    private bool hasBegun;
    private bool hasReachedEnd;
    private int lap;
    private float elapsed;

    private protected Tween(Node owner)
    {
        (Owner, ownerLife) = (owner, owner.Life);
        Runtime.Current.Tweens.Add(this);
    }

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => !isOver && Owner.Life == ownerLife && !Owner.IsDestroyed;

    internal Node Owner { get; }
    internal bool IsUnscaled { get; private set; }
    internal bool IsInSequence { get; set; }

    /// <summary>A delayed call, such as a despawn. It moves nothing, so killing its node's tweens spares it.</summary>
    internal bool IsTimer { get; private init; }

    /// <summary>From the start to the end, with the delay and every loop.</summary>
    internal float TotalDuration => loops == Forever ? float.PositiveInfinity : delay + LapDuration * loops;

    private protected Ease Ease { get; private set; } = Ease.OutQuad;
    private protected abstract float LapDuration { get; }

    /// <summary>Calls <paramref name="apply"/> with the eased progress, 0 to 1.</summary>
    public static Tween Progress(Node owner, float duration, Action<float> apply) => To(owner, () => 0f, apply, 1f, duration);

    public static Tween To(Node owner, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(owner, get, set, end, duration, float.Lerp);

    public static Tween To(Node owner, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(owner, get, set, end, duration, Vector2.Lerp);

    public static Tween To(Node owner, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(owner, get, set, end, duration, Vector3.Lerp);

    public static Tween To(Node owner, Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(owner, get, set, end, duration, Color.Lerp);

    /// <summary>A delayed call that, unlike <see cref="Component.Invoke"/>, also happens while the node is inactive.</summary>
    public static Tween Call(Node owner, float delay, Action action) =>
        new Sequence(owner) { IsTimer = true }.AppendInterval(delay).OnComplete(action);

    public static Sequence Sequence(Node owner) => new(owner);

    /// <summary>The curve of the change; <see cref="Ease.OutQuad"/> unless it is set.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> laps in all, or <see cref="Forever"/>. In a yoyo every second lap runs backwards.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count, type);
        return this;
    }

    /// <summary>Lets the tween play on while game time is paused.</summary>
    public Tween SetUnscaled()
    {
        IsUnscaled = true;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Turns the tween round: the value jumps to the given end now, and goes back to where it was.</summary>
    public virtual Tween From() => throw new InvalidOperationException("Only a tween of a value can be turned round.");

    /// <summary>Stops the tween where it is. Its completion callback does not run.</summary>
    public void Kill() => isOver = true;

    /// <summary>Jumps to the end and completes; an endless tween is just killed.</summary>
    public void Complete()
    {
        if (loops == Forever) Kill();
        else if (IsActive) Advance(TotalDuration);
    }

    internal void Advance(float deltaTime) => Seek(elapsed += deltaTime);

    /// <summary>Shows the state at a time since the start. A sequence moves its members this way, in both directions.</summary>
    internal void Seek(float time)
    {
        if (!IsActive || (time < delay && !hasBegun)) return;

        bool atEnd = time >= TotalDuration - 1e-6f;
        float played = Math.Max(0, time - delay);
        int newLap = atEnd || LapDuration <= 0 ? Math.Max(0, loops - 1) : (int)(played / LapDuration);
        if (newLap > lap) ApplyInLap(LapDuration);
        lap = newLap;
        ApplyInLap(atEnd ? LapDuration : lap == 0 ? played : played - lap * LapDuration);

        bool arrives = atEnd && !hasReachedEnd && IsActive;
        hasReachedEnd = atEnd;
        if (!arrives) return;
        if (!IsInSequence) isOver = true;
        completed?.Invoke();
    }

    private protected abstract void Apply(float timeInLap);

    private void ApplyInLap(float time)
    {
        Apply(loopType == LoopType.Yoyo && lap % 2 == 1 ? LapDuration - time : time);
        hasBegun = true;
    }
}

/// <summary>Moves a value from whatever it is when the tween begins to a given end, which it reaches exactly.</summary>
internal sealed class ValueTween<T>(Node owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(owner) where T : struct
{
    private T? start;

    private protected override float LapDuration => Math.Max(0, duration);

    public override Tween From()
    {
        (start, end) = (end, get());
        set(start.Value);
        return this;
    }

    private protected override void Apply(float timeInLap)
    {
        start ??= get();
        set(timeInLap >= duration ? end : lerp(start.Value, end, Ease.At(timeInLap / duration)));
    }
}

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
