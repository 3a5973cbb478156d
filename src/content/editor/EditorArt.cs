/*
 * Builds one dictionary from palette keys and level codes to pictures and titles, and serves it to
 * the editor through All and ShortName. The constructor walks the tables below and expands
 * patterns by colour, by hits and by piece number. All entries end in byKey.Add, which throws on a
 * key that is already there, so a code may stand in only one table. The key lists such as RailKeys
 * come from the same tables, so they name just the pieces that exist.
 */
namespace Brevant.Content;

/// <summary>
/// The picture and the name of every palette key and level code. Where a name has a colon, what follows it is the short
/// form, which is enough under the heading of its family.
/// </summary>
internal sealed class EditorArt
{
    /// <summary>The colour numbers.</summary>
    public static readonly int[] Colors = [1, 2, 3, 4, 5, 6];

    /// <summary>How many hits an obstacle can be given.</summary>
    public static readonly int[] Hits = [1, 2, 3];

    /// <summary>
    /// Keys are read by position: the third character is the width and the fourth the height, so
    /// each side must be a single digit. The last four are the first four lying down.
    /// </summary>
    public static readonly string[] Statues = ["RB12", "RB24", "RB36", "RB48", "RB21", "RB42", "RB63", "RB84"];

    /// <summary>The codes of the seabed, with # for its hits, and what lies buried in each.</summary>
    public static readonly (string Code, string Name, string? Art)[] Seabeds =
    [
        ("O8.H#", "plain", null), ("O8.H#.C1", "pearl", "pearl"), ("O8.H#.B1", "blast", "blast"), ("O8.H#.B2", "moves", "moves"),
        ("O8.H#.B3", "beam", "beam"), ("O8.G#.T1", "gold chest", "chest-gold"), ("O8.S#.T1", "silver chest", "chest-silver"),
        ("O8.B#.T1", "bronze chest", "chest-bronze"),
    ];

    /// <summary>
    /// Read by colour number less one, in step with ColorNames: number 4 is the turtle and green. A
    /// new number in Colors needs an entry in both arrays, or the constructor runs past their end.
    /// The words are also parts of art paths, so they cannot be reworded freely.
    /// </summary>
    private static readonly string[] Creatures = ["crab", "fish", "starfish", "turtle", "whale", "octopus"];
    private static readonly string[] ColorNames = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>
    /// Turn is in degrees, anticlockwise: the arrow that points down at 0 points right at 90, up at
    /// 180 and left at 270. One picture thus serves several keys.
    /// </summary>
    private static readonly (string Key, string Title, string Art, float Turn)[] Singles =
    [
        ("Eraser", "Eraser", "editor/eraser", 0),
        ("SLOT", "Cell, on or off", "editor/cell", 0),
        (MapToolSlot.DarkFloor, "Cell", "board/cell-dark", 0),
        (MapToolSlot.LightFloor, "Cell", "board/cell-light", 0),
        (MapToolSlot.NoFloor, "No cell", "editor/no-cell", 0),
        (MapToolSlot.RingFrame, "Falls in a ring", "editor/frame", 0),
        ("B1", "Tile, 1 hit", "board/tile-1", 0),
        ("B2", "Tile, 2 hits", "board/tile-2", 0),
        ("J", "Gold", "board/gold", 0),
        ("MK", "Current", "board/current", 0),
        ("Moving", "Moving group", "board/section-move", 0),
        ("Rotation", "Rotating group", "board/section-clockwise", 0),

        ("G", "Spout", "board/generator", 0),
        ("GS", "Weighted spout", "board/generator-special", 0),
        ("DD", "Fall: down", "board/drop-arrow", 0),
        ("DR", "Fall: right", "board/drop-arrow", 90),
        ("DU", "Fall: up", "board/drop-arrow", 180),
        ("DL", "Fall: left", "board/drop-arrow", 270),
        ("BDS", "Drinks enter", "board/drink-entry", 0),
        ("BDE", "Drinks leave", "board/drink-exit", 0),
        ("Rail", "Rail link", "editor/rail-link", 0),
        ("Tutorial", "First move hint", "editor/hint", 0),
        ("Safe", "Safe cell", "board/safe-mark", 0),
        ("ImgRail", "Rail pieces", "board/rail-turn-right", 0),
        ("ImgTunnel", "Pipes", "board/tunnel-corner", 0),
        ("ImgRibbon", "Kelp", "obstacles/kelp-corner", 0),
        ("ImgYarn", "Ropes", "obstacles/wheel-1", 0),
        ("YARN", "Rope", "obstacles/rope", 0),

        ("E", "Empty", "editor/empty", 0),
        ("RA", "Random", "editor/random", 0),
        ("N0W", "Rainbow pearl", "chips/rainbow-pearl", 0),
        ("N0L", "Nautilus", "chips/nautilus", 0),
        ("N0R", "Colour changer", "goals/chameleon", 0),
        ("N0D", "Drink", "goals/drinks", 0),
        ("N0O", "Sand dollar", "chips/sand-dollar", 0),

        ("WH", "Wall above", "board/wall", 90),
        ("WV", "Wall to the right", "board/wall", 0),
        ("O1", "Cage", "obstacles/cage", 0),
        ("O4", "Gull", "obstacles/gull", 0),
        ("O5", "Seal pup", "obstacles/seal", 0),
        ("O6", "Cannon", "obstacles/cannon", 0),
        ("O7", "Wizard gull", "obstacles/wizard-gull", 0),
        ("O9", "Slime monster", "obstacles/slime-monster", 0),
        ("O10", "Conch", "obstacles/conch", 0),
        ("O12", "Whirlpool", "obstacles/whirlpool", 0),
        ("O13.0", "Numbered shell: any colour", "obstacles/scallop-closed", 0),
        (MapToolMainMenuCollect.NoGoal, "No goal", "icons/cross-red", 0),
    ];

