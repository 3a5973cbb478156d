namespace Brevant.Board;

/// <summary>A cell of the board. Its template also carries a <see cref="SlotForChip"/> and a <see cref="SlotGravity"/>.</summary>
public sealed partial class Slot : Component
{
    public readonly SideMap<Slot?> nearSlot = new();

    /// <summary>The sides that a wall or a tunnel closes.</summary>
    public readonly SideMap<bool> wallMask = new();

    public readonly SideMap<bool> dropWallMask = new();

    public int x, y;

    /// <summary>Whether chips may rest in the cell and fall through it.</summary>
    public bool gravity = true;

    public bool canBeCrush = true;
    public bool canBeControl = true;
    public bool IsControlLock;
    public bool isSafeObs;
    public bool generator;
    public bool teleportTarget;
    public bool bringDownEndSlot;
    public bool isRailRoad;
    public Slot? railNextSlot;
    public BlockInterface? block;

    private bool initialized;

    /// <summary>The cell's background. A rail cell keeps the picture that its template gives it.</summary>
    public SpriteRenderer? SlotSpriteRenderer { get; init; }

    /// <summary>Lets a rail cell's template show the piece of track that the level asks for.</summary>
    public Action<int>? ShowRailImage { get; init; }

    public SlotForChip slotForChip => field ??= Node.Require<SlotForChip>();

    public SlotGravity slotGravity => field ??= Node.Require<SlotGravity>();

    public Slot? this[Side side] => nearSlot[side];

    private static MapBoardData BoardData => BoardManager.main.boardData;

    /// <summary>Links the cell to its neighbours, once all of them exist.</summary>
    public void Initialize()
    {
        if (initialized) return;

        LinkNeighbours();
        if (MapData.main.target is GoalTarget.Kestrove or GoalTarget.CollectCracker) GenerateMilkLayer();
        isPausingGravity = false;
        initialized = true;
    }

    public void LinkNeighbours()
    {
        foreach (var side in Utils.allSides) nearSlot[side] = BoardManager.main.GetNearSlot(x, y, side);
    }

    public Chip? GetChip() => slotForChip.chip;

    public BlockInterface? GetBlock() => block;

    /// <summary>Takes a chip, or with none forgets the one it has, which is left as it is.</summary>
    public void SetChip(Chip? chip)
    {
        if (chip is not null)
        {
            slotForChip.SetChip(chip);
            return;
        }
        BoardData.chips[x, y] = MapBoardData.NoChip;
        slotForChip.chip = null;
    }

    public void SetBlock(BlockInterface? obstacle)
    {
        obstacle?.Node.SetParent(Node);
        BoardData.blocks[x, y] = obstacle?.blockType ?? IBlockType.None;
        block = obstacle;
    }

    public void SetSlotBackground(int index) => SlotSpriteRenderer?.Sprite = BoardManager.main.SpritesSlotBackground[index];

    public void SetRailImage(int index) => ShowRailImage?.Invoke(index);

    public void SetPositionByGrid() => Position = BoardManager.main.GetSlotPosition(x, y);

    public void MoveGrid() => y++;

    public void Dig()
    {
        MoveGrid();
        SetPositionByGrid();
    }

    /// <summary>Cuts the link on a side, both ways.</summary>
    public void SetWall(Side side)
    {
        wallMask[side] = true;
        nearSlot[side]?.nearSlot[Utils.MirrorSide(side)] = null;
        nearSlot[side] = null;
    }

    public void SetDropWall(Side side) => dropWallMask[side] = true;

    /// <summary>Gives the cell a new child from the template registry.</summary>
    public Node Attach(string template, Vector2 offset = default, float turn = 0) =>
        ContentAssistant.main.GetItem(template).HangOn(Node, offset, turn);
}
