namespace Brevant.Board;

/// <summary>A barrier on one edge of a cell that cuts the straight link there and lets chips slide past its ends.</summary>
public class DropWall : Component
{
    /// <summary>Whether it lies on the top edge of its cell; otherwise it stands on the right edge.</summary>
    public bool h;

    public int x = 4, y = 3;

    /// <summary>Cuts the links. A wall that does not stand between two cells goes away.</summary>
    public void Initialize()
    {
        var board = BoardManager.main;
        var side = h ? Side.Top : Side.Right;
        if (board.GetSlot(x, y) is not { } cell || board.GetNearSlot(x, y, side) is not { } beyond)
        {
            Node.Destroy();
            return;
        }

        beyond.SetWall(Utils.MirrorSide(side));
        cell.SetWall(side);
        CutDiagonals(board);
    }

    protected virtual void CutDiagonals(BoardManager board) { }
}
