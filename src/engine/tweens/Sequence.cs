namespace Brevant.Engine;

/// <summary>Tweens, pauses and calls on one time line. A tween is set up in full before it is handed over.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> members = [];
    private float length;
    private float lastStart;
    private float position = -1;

    internal Sequence(Node owner) : base(owner) { }

    private protected override float LapDuration => length;

    /// <summary>Plays a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = length, tween);

    /// <summary>Plays a tween together with the one appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsInSequence = true;
        members.Add((time, tween));
        length = Math.Max(length, time + tween.TotalDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += Math.Max(0, seconds);
        return this;
    }

    public Sequence AppendCallback(Action action) => Append(Call(Owner, 0, action));

    private protected override void Apply(float timeInLap)
    {
        if (timeInLap < position) Rewind(timeInLap);

        float from = Math.Min(position, timeInLap);
        position = timeInLap;
        foreach (var (start, tween) in members)
        {
            if (IsActive && start <= timeInLap && start + tween.TotalDuration >= from) tween.Seek(timeInLap - start);
        }
    }

    /// <summary>Undoes the members that lie after a time, the last one first, so that each finds the value it started from.</summary>
    private void Rewind(float time)
    {
        for (int i = members.Count - 1; i >= 0; i--)
        {
            var (start, tween) = members[i];
            if (start <= position && start + tween.TotalDuration > time) tween.Seek(time - start);
        }
    }
}
