namespace Brevant.Editor;

/// <summary>Base of the editor's menus: what each of them works on.</summary>
public abstract class MapToolPanel : Component
{
    /// <summary>The red of whatever is chosen, locked or wrong. It is light enough to be read on deep blue.</summary>
    public static readonly Color Red = Color.Hex(0xFF5A64);

    /// <summary>The tint of whatever has no weight or no count.</summary>
    protected static readonly Color Dimmed = Color.White.WithAlpha(0.2f);

    protected static MapData Level => MapData.main;

    protected static MapBoardData SubMap => Level.CurrentMapBoardData;

    private readonly Dictionary<Graphic, Color> usualColors = [];

    protected MapToolManager Manager => field ??= Node.GetInParents<MapToolManager>() ?? MapToolManager.Instance;

    /// <summary>Shows a number without reporting it as an edit. A field that is being typed in is left alone.</summary>
    protected static void ShowNumber(InputField input, int number)
    {
        if (!input.IsFocused) input.SetTextWithoutNotify(LevelText.Write(number));
    }

    /// <summary>Turns a graphic red while what it shows is wrong, and back to its own colour once it is not.</summary>
    protected void MarkWrong(Graphic graphic, bool isWrong)
    {
        if (!usualColors.TryGetValue(graphic, out var usual)) usualColors[graphic] = usual = graphic.Color;
        graphic.Color = isWrong ? Red : usual;
    }
}
