namespace Brevant.Session;

/// <summary>
/// One play of a level: its score, moves, goals and flags. It has no per-frame update; all its work is done by
/// routines, which keep in step with the board through the busy counters.
/// </summary>
public sealed partial class GameMain : Component
{
    /// <summary>How long a landing chip bounces.</summary>
    public const float BounceTweenTime = 0.3f;

    /// <summary>How long chips take to merge into a special chip.</summary>
    public const float BlockDropDelayTime = 0.15f;

    public const int DefaultSortingLayerID = SortingLayers.Default;
    public const int GameEffectSortingLayerID = SortingLayers.GameEffect;

    // What the scene wires up.
    public Camera UIGameCamera = null!;
    public Camera GameEffectCamera = null!;
    public Node? UIGameBG;
    public Sprite? SpriteFilledMilk;
    public Template? PrefabTutorialGuideCursor;
    public Template? PrefabTutorialOutlineEffect;

    /// <summary>Input, hints and matches act only while this holds.</summary>
    public bool isPlaying;

    /// <summary>The end bonus is running: matches still resolve, but combos no longer multiply the score.</summary>
    public bool isBonusTime;

    /// <summary>A win or a loss has been declared.</summary>
    public bool isGameResult;

    /// <summary>The turn has settled, so input may open.</summary>
    public bool isTurnResultEnd = true;

    /// <summary>The level is lost, and the player has not yet answered the offer of more moves.</summary>
    public bool waitContinue;

    /// <summary>The level is still in its first between-turn pass.</summary>
    public bool isFirstBoardSetting;

    /// <summary>The board is still scaling in.</summary>
    public bool doingStartCameraTween;

    /// <summary>The play is over and the board has been left to the result popups.</summary>
    public bool outOfGame;

    public bool IsMovingNextMap;
    public bool isConnectedKestrove;
    public bool isConnectedOnlyKestrove;

    /// <summary>An item reward is being collected.</summary>
    public bool IsGettingItem;

    public bool IsUseBooster;
    public readonly int[] UsedBoosterCount = new int[(int)Booster.BoosterType.Max];
    public readonly int[] UsedBoosterCountForSync = new int[(int)Booster.BoosterType.Max];

    /// <summary>The stars earned so far, as the panel's gauges count them.</summary>
    public int StarPoint;

    /// <summary>The moves that were left when the end bonus began.</summary>
    public int remainMoveCount;

    public int shuffleOccurredCount;
    public GameFailResultReason failReason;

    private int score;
    private int moveCount;

    /// <summary>The session created last. It can still be read while its scene is being taken down.</summary>
    public static GameMain main => PerRun<GameMain>.Value ?? throw new InvalidOperationException("No level has been opened.");

    /// <summary>The session of the open game scene, or none.</summary>
    public static GameMain? Existing => PerRun<GameMain>.Value is var session && session.IsAlive() ? session : null;

    /// <summary>The next level starts with three extra moves, earned by watching an advert.</summary>
    public static bool rewardMove3ByADStart
    {
        get => Runtime.Current.State<NextLevelRewards>().HasExtraMoves;
        set => Runtime.Current.State<NextLevelRewards>().HasExtraMoves = value;
    }

    public int Score
    {
        get => score;
        set
        {
            score = value;
            CPanelGameUI.Instance.SetTargetScore(score);
        }
    }

    /// <summary>The moves left; never below 0.</summary>
    public int MoveCount
    {
        get => moveCount;
        set
        {
            moveCount = Math.Max(0, value);
            CPanelGameUI.Instance.currentMoveCount = moveCount;
        }
    }

    /// <summary>The matches resolved in this turn.</summary>
    public int ComboCount { get; set; }

    public VSTurn CurrentTurn { get; private set; }

    /// <summary>
    /// Readies the session for the first board of a level. The pools let go of what the last level did not need at once,
    /// or the busiest moment of a long run would be kept for the rest of it.
    /// </summary>
    public static void Reset()
    {
        GamePools.PoolGameEffect.DespawnAll();
        GamePools.PoolGameBlocks.DespawnAll();
        Pools.TrimAll();
        main.ResetState();
    }

    /// <summary>Readies the session for any new board.</summary>
    public static void ResetBoard() => main.fillingMilkEffectCount = 0;

    public void IncreaseMoveCount(int count) => MoveCount += count;

    protected override void OnCreate() => PerRun<GameMain>.Value = this;

    private void ResetState()
    {
        rolling = gravity = animate = matching = 0;
        eventCount = shuffleOrder = lastMovementId = score = shuffleOccurredCount = 0;
        RestartTurnCounts();
        ResetBoard();

        isPlaying = isTurnResultEnd = true;
        isGameResult = isBonusTime = outOfGame = reachedTheTarget = IsUseBooster = false;
        CurrentTurn = VSTurn.Player;
        MoveCount = MapData.main.moveCount;

        Array.Clear(countOfEachTargetCount);
        Array.Clear(countOfEachTargetCountPreValue);
        Array.Clear(UsedBoosterCount);
        Array.Clear(UsedBoosterCountForSync);
    }

    private sealed class NextLevelRewards
    {
        public bool HasExtraMoves;
    }
}
