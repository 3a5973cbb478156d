namespace Brevant.Session;

/// <summary>The display of a level: score, stars, moves, goals and boosters. The session and the board talk to it alone.</summary>
public sealed partial class CPanelGameUI : CPanel
{
    private const string CollectIconFolder = "UI/CollectIcon/";
    private const float ScoreRunsPerSecond = 4;

    /// <summary>The gauges count every point this many times.</summary>
    private const int GaugeScoreFactor = 20;

    /// <summary>From this many moves down, the counter pulses.</summary>
    private const int FewMoves = 5;

    public required HudWidgets Widgets;

    /// <summary>The pictures of the goals, under the names that <see cref="GetCollectIconNormalBlockName"/> gives.</summary>
    public required IReadOnlyDictionary<string, Sprite> CollectIcons;

    public Node? TestVersionWatermark;

    private int targetScore;
    private int oldScore;
    private float lerpScoreTimeDuration;

    /// <summary>The panel of the game scene that was opened last.</summary>
    public static CPanelGameUI Instance => PerRun<CPanelGameUI>.Value ?? throw new InvalidOperationException("No level has been opened.");

    /// <summary>The panel of the open game scene, or none.</summary>
    public static CPanelGameUI? Existing => PerRun<CPanelGameUI>.Value is { Node.IsActive: true } panel ? panel : null;

    /// <summary>The score shown, which runs after the session's.</summary>
    public int currentScore
    {
        get;
        private set
        {
            field = value;
            Widgets.TextScore.Text = Utils.GetCurrencyNumberString(value);
        }
    }

    public int currentMoveCount
    {
        get;
        set
        {
            field = value;
            Widgets.TextMoveCount.Text = LevelText.Write(value);
            if (value <= FewMoves && !GameMain.main.isBonusTime) Widgets.TextMoveCount.Node.Pulse();
        }
    }

    public static string GetCollectIconNormalBlockName(string blockName) => CollectIconFolder + blockName;

    public Sprite? FindCollectIcon(CollectBlockType type) => CollectIcons.GetValueOrDefault(GetCollectIconNormalBlockName(type.ToString()));

    /// <summary>Readies the panel for a level.</summary>
    public void Reset(int startScore, int moveCount, int[] starPosition, MapDataCollectBlock[] collectBlocks, int gid)
    {
        currentScore = targetScore = oldScore = startScore;
        currentMoveCount = moveCount;
        Layout.Reset(collectBlocks, starPosition, gid);
        boardReach = BoardReach.Of(MapData.main);
        keptMask = null;
        FrameBoard();
    }

    public void SetTargetScore(int score) => (lerpScoreTimeDuration, targetScore, oldScore) = (0, score, currentScore);

    public void SetMoveCount(int count) => currentMoveCount = count;

    public void UpdateCollect(CollectBlockType type, int count) => Layout.UpdateCollect(type, count);

    /// <summary>On the next sub-map of a road, the friends of that board are owed.</summary>
    public void ShowNewRoad() => Layout.dicCollectObjs.GetValueOrDefault(CollectBlockType.RescueFriend)?.ShowOwedAgain();

    /// <summary>Where the interface camera sees a goal's icon.</summary>
    public Vector3 GetCollectObjectPosition(CollectBlockType type) => Layout.GetCollectObjectPosition(type);

    /// <summary>Where the effect camera sees a goal's icon. It depends on the window, so no rule may be timed by it.</summary>
    public Vector3 GetCollectObjectGameCameraPosition(CollectBlockType type) => Hud.ToEffectView(GetCollectObjectPosition(type));

    protected override void OnCreate()
    {
        PerRun<CPanelGameUI>.Value = this;
        ShowLayout(Screen.IsPortrait);
    }

    protected override void Start() => TestVersionWatermark?.SetActive(false);

    protected override void Update()
    {
        base.Update();
        if (currentScore < targetScore) RunScore();
    }

    private void RunScore()
    {
        currentScore = oldScore + (int)((targetScore - oldScore) * (double)Math.Min(lerpScoreTimeDuration, 1));
        lerpScoreTimeDuration += Time.DeltaTime * ScoreRunsPerSecond;

        float gaugeScore = (float)currentScore * GaugeScoreFactor;
        for (int star = 0; star < Widgets.starGauges.Length; star++)
        {
            var (gauge, fullStar) = (Widgets.starGauges[star], Widgets.FullStarEffects[star]);
            gauge.Value = gaugeScore;
            if (fullStar.ActiveSelf || gaugeScore < gauge.MaxValue) continue;

            GameMain.main.StarPoint = star + 1;
            fullStar.SetActive(true);
        }
    }
}
