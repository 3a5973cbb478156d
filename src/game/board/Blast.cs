namespace Brevant.Board;

/// <summary>
/// What a bomb or a mix sends across the board: a colour, and perhaps jelly. It is a value, so each arm of a blast
/// takes a copy and picks up jelly for itself.
/// </summary>
public struct Blast(int colorId, bool carriesJelly, int subId = Chip.NoColor)
{
    public bool CarriesJelly { get; private set; } = carriesJelly;

    /// <summary>The straight side that an offset from the centre mostly points to; on a diagonal, either of the two.</summary>
    public static Side FindRollingDirection(int dx, int dy)
    {
        int lead = Math.Abs(dx) - Math.Abs(dy);
        bool isVertical = lead < 0 || (lead == 0 && Rng.Range(0, 2) == 1);
        return isVertical ? Utils.SideOfOffset(0, dy) : Utils.SideOfOffset(dx, 0);
    }

    /// <summary>Crushes a cell with its chip. False when the position lies off the grid.</summary>
    public readonly bool Hit(int x, int y, Side direction = Side.Null, ScoreType scoreType = ScoreType.ChipCrushByItemBlock)
    {
        var board = BoardManager.main;
        if (!board.IsInvalidCoordi(x, y)) return false;

        board.SlotCrush(
            x, y, radius: false, scoreType, fromCrushId: colorId, crushDir: direction, doPaintJelly: CarriesJelly, subId: subId);
        return true;
    }

    /// <summary>Like <see cref="Hit"/>, but jelly that the cell already has is carried on to the cells hit later.</summary>
    public bool HitAndSpread(int x, int y, Side direction = Side.Null)
    {
        CarriesJelly |= BoardManager.main.GetSlot(x, y) is { IsPaintedJelly: true };
        return Hit(x, y, direction);
    }
}
