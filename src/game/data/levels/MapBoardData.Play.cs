namespace Brevant.Data;

// The random draws of play.
public sealed partial class MapBoardData
{
    private const int MaxRandomListLength = 10_000;
    private const int AddedColorWeight = 20;
    private const int AddedSpecialColorWeight = 30;

    /// <summary>The number of colours in play; set by <see cref="InitForGamePlay"/>.</summary>
    public int chipCount;

    /// <summary>Each colour id as often as its weight; set by <see cref="InitForGamePlay"/>.</summary>
    public int[] dropRandomChipColor = [];

    /// <summary>
    /// A list that holds each index as often as its weight, in index order. Weights that would make the list
    /// very long are scaled down together, and none above 0 is lost.
    /// </summary>
    public static int[] GenerateRandomList(IReadOnlyList<long> weights) =>
        [.. DropWeights.WithinLimit(weights, MaxRandomListLength).SelectMany((copies, index) => Enumerable.Repeat(index, copies))];

    /// <summary>The colour ids that really fall from this sub-map's colour weights, before play makes up any that are missing.</summary>
    public int[] GetFallingColors() => DropWeights.FallingColors(ColorWeights());

    /// <summary>The colour ids in play on the running board.</summary>
    public IReadOnlyCollection<int> ColorsInPlay => [.. dropRandomChipColor.Distinct()];

    /// <summary>Readies this sub-map, and the level in play, for a new board.</summary>
    public void InitForGamePlay()
    {
        var level = MapData.main;
        var colorWeights = ColorWeights();
        foreach (var (color, weight) in DropWeights.MissingColors(colorWeights, otherWeight: 0, preferred: [])) colorWeights[color] = weight;
        chipCount = colorWeights.Count(weight => weight > 0);
        dropRandomChipColor = GenerateRandomList(colorWeights);
        level.dropRandomBringDown = GenerateRandomList(Longs(WeightsOr(level.dropBringDownProb, MapData.DefaultBringDownWeights)));

        foreach (var section in listMovingSlot) section.InitForGamePlay();
        foreach (var section in listRotationSlot) section.InitForGamePlay();
        if (level.target == GoalTarget.Digging) level.InitForDiggingMode();
    }

    /// <summary>A colour id drawn by the colour weights.</summary>
    public int GetRandomChip() => Rng.Pick(dropRandomChipColor);

    /// <summary>A colour id other than the given one; that colour itself when no other is in play.</summary>
    public int GetRandomChipExceptOneColor(int color)
    {
        if (dropRandomChipColor.Length == 1 || !dropRandomChipColor.AsSpan().ContainsAnyExcept(color)) return color;

        while (true)
        {
            var drawn = GetRandomChip();
            if (drawn != color) return drawn;
        }
    }

    /// <summary>A kind of bring-down object (0-2) drawn by the level's weights.</summary>
    public int GetRandomBringDown() => Rng.Pick(MapData.main.dropRandomBringDown);

    /// <summary>The chip at a position of the level's stitched digging grid; 0 outside it.</summary>
    public int GetChipDig(int digX, int digY)
    {
        var level = MapData.main;
        return digX >= 0 && digX < level.widthDig && digY >= 0 && digY < level.heightDig ? level.chipsDig[digX, digY] : 0;
    }

    /// <summary>Brings one more colour into play, so that the cascades of the end bonus die down.</summary>
    /// <param name="specialGenerators">The special generators of the running board.</param>
    public void AddChipTypeInRandomList(IReadOnlyCollection<MapDataGeneratorSpecialDrop> specialGenerators)
    {
        if (PickMissingColor(dropRandomChipColor) is { } color)
        {
            dropRandomChipColor = [.. dropRandomChipColor, .. Enumerable.Repeat(color, AddedColorWeight)];
        }
        if (specialGenerators.Count == 0) return;

        var weighted = specialGenerators.SelectMany(generator => generator.dropBlocks).Where(entry => entry.prob > 0);
        if (PickMissingColor(weighted.Select(entry => entry.chipColor - 1)) is not { } specialColor) return;

        foreach (var generator in specialGenerators)
        {
            generator.dropBlocks[specialColor] = new MapDataDropProbBlock(ChipType.SimpleChip, specialColor + 1, AddedSpecialColorWeight);
            generator.RefreshTotalProb(ColorsInPlay);
        }
    }

    private static int? PickMissingColor(IEnumerable<int> colorsInUse)
    {
        int[] missing = [.. Enumerable.Range(0, MapData.MaxBlockColor).Except(colorsInUse)];
        return missing.Length > 0 ? Rng.Pick(missing) : null;
    }

    private static int[] WeightsOr(int[] weights, int[] defaults) => Array.Exists(weights, weight => weight > 0) ? weights : defaults;

    /// <summary>The weight of each colour id; a sub-map with no weight above 0 has the default ones.</summary>
    private long[] ColorWeights() => Longs([.. WeightsOr(dropBlockProb, DefaultColorWeights).Take(MapData.MaxBlockColor)]);

    private static long[] Longs(int[] weights) => [.. weights.Select(weight => (long)weight)];
}
