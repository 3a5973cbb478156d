namespace Brevant.Playtest;

/// <summary>One play of a level by a <see cref="Bot"/>, in the real scenes and through the pointer alone, step by step.</summary>
public sealed class LevelPlay : IDisposable
{
    /// <summary>
    /// The seconds of game time within which a turn gives the player the board back, or the play ends. A turn that takes
    /// longer, or a board on which no turn starts for as long, is stuck.
    /// </summary>
    public const float LongestTurn = 90;

    /// <summary>
    /// The moves beyond the level's own after which a play that has no result goes on for ever. A level may start with the
    /// most moves that a level can have and earn more on its way.
    /// </summary>
    private const int MostMovesBeyondTheLevels = 1000;
    private const int BoostersOfEachKind = 2;
    private const float BoosterChance = 0.2f;
    private const float SecondsBetweenClicks = 0.3f;
    private const float ShortestFrame = 1 / 144f, LongestFrame = 1 / 24f, StallChance = 0.01f;

    private readonly Bot bot;
    private readonly int level;
    private readonly ulong seed;
    private readonly bool ownsGame;

    // The bot's dice are its own: how it makes up its mind does not change what the board deals.
    private readonly RandomStream dice;

    // When the running turn started, or the wait for the next one, and whether the turn has given the board back yet.
    private double turnStart;
    private bool isTurnRunning = true;
    private double longestTurn;
    private double nextClick;
    private int movesLeft;
    private int turnsSeen;
    private readonly int levelsMoves;

    public LevelPlay(Bot bot, int level, ulong seed, HeadlessPlatform? platform = null)
        : this(bot, level, seed, new HeadlessGame(seed, bot.Tables.ResourcesFor(level), platform), ownsGame: true) { }

    /// <summary>Plays a level in a run that goes on after it, from wherever that run is.</summary>
    public LevelPlay(Bot bot, int level, ulong seed, HeadlessGame game) : this(bot, level, seed, game, ownsGame: false) { }

    private LevelPlay(Bot bot, int level, ulong seed, HeadlessGame game, bool ownsGame)
    {
        (this.bot, this.level, this.seed, this.ownsGame) = (bot, level, seed, ownsGame);
        dice = new RandomStream(BitOperations.RotateLeft(~seed, 32));
        Game = game;
        Game.FailsFrom = bot.FailsFrom;
        Game.FrameTime = bot.FrameTime == Bot.Jitter ? Jittering(seed) : () => bot.FrameTime;
        Game.EnterLevel(level);
        if (bot.UsesBoosters) StockBoosters();
        (turnStart, movesLeft, levelsMoves, turnsSeen) = (Time.UnscaledElapsed, Session.MoveCount, Session.MoveCount, Session.turnsStarted);
    }

    public HeadlessGame Game { get; }

    /// <summary>None until the play has ended.</summary>
    public PlayResult? Result { get; private set; }

    public int MovesMade { get; private set; }

    /// <summary>Whether the board is waiting for the player.</summary>
    public bool IsPlayersTurn => ControlAssistant.IsInputOpen && Session is { isFirstBoardSetting: false, doingStartCameraTween: false };

    private static GameMain Session => GameMain.main;

    public PlayResult Finish()
    {
        while (Result is null) Step();
        return Result;
    }

    /// <summary>Plays one frame, or the few frames of one gesture.</summary>
    public void Step()
    {
        if (Result is not null) return;

        Game.Runtime.MakeCurrent();
        try
        {
            Act();
            Judge();
        }
        catch (Exception exception)
        {
            End(Outcome.Error, Describe(exception));
        }
    }

    public void Dispose()
    {
        if (ownsGame) Game.Dispose();
    }

    internal static string Describe(Exception exception) =>
        exception is LoggedFailureException or BrokenInvariantException ? exception.Message : exception.ToString();

