namespace Brevant.Data;

// What the editor changes on a sub-map.
public sealed partial class MapBoardData
{
    /// <summary>Puts a starting chip on a cell, in place of any block that would fill it.</summary>
    public void SetChip(int x, int y, ChipType chipType, int color)
    {
        if (MapData.FindChipKind(chipType) is { } kind)
        {
            chips[x, y] = kind.HasColor ? color : RandomChip;
            powerUps[x, y] = (int)kind.Power;
        }
        else if (chipType is ChipType.None or ChipType.Empty)
        {
            chips[x, y] = chipType == ChipType.Empty ? NoChip : RandomChip;
            powerUps[x, y] = (int)Powerup.None;
        }

        if (!MapData.IsBlockTypeIncludingChip(blocks[x, y])) blocks[x, y] = IBlockType.None;
    }

    public void SetBlock(int x, int y, IBlockType blockType) => blocks[x, y] = blockType;

    /// <summary>Buries a figure of the given footprint with its top-left cell at the position.</summary>
    public void SetRescueBear(int x, int y, int w, int h) => rescueGinerManSize[x, y] = Utils.GetRescueGingerManSize(w, h);

    public void RemoveRescueBear(int x, int y) => rescueGinerManSize[x, y] = RescueGingerManSize.Null;

    public void SetRailNextPosition(int x, int y, int nextX, int nextY)
    {
        dicRailNextPosition[new BoardPosition(x, y)] = new BoardPosition(nextX, nextY);
        rail[x, y] = true;
    }

    public void RemoveRail(int x, int y)
    {
        dicRailNextPosition.Remove(new BoardPosition(x, y));
        rail[x, y] = false;
        railImage[x, y] = 0;
    }

    /// <summary>Makes the cell a generator of random chips, unless it is a generator already.</summary>
    public void AddGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.TryAdd(pos, new MapDataGeneratorDrop(pos.x, pos.y));

    public void RemoveGeneratorDropList(BoardPosition pos) => dicGeneratorDropBlock.Remove(pos);

    /// <summary>Sets one entry of a generator's drop list to a chip code, adding the generator when it is missing.</summary>
    public void SetGeneratorDropBlock(BoardPosition pos, int index, string code)
    {
        AddGeneratorDropList(pos);
        dicGeneratorDropBlock[pos].dropBlocks[index].SetCode(code);
    }

    /// <summary>Makes the cell a special generator without weights, unless it is one already.</summary>
    public void AddGeneratorSpecialDropList(BoardPosition pos) =>
        dicGeneratorSpecialDropBlock.TryAdd(pos, new MapDataGeneratorSpecialDrop(pos.x, pos.y));

    public void RemoveGeneratorSpecialDropList(BoardPosition pos) => dicGeneratorSpecialDropBlock.Remove(pos);

    /// <summary>Sets one entry of a special generator to a chip code and a weight, adding the generator when it is missing.</summary>
    public void SetGeneratorSpecialDropBlock(BoardPosition pos, int index, string code, int prob)
    {
        AddGeneratorSpecialDropList(pos);
        var entry = dicGeneratorSpecialDropBlock[pos].dropBlocks[index];
        entry.SetCode(code);
        entry.prob = prob;
    }

    /// <summary>Adds a rotating section, unless there is one with that centre.</summary>
    public void AddRotationSlot(bool isGrid, int cx, int cy, int size, bool isClockwork)
    {
        if (FindRotationSlot(cx, cy) is null) listRotationSlot.Add(new MapDataRotationSlot(isGrid, cx, cy, size, isClockwork));
    }

    public void RemoveRotationSlot(int cx, int cy)
    {
        if (FindRotationSlot(cx, cy) is { } section) listRotationSlot.Remove(section);
    }

    /// <summary>Adds a section that slides <paramref name="moveCount"/> cells, unless one starts at that cell.</summary>
    public void AddMovingSlot(int sx, int sy, MovingDirection direction, int w, int h, int moveCount)
    {
        if (FindMovingSlot(sx, sy) is not null) return;

        var (dx, dy) = direction.Shift(moveCount);
        listMovingSlot.Add(new MapDataMovingSlot(sx, sy, sx + dx, sy + dy, w, h));
    }

    public void RemoveMovingSlot(int sx, int sy)
    {
        if (FindMovingSlot(sx, sy) is { } section) listMovingSlot.Remove(section);
    }

    private MapDataRotationSlot? FindRotationSlot(int x, int y) =>
        listRotationSlot.Find(section => section.centerX == x && section.centerY == y);

    private MapDataMovingSlot? FindMovingSlot(int x, int y) =>
        listMovingSlot.Find(section => section.startX == x && section.startY == y);
}
