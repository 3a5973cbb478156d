namespace Brevant.Content;

/// <summary>The colours in which buttons come.</summary>
public enum Gloss { Green, Blue, Pink, Orange, Grey }

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    /// <summary>Text on cream.</summary>
    public static readonly Color Ink = Color.Hex(0x7A4410);

    public static readonly Color SoftInk = Color.Hex(0xA9773F);
    public static readonly Color Cream = Color.Hex(0xFFF4DC);
    public static readonly Color DeepSea = Color.Hex(0x0B3F8F);

    /// <summary>Laid over whatever is out of reach.</summary>
    public static readonly Color Dim = Color.Hex(0x04245A, 0.74f);

    public static Color OutlineOf(Gloss gloss) => gloss switch
    {
        Gloss.Green => Color.Hex(0x176012),
        Gloss.Blue => DeepSea,
        Gloss.Pink => Color.Hex(0x86123F),
        Gloss.Orange => Color.Hex(0x8C3A05),
        _ => Color.Hex(0x465570),
    };
}