    private static Func<float> Jittering(ulong seed)
    {
        var random = new RandomStream(BitOperations.RotateLeft(~seed, 16));
        return () => random.Value < StallChance ? Time.MaxDeltaTime : random.Range(ShortestFrame, LongestFrame);
    }

    private static void StockBoosters()
    {
        for (var kind = default(Booster.BoosterType); kind < Booster.BoosterType.Max; kind++)
        {
            PlayerDataManager.Instance.UpdateBoosterData(kind, BoostersOfEachKind);
        }
    }

    private void Act()
    {
        bool mayClick = !Session.isGameResult && Time.UnscaledElapsed >= nextClick;
        if (IsPlayersTurn) TakeTurn();
        else if (mayClick && PopupManager.Instance.CurrentPopup is { } popup) Dismiss(popup);
        else Game.Step();
    }

    private void TakeTurn()
    {
        Invariants.Check();

        var boosters = bot.UsesBoosters && dice.Value < BoosterChance ? BoosterMove.InStock : [];
        var moves = boosters.Count > 0 ? BoosterMove.AllOf(dice.Pick(boosters)) : MoveFinder.FindAll();

        // With no move on the board, a shuffle is due.
        if (moves.Count == 0) Game.Run(SecondsBetweenClicks);
        else bot.Policy(moves, dice).Make(Game);
    }

    /// <summary>Clicks a popup's button, or beside a popup that has none.</summary>
    private void Dismiss(Popup popup)
    {
        nextClick = Time.UnscaledElapsed + SecondsBetweenClicks;
        if (popup.Node.GetInChildren<Button>() is { } button) Game.Click(button.Node);
        else Game.Click(Vector2.One);
    }

    private void Judge()
    {
        var session = Session;
        if (session.MoveCount < movesLeft && !session.isBonusTime) MovesMade++;
        movesLeft = session.MoveCount;

        // A move, a booster's use and the end bonus each start a turn; the level's opening counts as one too. The end bonus
        // may start before the winning move's turn has given the board back.
        if (session.turnsStarted != turnsSeen)
        {
            if (isTurnRunning) EndTurn();
            (turnStart, isTurnRunning, turnsSeen) = (Time.UnscaledElapsed, true, session.turnsStarted);
        }
        else if (isTurnRunning && IsPlayersTurn) EndTurn();

        if (session.isBonusTime && (session.outOfGame || bot.SkipsEndBonus)) End(Outcome.Won);
        else if (session.waitContinue && session.IsCompletedThrowCollectItem()) Lose();
        else if (Time.UnscaledElapsed - turnStart > LongestTurn)
        {
            string what = isTurnRunning ? "A turn has not given the board back" : "No turn has started";
            End(Outcome.Stuck, $"{what} for {LongestTurn} s. {Invariants.State()}");
        }
        else if (MovesMade > levelsMoves + MostMovesBeyondTheLevels)
        {
            End(Outcome.Stuck, $"There is no result after {MovesMade} moves, of which the level gave {levelsMoves}.");
        }
    }

    private void Lose()
    {
        Invariants.CheckCounters();
        End(Outcome.Lost);
    }

    /// <summary>Ends the running turn; from now on the clock times the wait for the next one.</summary>
    private void EndTurn()
    {
        isTurnRunning = false;
        longestTurn = Math.Max(longestTurn, Time.UnscaledElapsed - turnStart);
        turnStart = Time.UnscaledElapsed;
    }

    private void End(Outcome outcome, string? problem = null)
    {
        if (isTurnRunning) EndTurn();
        var session = Session;
        int left = session.isBonusTime ? session.remainMoveCount : session.MoveCount;
        Result = new PlayResult(level, seed, outcome, left, session.Score, Time.Frame)
        {
            GoalsLeft = session.countOfEachTargetCountPreValue.Sum(),
            LongestTurn = Math.Round(longestTurn, 2),
            Problem = problem is null ? null : $"After {MovesMade} moves: {problem}",
        };
    }
}
