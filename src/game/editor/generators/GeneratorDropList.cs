namespace Brevant.Editor;

/// <summary>The seven entries of a normal generator. A random one shows no picture.</summary>
public sealed class GeneratorDropList(MapToolSlot slot) : GeneratorRow(slot)
{
    public required PaletteImage[] ImageDropBlocks { get; init; }

    /// <summary>The frame around each entry.</summary>
    public required Graphic[] Frames { get; init; }

    public void OnPressSelectDropBlockButton(int dropIndex) => Manager.generatorMenu.OnPressSelectGeneratorDropList(this, dropIndex);

    public void SetBlock(int index, string block)
    {
        SubMap.SetGeneratorDropBlock(Slot.boardPosition, index, block);
        RefreshFromMapData();
    }

    public override void RefreshFromMapData()
    {
        foreach (var (entry, image) in SubMap.dicGeneratorDropBlock[Slot.boardPosition].dropBlocks.Zip(ImageDropBlocks))
        {
            image.Art = Manager.GetBlockSprite(entry.chipType, entry.chipColor);
        }
    }
}
