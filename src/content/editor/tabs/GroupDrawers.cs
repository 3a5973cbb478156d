/*
 * Fills the editor drawers in which the user sets up a moving or a rotating group. Both fill
 * methods add a menu object to the drawer first, then build widgets that start from the menu's
 * values and write the user's choices straight back into it. Most number rows go through Number,
 * which joins a list to a slider: the list holds the value and the slider follows it.
 */
namespace Brevant.Content;

using static EditorUi;

/// <summary>The settings of the next moving or rotating group.</summary>
internal static class GroupDrawers
{
    private const int Side = MapData.MaxWidth;
    private const float CaptionWidth = 100;
    private const float SliderScale = 0.55f;

    private static readonly (MovingDirection Direction, string Arrow)[] Directions =
        [(MovingDirection.Right, "DR"), (MovingDirection.Up, "DU"), (MovingDirection.Left, "DL"), (MovingDirection.Down, "DD")];

    public static void FillMoving(Node drawer)
    {
        var (menu, group) = (drawer.Add(new MapToolMainMenuSlotSubMenuMoving()), new ToggleGroup());
        drawer.Note("Click a green mark to put the group's top left cell there, or a red one to take its group away.", lines: 2);

        var line = Setting(drawer, "Direction", height: 54);
        foreach (var (index, (direction, arrow)) in Directions.Index())
        {
            // The tab is marked silently, so opening the drawer does not write the direction back.
            // Tabs are 74 wide and 78 apart, which leaves gaps of 4.
            line.PictureTab($"{direction}", EditorArt.All[arrow], group, () => menu.direction = direction)
                .Box(CaptionWidth + 78 * index, 0, 74, 54).SetIsOnWithoutNotify(direction == menu.direction);
        }

        // The farthest cell in a line of Side cells is Side - 1 away, hence a lower limit here
        // than for the width.
        Number(drawer, "Distance", least: 1, most: Side - 1, menu.movingCount, cells => menu.movingCount = cells);
        Number(drawer, "Width", least: 1, most: Side, menu.sizeWidth, cells => menu.sizeWidth = cells);
        Number(drawer, "Height", least: 1, most: Side, menu.sizeHeight, cells => menu.sizeHeight = cells);

        var turns = Setting(drawer, "Turns");
        List(turns, "Turns", least: 1, most: Side, menu.turnCount, count => menu.turnCount = count);
        turns.Caption("Not stored with the level.", 13).Box(CaptionWidth + 88, 0, 220, FieldHeight);
    }

    public static void FillRotation(Node drawer)
    {
        var menu = drawer.Add(new MapToolMainMenuSlotSubMenuRotation());
        drawer.Note("Click a green mark to put the group's centre there, or a red one to take its group away.", lines: 2);
        Number(drawer, "Size", least: 2, most: Side, menu.size, cells => menu.size = cells);
        Setting(drawer, "Sense").Checkbox("Clockwise", menu.isClockwise, isOn => menu.isClockwise = isOn, height: 28).Box(CaptionWidth, 3);
    }

    private static Node Setting(Node drawer, string name, float height = FieldHeight)
    {
        var line = drawer.Line($"{name} setting", height);
        line.Caption(name).Box(4, 0, CaptionWidth - 8, height);
        return line;
    }

    private static Dropdown List(Node line, string name, int least, int most, int value, Action<int> changed)
    {
        // Both ends are included, and an option's index is its number less least: for least 2 and
        // most 5 the options are 2 to 5, and index 3 means 5.
        var options = Enumerable.Range(least, most - least + 1).Select(number => $"{number}");
        var list = line.Dropdown($"{name} list", 76, options, index => changed(least + index), FieldHeight).Box(CaptionWidth, 0);
        list.SetValueWithoutNotify(value - least);
        return list;
    }

    /// <summary>A list and a slider that follow each other.</summary>
    private static void Number(Node drawer, string name, int least, int most, int value, Action<int> changed)
    {
        var line = Setting(drawer, name);
        var list = List(line, name, least, most, value, changed);
        // The width is divided by the scale set below, so the slider still comes out 212 wide. A
        // place of 3.6 with least 1 rounds to 4 and selects index 3.
        var slider = line.Slider($"{name} slider", 212 / SliderScale, place => list.Value = (int)MathF.Round(place) - least);
        slider.Pin(Anchor.Left, 296).Node.LocalScale = new Vector2(SliderScale);
        (slider.MinValue, slider.MaxValue) = (least, most);
        slider.SetValueWithoutNotify(value);
        // Dragging can leave the slider between whole numbers, so it snaps to the list's value.
        // The silent set keeps the two handlers from calling each other in a loop.
        slider.ValueChanged += _ => slider.SetValueWithoutNotify(least + list.Value);
        list.ValueChanged += index => slider.SetValueWithoutNotify(least + index);
    }
}
