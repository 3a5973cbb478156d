/*
 * Turns text such as "540x960" into a window size. When either side fails, the parser records an
 * error and returns null.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Brevant.Desktop;

/// <summary>The flag "--size WxH".</summary>
public sealed class SizeOption : Option<Vector2?>
{
    private const int LargestSide = 8192;

    public SizeOption(string description) : base("--size") => (Description, HelpName, CustomParser) = (description, "WxH", Parse);

    private static Vector2? Parse(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (text.Split('x', 'X') is [var width, var height] && Side(width) is { } x && Side(height) is { } y) return new Vector2(x, y);

        result.AddError($"--size takes two sides from {GameWindow.SmallestSide} to {LargestSide}, such as 540x960, not '{text}'.");
        return null;
    }

    /// <summary>
    /// Both bounds are allowed, so 240 and 8192 pass while 239, 8193, an empty side or "5.5" give
    /// null.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, out int side) && side is >= GameWindow.SmallestSide and <= LargestSide ? side : null;
}
