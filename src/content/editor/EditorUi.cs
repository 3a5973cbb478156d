namespace Brevant.Content;

/// <summary>The editor's own widgets. It is worked with a mouse, so they are smaller than the game's.</summary>
internal static class EditorUi
{
    public const float FieldHeight = 34;
    public const float Gap = 4;

    /// <summary>The width of what a tab shows, beside its scrollbar.</summary>
    public const float PageWidth = 428;

    /// <summary>The width inside a drawer.</summary>
    public const float DrawerWidth = PageWidth - 2 * DrawerPadding;

    private const float DrawerPadding = 6;
    private const int TileColumns = 6;
    private const float TileHeight = 80;
    private const int LettersOnATile = 9;

    /// <summary>Places a node by its top left corner, counting right and down from its parent's.</summary>
    public static Node Box(this Node node, float x, float y, float width, float height) =>
        node.Sized(width, height).Pin(Anchor.TopLeft, x + width / 2, -y - height / 2);

    public static T Box<T>(this T part, float x, float y, float width, float height) where T : Component
    {
        part.Node.Box(x, y, width, height);
        return part;
    }

    /// <summary>Places a node that has its size already.</summary>
    public static T Box<T>(this T part, float x, float y) where T : Component =>
        part.Box(x, y, part.Node.Rect.Width, part.Node.Rect.Height);

    public static Node Card(this Node parent, string name) => parent.Panel(0, 0, "ui/card").Named(name);

    /// <summary>The deep blue ground on which the board's pictures look as they do in play.</summary>
    public static Node Plate(this Node parent, string name) => parent.Picture("editor/plate").Node.Named(name);

    public static PaletteImage KeyPicture(this Node parent, string? key = null) =>
        parent.Group("Picture").Add(new PaletteImage(key is null ? null : EditorArt.All[key]));

    public static Label Caption(this Node parent, string text, float fontSize = 15) => parent.Label(text, fontSize).Aligned(Anchor.Left);

    /// <summary>For what has no text of its own: names it on the message line when the pointer comes over it.</summary>
    public static Node Explained(this Node node, string text)
    {
        node.Add(new EventTrigger()).Entered += _ => MapToolManager.Instance.SetMessageLog(text);
        return node;
    }

    /// <summary>Gives a node a warning sign and a red text beside it, to say what is wrong where it is edited.</summary>
    public static MapToolWarning Warning(this Node node, float fontSize = 14) => AddWarning(node, node, fontSize);

    /// <summary>A row of a page that warns on a plate of its own.</summary>
    public static MapToolWarning WarningRow(this Node page, string name, int lines = 1)
    {
        var plate = page.Plate(name).Sized(0, 14 + 17 * lines);
        return AddWarning(plate, plate.Group("Warning").Fill(10, 4, 10, 4), fontSize: 14);
    }

    /// <summary>A row of a page, to place things in.</summary>
    public static Node Line(this Node page, string name, float height) => page.Group(name).Sized(0, height);

    public static void Heading(this Node page, string text) => page.Line("Heading", 24).Caption(text, 16).Fill(3, 3, 0, 0);

    public static Node Note(this Node page, string text, int lines = 1)
    {
        var note = page.Line("Note", 4 + 17 * lines);
        note.Paragraph(text, 0, 0, 13).Aligned(Anchor.Left).Fill(3, 0, 0, 0);
        return note;
    }

    /// <summary>Rows that come and go together.</summary>
    public static Node Stack(this Node page, string name, float padding = 0) => page.Group(name).With(new RowLayout
    {
        IsVertical = true,
        Spacing = Gap,
        FillsAcross = true,
        FitsContent = true,
        Padding = new Insets(padding),
    });

    /// <summary>A stack that a palette item opens.</summary>
    public static Node Drawer(this Node page, string name) =>
        page.Stack(name, DrawerPadding).With(new Image(Resources.Sprite("editor/drawer"))).Hidden();

    public static Node Cells(this Node page, int columns, Vector2 cell, float spacing = Gap) => page.Group("Items").With(new GridLayout
    {
        Columns = columns,
        CellSize = cell,
        Spacing = new Vector2(spacing),
        Alignment = Anchor.TopLeft,
        FitsContent = true,
    });

