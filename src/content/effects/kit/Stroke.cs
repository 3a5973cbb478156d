namespace Brevant.Content;

/// <summary>One element of an effect. Its look follows from its age alone, so it costs nothing unless it is drawn.</summary>
public abstract record Stroke
{
    /// <summary>Seconds from the start of the effect to the start of this stroke.</summary>
    public float Delay { get; init; }

    public Vector2 Offset { get; init; }

    /// <summary>Degrees against the clock.</summary>
    public float Facing { get; init; }

    /// <summary>Draws the stroke as it is when its effect, which lies in <paramref name="space"/>, is some seconds old.</summary>
    public void Draw(DrawList list, in Matrix3x2 space, float effectAge)
    {
        if (effectAge >= Delay) Paint(list, Vectors.Turn(Facing) with { Translation = Offset } * space, effectAge - Delay);
    }

    protected abstract void Paint(DrawList list, in Matrix3x2 space, float age);
}

/// <summary>What a decal does when its time is over.</summary>
public enum Ending { Vanish, Hold, Loop }

/// <summary>A picture that goes through a motion.</summary>
public sealed record Decal(Sprite Sprite, Motion Motion, float Duration) : Stroke
{
    public Decal(string art, Motion motion, float duration) : this(Resources.Sprite(art), motion, duration) { }

    /// <summary>In units; the picture keeps its shape.</summary>
    public float Width { get; init; } = Sprite.Size.X;

    public Color Color { get; init; } = Color.White;
    public Blend Blend { get; init; }
    public Ending Ending { get; init; }

    protected override void Paint(DrawList list, in Matrix3x2 space, float age)
    {
        if (age >= Duration && Ending == Ending.Vanish) return;

        float at = (Ending == Ending.Loop ? age % Duration : age) / Duration;
        var area = Rect.Around(default, Sprite.Size * (Width / Sprite.Size.X));
        list.Add(Sprite, area, Motion.PoseAt(at) * space, Color.Faded(Motion.AlphaAt(at)), Blend);
    }
}
