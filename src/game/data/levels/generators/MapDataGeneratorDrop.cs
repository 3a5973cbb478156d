/*
 * Pairs a cell position with seven drop entries, which start as random plain chips.
 */
namespace Brevant.Data;

/// <summary>The fixed drop list of a generator cell.</summary>
public sealed class MapDataGeneratorDrop(int x, int y)
{
    public readonly MapDataDropBlock[] dropBlocks = [.. Enumerable.Range(0, MapData.MaxDropList).Select(_ => new MapDataDropBlock())];
    public int generatorParseX = x;
    public int generatorParseY = y;

    /// <summary>
    /// A single entry with a set colour or another chip kind makes this false.
    /// </summary>
    public bool IsAllRandomValue() => Array.TrueForAll(dropBlocks, entry => entry.IsRandom);
}
