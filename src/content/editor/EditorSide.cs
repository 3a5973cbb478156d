/*
 * Builds the three cards of the side column and hands back what the rest of the editor works with:
 * the star card and its score fields go to the top bar, the layer switches to the grid. The
 * options toggle sits in the top bar, so it must exist before AddOptions, which ties it to the
 * sliding menu. The score fields are built before the top menu is, and so look it up through the
 * manager only when an edit ends.
 */
namespace Brevant.Content;

/// <summary>The cards to the right of the grid: the brush, the star scores and the options.</summary>
internal static class EditorSide
{
    public const float Width = 188;

    private const float Margin = 14;
    private const float Inner = Width - 2 * Margin;
    private const int ScoreDigits = 7;

    private static readonly string[] LayerNames = ["Fall arrows", "Moving groups", "Rotating groups", "Statues"];

    public static void AddBrushCard(Node side)
    {
        // The cards stand at fixed heights with gaps of 2: 168 from 0, 164 from 170 and 300 from
        // 336, which ends at 636, the height of the column. A taller card means moving those below
        // it.
        var card = TitledCard(side, "Brush").Box(0, 0, Width, 168);
        card.Add(new MapToolBrushCard
        {
            ImageSelectedItemInfo = card.Plate("Preview").Box(54, 36, 80, 80).KeyPicture().Fill(8),
            TextSelectedItemInfo = card.Paragraph("", 0, 0, 14).Box(10, 118, Width - 20, 38),
            ObjSelectedObject = card.Picture("editor/selection").Fill(-2).Named("Selection").Hidden().Node,
        });
    }

    public static Node AddStarsCard(Node side, out InputField[] scores)
    {
        var card = TitledCard(side, "Star scores").Box(0, 170, Width, 164);
        scores = [.. Enumerable.Range(0, 3).Select(index => ScoreRow(card, index))];
        return card;
    }

    /// <summary>Returns the switches of the grid's layers.</summary>
    public static Toggle[] AddOptions(Node side, MapToolManager manager, Toggle showButton)
    {
        const float Height = 300;
        var slide = side.Group("Option menu").Box(0, 336, Width, Height).With(new ClipMask());
        var card = TitledCard(slide.Group("Track").Pin(Anchor.Left, -MapToolOptionMenu.ShownX), "Show").Sized(Width, Height);
        card.Rect.Pivot = Anchor.Left;
        // The switches come back in the order of LayerNames. The last of the four starts at 37 +
        // 28 * 3 = 121 and ends at 146, just above the first command at 156.
        Toggle[] layers = [.. LayerNames.Select((name, row) => card.Checkbox(name, true, null, Inner, 25).Box(Margin, 37 + 28 * row))];

        var menu = slide.Add(new MapToolOptionMenu
        {
            ViewPanel = card,
            ToggleShowButton = showButton,
            ButtonLevelPaste = Command(card, row: 1, "Paste level", "icons/paste"),
        });
        Command(card, row: 0, "Copy level", "icons/copy").Clicked += menu.OnPressLevelCopy;
        Command(card, row: 2, "Tile all cells", "board/tile-2").Clicked += manager.OnPressOptionAllBackTile;
        menu.ButtonLevelPaste.Interactable = false;
        menu.ButtonLevelPaste.Clicked += menu.OnPressLevelPaste;
        showButton.ValueChanged += menu.OnPressShowButton;
        return layers;
    }

    private static Node TitledCard(Node parent, string title)
    {
        var card = parent.Card($"{title} card");
        card.Label(title, 16).Strip(Anchor.Top, 22, y: -10);
        return card;
    }

    private static InputField ScoreRow(Node card, int index)
    {
        float y = 37 + 38 * index;
        var stars = card.Row("Stars earned", spacing: -8).Box(Margin, y, 58, EditorUi.FieldHeight);
        for (int i = 0; i <= index; i++) stars.Picture("ui/star-full").Sized(24);

        var field = card.NumberField($"Star {index + 1}", 98, ScoreDigits).Box(76, y);
        // The score is passed on at every change of the text, but the menu resets only once the
        // edit ends, so it does not do so between keystrokes.
        field.ValueChanged += text => MapToolTopMenu.OnValueChangedInputScore(index, text);
        field.EndEdit += _ => MapToolManager.Instance.topMenu.Reset();
        return field;
    }

    private static Button Command(Node card, int row, string text, string icon) =>
        card.Button(text, gloss: Gloss.Blue, width: Inner, height: 42).WithIcon(icon).Box(Margin, 156 + 44 * row);
}
