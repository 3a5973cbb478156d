namespace Brevant.Editor;

using static Brevant.Data.LevelText;

/// <summary>One cell of the grid. It shows what the sub-map holds there as a stack of pictures.</summary>
public sealed class MapToolSlot(BoardPosition position) : Graphic
{
    // The keys of the two floors, and of the outline that stands where the board has no cell.
    public const string DarkFloor = "SLOT.Dark";
    public const string LightFloor = "SLOT.Light";
    public const string NoFloor = "SLOT.None";

    /// <summary>The key of the frame of a cell through which chips would fall round in a ring.</summary>
    public const string RingFrame = "SLOT.Ring";

    private const float ArrowAlpha = 0.5f;

    // Places in a cell that is 100 wide.
    private static readonly Rect Floor = Place(0, 0, 103);
    private static readonly Rect Whole = Place(0, 0, 100);
    private static readonly Rect Inner = Place(0, 0, 90);
    private static readonly Rect ArrowPlace = Place(-31, -31, 30);
    private static readonly Rect GatePlace = Place(8, 27, 46);
    private static readonly Rect GeneratorPlace = Place(-18, 37, 60);
    private static readonly Rect BringDownPlace = Place(30, 0, 40);
    private static readonly Rect TutorialPlace = Place(22, -22, 50);
    private static readonly Rect SafePlace = Place(-32, 0, 37);
    private static readonly Rect WallHPlace = Place(0, 50, 104);
    private static readonly Rect WallVPlace = Place(50, 0, 104);

    private readonly List<(string Key, PaletteArt Art, Rect Place, Color Tint)> layers = [];
    private IReadOnlyDictionary<string, PaletteArt>? pictures;

    public BoardPosition boardPosition { get; } = position;

    public required Label TextGeneratorIndex { get; init; }
    public required Label TextNumberChocolateIndex { get; init; }
    public required Label TextRailNextPosition { get; init; }

    /// <summary>The rescue figure whose top-left cell this is. It reaches over other cells, so it lies in a layer of its own.</summary>
    public required PaletteImage objRescueGingerMan { get; init; }

    public bool ShowsDirection { get; set; } = true;

    /// <summary>Chips would fall round through this cell for ever. It depends on other cells, so the grid sets it.</summary>
    public bool IsInRing { get; set; }

    /// <summary>The keys of the pictures in the stack, from the bottom up.</summary>
    public IEnumerable<string> ShownKeys => layers.Select(layer => layer.Key);

    /// <summary>The kind of generator that a cell is shown and listed with: a normal one before a special one.</summary>
    public static string? GeneratorKey(MapBoardData map, BoardPosition cell) =>
        !map.slots[cell.x, cell.y] ? null
        : map.dicGeneratorDropBlock.ContainsKey(cell) ? "G"
        : map.dicGeneratorSpecialDropBlock.ContainsKey(cell) ? "GS"
        : null;

    /// <summary>The palette key of a drop direction.</summary>
    public static string KeyOf(DropDirection direction) => $"D{CellTextReader.DirectionLetters[(int)direction]}";

    /// <param name="isRailStart">The cell waits to be linked to the next one of its rail, which the sub-map does not know yet.</param>
    public void Show(MapBoardData map, IReadOnlyDictionary<string, PaletteArt> art, bool isRailStart)
    {
        var (x, y) = boardPosition;
        bool isPresent = map.slots[x, y];
        pictures = art;
        layers.Clear();
        Add(!isPresent ? NoFloor : (x + y) % 2 == 0 ? DarkFloor : LightFloor, Floor);
        if (isPresent)
        {
            AddGround(map, x, y, isRailStart);
            AddContents(map, x, y);
            AddMarks(map, x, y);
        }

        TextNumberChocolateIndex.Text = isPresent && MapData.IsNumberChocolate(map.blocks[x, y]) ? Write(map.inOrder[x, y]) : "";
        TextRailNextPosition.Text =
            isPresent && map.dicRailNextPosition.TryGetValue(boardPosition, out var next) ? $"({next.x},{next.y})" : "";
        ShowRescueGingerMan(isPresent ? map.rescueGinerManSize[x, y] : RescueGingerManSize.Null, art);
    }