    /// <summary>Buttons with a picture and a name, each named by its key. Returns the grid that holds them.</summary>
    public static Node Tiles(this Node page, IEnumerable<string> keys, Action<Node> clicked)
    {
        float width = page.Get<Image>() is null ? PageWidth : DrawerWidth;
        var grid = page.Cells(TileColumns, new Vector2((width + Gap) / TileColumns - Gap, TileHeight));
        foreach (string key in keys)
        {
            var tile = grid.Plate(key);
            tile.Add(new Button(() => clicked(tile)));
            tile.KeyPicture(key).Sized(44).Pin(Anchor.Top, 0, -27);
            tile.Label(TwoLines(EditorArt.ShortName(key)), 12, TextLook.Plain)
                .Strip(Anchor.Bottom, 27, y: 4, margin: 3).LineSpacing = 1.05f;
        }

        return grid;
    }

    /// <summary>Adds a heading, and under it items of a palette.</summary>
    public static Node Section(this MapToolSelectObject palette, Node page, string heading, params IEnumerable<string> keys)
    {
        page.Heading(heading);
        return page.Tiles(keys, palette.OnPointerClick);
    }

    /// <summary>Adds the drawer that an item of a palette opens.</summary>
    /// <param name="isOpener">The item paints nothing: it only opens the drawer, and the brush stays as it was.</param>
    public static Node DrawerOf(this MapToolSelectObject palette, Node page, string key, bool isOpener = false)
    {
        if (isOpener) palette.Openers.Add(key);
        return palette.SubLists[key] = page.Drawer($"{key} list");
    }

    /// <summary>Adds a drawer that holds a palette of its own, so that it stays open while its items are chosen.</summary>
    public static void SubList(
        this MapToolSelectObject palette, Node page, string key, string heading, IEnumerable<string> keys, bool isOpener = false)
    {
        var drawer = palette.DrawerOf(page, key, isOpener);
        drawer.Add(new MapToolSelectObject(palette.menuType)).Section(drawer, heading, keys);
    }

    public static InputField NumberField(this Node parent, string name, float width, int digits, float height = FieldHeight)
    {
        var field = parent.Input("", width, InputContent.IntegerNumber, height).Named(name);
        field.CharacterLimit = digits;
        return field;
    }

    public static Button SmallButton(
        this Node parent, string icon, string name, Action clicked, Gloss gloss = Gloss.Blue, float size = 36) =>
        parent.IconButton(icon, clicked, gloss, size).Named(name);

    /// <summary>One of a set of square buttons with a picture over a text. The chosen one is orange.</summary>
    public static Toggle PictureTab(this Node parent, string text, PaletteArt art, ToggleGroup group, Action chosen)
    {
        var node = parent.Group(text);
        var toggle = node.Add(new Toggle { Group = group, OffLook = Face("blue", Gloss.Blue), OnLook = Face("orange", Gloss.Orange) });
        toggle.ValueChanged += isOn =>
        {
            if (isOn) chosen();
        };
        return toggle;

        Node Face(string color, Gloss gloss)
        {
            var face = node.Picture($"editor/plate-{color}").Fill().Node;
            face.KeyPicture().Fill(4, 5, 4, 22).Art = art;
            face.Label(text, 13, TextLook.On(gloss)).Strip(Anchor.Bottom, 16, y: 5, margin: 3);
            return face;
        }
    }

    /// <param name="holder">What comes and goes with the warning.</param>
    private static MapToolWarning AddWarning(Node holder, Node place, float fontSize)
    {
        float sign = fontSize * 1.6f;
        place.Picture("icons/warning").Sized(sign).Pin(Anchor.Left, sign / 2, 0);
        var text = place.Paragraph("", 0, 0, fontSize, TextLook.Plain).Aligned(Anchor.Left).Fill(sign + 6, 0, 0, 0);
        (text.Color, text.LineSpacing) = (MapToolPanel.Red, 1.1f);
        holder.SetActive(false);
        return holder.Add(new MapToolWarning { Text = text });
    }

    /// <summary>Breaks a long name at its comma, or else at the space nearest to its middle.</summary>
    private static string TwoLines(string name)
    {
        if (name.Contains(", ")) return name.Replace(", ", ",\n");
        if (name.Length <= LettersOnATile || !name.Contains(' ')) return name;

        int space = Enumerable.Range(0, name.Length).Where(i => name[i] == ' ').MinBy(i => Math.Abs(2 * i + 1 - name.Length));
        return $"{name[..space]}\n{name[(space + 1)..]}";
    }
}
