/*
 * Lays out the goals in a row over two drawers that start hidden, one with statues to paint and
 * one with what a goal can ask for. MapToolMainMenuCollect holds the goals' widgets and both
 * drawers, and each goal's events reach it with the goal's index. Statues go through a palette
 * like those of the other tabs, while a tile of the goal list goes straight to the menu.
 */
namespace Brevant.Content;

using static EditorUi;

/// <summary>The Collect tab: four goals, what each can ask for, and the statues to bury.</summary>
internal static class GoalsPage
{
    /// <summary>
    /// Four goals give (428 + 4) / 4 - 4 = 104 each, which with three gaps fills the page.
    /// </summary>
    private const float GoalWidth = (PageWidth + Gap) / MapData.MaxCollect - Gap;
    private const int CountDigits = 4;

    private static readonly string[] Codes =
    [
        .. EditorArt.Each("N#", EditorArt.Colors), "N0H", "N0V", "N0B", "N0W", "N0L", "N0R",
        MapToolMainMenuCollect.NoGoal, "B", "J", "RB", "N0D", "N0O",
        "N0P", "O2.1", "O1", "O11", "O13", "O4", "O7", "O5", "O6", "O8", "O8.1", "O8.2", "O8.3",
    ];

    public static void Fill(Node page)
    {
        page.Heading("Pick a goal, then what it asks for and how many");
        var goals = page.Cells(MapData.MaxCollect, new Vector2(GoalWidth, 114));
        var (statues, items) = (page.Drawer("Statue list"), page.Drawer("Goal list"));
        var menu = page.Add(new MapToolMainMenuCollect { ObjListSelectCollectBlock = items, ObjListSelectRescueBear = statues });

        // A goal can be switched off by clicking it again, leaving none chosen.
        var group = new ToggleGroup { AllowSwitchOff = true };
        // The goals are added in index order, since their handlers name them by index.
        for (int index = 0; index < MapData.MaxCollect; index++) menu.Goals.Add(Goal(goals.Group("Goal"), menu, group, index));

        page.Add(new MapToolSelectObject(MenuType.Collect))
            .Section(statues, "Paint a statue on its top left cell", [.. EditorArt.Statues, "Eraser"]);
        // Tiles names each tile by its key, so the name passed here is one of Codes.
        items.Tiles(Codes, item => menu.OnPressSelectBlock(item.Name));
    }

    private static GoalWidgets Goal(Node node, MapToolMainMenuCollect menu, ToggleGroup group, int index)
    {
        string name = $"Goal {index + 1}";
        var plate = node.Plate(name).Box(0, 0, GoalWidth, 76);
        plate.Label($"{index + 1}", 15, TextLook.Plain).Pin(Anchor.TopLeft, 14, -16);
        var toggle = plate.Add(new Toggle { Group = group });
        toggle.ValueChanged += isOn => menu.OnChangedToggleBlocks(index, isOn);

        // The count is sent as it is typed, and the menu refreshes once the edit ends. The field
        // is 50 wide from 27, so it tucks one unit under the button on either side.
        var count = node.NumberField($"{name} count", GoalWidth - 54, CountDigits, height: 32).Box(27, 80);
        count.ValueChanged += text => menu.OnChangedInputText(index, text);
        count.EndEdit += _ => menu.Refresh();
        node.SmallButton("minus", $"{name} less", () => menu.OnPressControlCountButton(index, -1), size: 28).Box(0, 82);
        node.SmallButton("plus", $"{name} more", () => menu.OnPressControlCountButton(index, +1), size: 28).Box(GoalWidth - 28, 82);
        return new GoalWidgets(toggle, plate.Picture("editor/frame").Fill(), plate.KeyPicture().Sized(56), count);
    }
}
