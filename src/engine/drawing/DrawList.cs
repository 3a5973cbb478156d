using System.Runtime.InteropServices;

namespace Brevant.Engine;

public enum Blend { Normal, Additive }

/// <summary>
/// A picture, or a plain colour when there is no sprite, on four corners in screen pixels (y up).
/// <paramref name="Source"/> is the part of the sprite to show, from (0, 0) at its lower left to (1, 1).
/// </summary>
public readonly record struct Quad(
    Sprite? Sprite, Rect Source, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft, Color Color, Blend Blend)
{
    /// <summary>For a piece of a sliced sprite: the pixels to the unit of its borders, however far the piece itself is stretched.</summary>
    public Vector2? SliceScale { get; init; }
}

/// <summary>How letters are drawn: bold, <paramref name="Size"/> units to the em, shaded from top to bottom, inside an outline.</summary>
public readonly record struct TextStyle(float Size, Color Top, Color Bottom, Color Outline = default, float OutlineWidth = 0);

/// <summary>
/// Letters on one line. <paramref name="Transform"/> takes text units to screen pixels; its origin is at the left end
/// of the line, half way up a capital letter.
/// </summary>
public readonly record struct TextRun(ReadOnlyMemory<char> Text, TextStyle Style, Matrix3x2 Transform);

/// <summary>One step of a frame: an index into the quads or the texts, and the screen rectangle it is cut to.</summary>
public readonly record struct DrawCommand(bool IsText, int Index, Rect Clip);

