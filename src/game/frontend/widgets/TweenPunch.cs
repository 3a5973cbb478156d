/*
 * Swings a node's position or scale and brings it back to where it began. Begin takes the node's
 * present value as the resting point, then each OnUpdate works out an offset per axis and writes
 * the sum through the abstract value, which the subclasses tie to the node. The swing is zero at
 * factors 0 and 1, so a finished run rests on from and not on to.
 */
namespace Brevant.Frontend;

/// <summary>Shakes a value around <see cref="from"/> and settles there. <see cref="to"/> gives only strength and direction.</summary>
public abstract class TweenPunch : UITweener
{
    /// <summary>
    /// One full swing, in units of the factor: the sine first peaks at 0.075, where the decay has
    /// left about 59% of the amplitude.
    /// </summary>
    private const float m_fPeriod = 0.3f;

    private Vector3 vecAmplitude;

    public Vector3 from { get; set; }
    public Vector3 to { get; set; }

    public abstract Vector3 value { get; set; }

    /// <summary>A swing that dies away as the factor goes from 0 to 1.</summary>
    public static float punch(float amplitude, float factor) =>
        factor is 0 or 1 ? 0 : MathF.Pow(2, -10 * factor) * amplitude * MathF.Sin(factor * MathF.Tau / m_fPeriod);

    public void SetStartToCurrentValue() => from = value;

    public void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected static T Begin<T>(Node node, float duration, Vector3 target) where T : TweenPunch, new()
    {
        var tweener = Begin<T>(node, duration);
        (tweener.from, tweener.to, tweener.vecAmplitude) = (tweener.value, target, default);
        if (duration <= 0) tweener.Finish();
        return tweener;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // From 1 to 1.2 at factor 0.075 gives an offset of about 0.12. An axis whose target is 0
        // is skipped and keeps the zero offset from Begin.
        for (int axis = 0; axis < 3; axis++)
        {
            float gap = to[axis] - from[axis];
            if (to[axis] > 0) vecAmplitude[axis] = punch(gap, factor);
            else if (to[axis] < 0) vecAmplitude[axis] = -punch(Math.Abs(gap), factor);
        }
        value = from + vecAmplitude;
    }
}

/// <summary>A punch of a node's position.</summary>
public sealed class TweenPunchPosition : TweenPunch
{
    public bool worldSpace { get; set; }

    public override Vector3 value
    {
        get => worldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (worldSpace) Node.Position = value;
            else Node.LocalPosition = value;
        }
    }

    /// <summary>
    /// The start is read during this call, so after changing worldSpace on the result, call
    /// SetStartToCurrentValue to read it again in the new space.
    /// </summary>
    public static TweenPunchPosition Begin(Node node, float duration, Vector3 pos) => Begin<TweenPunchPosition>(node, duration, pos);
}

/// <summary>A punch of a node's scale.</summary>
public sealed class TweenPunchScale : TweenPunch
{
    public TweenPunchScale() => from = to = Vector3.One;

    public override Vector3 value
    {
        // Scale has only two axes here; z is filled with 1 on reading and dropped on writing.
        get => Node.LocalScale.WithZ(1);
        set => Node.LocalScale = value.XY;
    }

    public static TweenPunchScale Begin(Node node, float duration, Vector3 scale) => Begin<TweenPunchScale>(node, duration, scale);
}
