namespace Brevant.Session;

// A turn runs from the player's move, or a booster, to a settled board.
public sealed partial class GameMain
{
    /// <summary>How long the board must stay idle to count as settled: between two steps of a cascade it is idle for a frame.</summary>
    public const float SettleTime = 0.1f;

    private const int FewMovesWarning = 5;

    private static BoardManager Board => BoardManager.main;

    private static bool HasBoard => Board.slotGroup.IsAlive();

    public void StartCombo() => ComboCount = 0;

    /// <summary>
    /// Chips crushed in one turn, over twice as many as a turn or an end bonus of the built-in levels ever crushes. Past it,
    /// refills are plain chips drawn so that they make no new line, as the first fill is, so that the turn's cascades end
    /// whatever the level.
    /// </summary>
    public const int MostCrushesInATurn = 1000;

    /// <summary>
    /// Mixes started in one turn, five times as many as a turn or an end bonus of the built-in levels ever starts. A chain of
    /// mixes holds the chips still while it lasts, and so crushes only a few chips a second: spouts of rainbow bombs can
    /// keep one going for minutes before <see cref="MostCrushesInATurn"/> is reached. Past it, refills make no line either.
    /// </summary>
    public const int MostMixesInATurn = 50;

    /// <summary>
    /// Seconds from a turn's start, over twice as long as the turns of the built-in levels ever last. Past them too, refills
    /// make no new line: spouts of special chips keep cascades going through blasts alone, which are slow to play, a few
    /// chips a second, and would take minutes to reach the most crushes.
    /// </summary>
    public const double MostTurnSeconds = 60;

    /// <summary>How many turns have started: moves, boosters' uses and end bonuses.</summary>
    public int turnsStarted;

    /// <summary>The chips crushed since the turn started.</summary>
    public int turnCrushes;

    /// <summary>The mixes started since the turn started.</summary>
    public int turnMixes;

    private double turnStartTime;

    /// <summary>
    /// Whether the turn has crushed so many chips, started so many mixes or gone on so long that it must come to an end: from
    /// then on nothing in it starts anything new, refills make no line, and what acts between turns waits for the next one.
    /// </summary>
    public bool IsTurnOverlong =>
        turnCrushes > MostCrushesInATurn || turnMixes > MostMixesInATurn || Time.Elapsed - turnStartTime > MostTurnSeconds;

    /// <summary>Counts a chip crushed in the turn.</summary>
    public void CountCrush() => turnCrushes++;

    /// <summary>Starts the counts and the clock of a turn: a move, a booster's use or the end bonus.</summary>
    public void BeginTurn()
    {
        turnsStarted++;
        RestartTurnCounts();
    }

    // A level's opening is counted as a turn is.
    private void RestartTurnCounts()
    {
        turnCrushes = turnMixes = 0;
        turnStartTime = Time.Elapsed;
    }

    /// <summary>A move starts.</summary>
    public void TurnStart()
    {
        BeginTurn();
        PrepareForTurn();
    }

    // The frame rate and combo of a turn, also once a booster's turn is over, until the next turn settles.
    private void PrepareForTurn()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        StartCombo();
        foreach (var section in Board.boardData.listMovingSlot) section.TurnStartGamePlay();
        foreach (var section in Board.boardData.listRotationSlot) section.TurnStartGamePlay();
        Board.RemoveTutorialOutlineEffect();
    }

    /// <summary>Spends a move, and closes input until the turn has settled.</summary>
    public void TurnEnd()
    {
        SetBestMovesNull();
        isTurnResultEnd = false;
        MoveCount--;
        AppEventManager.m_TempBox.UsedMoveCount++;
        StartRoutine(waitPlayResult());
    }

    /// <summary>Ends a turn that costs no move.</summary>
    public void TurnEndAfterUsingBooster()
    {
        SetBestMovesNull();
        Board.RemoveTutorialOutlineEffect();
        StartRoutine(waitPlayResultAfterUsingBooster(firstMove: false));
    }

    public Wait WaitUntilSettled() => Wait.For(Utils.WaitFor(CanIWait, SettleTime));

    private IEnumerator<Wait> waitPlayResult()
    {
        yield return Wait.Frame;
        yield return WaitUntilSettled();

        if (IsOutcomeOpen()) yield return Wait.For(DoMatchEndProcess());
        if (IsOutcomeOpen())
        {
            yield return Wait.For(waitDynamicBoard(firstMove: false, delayTime: 0));
            if (!isGameResult && MoveCount == FewMovesWarning) yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffect5Move));
        }
        SettleTurn();
    }

    private IEnumerator<Wait> waitPlayResultAfterUsingBooster(bool firstMove)
    {
        if (!isGameResult && !isConnectedKestrove)
        {
            isTurnResultEnd = false;
            yield return Wait.Frame;
            yield return WaitUntilSettled();
            if (IsOutcomeOpen()) yield return Wait.For(DoMatchEndProcess());
            yield return Wait.For(waitDynamicBoardCommon(firstMove));
        }
        SettleTurn();
        EventCounter();
        PrepareForTurn();
    }

    private bool IsOutcomeOpen() => !IsDecided && !isConnectedKestrove;

    private void SettleTurn()
    {
        isTurnResultEnd = true;

        // The win can be declared before its turn has settled, and the end bonus needs the full frame rate.
        if (!isBonusTime) Time.TargetFrameRate = GlobalSetting.LOW_FPS;
    }
}
