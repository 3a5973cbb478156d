namespace Brevant.Data;

// A digging level shows its first sub-map and scrolls the others in line by line, from one stitched grid.
public sealed partial class MapData
{
    // The values of diggingScrollDirection: the way the board's contents move.
    public const int ScrollUp = 1;
    public const int ScrollDown = 2;
    public const int ScrollRight = 3;
    public const int ScrollLeft = 4;

    public int diggingScrollDirection = ScrollUp;

    /// <summary>How many lines of the stitched grid have been scrolled in.</summary>
    public int currentLineDataIndex;

    // The stitched grid, indexed [x, y].
    public int widthDig;
    public int heightDig;
    public IBlockType[,] blocksDig = { };
    public int[,] chipsDig = { };
    public int[,] powerUpsDig = { };
    public int[,] tunnelDig = { };
    public int[,] rockCandyTileDig = { };
    public int[,] param1Dig = { };
    public int[,] param2Dig = { };
    public DropDirection[,] dropDirectionDig = { };
    public bool[,] dropLockDig = { };

    private bool ScrollsVertically => diggingScrollDirection is ScrollUp or ScrollDown;

    private bool ScrollsSideways => diggingScrollDirection is ScrollRight or ScrollLeft;

    /// <summary>Stitches every sub-map but the first into the digging grids.</summary>
    public void InitForDiggingMode()
    {
        SetWidthDigAndHeightDig();
        blocksDig = Stitch((map, x, y) => map.slots[x, y] ? map.blocks[x, y] : IBlockType.DiggingBlank);
        chipsDig = Stitch((map, x, y) => map.chips[x, y]);
        powerUpsDig = Stitch((map, x, y) => map.powerUps[x, y]);
        tunnelDig = Stitch((map, x, y) => map.tunnel[x, y]);
        rockCandyTileDig = Stitch((map, x, y) => map.rockCandyTile[x, y]);
        param1Dig = Stitch((map, x, y) => map.param1[x, y]);
        param2Dig = Stitch((map, x, y) => map.param2[x, y]);
        dropDirectionDig = Stitch((map, x, y) => map.dropDirection[x, y]);
        dropLockDig = Stitch((map, x, y) => map.dropLock[x, y]);
    }

    public void SetWidthDigAndHeightDig()
    {
        var hiddenSubMaps = Math.Max(SubMapCount - 1, 0);
        if (ScrollsVertically) (widthDig, heightDig) = (MaxWidth, MaxHeight * hiddenSubMaps);
        if (ScrollsSideways) (widthDig, heightDig) = (MaxWidth * hiddenSubMaps, MaxHeight);
    }

    /// <summary>Whether a cell lies on the edge of the board where new lines come in.</summary>
    public bool DigCheckLastLine(int x, int y) => diggingScrollDirection switch
    {
        ScrollUp => y == 0,
        ScrollDown => y == MaxHeight - 1,
        ScrollRight => x == 0,
        ScrollLeft => x == MaxWidth - 1,
        _ => false,
    };

    /// <summary>How far the board's contents move in one scroll.</summary>
    public (int dx, int dy) GetDiggingDirectionXYDelta() => diggingScrollDirection switch
    {
        ScrollUp => (0, 1),
        ScrollDown => (0, -1),
        ScrollRight => (1, 0),
        ScrollLeft => (-1, 0),
        _ => (0, 0),
    };

    /// <summary>Where a cell of the line being scrolled in lies in the stitched grid.</summary>
    public (int x, int y) TransformXYConsiderCurrentLineDataIndex(int x, int y) => diggingScrollDirection switch
    {
        ScrollUp => (x, heightDig - currentLineDataIndex),
        ScrollDown => (x, currentLineDataIndex - 1),
        ScrollRight => (widthDig - currentLineDataIndex, y),
        ScrollLeft => (currentLineDataIndex - 1, y),
        _ => (x, y),
    };

    /// <summary>Where a position of the stitched grid lies in its own sub-map.</summary>
    public (int x, int y) TransformXYToBoardDataXY(int digX, int digY) =>
        (ScrollsSideways ? digX % MaxWidth : digX, ScrollsVertically ? digY % MaxHeight : digY);

    private T[,] Stitch<T>(Func<MapBoardData, int, int, T> read)
    {
        var grid = new T[widthDig, heightDig];
        if (!ScrollsVertically && !ScrollsSideways) return grid;

        for (var index = 1; index < SubMapCount; index++)
        {
            var place = diggingScrollDirection is ScrollUp or ScrollRight ? SubMapCount - 1 - index : index - 1;
            var (left, bottom) = ScrollsVertically ? (0, place * MaxHeight) : (place * MaxWidth, 0);
            foreach (var (x, y) in MapBoardData.Cells) grid[left + x, bottom + y] = read(listBoardData[index], x, y);
        }
        return grid;
    }
}
