namespace Brevant.Tests;

/// <summary>
/// Builds a level from a picture, top row first, whose bottom-left cell is (0, 0). Cells are separated by blanks:
/// <list type="bullet">
/// <item><c>R O Y G B P</c> a chip of that colour, <c>?</c> a random one, <c>_</c> an empty cell, <c>.</c> no cell;</item>
/// <item><c>R-</c> and <c>R|</c> line bombs, <c>R*</c> an area bomb, <c>@</c> a rainbow bomb;</item>
/// <item>any head of the level text, such as <c>O2.1</c> or <c>N0L</c>; and after each, any marks: <c>R:O1:J</c>.</item>
/// </list>
/// The top cell of each column is a generator, unless that is switched off or the picture marks its own.
/// </summary>
public sealed class LevelBuilder
{
    private const string ColorLetters = "ROYGBP";

    private readonly MapData level = new();

    public LevelBuilder(string picture, bool generators = true)
    {
        level.listBoardData.Clear();
        SubMap(picture, generators);
    }

    /// <summary>Adds another sub-map, which <see cref="Edit"/> and <see cref="Colors"/> then work on.</summary>
    public LevelBuilder SubMap(string picture, bool generators = true)
    {
        var map = new MapBoardData();
        var rows = picture.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Reverse()
            .Select(row => row.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        foreach (var (x, y) in MapBoardData.Cells) Paint(map, x, y, rows.ElementAtOrDefault(y)?.ElementAtOrDefault(x) ?? ".");

        if (generators && map.dicGeneratorDropBlock.Count + map.dicGeneratorSpecialDropBlock.Count == 0)
        {
            var columns = MapBoardData.Cells.Where(cell => map.slots[cell.x, cell.y]).GroupBy(cell => cell.x);
            foreach (var column in columns) map.AddGeneratorDropList(column.Last());
        }
        level.listBoardData.Add(map);
        return this;
    }

    public LevelBuilder Goal(GoalTarget target) => Configure(level => level.target = target);

    public LevelBuilder Moves(int count) => Configure(level => level.moveCount = level.orgMoveCount = count);

    public LevelBuilder Stars(int one, int two, int three) => Configure(level => level.scorePoint = [one, two, three]);

    /// <summary>Adds a collect goal by its code, such as "N1" for red chips.</summary>
    public LevelBuilder Collect(string code, int count)
    {
        var goal = level.collectBlocks.First(goal => goal.blockType == "");
        (goal.blockType, goal.count) = (code, count);
        return this;
    }

    /// <summary>Lets random chips take only these colours, such as "RGB".</summary>
    public LevelBuilder Colors(string letters) =>
        Edit(map => map.dropBlockProb = [.. ColorLetters.Select(letter => letters.Contains(letter) ? 25 : 0)]);

    /// <summary>Applies editing operations to the sub-map that was added last.</summary>
    public LevelBuilder Edit(Action<MapBoardData> edit) => Configure(level => edit(level.listBoardData[^1]));

    public LevelBuilder Configure(Action<MapData> change)
    {
        change(level);
        return this;
    }

    public MapData Build() => level;

    /// <summary>Puts the level into the current run's store, so that the game can start it by number.</summary>
    public MapData Store(int gid)
    {
        level.gid = gid;
        MapData.dicServerGameData[gid] = new PacketGameLevelData(level);
        MapData.dicArrayServerMapData[gid] =
            [.. level.listBoardData.Select((map, index) => new PacketGameMapData(gid, index + 1, level.target, map))];
        return new MapData(gid);
    }

    private static void Paint(MapBoardData map, int x, int y, string cell)
    {
        var head = cell.Split(':')[0];
        var color = ColorLetters.IndexOf(head[0]) + 1;
        var code = head switch
        {
            "." => "0",
            "_" => "E",
            "?" => "R",
            "@" => MapData.GetChipJsonFormat(ChipType.RainbowBomb, 0),
            [_] when color > 0 => MapData.GetChipJsonFormat(ChipType.SimpleChip, color),
            [_, '-'] => MapData.GetChipJsonFormat(ChipType.HBomb, color),
            [_, '|'] => MapData.GetChipJsonFormat(ChipType.VBomb, color),
            [_, '*'] => MapData.GetChipJsonFormat(ChipType.SimpleBomb, color),
            _ => head,
        };
        CellTextReader.Read(code + cell[head.Length..], map, x, y);
    }
}
