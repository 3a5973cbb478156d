/*
 * Fills the top bar with the lists and buttons that choose, save and play a level, and ties their
 * events to one MapToolTopMenu. OptionsToggle is separate from Fill and is called first, because
 * the side column needs that toggle before it can return the star card and score fields that Fill
 * takes. Within Fill the widgets go into the menu as it is made, and the handlers are attached
 * afterwards, since they are the menu's own methods.
 */
namespace Brevant.Content;

using static EditorUi;

/// <summary>The editor's top bar.</summary>
internal static class EditorTopBar
{
    private const float Row = 27;

    /// <summary>The name of each <see cref="GoalTarget"/>, from <see cref="GoalTarget.NotAssign"/> up.</summary>
    private static readonly string[] GoalNames =
    [
        "Not set", "Collect", "Drinks", "Water road", "Seal duel", "Seal path", "Golden statues", "Bonus wheel", "Bonus score",
        "Spread gold", "Digging", "Sand dollars",
    ];

    public static Toggle OptionsToggle(Node bar) => RoundToggle(bar, "Options", "icons/settings").Box(1212, 14, 44, 44);

    public static void Fill(Node bar, Node scorePanel, InputField[] scores)
    {
        // Bar.Add takes a finished menu, so the lists and buttons in this initializer are already
        // on the bar when the menu joins it. The order of the initializer is thus also the order
        // of the bar's children.
        var menu = bar.Add(new MapToolTopMenu
        {
            DropDownEpisode = List(bar, "Episode", x: 14, width: 152),
            ButtonNewEpisode = bar.IconButton("plus", gloss: Gloss.Green, size: 36).Named("New episode").Box(168, Row),
            DropDownLevel = List(bar, "Level", x: 250, width: 148),
            DropDownGameMode = List(bar, "Goal mode", x: 446, width: 160, GoalNames),
            DropDownMoveCount = List(bar, "Moves", x: 614, width: 120),
            ObjCollectInfos = CollectInfos(bar.Plate("Goal items").Box(742, 10, 200, 52)),
            InputTextScore = scores,
            ButtonSaveMobile = bar.Button("Save", gloss: Gloss.Orange, width: 100, height: 50).Box(950, 12),
            ButtonPlay = bar.Button("Play", width: 106, height: 50).Box(1054, 12),
        });

        bar.SmallButton("arrow-left", "Previous level", menu.OnPressButtonPrevLevel).Box(212, Row);
        bar.SmallButton("arrow-right", "Next level", menu.OnPressButtonNextLevel).Box(400, Row);
        // The toggle's new state goes straight to SetActive, so on shows the star card and off
        // hides it.
        RoundToggle(bar, "Star scores", "ui/star-full").Box(1166, 14, 44, 44).ValueChanged += scorePanel.SetActive;

        menu.ButtonNewEpisode.Node.Explained("Add an episode of blank levels");
        menu.DropDownEpisode.ValueChanged += menu.OnSelectDropDownEpisode;
        menu.DropDownLevel.ValueChanged += menu.OnSelectDropDownLevel;
        menu.DropDownGameMode.ValueChanged += menu.OnSelectDropDownGameMode;
        menu.DropDownMoveCount.ValueChanged += MapToolTopMenu.OnSelectDropDownMoveCount;
        menu.ButtonNewEpisode.Clicked += menu.OnPressButtonNewEpisode;
        menu.ButtonSaveMobile.Clicked += menu.OnPressButtonSaveMobile;
        menu.ButtonPlay.Clicked += menu.OnPressButtonGamePlay;
    }

    private static Dropdown List(Node bar, string name, float x, float width, string[]? options = null)
    {
        // The caption ends at 9 + 17 = 26, one unit above the list at Row. Without options the
        // list is made with null, as for episodes, levels and moves; only the goal modes are fixed
        // here.
        bar.Caption(name, 13).Box(x + 6, 9, width, 17);
        return bar.Dropdown($"{name} list", width, options, height: FieldHeight).Box(x, Row);
    }

    private static CollectInfo[] CollectInfos(Node plate)
    {
        var row = plate.Row("Row", spacing: 4);
        // There is one item for each goal a level can hold, in goal order.
        return [.. Enumerable.Range(0, MapData.MaxCollect).Select(_ => Info(row.Group("Goal item").Sized(44)))];

        static CollectInfo Info(Node node) => new(
            node,
            node.KeyPicture().Sized(38).At(-2, 2),
            node.Label("", 16, TextLook.Sea).Aligned(Anchor.Right).Sized(44, 18).At(0, -13));
    }

    private static Toggle RoundToggle(Node bar, string name, string icon)
    {
        // The name serves both as the node's name and, in lower case, in its hint: "Star scores"
        // gives "Show or hide the star scores".
        var node = bar.Group(name).Explained($"Show or hide the {name.ToLowerInvariant()}");
        // Both faces fill the node and the toggle picks between them. The icon is added after them
        // so that neither covers it. The toggle starts on, which matches a star card that starts
        // out visible.
        var (on, off) = (node.Picture("ui/button-round-blue").Fill(), node.Picture("ui/button-round-grey").Fill());
        node.Picture(icon).Sized(26).At(0, 2);
        return node.Add(new Toggle(isOn: true) { OnLook = on.Node, OffLook = off.Node });
    }
}
