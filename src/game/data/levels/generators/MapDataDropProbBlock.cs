namespace Brevant.Data;

/// <summary>One weighted entry of a special generator's drop list.</summary>
public sealed class MapDataDropProbBlock(ChipType chipType = ChipType.SimpleChip, int chipColor = 0, int prob = 0)
    : MapDataDropBlock(chipType, chipColor)
{
    public int prob = prob;
}
