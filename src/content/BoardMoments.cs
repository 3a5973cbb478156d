namespace Brevant.Content;

/// <summary>
/// The busiest moments of a level, each set up on a full board: a mix of two chips side by side, and the end bonus of a
/// level that one match wins. The rehearsal at start and the benchmark play the same boards.
/// </summary>
public static class BoardMoments
{
    /// <summary>A level number with no tutorial.</summary>
    private const int LevelNumber = 2;

    private const string RandomChip = "R";
    private const int MixGoal = 999;
    private const int BonusGoal = 3;

    /// <summary>Colours as the chip codes of a level number them, which is one above the colour id.</summary>
    public const int Red = 1, Yellow = 3, Blue = 5;

    /// <summary>The swap that sets off a mix: the first chip lies on its first cell, and the second on the other.</summary>
    public static readonly ((int X, int Y) From, (int X, int Y) To) MixingSwap = ((3, 4), (4, 4));

    /// <summary>The swap that wins the bonus level: it makes the one red match that the goal asks for.</summary>
    public static readonly ((int X, int Y) From, (int X, int Y) To) WinningSwap = ((5, 1), (5, 0));

    private static readonly ((int X, int Y) Cell, string Code)[] BonusChips =
    [
        ((3, 0), Code(ChipType.SimpleChip, Red)),
        ((4, 0), Code(ChipType.SimpleChip, Red)),
        ((5, 1), Code(ChipType.SimpleChip, Red)),

        // The end bonus sets off the special chips that are left.
        ((1, 7), Code(ChipType.RainbowBomb, 0)),
        ((7, 7), Code(ChipType.SimpleBomb, Blue)),
        ((4, 5), Code(ChipType.VBomb, Yellow)),
    ];

    /// <summary>Whether the board is at rest: input is open, and nothing falls, blasts or flies to the goals.</summary>
    public static bool IsBoardStill =>
        ControlAssistant.IsInputOpen && GameMain.main.CanIWait() && GameMain.main.throwingCollectItemCount == 0;

    /// <summary>The code of a chip in a level's cells; a colour of 0 for the kinds that have none.</summary>
    public static string Code(ChipType type, int color) => MapData.GetChipJsonFormat(type, color);

    /// <summary>A level with the two chips of a mix on the cells of <see cref="MixingSwap"/>, and a goal never reached.</summary>
    public static MapData Mix(string first, string second, int moves) =>
        FullBoard(MixGoal, moves, [(MixingSwap.From, first), (MixingSwap.To, second)]);

    /// <summary>A level that <see cref="WinningSwap"/> wins, with moves and special chips left for the end bonus.</summary>
    public static MapData Bonus(int moves) => FullBoard(BonusGoal, moves, BonusChips);

    /// <summary>Starts a level afresh, on a game booted anew and with no tutorial to show.</summary>
    public static void Enter(HeadlessGame game, MapData level)
    {
        game.Boot();
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        game.EnterLevel(level);
    }

    /// <summary>
    /// A level of one board on which every cell holds a random chip but for those given, and the top row drops new ones.
    /// One goal asks for red chips.
    /// </summary>
    private static MapData FullBoard(int reds, int moves, ((int X, int Y) Cell, string Code)[] chips)
    {
        var level = new MapData { gid = LevelNumber };
        level.moveCount = level.orgMoveCount = moves;
        (level.collectBlocks[0].blockType, level.collectBlocks[0].count) = ("N1", reds);

        var map = new MapBoardData();
        foreach (var (x, y) in MapBoardData.Cells)
        {
            var given = Array.Find(chips, chip => chip.Cell == (x, y));
            CellTextReader.Read(given.Code ?? RandomChip, map, x, y);
            if (y == MapData.MaxHeight - 1) map.AddGeneratorDropList(new BoardPosition(x, y));
        }
        level.listBoardData.Clear();
        level.listBoardData.Add(map);
        return level;
    }
}
