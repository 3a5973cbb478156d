namespace Brevant.Content;

/// <summary>Something that moves on the reef. Its pose follows from the time alone, and its place from the view's rectangle.</summary>
public abstract record ReefLife(Sprite Sprite)
{
    public abstract void Draw(DrawList list, Rect view, in Matrix3x2 space, double time);

    /// <summary>From -1 to 1 and back, once in a period.</summary>
    protected static float Wave(double time, float period, float phase = 0) => (float)Math.Sin((time / period + phase) * Math.Tau);

    protected static float Fraction(double value) => (float)(value - Math.Floor(value));
}

/// <summary>A plant rooted just below the view, a share of the way across, that bends with the current.</summary>
public sealed record Frond(string Art, float Across, float Scale, float Period) : ReefLife(Resources.Sprite(Art))
{
    private const int Joints = 4;
    private const float RootDepth = 14;
    private const float Reach = 0.075f;
    private const float LagToTip = 0.22f;

    public override void Draw(DrawList list, Rect view, in Matrix3x2 space, double time)
    {
        var size = Sprite.Size * Scale;
        var root = new Vector2(view.X + view.Width * Across - size.X / 2, view.Y - RootDepth);
        var toScreen = space * list.View;
        var across = Vector2.TransformNormal(new Vector2(size.X, 0), toScreen);
        var lower = Vector2.Transform(root, toScreen);
        for (int joint = 1; joint <= Joints; joint++)
        {
            float height = (float)joint / Joints;
            float lean = Reach * height * height * Wave(time, Period, Across - height * LagToTip);
            var upper = Vector2.Transform(root + new Vector2(lean, height) * size.Y, toScreen);
            var source = new Rect(0, height - 1f / Joints, 1, 1f / Joints);
            list.Add(new Quad(Sprite, source, lower, lower + across, upper + across, upper, Color.White, Blend.Normal));
            lower = upper;
        }
    }
}

/// <summary>A silhouette that crosses the view again and again, a share of the way up. A negative speed goes left.</summary>
public sealed record Swimmer(string Art, float Up, float Speed, float Scale = 1, float Start = 0.5f) : ReefLife(Resources.Sprite(Art))
{
    private const float Bob = 9;
    private const float BobPeriod = 5;

    public override void Draw(DrawList list, Rect view, in Matrix3x2 space, double time)
    {
        var size = Sprite.Size * Scale;
        float course = view.Width + size.X * 2;
        var place = new Vector2(
            (Fraction(Start + time * Speed / course) - 0.5f) * course,
            view.Y + view.Height * Up + Bob * Wave(time, BobPeriod, Up * BobPeriod));

        // The pictures face left.
        var pose = Matrix3x2.CreateScale(-Math.Sign(Speed), 1) with { Translation = place };
        list.Add(Sprite, Rect.Around(default, size), pose * space, Color.White);
    }
}

/// <summary>A shaft of light that hangs from the top of the view, a share of the way across, and drifts and fades.</summary>
public sealed record Sunbeam(float Across, float Period) : ReefLife(Resources.Sprite("scenery/light-ray"))
{
    private const float Drift = 36;
    private const float Scale = 0.8f;

    public override void Draw(DrawList list, Rect view, in Matrix3x2 space, double time)
    {
        var size = Sprite.Size * Scale;
        var centre = new Vector2(view.X + view.Width * Across + Drift * Wave(time, Period * 2), view.Top - size.Y / 2);
        list.Add(Sprite, Rect.Around(centre, size), space, Color.White.WithAlpha(0.45f + 0.45f * Wave(time, Period, Across)));
    }
}

/// <summary>Bubbles that rise through the whole view.</summary>
public sealed record RisingBubbles(int Count) : ReefLife(Resources.Sprite("scenery/bubble"))
{
    private const float Smallest = 12;
    private const float Largest = 40;
    private const float SpeedPerSize = 2.6f;
    private const float Waver = 9;
    private const float WaverPeriod = 2.7f;

    // Multiples of these fall evenly between 0 and 1 and never repeat, which scatters the bubbles without drawing lots.
    private const double Golden = 0.6180339887;
    private const double Silver = 0.4142135623;

    public override void Draw(DrawList list, Rect view, in Matrix3x2 space, double time)
    {
        for (int i = 0; i < Count; i++)
        {
            float size = float.Lerp(Smallest, Largest, Fraction(i * Silver));
            float climb = view.Height + size * 2;
            double trips = (double)i / Count + time * size * SpeedPerSize / climb;
            float across = Fraction((i + Math.Floor(trips) * Count) * Golden);
            var place = new Vector2(
                view.X + view.Width * across + Waver * Wave(time, WaverPeriod, (float)(i * Golden)),
                (Fraction(trips) - 0.5f) * climb);
            list.Add(Sprite, Rect.Around(place, new Vector2(size)), space, Color.White);
        }
    }
}
