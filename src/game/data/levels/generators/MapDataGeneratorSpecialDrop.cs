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

    /// <summary>The sum of the weights drawn from, as of the last <see cref="RefreshTotalProb"/>.</summary>
    public int totalProb;

    // What a draw can give, as of the last refresh: the entries that have a weight, and any colours made up for them.
    private Draw[] draws = [];

    /// <summary>Sums of weights beyond this are scaled down together before they are drawn.</summary>
    private const int DrawLimit = int.MaxValue / 2;

    /// <summary>What one draw of the spout gives: a chip kind and a colour number (0 = none), with its weight.</summary>
    public readonly record struct Draw(ChipType chipType, int chipColor, int prob);

    /// <summary>The position of a chip code in <see cref="blockListNames"/>, or -1.</summary>
    public static int GetGeneratorSpecialBlockIndex(string name)
    {
        for (var index = 0; index < blockListNames.Count; index++)
        {
            if (blockListNames[index] == name) return index;
        }
        return -1;
    }

    /// <summary>
    /// The colour ids that really fall from the spout. A spout with no weight, or a chameleon entry, drops the colours of the
    /// board, which are given.
    /// </summary>
    public int[] GetFallingColors(IReadOnlyCollection<int> boardColors)
    {
        var (byColor, other) = WeightsByColor(Entries(), boardColors);
        return byColor.Sum() + other == 0 ? [.. boardColors] : DropWeights.FallingColors(byColor, other);
    }

    /// <summary>
    /// Readies the draws: the entries with a weight above 0, in order, and plain chips of the colours that must be added
    /// so that enough colours really fall. Weights of any size are drawn without overflow.
    /// </summary>
    /// <param name="boardColors">The colour ids of the running board, which chameleon entries drop and added colours come from first.</param>
    public void RefreshTotalProb(IReadOnlyCollection<int> boardColors)
    {
        var entries = Entries().ToList();
        var (byColor, other) = WeightsByColor(entries, boardColors);
        if (entries.Count > 0)
        {
            foreach (var (color, weight) in DropWeights.MissingColors(byColor, other, boardColors)) entries.Add((ChipType.SimpleChip, color + 1, weight));
        }

        var weights = DropWeights.WithinLimit([.. entries.Select(entry => entry.Weight)], DrawLimit);
        draws = [.. entries.Select((entry, index) => new Draw(entry.Kind, entry.Color, weights[index]))];
        totalProb = weights.Sum();
    }

    /// <summary>One draw by weight; none when the spout has no weight.</summary>
    public Draw? DrawOne()
    {
        int left = Rng.Range(0, totalProb);
        foreach (var draw in draws)
        {
            if ((left -= draw.prob) < 0) return draw;
        }
        return null;
    }

    /// <summary>The colour id of the chip that an entry makes; none for chips without a colour and for chameleons.</summary>
    public static int? ColorOf(ChipType chipType, int chipColor) =>
        chipType is ChipType.RainbowBomb or ChipType.CandyChip or ChipType.BringDown or ChipType.OreoCracker or ChipType.ChamelonChip
            ? null
            : Math.Max(0, chipColor - 1);

    private IEnumerable<(ChipType Kind, int Color, long Weight)> Entries() =>
        dropBlocks.Where(entry => entry.prob > 0).Select(entry => (entry.chipType, entry.chipColor, (long)entry.prob));

    /// <summary>The weight that falls in each colour id, and that of the rest. A chameleon's weight is shared by the board's colours.</summary>
    private static (long[] ByColor, long Other) WeightsByColor(IEnumerable<(ChipType Kind, int Color, long Weight)> entries, IReadOnlyCollection<int> boardColors)
    {
        var byColor = new long[MapData.MaxBlockColor];
        long other = 0;
        foreach (var (kind, color, weight) in entries)
        {
            if (kind == ChipType.ChamelonChip && boardColors.Count > 0)
            {
                foreach (var boardColor in boardColors) byColor[boardColor] += weight / boardColors.Count;
            }
            else if (ColorOf(kind, color) is { } id && id < MapData.MaxBlockColor) byColor[id] += weight;
            else other += weight;
        }
        return (byColor, other);
    }
}
