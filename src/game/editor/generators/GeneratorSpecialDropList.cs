namespace Brevant.Editor;

/// <summary>The weights of a special generator, and their total.</summary>
public sealed class GeneratorSpecialDropList(MapToolSlot slot) : GeneratorRow(slot)
{
    /// <summary>In the order of <see cref="MapDataGeneratorSpecialDrop.blockListNames"/>.</summary>
    public required InputField[] Items { get; init; }

    public required Label TextTotalProb { get; init; }

    /// <summary>A text that is no number counts as 0.</summary>
    public void OnChangeItemsProb(string objName, string strProb)
    {
        int index = MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(objName);
        if (index < 0) return;

        SubMap.SetGeneratorSpecialDropBlock(Slot.boardPosition, index, objName, LevelText.Number(strProb));
        RefreshFromMapData();
    }

    public override void RefreshFromMapData()
    {
        var entries = SubMap.dicGeneratorSpecialDropBlock[Slot.boardPosition].dropBlocks;
        foreach (var (entry, input) in entries.Zip(Items)) ShowNumber(input, entry.prob);

        long total = entries.Sum(entry => (long)entry.prob);
        (TextTotalProb.Text, TextTotalProb.Color) = ($"{total}", total == MapToolWeights.Whole ? Color.White : Red);
    }
}

/// <summary>The weights of the special generators.</summary>
public sealed class MapToolGeneratorSpecialMenu : GeneratorMenu<GeneratorSpecialDropList>;
