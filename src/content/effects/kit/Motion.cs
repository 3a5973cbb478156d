namespace Brevant.Content;

/// <summary>How a picture moves over a stretch of time, keyed by the share (0 to 1) of that time. What is not keyed stands still.</summary>
public sealed record Motion
{
    public static readonly Motion Still = new();

    /// <summary>Rushes out from almost nothing, slowing down as it fades.</summary>
    public static readonly Motion Expand = new() { Scale = [(0, 0.15f), (1, 1, Ease.OutCubic)], Alpha = [(0.35f, 1), (1, 0, Ease.Linear)] };

    /// <summary>Closes in on its centre, faster and faster.</summary>
    public static readonly Motion Contract = new()
    {
        Scale = [(0, 1), (1, 0.2f, Ease.InQuad)],
        Alpha = [(0, 0), (0.5f, 1), (0.9f, 1), (1, 0)],
    };

    /// <summary>Is there almost at once, and dies away.</summary>
    public static readonly Motion Flare = new()
    {
        Scale = [(0, 0.5f), (0.25f, 1, Ease.OutCubic)],
        Alpha = [(0.25f, 1), (1, 0, Ease.OutSine)],
    };

    /// <summary>Fades in, stays, and fades out.</summary>
    public static readonly Motion Linger = new()
    {
        Scale = [(0, 0.5f), (0.3f, 1, Ease.OutCubic)],
        Alpha = [(0, 0), (0.2f, 1), (0.7f, 1), (1, 0)],
    };

    /// <summary>Swells and shrinks again; made for looping.</summary>
    public static readonly Motion Throb = new()
    {
        Scale = [(0, 0.85f), (0.5f, 1), (1, 0.85f)],
        Alpha = [(0, 0.65f), (0.5f, 1), (1, 0.65f)],
    };

    /// <summary>One turn with the clock; made for looping.</summary>
    public static readonly Motion Revolve = new() { Spin = Steady(0, -360) };

    /// <summary>A short glint, and nothing for the rest of the time.</summary>
    public static readonly Motion Twinkle = new() { Scale = [(0, 0), (0.15f, 1), (0.35f, 0)], Spin = [(0, -30), (0.35f, 60, Ease.Linear)] };

    public Keyframe[]? Scale { get; init; }

    /// <summary>The height, while the width gives way.</summary>
    public Keyframe[]? Squash { get; init; }

    public Keyframe[]? Alpha { get; init; }

    /// <summary>Degrees about the picture's own centre.</summary>
    public Keyframe[]? Spin { get; init; }

    /// <summary>Units along x.</summary>
    public Keyframe[]? Travel { get; init; }

    /// <summary>Units along y.</summary>
    public Keyframe[]? Rise { get; init; }

    /// <summary>Degrees about the place where the picture would be without its travel and rise.</summary>
    public Keyframe[]? Orbit { get; init; }

    /// <summary>Keys that go from one value to another at an even pace.</summary>
    public static Keyframe[] Steady(float from, float to) => [(0, from), (1, to, Ease.Linear)];

    public float AlphaAt(float at) => Value(Alpha, at, 1);

    public Matrix3x2 PoseAt(float at)
    {
        float height = Value(Squash, at, 1);
        var pose = Matrix3x2.CreateScale(new Vector2(2 - height, height) * Value(Scale, at, 1));
        if (Spin is not null) pose *= Vectors.Turn(Value(Spin, at, 0));
        pose.Translation = new Vector2(Value(Travel, at, 0), Value(Rise, at, 0));
        return Orbit is null ? pose : pose * Vectors.Turn(Value(Orbit, at, 0));
    }

    private static float Value(Keyframe[]? keys, float at, float rest) => keys is null ? rest : AnimationClip.Evaluate(keys, at);
}
