namespace Brevant.Data;

/// <summary>The weighted drop list of a special generator cell.</summary>
public sealed class MapDataGeneratorSpecialDrop(int x, int y)
{
    /// <summary>The chip code that each position of <see cref="dropBlocks"/> belongs to.</summary>
    public static readonly IReadOnlyList<string> blockListNames =
    [
        "N1", "N2", "N3", "N4", "N5", "N6",
        "N1H", "N2H", "N3H", "N4H", "N5H", "N6H",
        "N1V", "N2V", "N3V", "N4V", "N5V", "N6V",
        "N1B", "N2B", "N3B", "N4B", "N5B", "N6B",
        "N0W", "N0L", "N0R",
    ];

    public readonly MapDataDropProbBlock[] dropBlocks = [.. blockListNames.Select(_ => new MapDataDropProbBlock())];
    public int generatorParseX = x;
    public int generatorParseY = y;

    /// <summary>The sum of the weights, as of the last <see cref="RefreshTotalProb"/>.</summary>
    public int totalProb;

    /// <summary>The position of a chip code in <see cref="blockListNames"/>, or -1.</summary>
    public static int GetGeneratorSpecialBlockIndex(string name)
    {
        for (var index = 0; index < blockListNames.Count; index++)
        {
            if (blockListNames[index] == name) return index;
        }
        return -1;
    }

    /// <summary>Sums the weights above 0. The sum never overflows, whatever a level holds.</summary>
    public void RefreshTotalProb() =>
        totalProb = (int)Math.Min(dropBlocks.Sum(entry => (long)Math.Max(entry.prob, 0)), int.MaxValue);
}
