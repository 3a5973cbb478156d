/*
 * Lays out a row of tabs over one shared area and fills a hidden view for each from the Tabs
 * table. Choosing a tab hands its view to MapToolMainMenu. Each fill method gets a page stack and
 * a warning band, and adds a palette component whose sections are grids of tiles; clicking a tile
 * reports it to the palette. Some tiles also own a drawer, matched by key, so the key given to
 * DrawerOf or SubList must be the same as the tile's. The band is measured only after the fill
 * method has run, because its height comes from the rows added to it.
 */
namespace Brevant.Content;

using static EditorArt;

/// <summary>
/// The editor's side menu: seven tabs, each over a page that scrolls, and the palettes on those pages. A tab that warns
/// keeps a band for its warnings under its page, so that nothing on the page moves when a warning comes or goes.
/// </summary>
internal static class EditorTabs
{
    private const float Margin = 12;
    private const float TabHeight = 60;

    /// <summary>Room inside a page for an item to swell into.</summary>
    private const float Air = 4;

    /// <summary>Each tab fills its page, and puts its warnings in the band under it.</summary>
    private static readonly (string Name, string Art, Action<Node, Node> Fill)[] Tabs =
    [
        ("Cells", "board/tile-2", (page, _) => FillSlotTab(page)),
        ("Flow", "board/gate-arrow", FillDirectionTab),
        ("Chips", "chips/crab", (page, _) => FillBlockTab(page)),
        ("Blocks", "obstacles/stone-2", (page, _) => FillObstacleTab(page)),
        ("Goals", "icons/trophy", (page, _) => GoalsPage.Fill(page)),
        ("Colours", "editor/weights", SettingsPages.FillDropTab),
        ("Mode", "icons/settings", (page, _) => SettingsPages.FillModeTab(page)),
    ];

    /// <summary>
    /// The card must have its size before this is called, as the tabs' width is worked out from it.
    /// </summary>
    public static void Fill(Node card)
    {
        var (menu, group) = (card.Add(new MapToolMainMenu()), new ToggleGroup());
        // One gap is added before dividing because the last tab needs none after it. For a card
        // 470 wide and seven tabs the pitch is (470 - 24 + 4) / 7, about 64.3, so each tab is
        // about 60.3 wide and the last ends at 458, a margin short of the edge.
        float pitch = (card.Rect.Width - 2 * Margin + EditorUi.Gap) / Tabs.Length;
        foreach (var (index, (name, art, fill)) in Tabs.Index())
        {
            // The view is wider than the margins by Air on each side, and the page stack is padded
            // by the same Air. Items therefore still line up with the margins, but have room to
            // grow without being cut off.
            var view = card.Group($"{name} tab").Fill(Margin - Air, Margin + TabHeight + 2, Margin - Air, Margin + 4).Hidden();
            var page = view.ScrollList($"{name} page").Fill();
            // The view is declared inside the loop, so each tab's action keeps its own. PictureTab
            // calls it only when the tab turns on, not when another tab turns it off.
            var tab = card.PictureTab(name, new PaletteArt(name, Resources.Sprite(art)), group, () => menu.OnSelectMainMenuTab(view));
            tab.Box(Margin + index * pitch, Margin, pitch - EditorUi.Gap, TabHeight);
            // Only the first pass sets this, so the first entry of Tabs is the one the menu
            // remembers.
            menu.firstOnTabMenu ??= tab;

            var warnings = view.Group("Warnings").With(new RowLayout
            {
                IsVertical = true,
                Spacing = EditorUi.Gap,
                FillsAcross = true,
                Alignment = Anchor.Bottom,
            });
            fill(page.Content.Stack("Page", padding: Air), warnings);
            KeepRoomFor(warnings, page.Node);
        }
    }

    /// <summary>
    /// Docks the band of warnings at the foot of the tab, as tall as all of them together, and ends the page above it
    /// whether or not any is shown. A tab with no warnings gives its page the whole height.
    /// </summary>
    private static void KeepRoomFor(Node warnings, Node page)
    {
        // The rows are counted even though AddWarning has hidden them, so the room is kept from
        // the start.
        var rows = warnings.Children;
        if (rows.Count == 0)
        {
            warnings.Destroy();
            return;
        }

        // Gaps lie only between rows. A single warning of two lines is 14 + 17 * 2 = 48 high, so
        // the band is 48 and the page ends 52 above the foot of the view.
        float height = rows.Sum(row => row.Rect.Height) + EditorUi.Gap * (rows.Count - 1);
        warnings.Strip(Anchor.Bottom, height, margin: Air);
        page.Fill(0, 0, 0, height + EditorUi.Gap);
    }