    /// <summary>Goal codes that are painted nowhere. They take the picture that the game's panel shows.</summary>
    private static readonly (string Code, string Title)[] Goals =
    [
        ("N0H", "Row blast"), ("N0V", "Column blast"), ("N0B", "Bomb"), ("N0P", "Whirlpool"), ("RB", "Golden statue"), ("B", "Tile"),
        ("O2", "Stone"), ("O8", "Seabed"), ("O8.1", "Gold chest"), ("O8.2", "Silver chest"), ("O8.3", "Bronze chest"),
        ("O11", "Coral"), ("O13", "Numbered shell"),
    ];

    // The pieces of each family, by their number from 1.
    private static readonly (string Name, string Art, float Turn)[] Rails =
    [
        ("right", "straight", 270), ("left", "straight", 90), ("down", "straight", 180), ("up", "straight", 0),
        ("bottom to right", "turn-right", 0), ("left to bottom", "turn-right", 270), ("top to left", "turn-right", 180),
        ("right to top", "turn-right", 90), ("right to bottom", "turn-left", 90), ("top to right", "turn-left", 180),
        ("left to top", "turn-left", 270), ("bottom to left", "turn-left", 0),
        ("right, end", "straight", 270), ("left, end", "straight", 90), ("down, end", "straight", 180), ("up, end", "straight", 0),
    ];

    /// <summary>
    /// The place in the table is the number in the code, so "across" is TN1 and "top, left" is TN6.
    /// Add new pieces at the end, since a row put in between would change the meaning of the codes
    /// after it.
    /// </summary>
    private static readonly (string Name, string Art, float Turn)[] Pipes =
    [
        ("across", "straight", 0), ("upright", "straight", 90), ("bottom, left", "corner", 0), ("bottom, right", "corner", 90),
        ("top, right", "corner", 180), ("top, left", "corner", 270),
    ];

