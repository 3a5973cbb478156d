namespace Brevant.Playtest;

/// <summary>The busiest moments of a level on a full board: each mix with a rainbow bomb, and the end bonus.</summary>
internal static class BoardScenes
{
    /// <summary>A level number with no tutorial.</summary>
    private const int LevelNumber = 2;

    private const int MixMoves = 30;
    private const int MixGoal = 999;
    private const int BonusMoves = 20;
    private const int BonusGoal = 3;
    private const int Red = 1, Yellow = 3, Blue = 5;

    /// <summary>Played frames in which nothing on the board has moved.</summary>
    private const int QuietFrames = 10;

    /// <summary>Seconds of a level's opening, drawn but not timed, as a player sees it before the first move.</summary>
    private const float Opening = 2;

    /// <summary>The rainbow bomb lies on this cell, and what it is mixed with to its right.</summary>
    private static readonly (int X, int Y) Rainbow = (3, 4);

    private static readonly string[] RainbowPartners =
    [
        MapData.GetChipJsonFormat(ChipType.SimpleChip, Blue),
        MapData.GetChipJsonFormat(ChipType.HBomb, Yellow),
        MapData.GetChipJsonFormat(ChipType.SimpleBomb, Red),
        MapData.GetChipJsonFormat(ChipType.RainbowBomb, 0),
    ];

    // The end bonus sets off the special chips that are left.
    private static readonly ((int X, int Y) Cell, string Code)[] Leftovers =
    [
        ((1, 7), MapData.GetChipJsonFormat(ChipType.RainbowBomb, 0)),
        ((7, 7), MapData.GetChipJsonFormat(ChipType.SimpleBomb, Blue)),
        ((4, 5), MapData.GetChipJsonFormat(ChipType.VBomb, Yellow)),
    ];

    private static GameMain Session => GameMain.main;

    /// <summary>Times every frame from each mixing swap until the board is still, then through a whole end bonus.</summary>
    public static void PlayMixes(DrawnRun run)
    {
        foreach (string partner in RainbowPartners)
        {
            Enter(run, HeadlessGame.FullBoard(LevelNumber, MixGoal, MixMoves, (Rainbow, MapData.GetChipJsonFormat(ChipType.RainbowBomb, 0)), ((Rainbow.X + 1, Rainbow.Y), partner)));
            run.IsTiming = true;
            Swap(run, Rainbow, (Rainbow.X + 1, Rainbow.Y));
            int quiet = 0;
            run.PlayUntil(() => (quiet = HeadlessGame.IsBoardStill ? quiet + 1 : 0) >= QuietFrames);
            run.IsTiming = false;
        }
    }

    /// <summary>Enters a level that one red match wins, with moves and special chips left for the end bonus.</summary>
    public static void EnterBonusLevel(DrawnRun run)
    {
        var red = MapData.GetChipJsonFormat(ChipType.SimpleChip, Red);
        Enter(run, HeadlessGame.FullBoard(LevelNumber, BonusGoal, BonusMoves, [((3, 0), red), ((4, 0), red), ((5, 1), red), .. Leftovers]));
    }

    /// <summary>Wins the level of <see cref="EnterBonusLevel"/>, and times the end bonus up to the result.</summary>
    public static void PlayBonus(DrawnRun run)
    {
        run.IsTiming = true;
        Swap(run, (5, 1), (5, 0));
        run.PlayUntil(() => Session.outOfGame);
        run.IsTiming = false;
    }

    private static void Enter(DrawnRun run, MapData level)
    {
        run.Game.Boot();
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        run.Game.EnterLevel(level);
        run.PlayUntil(() => ControlAssistant.IsInputOpen);
        run.Play((int)(Opening / DrawnRun.FrameTime));
    }

    private static void Swap(DrawnRun run, (int X, int Y) from, (int X, int Y) to) =>
        run.Drag(run.Game.ScreenPointOf(Cell(from).Node), run.Game.ScreenPointOf(Cell(to).Node));

    private static Slot Cell((int X, int Y) at) =>
        BoardManager.main.GetSlot(at.X, at.Y) ?? throw new InvalidOperationException($"There is no cell at {at}.");
}
