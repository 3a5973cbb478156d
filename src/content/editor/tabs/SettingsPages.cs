/*
 * Builds two editor pages: the creature weights of a sub-map, and the settings that depend on the
 * goal mode. FillModeTab makes the stacks, fills them through helpers while it initialises the
 * menu, and then attaches the handlers that need that menu. Weight lists share one path:
 * AddGraphedWeights adds a total and coloured bars and calls AddWeight per item, while the boss
 * list calls AddWeight directly and has no graph. Rows are addressed by their position in
 * weights.Rows, so the order in which they are added matters.
 */
namespace Brevant.Content;

using static EditorUi;

/// <summary>The two tabs that paint nothing: the colour weights, and the settings of the goal mode.</summary>
internal static class SettingsPages
{
    private const float RowHeight = 48;
    private const int WeightDigits = 3;

    /// <summary>
    /// Hue indexes Hue.All from 0, unlike the creature colours, which count from 1. The order here
    /// becomes the row index of each weight.
    /// </summary>
    private static readonly (string Name, string Art, int Hue)[] Drinks =
        [("Coconut", "chips/drink-coconut", 3), ("Sunset", "chips/drink-sunset", 0), ("Pineapple", "chips/drink-pineapple", 2)];

    /// <summary>By scroll direction from 1. The board's contents move against the way of the digging.</summary>
    private static readonly (string Name, string Arrow)[] DiggingWays = [("Down", "DD"), ("Up", "DU"), ("Left", "DL"), ("Right", "DR")];

    public static void FillDropTab(Node page, Node warnings)
    {
        page.Heading("How often each creature falls on this sub-map");
        // Colour numbers start at 1 and Hue.All at 0, so colour 3 takes picture N3 and Hue.All[2].
        var items = EditorArt.Colors.Select(color => (EditorArt.All[$"N{color}"], Hue.All[color - 1].Main));
        var menu = page.Add(new MapToolMainMenuDrop());
        AddGraphedWeights(page, menu, [.. items]);
        page.Note("The weights should come to 100%. A creature at 0 does not appear.");
        (menu.ColorWarning, menu.RangeWarning) = (warnings.WarningRow("Colour warning"), warnings.WarningRow("Weight warning"));
    }

    public static void FillModeTab(Node page)
    {
        var none = page.Stack("No settings");
        none.Heading("This goal mode has no settings");
        none.Note("Drinks, Sand dollars, Water road, Digging and Seal duel have. Choose the mode in the top bar.", lines: 2);

        var (subMaps, digging, bringDown, boss) = (page.Stack("Sub-maps"), page.Stack("Dig"), page.Stack("Bring down"), page.Stack("Boss"));
        subMaps.Heading("Sub-maps, in the order of play");
        var subMapLine = subMaps.Line("Sub-map line", 40);
        // Digging is listed under two stacks, because it uses both the sub-map list and the
        // direction toggles; BringDown and CollectCracker share one. The initialiser calls the
        // helpers in the order written, which also fills their stacks.
        var menu = page.Add(new MapToolMainMenuMode
        {
            SubMenus =
            [
                (subMaps, [GoalTarget.Kestrove, GoalTarget.Digging]),
                (digging, [GoalTarget.Digging]),
                (bringDown, [GoalTarget.BringDown, GoalTarget.CollectCracker]),
                (boss, [GoalTarget.RescueVS]),
            ],
            ObjNoSettings = none,
            DropDownSubLevel = subMapLine.Dropdown("Sub-map list", 130, height: FieldHeight).Box(40, 2),
            ToggleDiggingDirections = DiggingToggles(digging),
            InputFieldBringDownKeepShowObject = KeepShowField(bringDown),
            BringDownWeights = BringDownWeights(bringDown),
            BossThrowWeights = BossThrowWeights(boss),
        });

        // These handlers are instance methods of menu, so they are attached once it has been
        // assigned. The helpers above attach static ones and do not need it.
        menu.DropDownSubLevel.ValueChanged += menu.OnSelectDropDownSubLevel;
        menu.InputFieldBringDownKeepShowObject.EndEdit += _ => menu.Reset();
        subMapLine.SmallButton("arrow-left", "Previous sub-map", menu.OnPressButtonPrevSubLevel).Box(0, 2);
        subMapLine.SmallButton("arrow-right", "Next sub-map", menu.OnPressButtonNextSubLevel).Box(174, 2);
        subMapLine.Button("Add", menu.OnPressButtonNewSubLevel, width: 96, height: 42).Box(220, 0);
        subMapLine.Button("Remove", menu.OnPressButtonRemoveSubLevel, Gloss.Pink, width: 108, height: 42).Box(320, 0);
    }

