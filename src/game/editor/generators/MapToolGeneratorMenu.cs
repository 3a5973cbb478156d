namespace Brevant.Editor;

/// <summary>The drop lists of the normal generators: pick an entry, then a chip for it, or type its colour as 1 to 6.</summary>
public sealed class MapToolGeneratorMenu : GeneratorMenu<GeneratorDropList>
{
    private GeneratorDropList? SelectedGeneratorDropList;
    private int SelectedGeneratorDropListIndex;

    public void OnPressSelectGeneratorDropList(GeneratorDropList? dropList, int index)
    {
        Highlight(Color.White);
        (SelectedGeneratorDropList, SelectedGeneratorDropListIndex) = (dropList, index);
        Highlight(Red);
    }

    public void OnPressSelectBlock(string code) => SelectedGeneratorDropList?.SetBlock(SelectedGeneratorDropListIndex, code);

    public void OnKeyPressSelectBlock(int id) => OnPressSelectBlock(MapData.GetChipJsonFormat(ChipType.SimpleChip, id));

    protected override void RemoveGenerator(GeneratorDropList row)
    {
        if (row == SelectedGeneratorDropList) OnPressSelectGeneratorDropList(null, 0);
        base.RemoveGenerator(row);
    }

    protected override void OnEnable() => Highlight(Red);

    protected override void OnDisable() => Highlight(Color.White);

    protected override void Update()
    {
        if (Input.PressedKey is not ({ } key and >= Key.Digit1 and <= Key.Digit6)) return;

        if (!UIManager.Instance.IsModalLoading && !PopupManager.Instance.IsActive) OnKeyPressSelectBlock(key - Key.Digit1 + 1);
    }

    /// <summary>Colours the selected entry's frame, and the number on its cell.</summary>
    private void Highlight(Color color)
    {
        if (SelectedGeneratorDropList is not { } row) return;

        row.Frames[SelectedGeneratorDropListIndex].Color = row.Slot.TextGeneratorIndex.Color = color;
    }
}