    protected override void Draw(DrawList list)
    {
        var toWorld = Matrix3x2.CreateScale(Node.Rect.Width / Whole.Width) * Node.LocalToWorld;
        foreach (var (_, art, place, tint) in layers)
        {
            if (ShowsDirection || place != ArrowPlace) art.Draw(list, place, toWorld, tint);
        }

        if (IsInRing && pictures?.GetValueOrDefault(RingFrame) is { } frame) frame.Draw(list, Whole, toWorld, MapToolPanel.Red);
    }

    private static Rect Place(float x, float y, float side) => Rect.Around(new Vector2(x, y), new Vector2(side));

    private void AddGround(MapBoardData map, int x, int y, bool isRailStart)
    {
        if (map.railImage[x, y] > 0) Add($"RI{map.railImage[x, y]}", Whole);
        else if (map.rail[x, y] || isRailStart) Add("Rail", Whole);

        if (map.jellyTile[x, y]) Add("J", Whole);
        if (map.milkTile[x, y]) Add("MK", map.jellyTile[x, y] ? Inner : Whole);
        if (map.rockCandyTile[x, y] > 0) Add($"B{map.rockCandyTile[x, y]}", map.jellyTile[x, y] || map.milkTile[x, y] ? Inner : Whole);
    }

    private void AddContents(MapBoardData map, int x, int y)
    {
        var block = map.blocks[x, y];
        if (block == IBlockType.None || MapData.IsBlockTypeIncludingChip(block))
        {
            var kind = MapData.GetChipTypeFromPower(map.powerUps[x, y]);
            if (kind == ChipType.SimpleChip && map.chips[x, y] == MapBoardData.NoChip) kind = ChipType.Empty;
            Add(MapData.GetChipJsonFormat(kind, map.chips[x, y]), Inner);
        }

        Add(MapData.GetBlockJsonFormat(block), Inner);
        if (map.tunnel[x, y] > 0) Add($"TN{map.tunnel[x, y]}", Whole);
        if (map.ribbon[x, y] > 0) Add($"RBN{map.ribbon[x, y]:00}", Whole);
        if (map.knot[x, y] > 0) Add($"KNOT.{map.knot[x, y]}", Inner);
        if (map.yarn[x, y]) Add("YARN", Inner);
        if (map.clothButton[x, y] > 0) Add($"CBTN.{map.clothButton[x, y]}", Inner);
    }

    private void AddMarks(MapBoardData map, int x, int y)
    {
        var arrowColor = map.dropLock[x, y] ? MapToolPanel.Red : Color.White;
        Add(KeyOf(map.dropDirection[x, y]), ArrowPlace, arrowColor.WithAlpha(ArrowAlpha));
        if (GeneratorKey(map, boardPosition) is { } generator) Add(generator, GeneratorPlace);

        if (map.bringDownGenerator[x, y]) Add("BDS", BringDownPlace);
        else if (map.bringDownGoal[x, y]) Add("BDE", BringDownPlace);

        if (map.safeObsSlot[x, y]) Add("Safe", SafePlace);
        if (map.wallsH[x, y]) Add("WH", WallHPlace);
        if (map.wallsV[x, y]) Add("WV", WallVPlace);

        if ((map.gateEnterX, map.gateEnterY) == (x, y)) Add("GateEnter", GatePlace);
        if (map.IsExitPosition(x, y)) Add("GateExit", GatePlace);
        if ((map.tutorial1X, map.tutorial1Y) == (x, y) || (map.tutorial2X, map.tutorial2Y) == (x, y)) Add("Tutorial", TutorialPlace);
    }

    /// <summary>A key without a picture, as that of a random chip, adds nothing.</summary>
    private void Add(string key, Rect place, Color? tint = null)
    {
        if (pictures?.GetValueOrDefault(key) is { } art) layers.Add((key, art, place, tint ?? Color.White));
    }

    private void ShowRescueGingerMan(RescueGingerManSize size, IReadOnlyDictionary<string, PaletteArt> art)
    {
        var (width, height) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        objRescueGingerMan.Art = art.GetValueOrDefault($"RB{width}{height}");
        objRescueGingerMan.Node.Rect.Size = new Vector2(width, height) * Node.Rect.Width;
        objRescueGingerMan.Node.SetActive(objRescueGingerMan.Art is not null);
    }
}
