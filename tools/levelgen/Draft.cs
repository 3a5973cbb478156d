namespace Brevant.LevelGen;

/// <summary>A level being put together: its model, the shape of its boards and the mechanics it has been given.</summary>
internal sealed class Draft
{
    public const int MostMoves = 50, FewestMoves = 10;

    private const string ColorLetters = "ROYGBP";

    public Draft(int gid, Shape shape, Random dice)
    {
        (Gid, Shape, Dice) = (gid, shape, dice);
        Level.gid = gid;
        Level.moveCount = Level.orgMoveCount = MostMoves;
        Level.listBoardData.Clear();
        AddSubMap(shape);
    }

    public int Gid { get; }

    public Shape Shape { get; private set; }

    public Random Dice { get; }

    public MapData Level { get; } = new();

    public MapBoardData Map => Level.listBoardData[^1];

    /// <summary>The mechanics that the level shows, by the names that the variety rules count.</summary>
    public SortedSet<string> Mechanics { get; } = [];

    public string Lead { get; set; } = "";

    /// <summary>Goals whose amount the tuning may scale, with the most that the boards allow.</summary>
    public Dictionary<string, int> Ceilings { get; } = [];

    public MapBoardData AddSubMap(Shape shape)
    {
        Shape = shape;
        var map = new MapBoardData();
        foreach (var (x, y) in MapBoardData.Cells) map.slots[x, y] = shape[x, y];
        Level.listBoardData.Add(map);
        return map;
    }

    public void Goal(string code, int count, int? ceiling = null)
    {
        var goal = Level.collectBlocks.First(goal => goal.blockType == "" || goal.blockType == code);
        (goal.blockType, goal.count) = (code, count);
        if (ceiling is { } most) Ceilings[code] = most;
    }

    /// <summary>Lets random chips take <paramref name="count"/> colours, a different choice from level to level.</summary>
    public string UseColors(int count)
    {
        string letters = new([.. ColorLetters.OrderBy(_ => Dice.Next()).Take(count).Order()]);
        foreach (var map in Level.listBoardData) map.dropBlockProb = [.. ColorLetters.Select(letter => letters.Contains(letter) ? 25 : 0)];
        return letters;
    }

    public IEnumerable<int> ColorNumbers => Enumerable.Range(1, MapData.MaxBlockColor).Where(n => Map.dropBlockProb[n - 1] > 0);

    public int RandomColor() => ColorNumbers.ElementAt(Dice.Next(ColorNumbers.Count()));

    /// <summary>Gives the top of every run of cells a generator, as chips fall down.</summary>
    public void AddGenerators(MapBoardData map, Shape shape)
    {
        foreach (var cell in shape.RunTops) map.AddGeneratorDropList(new BoardPosition(cell.x, cell.y));
    }

    /// <summary>Cells that hold a plain random chip and nothing else.</summary>
    public bool IsPlain((int x, int y) cell) =>
        Shape[cell.x, cell.y] && Map.blocks[cell.x, cell.y] == IBlockType.None && Map.chips[cell.x, cell.y] == MapBoardData.RandomChip
        && Map.powerUps[cell.x, cell.y] == 0 && !IsGenerator(cell) && !Map.rail[cell.x, cell.y] && Map.tunnel[cell.x, cell.y] == 0
        && !Map.yarn[cell.x, cell.y] && Map.rescueGinerManSize[cell.x, cell.y] == RescueGingerManSize.Null && !Covered(cell)
        && !Map.bringDownGenerator[cell.x, cell.y] && !Map.bringDownGoal[cell.x, cell.y] && !Lanes.Contains(cell.x);

    public bool IsGenerator((int x, int y) cell) =>
        Map.dicGeneratorDropBlock.ContainsKey(new(cell.x, cell.y)) || Map.dicGeneratorSpecialDropBlock.ContainsKey(new(cell.x, cell.y));

    /// <summary>Whether a cell lies under a buried figure.</summary>
    private bool Covered((int x, int y) cell) => Figures.Any(figure => figure.Contains(cell));

    public List<HashSet<(int, int)>> Figures { get; } = [];

    /// <summary>Columns that dropped objects fall down, kept clear of everything that would stop them.</summary>
    public HashSet<int> Lanes { get; } = [];

    /// <summary>Plain cells with their mirror images, for mechanics placed symmetrically; a cell on the middle column stands alone.</summary>
    public List<(int x, int y)[]> PlainPairs(Func<(int x, int y), bool>? where = null)
    {
        var pairs = new List<(int x, int y)[]>();
        foreach (var cell in Shape.Cells.Where(cell => IsPlain(cell) && (where?.Invoke(cell) ?? true)))
        {
            var mirror = Shape.Mirror(cell);
            if (mirror.x < cell.x) continue;
            if (mirror == cell) pairs.Add([cell]);
            else if (IsPlain(mirror) && (where?.Invoke(mirror) ?? true)) pairs.Add([cell, mirror]);
        }
        return pairs;
    }

    /// <summary>Up to <paramref name="count"/> plain cells, in mirrored pairs, chosen by <paramref name="rank"/> with a little chance.</summary>
    public List<(int x, int y)> Pick(int count, Func<(int x, int y), double> rank, Func<(int x, int y), bool>? where = null)
    {
        var chosen = new List<(int x, int y)>();
        foreach (var pair in PlainPairs(where).OrderBy(pair => rank(pair[0]) + Dice.NextDouble() * 0.8))
        {
            if (chosen.Count + pair.Length > count) continue;
            chosen.AddRange(pair);
            if (chosen.Count == count) break;
        }
        return chosen;
    }

    public static double Centre((int x, int y) cell) => Math.Abs(cell.x - 4) + Math.Abs(cell.y - 4);

    public void Block((int x, int y) cell, IBlockType kind)
    {
        Map.blocks[cell.x, cell.y] = kind;
        if (!MapData.IsBlockTypeIncludingChip(kind)) Map.chips[cell.x, cell.y] = MapBoardData.NoChip;
    }

    public void Chip((int x, int y) cell, ChipType kind, int color) => Map.SetChip(cell.x, cell.y, kind, color);

    /// <summary>The cells of the board in the middle band of rows, used by mechanics that want room around them.</summary>
    public bool InMiddle((int x, int y) cell) => cell.y > Shape.LowestRow && cell.y < Shape.HighestRow;
}
