namespace Brevant.Data;

/// <summary>One entry of a generator's drop list. By default, a plain chip of a random colour.</summary>
public class MapDataDropBlock(ChipType chipType = ChipType.SimpleChip, int chipColor = 0)
{
    /// <summary>The colour number 1-6; 0 is a random colour.</summary>
    public int chipColor = chipColor;

    public ChipType chipType = chipType;

    /// <summary>A plain chip of a random colour, whatever the text. <see cref="SetCode"/> is what reads a chip code.</summary>
    public MapDataDropBlock(string text) : this(ChipType.SimpleChip) { }

    public bool IsRandom => chipType == ChipType.SimpleChip && chipColor == 0;

    /// <summary>Takes the kind and the colour of a chip code.</summary>
    public void SetCode(string code)
    {
        chipType = MapData.GetChipTypeFromString(code);
        chipColor = MapData.GetChipColorFromString(code);
    }
}
