namespace Brevant.Data;

/// <summary>
/// One sub-map of a level: what each of its 9 × 9 cells starts with. Grids are indexed [x, y] from the bottom left.
/// The board and the editor hold the live object and change it in place.
/// </summary>
public sealed partial class MapBoardData
{
    /// <summary>In <see cref="chips"/>: the cell starts without a chip.</summary>
    public const int NoChip = -1;

    /// <summary>In <see cref="chips"/>, before the first fill: the chip takes a random colour.</summary>
    public const int RandomChip = 0;

    /// <summary>A coordinate of a gate or a hint cell that is not set.</summary>
    public const int Unset = -1;

    private static readonly int[] DefaultColorWeights = [25, 25, 25, 25, 0, 0];

    public readonly int width = MapData.MaxWidth;
    public readonly int height = MapData.MaxHeight;

    /// <summary>Whether the sub-map was made in the editor and is not on the level server yet.</summary>
    public bool isNewMap;

    /// <summary>Whether each cell exists.</summary>
    public bool[,] slots = NewGrid<bool>();

    /// <summary>Colour numbers (1-6, <see cref="RandomChip"/>, <see cref="NoChip"/>); after the first fill, colour ids 0-5.</summary>
    public int[,] chips = NewGrid<int>();

    /// <summary>The <see cref="Powerup"/> of each starting chip.</summary>
    public int[,] powerUps = NewGrid<int>();

    public IBlockType[,] blocks = NewGrid<IBlockType>();

    /// <summary>The order number of a number chocolate.</summary>
    public int[,] inOrder = NewGrid<int>();

    /// <summary>The two parameters of a pastry bag.</summary>
    public int[,] param1 = NewGrid<int>(), param2 = NewGrid<int>();

    public bool[,] safeObsSlot = NewGrid<bool>();

    // What lies under the chips.
    public bool[,] jellyTile = NewGrid<bool>();
    public bool[,] milkTile = NewGrid<bool>();
    public int[,] rockCandyTile = NewGrid<int>();

    /// <summary>The size of the buried figure whose top-left cell this is. The board later marks the whole footprint.</summary>
    public RescueGingerManSize[,] rescueGinerManSize = NewGrid<RescueGingerManSize>();

    /// <summary>Where each cell lies inside its figure; written by the board.</summary>
    public int[,] rescueGingerManSubPosX = NewGrid<int>(), rescueGingerManSubPosY = NewGrid<int>();

    // Ribbons with their knots, and yarn with its buttons; 0 is none.
    public int[,] ribbon = NewGrid<int>();
    public int[,] knot = NewGrid<int>();
    public bool[,] yarn = NewGrid<bool>();
    public int[,] clothButton = NewGrid<int>();

    // How chips travel.
    public DropDirection[,] dropDirection = NewGrid<DropDirection>();
    public bool[,] dropLock = NewGrid<bool>();
    public bool[,] wallsH = NewGrid<bool>(), wallsV = NewGrid<bool>();
    public bool[,] dropWallsH = NewGrid<bool>(), dropWallsV = NewGrid<bool>();
    public int[,] teleport = NewGrid<int>();
    public int[,] tunnel = NewGrid<int>();
    public bool[,] rail = NewGrid<bool>();
    public int[,] railImage = NewGrid<int>();
    public readonly Dictionary<BoardPosition, BoardPosition> dicRailNextPosition = [];
    public readonly List<MapDataMovingSlot> listMovingSlot = [];
    public readonly List<MapDataRotationSlot> listRotationSlot = [];

    /// <summary>Where bring-down objects enter and leave the board.</summary>
    public bool[,] bringDownGenerator = NewGrid<bool>(), bringDownGoal = NewGrid<bool>();

    // Where new chips come from.
    public readonly Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDropBlock = [];
    public readonly Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDropBlock = [];

    /// <summary>The colour weights, by colour id.</summary>
    public int[] dropBlockProb = [.. DefaultColorWeights];

    /// <summary>The gates of the road.</summary>
    public int gateEnterX = Unset, gateEnterY = Unset, gateExitX = Unset, gateExitY = Unset;

    /// <summary>The two cells of the first-move hint.</summary>
    public int tutorial1X = Unset, tutorial1Y = Unset, tutorial2X = Unset, tutorial2Y = Unset;

    /// <summary>A full board of random chips with nothing else on it.</summary>
    public MapBoardData()
    {
        foreach (var (x, y) in Cells) slots[x, y] = true;
    }

    /// <summary>Reads a sub-map record. Text that does not fit the format is skipped.</summary>
    public MapBoardData(PacketGameMapData record) : this() => SubMapTextReader.Read(record, this);

    /// <summary>Every position of a sub-map, row by row from the bottom: the order of the level text.</summary>
    public static IReadOnlyList<BoardPosition> Cells { get; } =
    [
        .. Enumerable.Range(0, MapData.MaxWidth * MapData.MaxHeight)
            .Select(index => new BoardPosition(index % MapData.MaxWidth, index / MapData.MaxWidth)),
    ];

    /// <summary>Whether there is a cell at the position; false outside the grid.</summary>
    public bool GetSlot(int x, int y) => IsInside(x, y) && slots[x, y];

    /// <summary>The value of <see cref="chips"/> at the position; 0 outside the grid.</summary>
    public int GetChip(int x, int y) => IsInside(x, y) ? chips[x, y] : 0;

    public bool IsExitPosition(int x, int y) => x == gateExitX && y == gateExitY;

    public bool HasTutorial => tutorial1X != Unset && tutorial1Y != Unset && tutorial2X != Unset && tutorial2Y != Unset;

    /// <summary>Whether two cells are those of the first-move hint, in either order.</summary>
    public bool IsTutorialPair(BoardPosition a, BoardPosition b)
    {
        BoardPosition first = new(tutorial1X, tutorial1Y), second = new(tutorial2X, tutorial2Y);
        return (a == first && b == second) || (a == second && b == first);
    }

    /// <summary>The number of colours with a weight above 0.</summary>
    public int GetChipCount() => dropBlockProb.Count(weight => weight > 0);

    private bool IsInside(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    private static T[,] NewGrid<T>() => new T[MapData.MaxWidth, MapData.MaxHeight];
}
