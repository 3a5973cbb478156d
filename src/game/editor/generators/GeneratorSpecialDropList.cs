namespace Brevant.Editor;

/// <summary>The weights of a special generator, and their total.</summary>
public sealed class GeneratorSpecialDropList(MapToolSlot slot) : GeneratorRow(slot)
{
    /// <summary>In the order of <see cref="MapDataGeneratorSpecialDrop.blockListNames"/>.</summary>
    public required InputField[] Items { get; init; }

    public required Label TextTotalProb { get; init; }

    /// <summary>Says so when too few colours fall from the spout, or a weight lies outside 0 to 100.</summary>
    public required MapToolWarning Warning { get; init; }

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
        var generator = SubMap.dicGeneratorSpecialDropBlock[Slot.boardPosition];
        foreach (var (entry, input) in generator.dropBlocks.Zip(Items))
        {
            ShowNumber(input, entry.prob);
            MarkWrong(input.Line, !MapToolWeights.IsInRange(entry.prob));
        }

        long total = generator.dropBlocks.Sum(entry => (long)entry.prob);
        (TextTotalProb.Text, TextTotalProb.Color) = ($"{total}", total == MapToolWeights.Whole ? Color.White : Red);

        bool isInRange = generator.dropBlocks.All(entry => MapToolWeights.IsInRange(entry.prob));
        Warning.Show(
            MapToolWarning.FewColors(generator.GetFallingColors(SubMap.GetFallingColors()).Length, "colour"),
            isInRange ? null : MapToolWarning.OutOfRange);
    }
}

/// <summary>The weights of the special generators.</summary>
public sealed class MapToolGeneratorSpecialMenu : GeneratorMenu<GeneratorSpecialDropList>;
