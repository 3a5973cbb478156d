namespace Brevant.Content;

/// <summary>The colours of a text: its face, the shade at the foot of its letters, and its outline if it has one.</summary>
public sealed record TextLook(Color Color, Color Shade, Color Outline = default)
{
    /// <summary>The outline's width for each unit of font size.</summary>
    private const float OutlineShare = 0.1f;

    /// <summary>Brown, for cream panels.</summary>
    public static readonly TextLook Body = new(Palette.Ink, Color.White);

    /// <summary>A paler brown, for what matters less.</summary>
    public static readonly TextLook Soft = new(Palette.SoftInk, Color.White);

    /// <summary>White with no outline, for dark plates.</summary>
    public static readonly TextLook Plain = new(Color.White, Color.White);

    /// <summary>White in deep blue, for text over water.</summary>
    public static readonly TextLook Sea = On(Gloss.Blue);

    /// <summary>White in brown, for counts over pictures.</summary>
    public static readonly TextLook Count = new(Color.White, Color.White, Palette.Ink);

    /// <summary>For rewards and praise.</summary>
    public static readonly TextLook Gold = new(Color.Hex(0xFFF6A0), Color.Hex(0xFFB840), Palette.OutlineOf(Gloss.Orange));

    /// <summary>For a button or ribbon of that colour.</summary>
    public static TextLook On(Gloss gloss) => new(Color.White, Color.Hex(0xF0F0F0), Palette.OutlineOf(gloss));

    public Label ApplyTo(Label label)
    {
        (label.Color, label.BottomShade, label.OutlineColor) = (Color, Shade, Outline);
        label.OutlineWidth = Outline.A > 0 ? label.FontSize * OutlineShare : 0;
        return label;
    }
}
