namespace Brevant.Board;

// The match scan of one cell. It runs for every cell in every frame, and allocates only when it finds a match.
public sealed partial class SlotForChip
{
    /// <summary>How many chips besides this one make a line of three, four and five.</summary>
    private const int OthersInThree = 2, OthersInFour = 3, OthersInFive = 4;

    private BoardManager Board => field ??= BoardManager.main;

    /// <summary>The match that this cell's chip is part of, or none.</summary>
    /// <param name="cpuAI">Also counts the tiles under the match, which a computer player weighs.</param>
    /// <param name="scan">The scan of the whole board that this is part of, if it is one.</param>
    public GameMain.Solution? MatchAnaliz(bool cpuAI = false, MatchScan scan = default)
    {
        if (chip is not { isMuteki: false } own || !own.IsMatchable(scan)) return null;

        int rowPotential = 0, columnPotential = 0;
        int right = CountRun(own.id, 1, 0, ref rowPotential, scan), left = CountRun(own.id, -1, 0, ref rowPotential, scan);
        int up = CountRun(own.id, 0, 1, ref columnPotential, scan), down = CountRun(own.id, 0, -1, ref columnPotential, scan);
        int row = left + right, column = up + down;
        bool h = row >= OthersInThree, v = column >= OthersInThree;
        if (!h && !v) return null;

        var solution = new GameMain.Solution
        {
            x = slot.x,
            y = slot.y,
            color = own.id,
            h = h,
            v = v,
            posH = right,
            negH = left,
            posV = up,
            negV = down,
            count = 1 + (h ? row : 0) + (v ? column : 0),
            potential = own.GetPotential() + (h ? rowPotential : 0) + (v ? columnPotential : 0),
            itemBlock33Count = h && v ? 1 : 0,
            itemBlock41Count = (row == OthersInFour ? 1 : 0) + (column == OthersInFour ? 1 : 0),
            itemBlock51Count = (row >= OthersInFive ? 1 : 0) + (column >= OthersInFive ? 1 : 0),
        };
        if (cpuAI) CountTiles(solution);
        return solution;
    }

    private int CountRun(int color, int dx, int dy, ref int potential, MatchScan scan)
    {
        int length = 0;
        for (int x = slot.x + dx, y = slot.y + dy; Board.GetSlot(x, y) is { canBeCrush: true } cell; x += dx, y += dy)
        {
            if (cell.GetChip() is not { } other || other.id != color || !other.IsMatchable(scan)) break;
            potential += other.GetPotential();
            length++;
        }
        return length;
    }

    private void CountTiles(GameMain.Solution match)
    {
        for (int dx = -match.negH; match.h && dx <= match.posH; dx++) CountTile(match, match.x + dx, match.y);
        for (int dy = -match.negV; match.v && dy <= match.posV; dy++) CountTile(match, match.x, match.y + dy);
    }

    private void CountTile(GameMain.Solution match, int x, int y)
    {
        if (Board.GetSlot(x, y)?.IsExistRockCandy() == true)
        {
            match.aiBackStoneCount++;
            return;
        }
        match.aiBackStoneNullCount++;
        if (Board.boardData.rescueGinerManSize[x, y] != RescueGingerManSize.Null) match.aiBackStoneIncludeRescueGingerManCount++;
    }
}

/// <summary>
/// One pass of the match scan over the whole board. The scan changes nothing, so what it learns of a chip holds until it
/// ends. Every pass in the process has a number of its own, so no chip can mistake an old answer for a new one, whatever
/// level or run it served before; <c>default</c> is no scan.
/// </summary>
public readonly record struct MatchScan(int Number)
{
    private static int last;

    public bool IsNone => Number == 0;

    public static MatchScan Next()
    {
        int number = Interlocked.Increment(ref last);
        return new MatchScan(number != 0 ? number : Interlocked.Increment(ref last));
    }
}
