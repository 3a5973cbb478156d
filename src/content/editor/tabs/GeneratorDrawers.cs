/*
 * Builds two drawers, each a scrolling list of spouts with one row for each generator cell. The
 * rows are not made here: NormalRow and SpecialRow are handed to the menu components as factories
 * that take a slot and return its row. The normal drawer also has a grid of chips, which sends its
 * choice to the menu, while a normal row's entries report which place was picked. A weighted row
 * instead holds a number field for each chip, and passes its text on when the edit ends.
 */
namespace Brevant.Content;

using static EditorArt;
using static EditorUi;

/// <summary>The drop lists of the two kinds of generator, which a designer knows as spouts.</summary>
internal static class GeneratorDrawers
{
    private const float Entry = 44;
    private const float Choice = 33;
    private const int WeightDigits = 3;

    // A weighted spout's row: its number and total over five lines of weights.
    private const float Head = 44;
    /// <summary>
    /// A column is exactly a picture of 26 and a field of 39, so changing either means changing
    /// this.
    /// </summary>
    private const float Pitch = 65;
    private const float ItemHeight = 34;
    /// <summary>
    /// With five lines this comes to 44 + 170 + 6 = 220, which is also the height of the list, so
    /// one weighted spout shows at a time. More than five lines of names would run out of the row.
    /// </summary>
    private const float SpecialRowHeight = Head + 5 * ItemHeight + 6;

    private static readonly string[] Choices = [.. ColoredChips, "RA", "N0W", "N0L", "N0R", "N0D", "N0O"];

    public static void FillNormal(Node drawer)
    {
        drawer.Note("A spout drops these seven first. Pick a place, then a chip below or a key from 1 to 6.", lines: 2);
        var (rows, empty) = SpoutList(drawer, "Spouts", height: 260, "Click a cell to give it a spout.");
        // The menu is made before the chips below, whose buttons call it.
        var menu = drawer.Add(new MapToolGeneratorMenu
        {
            ObjGeneratorListContent = rows,
            PrefabGeneratorList = NormalRow,
            ObjEmptyNote = empty,
        });

        drawer.Line("Space", 2);
        var choices = drawer.Cells(columns: 2 * Colors.Length, new Vector2(Choice), spacing: 1.8f);
        foreach (string code in Choices)
        {
            // Each pass has its own code, so every button sends the chip it shows.
            var choice = choices.Plate($"Drop {code}").With(new Button(() => menu.OnPressSelectBlock(code)));
            choice.Explained(All[code].Title).KeyPicture(code).Fill(2);
        }
    }

    public static void FillSpecial(Node drawer)
    {
        drawer.Note("A weighted spout drops each chip as often as its weight. The weights should come to 100.", lines: 2);
        var (rows, empty) = SpoutList(drawer, "Weighted spouts", SpecialRowHeight, "Click a cell to give it a weighted spout.");
        drawer.Add(new MapToolGeneratorSpecialMenu
        {
            ObjGeneratorListContent = rows,
            PrefabGeneratorList = SpecialRow,
            ObjEmptyNote = empty,
        });
    }

    /// <summary>
    /// A list of a fixed height that scrolls, so that what lies under it stays where it is as spouts come and go. While it
    /// is empty it says how to fill it. Returns where the rows go, and the note.
    /// </summary>
    private static (Node Rows, Node EmptyNote) SpoutList(Node drawer, string name, float height, string emptyText)
    {
        var list = drawer.ScrollList(name, Gap).Sized(0, height);
        // The note hangs on the list itself and not on its content, so it is never laid out or
        // counted as a row.
        var note = list.Node.Note(emptyText);
        note.Strip(Anchor.Top, note.Rect.Height);
        return (list.Content, note);
    }

    private static GeneratorDropList NormalRow(MapToolSlot slot)
    {
        var node = new Node($"Spout at {slot.Node.Name}").Sized(0, Entry);
        // ToArray is needed because making an entry adds a plate to the node. The entries are gone
        // through three times below, and a lazy query would add a new set of plates each time.
        // Entries start at 62, clear of the badge, and step by 48: the third is at 158.
        var entries = Enumerable.Range(0, MapData.MaxDropList)
            .Select(index => node.Plate($"Entry {index + 1}").Box(62 + index * (Entry + Gap), 0, Entry, Entry)).ToArray();
        var row = node.Add(new GeneratorDropList(slot)
        {
            TextGeneratorIndex = Badge(node, "G"),
            ImageDropBlocks = [.. entries.Select(entry => entry.KeyPicture().Fill(4))],
            Frames = [.. entries.Select(entry => entry.Picture("editor/frame").Fill())],
        });
        // The buttons come last because they call the row, which itself needs the pictures and
        // frames first.
        foreach (var (index, entry) in entries.Index()) entry.Add(new Button(() => row.OnPressSelectDropBlockButton(index)));
        return row;
    }

    private static GeneratorSpecialDropList SpecialRow(MapToolSlot slot)
    {
        // This list sets the order of the fields, and Zip below relies on the same order to pair
        // each field with its name.
        var names = MapDataGeneratorSpecialDrop.blockListNames;
        var node = new Node($"Weighted spout at {slot.Node.Name}").With(new Image(Resources.Sprite("editor/plate")))
            .Sized(0, SpecialRowHeight);
        node.Label("Total", 15, TextLook.Plain).Aligned(Anchor.Right).Box(268, 8, 70, 28);
        var row = node.Add(new GeneratorSpecialDropList(slot)
        {
            TextGeneratorIndex = Badge(node.Group("Head").Box(8, 0, 60, Head), "GS"),
            TextTotalProb = node.Label("", 20, TextLook.Plain).Box(342, 8, 52, 28),
            Warning = node.Group("Warning").Box(72, 2, 196, Head - 4).Warning(fontSize: 12),
            Items = [.. names.Select((name, index) => Item(name, column: index % Colors.Length, line: index / Colors.Length))],
        });
        // The weight is sent under the chip's name, not its position, and only when the edit ends.
        foreach (var (name, input) in names.Zip(row.Items)) input.EndEdit += text => row.OnChangeItemsProb(name, text);
        return row;

        InputField Item(string name, int column, int line)
        {
            var (x, y) = (4 + column * Pitch, Head + line * ItemHeight);
            node.KeyPicture(name).Box(x, y + 2, 26, 26).Node.Explained(All[name].Title);
            return node.NumberField($"Weight {name}", 39, WeightDigits, height: 29).Box(x + 26, y);
        }
    }

    /// <summary>The spout with its number, as its cell shows it.</summary>
    private static Label Badge(Node parent, string key)
    {
        // Picture and number take 36 + 24 = 60, the width of the Head group and just short of the
        // entries of a normal row. The label starts empty and is returned for the row to fill in.
        parent.KeyPicture(key).Box(0, 0, 36, Entry);
        return parent.Label("", 18, TextLook.Sea).Box(36, 0, 24, Entry);
    }
}
