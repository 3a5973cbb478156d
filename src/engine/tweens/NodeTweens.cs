namespace Brevant.Engine;

/// <summary>Anything with a colour that can be tweened or animated.</summary>
public interface ITinted
{
    Node Node { get; }
    Color Color { get; set; }
}

/// <summary>The everyday tweens of a node's pose and of a colour.</summary>
public static class NodeTweens
{
    public static Tween TweenMove(this Node node, Vector3 end, float duration) =>
        Tween.To(node, () => node.Position, value => node.Position = value, end, duration);

    public static Tween TweenLocalMove(this Node node, Vector3 end, float duration) =>
        Tween.To(node, () => node.LocalPosition, value => node.LocalPosition = value, end, duration);

    /// <summary>Moves along the local x axis only; with <paramref name="snap"/>, in whole units.</summary>
    public static Tween TweenLocalMoveX(this Node node, float end, float duration, bool snap = false) =>
        Tween.To(node, () => node.LocalPosition.X, x => node.LocalPosition = node.LocalPosition with { X = Snap(x, snap) }, end, duration);

    /// <summary>Moves along the local y axis only; with <paramref name="snap"/>, in whole units.</summary>
    public static Tween TweenLocalMoveY(this Node node, float end, float duration, bool snap = false) =>
        Tween.To(node, () => node.LocalPosition.Y, y => node.LocalPosition = node.LocalPosition with { Y = Snap(y, snap) }, end, duration);

    public static Tween TweenScale(this Node node, Vector2 end, float duration) =>
        Tween.To(node, () => node.LocalScale, value => node.LocalScale = value, end, duration);

    public static Tween TweenScale(this Node node, float end, float duration) => node.TweenScale(new Vector2(end), duration);

    /// <summary>Turns to a world angle by the shortest way.</summary>
    public static Tween TweenRotate(this Node node, float end, float duration) =>
        Tween.To(node, () => end + MathF.IEEERemainder(node.Rotation - end, 360), value => node.Rotation = value, end, duration);

    /// <summary>Turns to a local angle by the full difference, even if that is several turns.</summary>
    public static Tween TweenLocalRotate(this Node node, float end, float duration) =>
        Tween.To(node, () => node.LocalRotation, value => node.LocalRotation = value, end, duration);

    public static Tween TweenFade(this ITinted target, float alpha, float duration) =>
        Tween.To(target.Node, () => target.Color.A, value => target.Color = target.Color.WithAlpha(value), alpha, duration);

    /// <summary>
    /// Jolts the node about its place, <paramref name="vibrato"/> times a second, and leaves it where it was. Each jolt
    /// goes opposite to the last, give or take <paramref name="randomness"/> degrees. Shakes may overlap.
    /// </summary>
    public static Tween TweenShake(
        this Node node, float duration, float strength, int vibrato = 10, float randomness = 90, bool snap = false, bool fadeOut = true)
    {
        var stops = new Vector2[Math.Max(2, (int)(vibrato * duration)) + 1];
        float angle = Rng.Looks.Range(0f, 360f);
        for (int i = 1; i < stops.Length - 1; i++)
        {
            stops[i] = Vectors.Toward(angle) * strength * (fadeOut ? 1 - (i - 1f) / (stops.Length - 1) : 1);
            angle += 180 + Rng.Looks.Range(-randomness, randomness);
        }

        var shown = Vector2.Zero;
        return Tween.Progress(node, duration, progress =>
        {
            float place = progress * (stops.Length - 1);
            int stop = Math.Min((int)place, stops.Length - 2);
            var offset = Vector2.Lerp(stops[stop], stops[stop + 1], place - stop);
            if (snap) offset = Vector2.Round(offset);
            node.LocalPosition += (offset - shown).WithZ();
            shown = offset;
        }).SetEase(Ease.Linear);
    }

    /// <summary>Kills every tween and sequence that belongs to the node. A delayed despawn or destruction still happens.</summary>
    public static void KillTweens(this Node node) => Runtime.Current.Tweens.Kill(node);

    private static float Snap(float value, bool snap) => snap ? MathF.Round(value) : value;
}