    /// <summary>
    /// The kelp corner joins bottom and right at turn 0, where the pipe corner joins bottom and
    /// left, so the same turn means different corners in the two tables.
    /// </summary>
    private static readonly (string Name, string Art, float Turn)[] Kelp =
    [
        ("across", "straight", 0), ("upright", "straight", 90), ("bottom, right", "corner", 0), ("top, right", "corner", 90),
        ("top, left", "corner", 180), ("bottom, left", "corner", 270),
        ("left end", "end", 0), ("bottom end", "end", 90), ("right end", "end", 180), ("top end", "end", 270),
    ];

    /// <summary>
    /// Filled only while the constructor runs, and handed out as read-only through All.
    /// </summary>
    private readonly Dictionary<string, PaletteArt> byKey = [];

    public EditorArt()
    {
        foreach (var (key, title, art, turn) in Singles) Add(key, title, art, turn);
        foreach (var (code, title) in Goals) AddGoal(code, title);
        foreach (int color in Colors) AddColor(color, Creatures[color - 1], ColorNames[color - 1]);
        // Only the wording depends on the number here: 1 gives "1 hit", 2 gives "2 hits".
        foreach (int hits in Hits) AddHits(hits, hits == 1 ? "1 hit" : $"{hits} hits");
        // The characters themselves are passed on, not numbers: "RB12" gives '1' and '2'.
        foreach (string key in Statues) AddStatue(key, width: key[2], height: key[3]);

        // RI13 to RI16, the end pieces, take the same pictures and turns as RI1 to RI4 and differ
        // only in their titles.
        AddPieces(RailKeys, "Rail", "board/rail-", Rails);
        AddPieces(PipeKeys, "Pipe", "board/tunnel-", Pipes);
        AddPieces(KelpKeys, "Kelp", "obstacles/kelp-", Kelp);
        // Both gates share one picture, and only the mark laid over it tells the entry from the
        // exit.
        Add("GateEnter", "Entry gate", "board/gate", over: "editor/gate-in");
        Add("GateExit", "Exit gate", "board/gate", over: "editor/gate-out");
    }

    /// <summary>The six creatures, then their row blasts, column blasts and bombs.</summary>
    public static IEnumerable<string> ColoredChips => new[] { "N#", "N#H", "N#V", "N#B" }.SelectMany(kind => Each(kind, Colors));

    /// <summary>
    /// Rail and pipe numbers are written plain, as in RI1 and RI16.
    /// </summary>
    public static IEnumerable<string> RailKeys => Enumerable.Range(1, Rails.Length).Select(number => $"RI{number}");
    public static IEnumerable<string> PipeKeys => Enumerable.Range(1, Pipes.Length).Select(number => $"TN{number}");
    /// <summary>
    /// Kelp numbers are padded to two digits, as in RBN01 and RBN10, unlike those of rails and
    /// pipes. A key without the zero is not found.
    /// </summary>
    public static IEnumerable<string> KelpKeys => Enumerable.Range(1, Kelp.Length).Select(number => $"RBN{number:00}");

    /// <summary>
    /// Goes through the current runtime rather than a static field, so it can be used only while
    /// there is one.
    /// </summary>
    public static IReadOnlyDictionary<string, PaletteArt> All => Runtime.Current.State<EditorArt>().byKey;

    /// <summary>The keys of a pattern, with each number in turn in place of its #.</summary>
    public static IEnumerable<string> Each(string pattern, int[] numbers) => numbers.Select(number => pattern.Replace("#", $"{number}"));

    /// <summary>
    /// Takes what follows the last ": ", so "Seabed: pearl ×2" becomes "Pearl ×2". A title without
    /// a colon comes back whole, and an unknown key throws.
    /// </summary>
    public static string ShortName(string key) => Capital(All[key].Title.Split(": ")[^1]);

