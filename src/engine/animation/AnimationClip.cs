namespace Brevant.Engine;

/// <summary>A value at a share (0 to 1) of a clip's length, and the curve by which it is reached.</summary>
public readonly record struct Keyframe(float At, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float At, float Value) key) => new(key.At, key.Value);

    public static implicit operator Keyframe((float At, float Value, Ease Ease) key) => new(key.At, key.Value, key.Ease);
}

/// <summary>
/// Keyed changes to the parts of one object. A clip is built by the template, on the nodes it moves, and their values at
/// that time are its rest: moves and turns are added to the rest, scales and alphas multiply it.
/// </summary>
public sealed class AnimationClip(string name, float length)
{
    private readonly List<(Action<float> Sample, Action? Undo)> tracks = [];
    private readonly List<(float At, Action Action)> events = [];

    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }

    /// <summary>The clip stays on its last frame, where otherwise its animator would go back to the default state.</summary>
    public bool Holds { get; init; }

    /// <summary>The value of a keyed curve at a share of the length. Before the first key and after the last it stands still.</summary>
    public static float Evaluate(ReadOnlySpan<Keyframe> keys, float at)
    {
        if (at <= keys[0].At) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (at < to.At) return float.Lerp(from.Value, to.Value, to.Ease.At((at - from.At) / (to.At - from.At)));
        }
        return keys[^1].Value;
    }

    /// <summary>Any change at all: <paramref name="sample"/> gets the share of the length played, <paramref name="rest"/> undoes it.</summary>
    public AnimationClip Drive(Action<float> sample, Action? rest = null)
    {
        tracks.Add((sample, rest));
        return this;
    }

    /// <summary>Keys any number, which goes back to <paramref name="rest"/> when the clip is left.</summary>
    public AnimationClip Track(Action<float> set, float rest, params Keyframe[] keys) => Drive(at => set(Evaluate(keys, at)), () => set(rest));

    public AnimationClip MoveY(Node node, params Keyframe[] keys)
    {
        float rest = node.LocalPosition.Y;
        return Track(y => node.LocalPosition = node.LocalPosition with { Y = rest + y }, 0, keys);
    }

    public AnimationClip Rotate(Node node, params Keyframe[] keys)
    {
        float rest = node.LocalRotation;
        return Track(angle => node.LocalRotation = rest + angle, 0, keys);
    }

    public AnimationClip Scale(Node node, params Keyframe[] keys) => Scale(node, keys, factor => new Vector2(factor));

    public AnimationClip ScaleX(Node node, params Keyframe[] keys)
    {
        float rest = node.LocalScale.X;
        return Track(factor => node.LocalScale = node.LocalScale with { X = rest * factor }, 1, keys);
    }

    public AnimationClip ScaleY(Node node, params Keyframe[] keys)
    {
        float rest = node.LocalScale.Y;
        return Track(factor => node.LocalScale = node.LocalScale with { Y = rest * factor }, 1, keys);
    }

    /// <summary>Keys the height while the width gives way, like something soft.</summary>
    public AnimationClip Squash(Node node, params Keyframe[] keys) => Scale(node, keys, height => new Vector2(2 - height, height));

    public AnimationClip Fade(ITinted target, params Keyframe[] keys)
    {
        float rest = target.Color.A;
        return Track(factor => target.Color = target.Color.WithAlpha(rest * factor), 1, keys);
    }

    /// <summary>Shows pictures one after another, each for the same time.</summary>
    public AnimationClip Frames(SpriteRenderer renderer, params Sprite[] frames)
    {
        var rest = renderer.Sprite;
        return Drive(at => renderer.Sprite = frames[Math.Min((int)(at * frames.Length), frames.Length - 1)], () => renderer.Sprite = rest);
    }

    /// <summary>A call that an animator makes whenever it plays past a share of the length.</summary>
    public AnimationClip Event(float at, Action action)
    {
        events.Add((at, action));
        return this;
    }

    /// <summary>Poses the object as it is at a time, in seconds. This is all it takes to play a clip by hand.</summary>
    public void Sample(float time)
    {
        float at = length > 0 ? Math.Clamp(time / length, 0, 1) : 1;
        foreach (var track in tracks) track.Sample(at);
    }

    internal void Rest()
    {
        foreach (var track in tracks) track.Undo?.Invoke();
    }

    internal void RaiseEvents(float after, float upTo)
    {
        foreach (var (at, action) in events)
        {
            if (at * length > after && at * length <= upTo) action();
        }
    }

    private AnimationClip Scale(Node node, Keyframe[] keys, Func<float, Vector2> shape)
    {
        var rest = node.LocalScale;
        return Track(value => node.LocalScale = rest * shape(value), 1, keys);
    }
}
