namespace Brevant.Board;

/// <summary>The board of the running sub-map: it builds the cells, knows them by position, and crushes and scores them.</summary>
public sealed partial class BoardManager : Component
{
    /// <summary>The distance between neighbouring cells.</summary>
    public const float slotoffset = 68;

    public const float HalfCell = slotoffset / 2;
    public const float MOVING_SLOT_TIME = 1;
    public const int width = MapData.MaxWidth;
    public const int height = MapData.MaxHeight;
    public const int MaxSlotCount = width * height;

    public static readonly string[] chipTypes = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
    public static readonly string[] chipTypesSimple = ["R", "O", "Y", "G", "B", "P"];

    /// <summary>The registry of cells, by <see cref="SlotKey"/>.</summary>
    public readonly Slot?[] slots = new Slot?[MaxSlotCount];

    /// <summary>The sub-map being played.</summary>
    public MapBoardData boardData = new();

    public int CurrentMapIndex;

    /// <summary>The parent of all cells; none while there is no board.</summary>
    public Node? slotGroup;

    public static BoardManager main => PerRun<BoardManager>.Value ?? throw new InvalidOperationException("There is no board.");

    /// <summary>The board, for callers that can do without one.</summary>
    public static BoardManager? Existing => PerRun<BoardManager>.Value is var board && board.IsAlive() ? board : null;

    /// <summary>The two backgrounds of the checkerboard.</summary>
    public required IReadOnlyList<Sprite> SpritesSlotBackground { get; init; }

    /// <summary>Every cell, column by column from the left, each from the bottom up. This allocates; it is not for every frame.</summary>
    public IEnumerable<Slot> AllSlots => slots.OfType<Slot>();

    /// <summary>The chip of every cell that has one, in the order of <see cref="AllSlots"/>.</summary>
    public IEnumerable<Chip> AllChips => AllSlots.Select(cell => cell.GetChip()).OfType<Chip>();

    /// <inheritdoc cref="SlotGravity.shadow"/>
    internal bool IsInShadow { get; set; } = true;

    private Node Group => slotGroup ?? throw new InvalidOperationException("No board is built.");

    public static int SlotKey(int x, int y) => y + x * height;

    /// <summary>A position as it is written in object names: "3x7".</summary>
    public static string PlaceName(int x, int y) => $"{x}x{y}";

    /// <summary>Where a position lies from the middle of the board.</summary>
    public static Vector2 GetSlotOffset(int x, int y) => slotoffset * new Vector2(x - (width - 1) / 2f, y - (height - 1) / 2f);

    /// <summary>True when the position lies inside the grid, whether there is a cell or not.</summary>
    public bool IsInvalidCoordi(int x, int y) => (uint)x < boardData.width && (uint)y < boardData.height;

    /// <summary>The number of positions in a row or a column.</summary>
    public int LengthAlong(Side side) => side is Side.Left or Side.Right ? boardData.width : boardData.height;

    public Slot? GetSlot(int x, int y) => boardData.GetSlot(x, y) ? slots[SlotKey(x, y)] : null;

    public Slot? GetNearSlot(int x, int y, Side side) => GetSlot(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));

    /// <summary>Whether a cell is still part of the board being played.</summary>
    public bool Holds(Slot cell) => GetSlot(cell.x, cell.y) == cell;

    public BlockInterface? GetBlock(int x, int y) => GetSlot(x, y)?.block;

    /// <summary>The cell that says it lies at a position, wherever it is registered.</summary>
    public Slot? GetSlotFromSlotPosition(int x, int y) => Array.Find(slots, cell => cell?.x == x && cell.y == y);

    public Vector3 GetSlotPosition(int x, int y) => (slotGroup?.Position ?? default) + GetSlotOffset(x, y).WithZ();

    /// <summary>Links the cells afresh after they have moved.</summary>
    public void RefreshNearSlots()
    {
        foreach (var cell in AllSlots) cell.LinkNeighbours();
        foreach (var cell in AllSlots) (cell.block as DigBlank)?.WallIn();
        RefreshTunnelWall();
        RefreshWall();
        SlotGravity.Reshading();
    }

    /// <summary>Runs steps that end when this board is removed.</summary>
    public Routine StartBoardRoutine(IEnumerator<Wait> steps) => Group.Require<BoardLifetime>().StartRoutine(steps);

    protected override void OnCreate() => PerRun<BoardManager>.Value = this;

    private static string ColorLetter(int colorId) => chipTypesSimple[colorId];

    /// <summary>Carries the routines of one board.</summary>
    private sealed class BoardLifetime : Component;
}
