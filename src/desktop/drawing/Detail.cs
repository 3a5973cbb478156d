namespace Brevant.Desktop;

/// <summary>
/// How finely a picture is rasterised, across and up, in steps of half an octave: step 0 is one pixel to the unit and
/// step 2 is two. All scales within one step share a raster.
/// </summary>
internal readonly record struct Detail(int X, int Y)
{
    /// <summary>A raster may be stretched by this part of a step before the next one is taken.</summary>
    private const float Slack = 0.1f;

    public Vector2 Scale => new(ScaleOf(X), ScaleOf(Y));

    public static Detail For(Vector2 scale) => new(StepFor(scale.X), StepFor(scale.Y));

    public static int StepFor(float scale) => (int)MathF.Ceiling(2 * MathF.Log2(scale) - Slack);

    public static float ScaleOf(int step) => MathF.Pow(2, step / 2f);

    /// <summary>How poorly this detail stands in for another. Too coarse is worse than too fine.</summary>
    public int DistanceTo(Detail wanted) => Distance(X, wanted.X) + Distance(Y, wanted.Y);

    private static int Distance(int step, int wanted) => step < wanted ? 2 * (wanted - step) : step - wanted;
}
