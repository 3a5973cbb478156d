using static Brevant.Content.BoardMoments;

namespace Brevant.Content;

/// <summary>
/// The busiest moments of a level, played on a game of their own with no window and a data folder in memory: every mix
/// of two special chips and an end bonus, each drawn frame by frame. Their code is then compiled and tuned before a
/// player's first mix sets it off, so that the first blast of a kind runs as fast as the hundredth.
/// </summary>
public static class Rehearsal
{
    private const float FrameTime = 1 / 30f;
    private const int Moves = 30;

    /// <summary>Played frames in which nothing on the board has moved.</summary>
    private const int QuietFrames = 5;

    private static readonly string[][] Mixes =
    [
        [Code(ChipType.HBomb, Red), Code(ChipType.VBomb, Blue)],
        [Code(ChipType.HBomb, Red), Code(ChipType.HBomb, Yellow)],
        [Code(ChipType.SimpleBomb, Red), Code(ChipType.SimpleBomb, Blue)],
        [Code(ChipType.SimpleBomb, Yellow), Code(ChipType.HBomb, Red)],
        [Code(ChipType.SimpleBomb, Blue), Code(ChipType.VBomb, Yellow)],
        [Code(ChipType.RainbowBomb, 0), Code(ChipType.SimpleChip, Blue)],
        [Code(ChipType.RainbowBomb, 0), Code(ChipType.HBomb, Yellow)],
        [Code(ChipType.RainbowBomb, 0), Code(ChipType.VBomb, Red)],
        [Code(ChipType.RainbowBomb, 0), Code(ChipType.SimpleBomb, Red)],
        [Code(ChipType.RainbowBomb, 0), Code(ChipType.RainbowBomb, 0)],
    ];

    /// <summary>Plays every mix and then a won level's end bonus, up to its result.</summary>
    public static void Play(ResourceLibrary resources)
    {
        using var game = new HeadlessGame(resources: resources) { FrameTime = () => FrameTime };
        foreach (var mix in Mixes)
        {
            Enter(game, Mix(mix[0], mix[1], Moves));
            Swap(MixingSwap);
            int quiet = 0;
            PlayUntil(game, () => (quiet = IsBoardStill ? quiet + 1 : 0) >= QuietFrames);
        }

        Enter(game, Bonus(Moves));
        Swap(WinningSwap);
        PlayUntil(game, () => GameMain.main.outOfGame);
    }

    private static void Enter(HeadlessGame game, MapData level)
    {
        BoardMoments.Enter(game, level);
        PlayUntil(game, () => ControlAssistant.IsInputOpen);
    }

    private static void Swap(((int X, int Y) From, (int X, int Y) To) swap)
    {
        var (from, to) = swap;
        var chip = BoardManager.main.GetSlot(from.X, from.Y)?.GetChip() ?? throw new InvalidOperationException($"There is no chip at {from}.");
        chip.Swap(Utils.SideOfOffset(to.X - from.X, to.Y - from.Y));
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
