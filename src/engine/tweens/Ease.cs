/*
 * Turns a tween's linear progress into eased progress. At clamps first, then works out the In
 * curves, the bounce and the elastic itself. Out and InOut call At again with an In curve, so a
 * change to that curve also changes those built on it.
 */
namespace Brevant.Engine;

public enum Ease
{
    /// <summary>
    /// Has no arm in At, whose default returns t unchanged.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart,
    InCirc, OutCirc,
    InBack, OutBack, InOutBack,
    OutBounce, OutElastic,
}

public static class Easing
{
    /// <summary>
    /// Takes InBack below 0 until t is about 0.63, lowest near -0.1 at t = 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress, clamped to 0..1, through the curve. Every curve starts at exactly 0 and ends at exactly 1.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.OutQuart => Out(Ease.InQuart, t),
        Ease.OutCirc => Out(Ease.InCirc, t),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InOutBack => InOut(Ease.InBack, t),
        Ease.OutBounce => Bounce(t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        _ => t,
    };

    /// <summary>
    /// Runs the curve backwards and upside down: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Ease inward, float t) => 1 - inward.At(1 - t);

    /// <summary>
    /// Both halves give 0.5 at the middle; InOutQuad at 0.75 is 1 - 0.5² / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease inward, float t) => t < 0.5f ? inward.At(t * 2) / 2 : 1 - inward.At(2 - t * 2) / 2;

    /// <summary>A fall and three hops, each half as long and a quarter as high as the one before.</summary>
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        // Neighbouring arcs must both give 1 where they meet, as at x = 2: 3/4 + 0.5² = 15/16 +
        // 0.25² = 1.
        var (middle, floor) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 3 / 4f),
            < 2.5f => (2.25f, 15 / 16f),
            _ => (2.625f, 63 / 64f),
        };
        return floor + (x - middle) * (x - middle);
    }
}