    private static Toggle[] DiggingToggles(Node stack)
    {
        stack.Heading("Which way the digging goes");
        var (row, group) = (stack.Cells(DiggingWays.Length, new Vector2(104, 62)), new ToggleGroup());
        // The handler counts directions from 1 where the index counts from 0: Left, at index 2, is
        // passed as 3.
        return
        [
            .. DiggingWays.Select((way, index) => row.PictureTab(
                way.Name, EditorArt.All[way.Arrow], group, () => MapToolMainMenuMode.OnValueChangedDiggingDirection(index + 1))),
        ];
    }

    private static InputField KeepShowField(Node stack)
    {
        var line = stack.Line("Keep show", RowHeight);
        line.Caption("How many are on the board at once", 16).Box(3, 0, 310, RowHeight);
        var field = line.NumberField("At once", 64, digits: 2).Box(324, 7);
        field.ValueChanged += MapToolMainMenuMode.OnValueChangeBringDownKeepShowObject;
        return field;
    }

    private static MapToolWeights BringDownWeights(Node stack)
    {
        stack.Heading("How often each drink comes");
        // The weights are fetched through a function, so MapData.main is looked up at each call
        // and not just once when the page is built.
        var weights = stack.Add(new MapToolWeights(() => MapData.main.dropBringDownProb));
        var items = Drinks.Select(drink => (new PaletteArt(drink.Name, Resources.Sprite(drink.Art)), Hue.All[drink.Hue].Main));
        AddGraphedWeights(stack, weights, [.. items]);
        return weights;
    }

    private static MapToolWeights BossThrowWeights(Node stack)
    {
        stack.Heading("How often the rival throws each block");
        var weights = stack.Add(new MapToolWeights(() => MapData.main.bossThrowObsProbs));
        // Unlike the weights, the list of blocks is read right here, so the rows are fixed when
        // the page is built. MapData.main must be set by then, and EditorArt.All needs an entry
        // for each code.
        var codes = MapData.main.bossThrowObsLists.Select(MapData.GetBlockJsonFormat);
        foreach (string code in codes) AddWeight(stack, weights, EditorArt.All[code], bar: null);
        return weights;
    }

    private static void AddGraphedWeights(Node page, MapToolWeights weights, (PaletteArt Art, Color Color)[] items)
    {
        var plate = page.Plate("Graph").Sized(0, RowHeight);
        var bars = plate.Group("Bars").Fill(12, 13, 86, 13);
        // The graph and the total are set here and not in AddWeight, so a list built from
        // AddWeight alone leaves both unset.
        weights.groupGraph = bars.Add(new CanvasGroup());
        weights.TextTotalProb = plate.Label("", 22, TextLook.Plain).Sized(72, 30).Pin(Anchor.Right, -44);
        foreach (var (art, color) in items)
        {
            // Every bar starts at the left end, so the later and longer ones go behind.
            var bar = bars.Group("Bar").Fill().Add(new Image { IsSolid = true, Color = color });
            // For the drinks this ends with Pineapple, Sunset, Coconut from back to front, the
            // reverse of the row order.
            bar.Node.SiblingIndex = 0;
            AddWeight(page, weights, art, bar);
        }
    }

    private static void AddWeight(Node page, MapToolWeights weights, PaletteArt art, Image? bar)
    {
        // Taken before the row is added at the end, so it equals the row's own position: 0 for the
        // first. The handlers below keep this number, so removing or reordering rows later would
        // make them change the wrong weight.
        int index = weights.Rows.Count;
        var line = page.Line("Weight", RowHeight);
        var picture = line.Plate("Plate").Box(0, 0, RowHeight, RowHeight).KeyPicture().Fill(4);
        picture.Art = art;
        line.Caption(art.Title, 17).Box(60, 0, 200, RowHeight);

        var input = line.NumberField($"{art.Title} weight", 64, WeightDigits).Box(324, 7);
        input.ValueChanged += text => weights.OnChangedInputText(index, text);
        input.EndEdit += _ => weights.Refresh();
        line.SmallButton("minus", $"{art.Title} less", () => weights.OnPressControlProbButton(index, -1)).Box(284, 7);
        line.SmallButton("plus", $"{art.Title} more", () => weights.OnPressControlProbButton(index, +1)).Box(392, 7);
        weights.Rows.Add(new WeightWidgets(picture, input, bar));
    }
}
