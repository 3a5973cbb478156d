namespace Brevant.Frontend;

/// <summary>Remembers where its node lies on a screen without a notch. No screen has one, so it is never moved.</summary>
public sealed class SupportNotchScreenAnchoredPosition : Component
{
    public Vector2 InitialPosition { get; private set; }

    protected override void Start() => InitialPosition = Node.Rect.AnchoredPosition;
}

/// <summary>Remembers how its canvas is scaled on a screen without a notch. No screen has one, so it is never changed.</summary>
public sealed class SupportNotchScreenCanvasScaler : Component
{
    public float? InitialMatch { get; private set; }

    protected override void Start() => InitialMatch = Node.Require<CanvasScaler>().MatchWidthOrHeight;
}
