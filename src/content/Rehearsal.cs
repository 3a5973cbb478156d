namespace Brevant.Content;

/// <summary>
/// The busiest moments of a level, played on a game of their own with no window and a data folder in memory: every mix
/// of two special chips and an end bonus, each drawn frame by frame. Their code is then compiled and tuned before a
/// player's first mix sets it off, so that the first blast of a kind runs as fast as the hundredth.
/// </summary>
public static class Rehearsal
{
    /// <summary>A level number with no tutorial.</summary>
    private const int LevelNumber = 2;

    private const float FrameTime = 1 / 30f;
    private const int Moves = 30;
    private const int Red = 1, Yellow = 3, Blue = 5;

    /// <summary>Played frames in which nothing on the board has moved.</summary>
    private const int QuietFrames = 5;

    /// <summary>The first chip of each mix lies here, and the second to its right.</summary>
    private static readonly (int X, int Y) Mixed = (3, 4);

    private static readonly (ChipType Type, int Color)[][] Mixes =
    [
        [(ChipType.HBomb, Red), (ChipType.VBomb, Blue)],
        [(ChipType.HBomb, Red), (ChipType.HBomb, Yellow)],
        [(ChipType.SimpleBomb, Red), (ChipType.SimpleBomb, Blue)],
        [(ChipType.SimpleBomb, Yellow), (ChipType.HBomb, Red)],
        [(ChipType.SimpleBomb, Blue), (ChipType.VBomb, Yellow)],
        [(ChipType.RainbowBomb, 0), (ChipType.SimpleChip, Blue)],
        [(ChipType.RainbowBomb, 0), (ChipType.HBomb, Yellow)],
        [(ChipType.RainbowBomb, 0), (ChipType.VBomb, Red)],
        [(ChipType.RainbowBomb, 0), (ChipType.SimpleBomb, Red)],
        [(ChipType.RainbowBomb, 0), (ChipType.RainbowBomb, 0)],
    ];

    /// <summary>Plays every mix and then a won level's end bonus, up to its result.</summary>
    public static void Play(ResourceLibrary resources)
    {
        using var game = new HeadlessGame(resources: resources) { FrameTime = () => FrameTime };
        foreach (var mix in Mixes)
        {
            Enter(game, HeadlessGame.FullBoard(LevelNumber, 999, Moves, (Mixed, Code(mix[0])), ((Mixed.X + 1, Mixed.Y), Code(mix[1]))));
            Swap(game, Mixed, Side.Right);
            int quiet = 0;
            PlayUntil(game, () => (quiet = HeadlessGame.IsBoardStill ? quiet + 1 : 0) >= QuietFrames);
        }

        // One red match wins, and moves and special chips are left for the bonus.
        var red = Code((ChipType.SimpleChip, Red));
        Enter(game, HeadlessGame.FullBoard(LevelNumber, 3, Moves,
            ((3, 0), red), ((4, 0), red), ((5, 1), red),
            ((1, 7), Code((ChipType.RainbowBomb, 0))), ((7, 7), Code((ChipType.SimpleBomb, Blue))), ((4, 5), Code((ChipType.VBomb, Yellow)))));
        Swap(game, (5, 1), Side.Bottom);
        PlayUntil(game, () => GameMain.main.outOfGame);
    }

    private static string Code((ChipType Type, int Color) chip) => MapData.GetChipJsonFormat(chip.Type, chip.Color);

    private static void Enter(HeadlessGame game, MapData level)
    {
        game.Boot();
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        game.EnterLevel(level);
        PlayUntil(game, () => ControlAssistant.IsInputOpen);
    }

    private static void Swap(HeadlessGame game, (int X, int Y) cell, Side side)
    {
        var chip = BoardManager.main.GetSlot(cell.X, cell.Y)?.GetChip() ?? throw new InvalidOperationException($"There is no chip at {cell}.");
        chip.Swap(side);
    }

    /// <summary>Plays and draws frames until the condition holds, for at most a minute of game time.</summary>
    private static void PlayUntil(HeadlessGame game, Func<bool> condition)
    {
        for (double end = Time.UnscaledElapsed + 60; !condition(); game.Draw())
        {
            if (Time.UnscaledElapsed > end) throw new TimeoutException("The rehearsal did not come to rest.");
            game.Step();
        }
    }
}
