namespace Brevant.Content;

/// <summary>
/// Fills the view of its layer's camera with a square picture, and draws the life in front of it. The picture is the only
/// thing that covers the screen, and nothing happens outside drawing, so a reef is cheap with a window and free without.
/// </summary>
public sealed class ReefRenderer(Sprite picture, params ReefLife[] life) : Renderer
{
    /// <summary>Of what a wide view crops from the picture, the share that goes from the seabed.</summary>
    private const float SeabedCrop = 0.2f;

    protected override void Draw(DrawList list)
    {
        if (Camera.For(Node.Layer) is not { } camera) return;

        var view = Rect.Around(default, camera.ViewSize);
        var shown = view.Size / Math.Max(view.Width, view.Height);
        var source = new Rect((1 - shown.X) / 2, (1 - shown.Y) * SeabedCrop, shown.X, shown.Y);
        var space = Node.LocalToWorld;
        list.Add(picture, view, space, Color.White, Blend.Normal, source);
        foreach (var thing in life) thing.Draw(list, view, space, Time.UnscaledElapsed);
    }
}
