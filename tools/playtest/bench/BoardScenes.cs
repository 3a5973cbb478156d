using static Brevant.Content.BoardMoments;

namespace Brevant.Playtest;

/// <summary>The busiest moments of a level on a full board: each mix with a rainbow bomb, and the end bonus.</summary>
internal static class BoardScenes
{
    private const int MixMoves = 30;
    private const int BonusMoves = 20;

    /// <summary>Played frames in which nothing on the board has moved.</summary>
    private const int QuietFrames = 10;

    /// <summary>Seconds of a level's opening, drawn but not timed, as a player sees it before the first move.</summary>
    private const float Opening = 2;

    private static readonly string Rainbow = Code(ChipType.RainbowBomb, 0);

    private static readonly string[] RainbowPartners =
    [
        Code(ChipType.SimpleChip, Blue),
        Code(ChipType.HBomb, Yellow),
        Code(ChipType.SimpleBomb, Red),
        Code(ChipType.RainbowBomb, 0),
    ];

    private static GameMain Session => GameMain.main;

    /// <summary>Times every frame from each mixing swap until the board is still, then through a whole end bonus.</summary>
    public static void PlayMixes(DrawnRun run)
    {
        foreach (string partner in RainbowPartners)
        {
            Enter(run, Mix(Rainbow, partner, MixMoves));
            run.IsTiming = true;
            Swap(run, MixingSwap);
            int quiet = 0;
            run.PlayUntil(() => (quiet = IsBoardStill ? quiet + 1 : 0) >= QuietFrames);
            run.IsTiming = false;
        }
    }

    /// <summary>Enters a level that one red match wins, with moves and special chips left for the end bonus.</summary>
    public static void EnterBonusLevel(DrawnRun run) => Enter(run, Bonus(BonusMoves));

    /// <summary>Wins the level of <see cref="EnterBonusLevel"/>, and times the end bonus up to the result.</summary>
    public static void PlayBonus(DrawnRun run)
    {
        run.IsTiming = true;
        Swap(run, WinningSwap);
        run.PlayUntil(() => Session.outOfGame);
        run.IsTiming = false;
    }

    private static void Enter(DrawnRun run, MapData level)
    {
        BoardMoments.Enter(run.Game, level);
        run.PlayUntil(() => ControlAssistant.IsInputOpen);
        run.Play((int)(Opening / DrawnRun.FrameTime));
    }

    private static void Swap(DrawnRun run, ((int X, int Y) From, (int X, int Y) To) swap) =>
        run.Drag(run.Game.ScreenPointOf(Cell(swap.From).Node), run.Game.ScreenPointOf(Cell(swap.To).Node));

    private static Slot Cell((int X, int Y) at) =>
        BoardManager.main.GetSlot(at.X, at.Y) ?? throw new InvalidOperationException($"There is no cell at {at}.");
}