/// <summary>Everything that a frame shows, back to front, in terms that need no window.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = [];
    private readonly List<Quad> quads = [];
    private readonly List<TextRun> texts = [];
    private readonly Stack<Rect> outerClips = [];

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);
    public ReadOnlySpan<TextRun> Texts => CollectionsMarshal.AsSpan(texts);

    /// <summary>World to screen pixels, for the camera whose turn it is.</summary>
    public Matrix3x2 View { get; set; } = Matrix3x2.Identity;

    /// <summary>Multiplies the colour of all that is added just now.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The screen rectangle outside which nothing is drawn just now.</summary>
    public Rect Clip { get; private set; }

    /// <summary>Empties the list and fills it with what the cameras of the current run see.</summary>
    public DrawList Capture()
    {
        commands.Clear();
        quads.Clear();
        texts.Clear();
        outerClips.Clear();
        Clip = new Rect(0, 0, Screen.Width, Screen.Height);
        Stage.Current.Draw(this);
        return this;
    }

    /// <summary>Narrows the clip to a screen rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect screenRect)
    {
        outerClips.Push(Clip);
        Clip = Clip.Intersect(screenRect);
    }

    public void PopClip() => Clip = outerClips.Pop();

    /// <summary>Adds a quad that is already in screen pixels, unless nothing of it would show.</summary>
    public void Add(in Quad quad)
    {
        var (left, right) = (Math.Min(Math.Min(quad.BottomLeft.X, quad.BottomRight.X), Math.Min(quad.TopLeft.X, quad.TopRight.X)),
            Math.Max(Math.Max(quad.BottomLeft.X, quad.BottomRight.X), Math.Max(quad.TopLeft.X, quad.TopRight.X)));
        var (bottom, top) = (Math.Min(Math.Min(quad.BottomLeft.Y, quad.BottomRight.Y), Math.Min(quad.TopLeft.Y, quad.TopRight.Y)),
            Math.Max(Math.Max(quad.BottomLeft.Y, quad.BottomRight.Y), Math.Max(quad.TopLeft.Y, quad.TopRight.Y)));
        if (quad.Color.A <= 0 || !Shows(left, right, bottom, top)) return;

        commands.Add(new DrawCommand(IsText: false, quads.Count, Clip));
        quads.Add(quad with { Color = quad.Color * Tint });
    }

    /// <summary>Stretches a sprite over a rectangle of some node's space.</summary>
    public void Add(Sprite? sprite, Rect area, in Matrix3x2 localToWorld, Color color, Blend blend = Blend.Normal) =>
        Place(sprite, area, Rect.Unit, localToWorld * View, color, blend, sliceScale: null);

    /// <summary>Stretches the <paramref name="source"/> part of a sprite over a rectangle of some node's space.</summary>
    public void Add(Sprite? sprite, Rect area, in Matrix3x2 localToWorld, Color color, Blend blend, Rect source) =>
        Place(sprite, area, source, localToWorld * View, color, blend, sliceScale: null);

    /// <summary>Stretches a sprite over a rectangle of a space that <paramref name="toScreen"/> takes straight to screen pixels.</summary>
    internal void AddOnScreen(Sprite sprite, Rect area, in Matrix3x2 toScreen, Color color, Blend blend) =>
        Place(sprite, area, Rect.Unit, toScreen, color, blend, sliceScale: null);

    /// <summary>Stretches a sprite over a rectangle while its borders keep their size, or shrink evenly if they do not fit.</summary>
    public void AddSliced(Sprite sprite, Rect area, in Matrix3x2 localToWorld, Color color, Blend blend = Blend.Normal)
    {
        var (slice, size) = (sprite.Slice, sprite.Size);
        float fit = Math.Min(1, Math.Min(Fit(area.Width, slice.Left + slice.Right), Fit(area.Height, slice.Top + slice.Bottom)));
        ReadOnlySpan<float> x = [area.X, area.X + slice.Left * fit, area.Right - slice.Right * fit, area.Right];
        ReadOnlySpan<float> y = [area.Y, area.Y + slice.Bottom * fit, area.Top - slice.Top * fit, area.Top];
        ReadOnlySpan<float> u = [0, slice.Left / size.X, 1 - slice.Right / size.X, 1];
        ReadOnlySpan<float> v = [0, slice.Bottom / size.Y, 1 - slice.Top / size.Y, 1];
        var toScreen = localToWorld * View;
        var scale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length()) * fit;

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var piece = Cell(x, y, column, row);
                if (!piece.IsEmpty) Place(sprite, piece, Cell(u, v, column, row), toScreen, color, blend, scale);
            }
        }

        static float Fit(float room, float borders) => borders > 0 ? room / borders : 1;

        static Rect Cell(ReadOnlySpan<float> xs, ReadOnlySpan<float> ys, int column, int row) =>
            new(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }

    /// <summary>Adds a line of text that starts at <paramref name="origin"/> in some node's space.</summary>
    public void AddText(ReadOnlyMemory<char> text, in TextStyle style, Vector2 origin, in Matrix3x2 localToWorld)
    {
        if (text.IsEmpty || Clip.IsEmpty || (style.Top.A <= 0 && style.Bottom.A <= 0)) return;

        commands.Add(new DrawCommand(IsText: true, texts.Count, Clip));
        var tinted = style with { Top = style.Top * Tint, Bottom = style.Bottom * Tint, Outline = style.Outline * Tint };
        texts.Add(new TextRun(text, tinted, Matrix3x2.CreateTranslation(origin) * localToWorld * View));
    }

    /// <summary>Adds a rectangle of some space that <paramref name="toScreen"/> takes to screen pixels, unless nothing of it would show.</summary>
    private void Place(Sprite? sprite, Rect area, Rect source, in Matrix3x2 toScreen, Color color, Blend blend, Vector2? sliceScale)
    {
        var bottomLeft = Vector2.Transform(area.Min, toScreen);
        var across = new Vector2(toScreen.M11, toScreen.M12) * area.Width;
        var up = new Vector2(toScreen.M21, toScreen.M22) * area.Height;

        // The corners' bounds, from the two sides, with plain comparisons: this runs for every quad of every frame.
        float left = bottomLeft.X + Lesser(across.X) + Lesser(up.X), right = bottomLeft.X + Greater(across.X) + Greater(up.X);
        float bottom = bottomLeft.Y + Lesser(across.Y) + Lesser(up.Y), top = bottomLeft.Y + Greater(across.Y) + Greater(up.Y);
        if (color.A <= 0 || !Shows(left, right, bottom, top)) return;

        var (bottomRight, topLeft, tinted) = (bottomLeft + across, bottomLeft + up, color * Tint);
        commands.Add(new DrawCommand(IsText: false, quads.Count, Clip));
        quads.Add(sliceScale is { } scale
            ? new Quad(sprite, source, bottomLeft, bottomRight, bottomRight + up, topLeft, tinted, blend) { SliceScale = scale }
            : new Quad(sprite, source, bottomLeft, bottomRight, bottomRight + up, topLeft, tinted, blend));

        static float Lesser(float value) => value < 0 ? value : 0;
        static float Greater(float value) => value > 0 ? value : 0;
    }

    /// <summary>Whether anything of these bounds would be seen inside the clip.</summary>
    private bool Shows(float left, float right, float bottom, float top)
    {
        var clip = Clip;
        return left < right && bottom < top && left < clip.Right && clip.X < right && bottom < clip.Top && clip.Y < top;
    }
}
