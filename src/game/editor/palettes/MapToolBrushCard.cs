namespace Brevant.Editor;

/// <summary>Shows what the brush paints: as a preview with its name, and as a frame on its palette item.</summary>
public sealed class MapToolBrushCard : MapToolPanel
{
    public required PaletteImage ImageSelectedItemInfo { get; init; }
    public required Label TextSelectedItemInfo { get; init; }

    /// <summary>The frame. All palettes share it, so only one item is ever framed.</summary>
    public required Node ObjSelectedObject { get; init; }

    public void Show(PaletteArt? art, bool isRed = false, string note = "")
    {
        (ImageSelectedItemInfo.Art, ImageSelectedItemInfo.Color) = (art, isRed ? Red : Color.White);
        TextSelectedItemInfo.Text = art is null ? "Pick something to paint" : note == "" ? art.Title : $"{art.Title} ({note})";
    }

    public void Frame(Node? item)
    {
        item?.Add(ObjSelectedObject);
        ObjSelectedObject.SetActive(item is not null);
    }

    protected override void OnCreate() => Show(null);
}
