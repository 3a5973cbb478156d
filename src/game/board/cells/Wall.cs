namespace Brevant.Board;

/// <summary>A wall on one edge of a cell. Nothing is swapped or falls through it, nor slides round it into the cell behind.</summary>
public sealed class Wall : DropWall
{
    protected override void CutDiagonals(BoardManager board)
    {
        board.GetNearSlot(x, y, h ? Side.TopLeft : Side.Top)?.SetWall(Side.BottomRight);
        board.GetNearSlot(x, y, h ? Side.TopRight : Side.Bottom)?.SetWall(h ? Side.BottomLeft : Side.TopRight);
    }
}
