using System.Globalization;
using System.Text;

namespace Brevant.Engine;

/// <summary>Reads "&lt;color=…&gt;" tags, which may nest. Anything that is not a whole tag with a known colour is plain text.</summary>
internal static class ColorTags
{
    private const string Opening = "<color=";
    private const string Closing = "</color>";

    /// <summary>Returns the text without its tags, and appends the places in it where the colour changes.</summary>
    public static string Strip(string tagged, List<(int Start, Color? Color)> changes)
    {
        if (!tagged.Contains(Opening)) return tagged;

        var (plain, open) = (new StringBuilder(), new Stack<Color>());
        for (var rest = tagged.AsSpan(); !rest.IsEmpty;)
        {
            int length = rest[0] == '<' ? rest.IndexOf('>') + 1 : 0;
            if (!Apply(rest[..length], open))
            {
                plain.Append(rest[0]);
                rest = rest[1..];
                continue;
            }
            changes.Add((plain.Length, open.TryPeek(out var color) ? color : null));
            rest = rest[length..];
        }
        return plain.ToString();
    }

    private static bool Apply(ReadOnlySpan<char> tag, Stack<Color> open)
    {
        if (tag is Closing) return open.TryPop(out _);
        if (!tag.StartsWith(Opening) || Parse(tag[Opening.Length..^1].Trim('"')) is not { } color) return false;
        open.Push(color);
        return true;
    }

    private static Color? Parse(ReadOnlySpan<char> name) => name switch
    {
        ['#', .. var digits] when uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value) => digits.Length switch
        {
            6 => Color.Hex(value),
            8 => Color.Hex(value >> 8, (value & 0xFF) / 255f),
            _ => null,
        },
        "white" => Color.White,
        "black" => Color.Black,
        "red" => Color.Hex(0xE5303C),
        "orange" => Color.Hex(0xFF9420),
        "yellow" => Color.Hex(0xFFD83A),
        "green" => Color.Hex(0x2E9E2A),
        "blue" => Color.Hex(0x1E78E0),
        "purple" => Color.Hex(0x8E3CD8),
        _ => null,
    };
}
