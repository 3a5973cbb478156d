namespace Brevant.Engine;

/// <summary>Tweens of a rectangle. Graphics and canvas groups fade through <see cref="NodeTweens.TweenFade"/>.</summary>
public static class RectTweens
{
    public static Tween TweenAnchoredPosition(this Node node, Vector2 end, float duration) =>
        Tween.To(node, () => node.Rect.AnchoredPosition, value => node.Rect.AnchoredPosition = value, end, duration);

    public static Tween TweenAnchoredX(this Node node, float end, float duration) =>
        Tween.To(node, () => node.Rect.AnchoredPosition.X, x => node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { X = x },
            end, duration);

    public static Tween TweenAnchoredY(this Node node, float end, float duration) =>
        Tween.To(node, () => node.Rect.AnchoredPosition.Y, y => node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { Y = y },
            end, duration);
}
