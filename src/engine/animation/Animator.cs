namespace Brevant.Engine;

/// <summary>
/// Plays one clip at a time; each clip is a state of that name. The animator begins in its default state each time it is
/// enabled and returns there when a clip ends. Triggers and flags that the template did not wire do nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<AnimationClip> clips = [];
    private readonly List<(string Name, string? From, AnimationClip? To)> triggers = [];
    private readonly List<(string Name, AnimationClip Clip)> flags = [];
    private readonly List<string> raisedFlags = [];
    private readonly AnimationClip? defaultState;
    private AnimationClip? current;
    private float time;
    private float eventsRaisedUpTo;

    /// <summary>An animator whose default state is <paramref name="defaultClip"/>, or stillness when there is none.</summary>
    public Animator(AnimationClip? defaultClip = null)
    {
        defaultState = defaultClip;
        if (defaultClip is not null) clips.Add(defaultClip);
    }

    public float Speed { get; set; } = 1;
    public bool IsUnscaled { get; init; }
    public string? CurrentState => current?.Name;

    /// <summary>False when the animator is still, or a clip has come to its end and stays there.</summary>
    public bool IsPlaying => current is not null && (current.Loops || time < current.Length);

    /// <summary>The state that a finished clip gives way to.</summary>
    private AnimationClip? Home
    {
        get
        {
            foreach (var (name, clip) in flags)
            {
                if (raisedFlags.Contains(name)) return clip;
            }
            return defaultState;
        }
    }

    /// <summary>Adds a state that is entered through <see cref="Play"/>.</summary>
    public Animator State(AnimationClip clip)
    {
        if (!clips.Contains(clip)) clips.Add(clip);
        return this;
    }

    /// <summary>Lets a trigger enter a state (none: the default one), from any state or only from the one named.</summary>
    public Animator OnTrigger(string trigger, AnimationClip? clip, string? from = null)
    {
        triggers.Add((trigger, from, clip));
        return clip is null ? this : State(clip);
    }

    /// <summary>Lets a state stand in for the default one while a flag is set.</summary>
    public Animator WhileFlag(string flag, AnimationClip clip)
    {
        flags.Add((flag, clip));
        return State(clip);
    }

    public AnimationClip? FindClip(string name) => clips.Find(clip => clip.Name == name);

    /// <summary>Enters a state, if there is one of that name, at a time in seconds.</summary>
    public void Play(string state, float startTime = 0)
    {
        if (FindClip(state) is { } clip) Enter(clip, startTime);
    }

    /// <summary>Puts everything to rest until a state is entered again.</summary>
    public void Stop() => Enter(null);

    public void SetTrigger(string trigger)
    {
        foreach (var (name, from, to) in triggers)
        {
            if (name != trigger || (from is not null && from != CurrentState)) continue;
            Enter(to ?? Home);
            return;
        }
    }

    public bool GetBool(string flag) => raisedFlags.Contains(flag);

    public void SetBool(string flag, bool value)
    {
        var before = Home;
        raisedFlags.Remove(flag);
        if (value) raisedFlags.Add(flag);
        if (Home != before && (value || current == before)) Enter(Home);
    }

    protected override void OnEnable()
    {
        if (current is null) Enter(Home);
    }

    protected override void OnDisable()
    {
        raisedFlags.Clear();
        Stop();
    }

    protected override void Animate()
    {
        if (!IsPlaying) return;

        var clip = current!;
        time += (IsUnscaled ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        clip.Sample(time);
        (float after, eventsRaisedUpTo) = (eventsRaisedUpTo, time);
        clip.RaiseEvents(after, time);
        if (clip != current || time < clip.Length) return;

        if (clip.Loops) Enter(clip, clip.Length > 0 ? time % clip.Length : 0, raisedUpTo: -1);
        else if (!clip.Holds && clip != Home) Enter(Home);
    }

    private void Enter(AnimationClip? clip, float startTime = 0, float? raisedUpTo = null)
    {
        if (clip != current) current?.Rest();
        (current, time, eventsRaisedUpTo) = (clip, startTime, raisedUpTo ?? float.BitDecrement(startTime));
        clip?.Sample(startTime);
    }
}
