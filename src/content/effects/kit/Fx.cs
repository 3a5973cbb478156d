namespace Brevant.Content;

/// <summary>
/// Builds the template of an effect from a chain of words, back to front:
/// <c>new Fx().Ring(hue.Light, 120).After(0.1f).Shards(hue.Main, 8)</c>. The effect plays whenever its node becomes active.
/// Sizes are widths in units and times are seconds. Pictures are named by their path under "art/".
/// </summary>
public sealed partial class Fx(int order = BoardOrder.Effect, int sortingLayer = SortingLayers.GameEffect)
{
    private readonly Node node = new("Effect");
    private StrokeRenderer? strokes;
    private float delay;
    private float facing;
    private Vector2 offset;

    public static implicit operator Node(Fx effect) => effect.node;

    /// <summary>Plays an effect that is part of a larger object from its start.</summary>
    public static void Replay(Node effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>What follows starts this long after the start of the effect.</summary>
    public Fx After(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>What follows is centred here.</summary>
    public Fx At(float x, float y)
    {
        offset = new Vector2(x, y);
        return this;
    }

    /// <summary>The strokes that follow are turned by this many degrees against the clock.</summary>
    public Fx Facing(float degrees)
    {
        facing = degrees;
        return this;
    }

    /// <summary>Shows the effect over the interface, for whatever flies to it or plays on it.</summary>
    public Fx OverInterface()
    {
        node.Layer = ViewLayer.Effect;
        return this;
    }

    /// <summary>The effect waits, switched off, for <see cref="Replay"/>.</summary>
    public Fx Dormant()
    {
        node.SetActive(false);
        return this;
    }

    public Fx Add(Stroke stroke)
    {
        strokes ??= node.Add(Sorted(new StrokeRenderer(), 0));
        strokes.Strokes.Add(stroke with { Delay = delay + stroke.Delay, Offset = offset + stroke.Offset, Facing = facing + stroke.Facing });
        return this;
    }

    /// <summary>Adds particles, which are drawn over the strokes. They keep their own delay.</summary>
    public Fx Add(ParticleSystem particles)
    {
        var holder = offset == default ? node : node.Add(new Node("Particles") { LocalPosition = offset.WithZ() });
        holder.Add(Sorted(particles, 1));
        return this;
    }

    /// <summary>Adds a real sprite over everything else: the body of an object that the rules carry about and fade.</summary>
    public Fx Body(string art, float? size = null)
    {
        var sprite = Resources.Sprite(art);
        node.Add(Sorted(new SpriteRenderer(sprite) { Size = sprite.Size * (size / sprite.Size.X) }, 2));
        return this;
    }

    private T Sorted<T>(T renderer, int step) where T : Renderer
    {
        (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, order + step);
        return renderer;
    }
}
