namespace Brevant.Engine;

/// <summary>
/// Text in a rectangle, whose letters get smaller until it fits; a side of no length sets no limit. It is laid out only
/// when it is drawn, and then only if it has changed.
/// </summary>
public sealed class Label(string text = "") : Graphic
{
    private const int CornersPerGlyph = 6;

    private readonly TextLayout layout = new();

    public string Text { get; set; } = text;

    /// <summary>Units to the em, before any shrinking.</summary>
    public float FontSize { get; set; } = 28;

    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether lines break between words to stay in the rectangle. A line feed always breaks.</summary>
    public bool Wraps { get; set; }

    /// <summary>From one line to the next, in ems.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Whether "&lt;color=#rrggbb&gt;" tags colour the text. Switch it off for text that people typed.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>Multiplies the colour at the foot of the letters, for a gradient from top to bottom.</summary>
    public Color BottomShade { get; set; } = Color.White;

    public Color OutlineColor { get; set; }
    public float OutlineWidth { get; set; }

    protected internal override void Draw(DrawList list)
    {
        var area = Node.Rect.Area;
        if (Text.Length == 0 || Color.A <= 0) return;

        layout.Of(new TextRequest(Text, FontSize, Node.Rect.Size, LineSpacing, Wraps, RichText));
        var plain = Style();
        float top = area.Y + (area.Height - layout.Size.Y) * Alignment.Y + layout.Size.Y;
        foreach (var piece in layout.Pieces)
        {
            float x = area.X + (area.Width - piece.LineWidth) * Alignment.X + piece.X;
            float y = top - (0.5f + piece.Line * LineSpacing) * layout.FontSize;
            var style = piece.Color is { } own ? plain with { Top = own.Faded(Color.A), Bottom = own.Faded(Color.A) } : plain;
            list.AddText(piece.Text, style, new Vector2(x, y), Node.LocalToWorld);
        }
    }

    private TextStyle Style()
    {
        var (top, bottom) = (Color, Color * BottomShade);
        if (Node.Get<ITextEffect>() is { } effect)
        {
            Span<Color> corners = stackalloc Color[CornersPerGlyph] { top, top, bottom, bottom, bottom, top };
            effect.ModifyMesh(corners);
            (top, bottom) = (corners[0], corners[2]);
        }
        return new TextStyle(layout.FontSize, top, bottom, OutlineColor.Faded(Color.A), OutlineWidth * layout.FontSize / FontSize);
    }
}

/// <summary>A component that recolours the letters of the label on its node.</summary>
public interface ITextEffect
{
    /// <summary>Gets the corner colours of glyphs, two triangles each: corners 0, 1 and 5 are at the top, the rest at the foot.</summary>
    void ModifyMesh(Span<Color> corners);
}
