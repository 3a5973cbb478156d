namespace Brevant.Content;

// The words for single pictures: lights, rings, and objects that come and go.
public sealed partial class Fx
{
    private static readonly Motion Glint = new()
    {
        Scale = [(0, 0.4f), (0.3f, 1, Ease.OutCubic), (1, 0, Ease.InQuad)],
        Spin = Motion.Steady(0, 25),
    };

    private static readonly Motion Spray = Motion.Expand with { Alpha = [(0.6f, 1), (1, 0)] };
    private static readonly Motion Swell = new() { Scale = [(0, 1), (0.55f, 1.25f, Ease.OutQuad), (1, 0.3f, Ease.InQuad)] };
    private static readonly Motion Spring = new() { Scale = [(0, 0.4f), (0.4f, 1.4f, Ease.OutCubic), (0.75f, 0.94f), (1, 1)] };

    /// <summary>Any picture in any motion.</summary>
    public Fx Show(string art, Motion motion, float time, float? size = null, Color? color = null, Ending ending = Ending.Vanish)
    {
        var decal = new Decal(art, motion, time) { Color = color ?? Color.White, Ending = ending };
        return Add(decal with { Width = size ?? decal.Width });
    }

    /// <summary>A white picture as light, which only brightens what lies under it.</summary>
    public Fx Shine(string art, Motion motion, float time, float size, Color color, Ending ending = Ending.Vanish) =>
        Add(new Decal(art, motion, time) { Width = size, Color = color, Blend = Blend.Additive, Ending = ending });

    /// <summary>A soft light that dies away.</summary>
    public Fx Glow(Color color, float size, float time = 0.4f) => Shine("effects/halo", Motion.Flare, time, size, color);

    /// <summary>A soft light that throbs for as long as the effect lives.</summary>
    public Fx Halo(Color color, float size, float period = 0.6f) => Show("effects/halo", Motion.Throb, period, size, color, Ending.Loop);

    /// <summary>A white star in a coloured one: the instant of a hit.</summary>
    public Fx Flash(Color color, float size, float time = 0.22f) =>
        Show("effects/burst", Glint, time, size, color).Show("effects/burst", Glint, time, size * 0.62f);

    public Fx Ring(Color color, float size, float time = 0.35f) => Shine("effects/ring", Motion.Expand, time, size, color);

    /// <summary>A ring that closes in: something is about to happen here.</summary>
    public Fx Implode(Color color, float size, float time = 0.2f) => Shine("effects/ring", Motion.Contract, time, size, color);

    public Fx Shockwave(Color color, float size, float time = 0.45f) => Shine("effects/shockwave", Motion.Expand, time, size, color);

    public Fx Splash(Color color, float size, float time = 0.35f) => Show("effects/splash", Spray, time, size, color);

    /// <summary>Slowly turning sunbeams.</summary>
    public Fx Rays(Color color, float size, float time = 0.6f) =>
        Shine("effects/rays", Motion.Linger with { Spin = Motion.Steady(0, -60 * time) }, time, size, color);

    public Fx Swirl(Color color, float size, float time = 0.5f) =>
        Show("effects/swirl", Motion.Linger with { Spin = Motion.Steady(0, -720 * time) }, time, size, color);

    /// <summary>An object swells and is gone.</summary>
    public Fx Vanish(string art, float time = 0.14f) => Show(art, Swell, time);

    /// <summary>An object springs up, settles and stays.</summary>
    public Fx Appear(string art, float time = 0.35f, float? size = null) => Show(art, Spring, time, size, ending: Ending.Hold);
}
