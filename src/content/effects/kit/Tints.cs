/*
 * Holds the shared palette as fixed colours, and derives two lists from the main and light colours
 * of Hue.All, in its order.
 */
namespace Brevant.Content;

/// <summary>The colours of effects that belong to no one creature.</summary>
public static class Tints
{
    public static readonly Color Foam = Color.Hex(0xdff8ff);
    public static readonly Color Aqua = Color.Hex(0x5fe6f0);
    public static readonly Color Deep = Color.Hex(0x061a45);
    public static readonly Color Gold = Color.Hex(0xffc933);
    public static readonly Color Sunlight = Color.Hex(0xfff3b8);
    public static readonly Color Coral = Color.Hex(0xff6f9c);
    public static readonly Color Sand = Color.Hex(0xe8d5ac);
    public static readonly Color Steel = Color.Hex(0xb9c6de);

    /// <summary>
    /// A new array is built at each read, so keep the result when it is needed repeatedly.
    /// </summary>
    public static Color[] Rainbow => [.. Hue.All.Select(hue => hue.Main)];
    public static Color[] Pastels => [.. Hue.All.Select(hue => hue.Light)];
}