    private static void FillSlotTab(Node page)
    {
        var palette = page.Add(new MapToolSelectObject(MenuType.Slot) { TogglesSubLists = false });
        palette.Section(page, "The board and what lies on it", "SLOT", "B1", "B2", "J", "MK");
        page.Note("Click or drag on the grid to paint. Painting again takes it off, and the right button clears a cell.", lines: 2);
        palette.Section(page, "Groups of cells that move between turns", "Moving", "Rotation");
        // Both items are openers: choosing one shows its drawer and leaves the brush alone.
        GroupDrawers.FillMoving(palette.DrawerOf(page, "Moving", isOpener: true));
        GroupDrawers.FillRotation(palette.DrawerOf(page, "Rotation", isOpener: true));
    }

    private static void FillDirectionTab(Node page, Node warnings)
    {
        var palette = page.Add(new MapToolSelectObjectTabDirection());
        palette.Section(page, "Where things enter and leave", "G", "GS", "BDS", "BDE", "GateEnter", "GateExit");
        GeneratorDrawers.FillNormal(palette.DrawerOf(page, "G"));
        GeneratorDrawers.FillSpecial(palette.DrawerOf(page, "GS"));

        // The four arrows take four of the grid's six columns, and the Lock group becomes the
        // fifth cell. Cells are (428 + 4) / 6 - 4 = 68 wide, so the checkbox, 120 wide from 8,
        // runs on over the empty sixth cell. A fifth arrow would leave it no room.
        var lockPlace = palette.Section(page, "Which way chips fall", "DD", "DR", "DU", "DL").Group("Lock");
        lockPlace.Checkbox("Locked", changed: palette.OnValueChangedDropLock, width: 120, height: 28).Dock(Anchor.Left, 8);
        palette.RingWarning = warnings.WarningRow("Ring warning", lines: 2);

        palette.Section(page, "Rails, pipes and ropes", "Rail", "ImgRail", "ImgTunnel", "ImgYarn", "ImgRibbon", "Eraser");
        palette.DrawerOf(page, "Rail").Note("Click a cell to put it on a rail, then the cell that it leads to.");
        // From here the drawers hold palettes of their own, made with this palette's menu type.
        // The Rail drawer above holds only a note, and its item is not an opener, so it still sets
        // the brush.
        palette.SubList(page, "ImgRail", "Rail pieces, for linked cells", RailKeys, isOpener: true);
        palette.SubList(page, "ImgTunnel", "Pipes, by their open ends", PipeKeys, isOpener: true);
        palette.SubList(page, "ImgYarn", "Lay a rope, then a wheel on each end", ["YARN", .. Each("CBTN.#", Hits)], isOpener: true);
        palette.SubList(page, "ImgRibbon", "Kelp is stored, but not played", [.. KelpKeys, .. Each("KNOT.#", Hits)], isOpener: true);

        palette.Section(page, "Marks", "Tutorial", "Safe");
    }

    private static void FillBlockTab(Node page)
    {
        var palette = page.Add(new MapToolSelectObject(MenuType.Block));
        string[] others = ["N0W", "N0L", "N0R", "N0D", "N0O", "E", "Eraser"];
        palette.Section(page, "Starting chips; a bare cell gets a random one", [.. ColoredChips, .. others]);
    }

    private static void FillObstacleTab(Node page)
    {
        var palette = page.Add(new MapToolSelectObject(MenuType.Obstacle));
        palette.Section(page, "Blocks with more to choose", "O8", "O11", "O13", "O6", "Eraser");
        // Seabeds are listed kind by kind, each with all its hits, while the corals below are
        // listed by hits, each with all the colours. The order of these keys is the order of the
        // tiles.
        var seabeds = Seabeds.SelectMany(kind => Each(kind.Code, Hits));
        palette.SubList(page, "O8", "Seabed: what is buried, and its hits", seabeds);
        var corals = Hits.SelectMany(hits => Each($"O11.#.H{hits}", Colors));
        palette.SubList(page, "O11", "Coral: its colour and its hits", corals);
        palette.SubList(page, "O13", "Shells are numbered as you paint them", Each("O13.#", [.. Colors, 0]));
        // O6 is not marked as an opener, so it can be painted while its drawer is open.
        FillCannonDrawer(palette.DrawerOf(page, "O6"));

        palette.Section(page, "Barriers", [.. Each("O2.#", Hits), "O1", "WH", "WV"]);
        palette.Section(page, "Creatures and things", "O4", "O7", "O9", "O5", "O10", "O12");
        palette.Section(page, "Ink pots", Each("O3.#", Colors));
    }

    private static void FillCannonDrawer(Node drawer)
    {
        // The two pairs share one line: the first runs from 4 to 178 and the second from 210 to
        // 384. No listener is attached to the fields.
        var line = drawer.Line("Parameters", EditorUi.FieldHeight);
        foreach (var (title, x) in new[] { ("Turn Count", 4f), ("Num Count", 210) })
        {
            line.Caption(title).Box(x, 0, 100, EditorUi.FieldHeight);
            line.NumberField($"{title} field", 70, digits: 2).Box(x + 104, 0);
        }

        drawer.Note("These two are not stored with the level.");
    }
}