    /// <summary>
    /// Needs at least one character. The invariant culture keeps the result the same in all
    /// languages.
    /// </summary>
    private static string Capital(string text) => char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// Number 5, the whale and blue, gives N5, N5H, N5V and N5B for the creature, and O3.5, O11.5
    /// and O13.5 for the obstacles. The creature names the art of the chips, the colour that of the
    /// obstacles.
    /// </summary>
    private void AddColor(int number, string creature, string color)
    {
        Add($"N{number}", Capital(creature), $"chips/{creature}");
        Add($"N{number}H", $"{Capital(creature)}, row", $"chips/{creature}-horizontal");
        Add($"N{number}V", $"{Capital(creature)}, column", $"chips/{creature}-vertical");
        Add($"N{number}B", $"{Capital(creature)}, bomb", $"chips/{creature}-bomb");
        Add($"O3.{number}", $"Ink pot: {color}", $"obstacles/ink-pot-{color}-1");
        Add($"O11.{number}", $"Coral: {color}", $"obstacles/coral-{color}-3");
        Add($"O13.{number}", $"Numbered shell: {color}", $"chips/scallop-{color}");
        // Coral has a key for each count of hits besides the plain O11 key, which shows the
        // picture for 3.
        foreach (int hits in Hits) Add($"O11.{number}.H{hits}", $"Coral: {color} ×{hits}", $"obstacles/coral-{color}-{hits}");
    }

    /// <summary>
    /// The number goes into the codes and art paths, while the text is only for titles, so the two
    /// must agree.
    /// </summary>
    private void AddHits(int hits, string text)
    {
        Add($"O2.{hits}", $"Stone, {text}", $"obstacles/stone-{hits}");
        Add($"KNOT.{hits}", $"Knot, {text}", $"obstacles/kelp-knot-{hits}");
        Add($"CBTN.{hits}", $"Wheel, {text}", $"obstacles/wheel-{hits}");
        foreach (var (code, name, buried) in Seabeds)
        {
            // Null means that nothing is buried, and it has to stay null: a path built from it
            // would ask for a picture with no name.
            string? over = buried is null ? null : $"obstacles/buried-{buried}";
            // With 2 hits, "O8.H#.C1" becomes "O8.H2.C1". The base picture depends on the hits
            // alone, and the overlay shows what is buried.
            Add(code.Replace("#", $"{hits}"), $"Seabed: {name} ×{hits}", $"obstacles/seabed-{hits}", over: over);
        }
    }

    /// <summary>A wide statue is an upright one that has fallen over.</summary>
    private void AddStatue(string key, char width, char height)
    {
        // Art exists under the narrow side first, so RB42 uses "2x4" turned by 90. Comparing
        // characters gives the same order as comparing numbers, because each side is one digit.
        var (upright, turn) = width < height ? ($"{width}x{height}", 0) : ($"{height}x{width}", 90);
        Add(key, $"Golden statue: {width} × {height}", $"obstacles/statue-{upright}", turn);
    }

    /// <summary>
    /// Bypasses Add, which loads a sprite by its path: here the code is parsed to a goal type, and
    /// GoalIcons gives the picture.
    /// </summary>
    private void AddGoal(string code, string title) =>
        byKey.Add(code, new PaletteArt(title, GoalIcons.For(MapDataCollectBlock.GetCollectBlockTypeFromString(code))));

    private void AddPieces(IEnumerable<string> keys, string family, string folder, (string Name, string Art, float Turn)[] pieces)
    {
        // Zip pairs by position and stops at the shorter side without an error, so the keys must
        // be counted from the same table as the pieces.
        foreach (var (key, (name, art, turn)) in keys.Zip(pieces)) Add(key, $"{family}: {name}", folder + art, turn);
    }

    /// <summary>
    /// Loads the sprites at once, so building the dictionary asks for all the art. The overlay
    /// stays null unless a path is given.
    /// </summary>
    private void Add(string key, string title, string art, float turn = 0, string? over = null) =>
        byKey.Add(key, new PaletteArt(title, Resources.Sprite(art), turn, over is null ? null : Resources.Sprite(over)));
}
