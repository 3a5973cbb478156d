namespace Brevant.Editor;

/// <summary>How a palette key looks, and what a designer calls it.</summary>
/// <param name="Turn">Degrees counter-clockwise, in quarter turns.</param>
/// <param name="Over">A second picture, laid over the first.</param>
public sealed record PaletteArt(string Title, Sprite Sprite, float Turn = 0, Sprite? Over = null)
{
    /// <summary>Draws the picture as large as fits into an area.</summary>
    public void Draw(DrawList list, Rect area, in Matrix3x2 toWorld, Color color)
    {
        var room = Turn % 180 == 0 ? area.Size : new Vector2(area.Height, area.Width);
        float scale = Math.Min(room.X / Sprite.Size.X, room.Y / Sprite.Size.Y);
        var pose = Matrix3x2.CreateRotation(float.DegreesToRadians(Turn)) * Matrix3x2.CreateTranslation(area.Center) * toWorld;
        list.Add(Sprite, Rect.Around(default, Sprite.Size * scale), pose, color);
        if (Over is not null) list.Add(Over, Rect.Around(default, Over.Size * scale), pose, color);
    }
}

/// <summary>Shows the picture of a palette key, or nothing, in its node's rectangle.</summary>
public sealed class PaletteImage(PaletteArt? art = null) : Graphic
{
    public PaletteArt? Art { get; set; } = art;

    protected override void Draw(DrawList list) => Art?.Draw(list, Node.Rect.Area, Node.LocalToWorld, Color);
}
