namespace Brevant.Editor;

/// <summary>
/// Says in red what is wrong with the level, in the tab where that is edited. It is shown only while something is, and
/// never stands in the way of a save.
/// </summary>
public sealed class MapToolWarning : Component
{
    public const string OutOfRange = "A weight in red is outside 0–100.";

    public required Label Text { get; init; }

    /// <summary>Each problem takes a line of its own; none at all hides the warning.</summary>
    public void Show(params IEnumerable<string?> problems)
    {
        Text.Text = string.Join('\n', problems.OfType<string>());
        Node.SetActive(Text.Text != "");
    }

    /// <summary>None while enough colours really fall; otherwise how many do, of the things named.</summary>
    public static string? FewColors(int count, string thing) => count switch
    {
        >= DropWeights.FewestFallingColors => null,
        0 => $"No {thing} falls.",
        1 => $"Only one {thing} falls often enough.",
        _ => $"Only {count} {thing}s fall often enough.",
    };
}
