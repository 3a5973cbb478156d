namespace Brevant.Playtest;

/// <summary>What a move is expected to do at once: the cells and obstacles it hits, and the special chips it makes and uses up.</summary>
public sealed partial class Forecast
{
    private const int ShortestMatch = 3, LineBombMatch = 4, RainbowMatch = 5;

    /// <summary>The cells that are crushed. Where there is an obstacle, that takes the hit.</summary>
    public HashSet<Slot> Cells { get; } = [];

    /// <summary>The obstacles that are hit, directly or by a match beside them.</summary>
    public HashSet<BlockInterface> Obstacles { get; } = [];

    public List<ChipType> Made { get; } = [];
    public List<ChipType> Spent { get; } = [];

    /// <summary>The cells whose chips change places first, if any do.</summary>
    public (Slot A, Slot B)? Swapped { get; private set; }

    private static BoardManager Board => BoardManager.main;

    public static Forecast Of(Drag drag)
    {
        var forecast = new Forecast();
        if (MoveFinder.Mixes(drag.From, drag.To)) forecast.Mix(drag);
        else if (drag.From.GetChip() is CandyChip) forecast.Roll(drag.From, drag.Toward);
        else forecast.Swap(drag);
        return forecast;
    }

    /// <summary>The chip that a cell holds once the swap is made.</summary>
    public Chip? ChipIn(Slot cell) => (Swapped is var (a, b) && (cell == a || cell == b) ? cell == a ? b : a : cell).GetChip();

    /// <summary>Hits a cell, if there is one, and sets off the special chip in it.</summary>
    public void Crush(Slot? cell, int color = Chip.NoColor)
    {
        if (cell is not { canBeCrush: true } || !Cells.Add(cell)) return;

        if (cell.block is { } obstacle) Hit(obstacle, color);
        else if (ChipIn(cell) is { powerId: not Chip.PlainPower } or CandyChip) SetOff(cell, ChipIn(cell)!);
    }

    private void Hit(BlockInterface obstacle, int color)
    {
        bool shrugsItOff = obstacle is DigBlank or RoadPiece or Yarn { IsButton: false } or StunnableBlock { isCrushed: true }
            || (obstacle is SpriteDrink drink && drink.DrinkID != color);
        if (!shrugsItOff) Obstacles.Add(obstacle);
    }

    private void Swap(Drag drag)
    {
        Swapped = (drag.From, drag.To);
        Match(drag.To);
        Match(drag.From);
    }

    private void Match(Slot anchor)
    {
        if (ChipIn(anchor) is not { id: >= 0 and var color }) return;

        var (row, column) = (Line(anchor, Side.Right, color), Line(anchor, Side.Top, color));
        if (SpecialFor(row.Count, column.Count) is { } special) Made.Add(special);
        foreach (var cell in row.Concat(column))
        {
            Crush(cell, color);
            if (cell.block is null) HitBeside(cell, color);
        }
    }

    private static ChipType? SpecialFor(int row, int column) => (row, column) switch
    {
        ( >= RainbowMatch, _) or (_, >= RainbowMatch) => ChipType.RainbowBomb,
        ( > 0, > 0) => ChipType.SimpleBomb,
        (LineBombMatch, _) => ChipType.VBomb,
        (_, LineBombMatch) => ChipType.HBomb,
        _ => null,
    };

    /// <summary>The cells of a match through the anchor along one axis; none when they are too few.</summary>
    private List<Slot> Line(Slot anchor, Side side, int color)
    {
        IEnumerable<Slot> Run(Side way) =>
            Ray(anchor, way).TakeWhile(cell => cell is { canBeCrush: true } && ChipIn(cell)?.id == color).OfType<Slot>();

        List<Slot> line = [anchor, .. Run(side), .. Run(Utils.MirrorSide(side))];
        return line.Count >= ShortestMatch ? line : [];
    }

    private void HitBeside(Slot cell, int color)
    {
        foreach (var side in Utils.straightSides)
        {
            if (Board.GetNearSlot(cell.x, cell.y, side)?.block is { } obstacle && obstacle.CanBeCrushedByNearSlot()) Hit(obstacle, color);
        }
    }

    /// <summary>The places from beside a cell to the edge of the grid; none where there is no cell.</summary>
    private static IEnumerable<Slot?> Ray(Slot start, Side side)
    {
        var (dx, dy) = (Utils.SideOffsetX(side), Utils.SideOffsetY(side));
        for (var (x, y) = (start.x + dx, start.y + dy); Board.IsInvalidCoordi(x, y); x += dx, y += dy) yield return Board.GetSlot(x, y);
    }
}
