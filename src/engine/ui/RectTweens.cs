namespace Brevant.Engine;

/// <summary>Tweens of a rectangle. Graphics and canvas groups fade through <see cref="NodeTweens.TweenFade"/>.</summary>
public static class RectTweens
{
    public static Tween TweenAnchoredX(this Node node, float end, float duration) =>
        Tween.To(node, () => node.Rect.AnchoredPosition.X, x => node.Rect.AnchoredPosition = node.Rect.AnchoredPosition with { X = x },
            end, duration);
}
