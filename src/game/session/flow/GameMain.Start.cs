namespace Brevant.Session;

// From an empty game scene to the player's first move.
public sealed partial class GameMain
{
    private const float IntroDelay = 0.1f;
    private const float IntroTime = 0.8f;
    private const float IntroBoardScale = 0.7f;
    private const float IntroBackgroundScale = 1.3f;
    private const float RoadFirstPassDelay = 1;
    private const int AdvertRewardMoves = 3;

    /// <summary>The losses in a row that earn a free rainbow bomb.</summary>
    private const int LossesForGift = 10;

    private const int RainbowBuff = 6;
    private const int ExtraMovesBuff = 12;
    private const float BuffEffectTime = 2;
    private const float BuffPause = 1;

    /// <summary>The jingle that announces each goal, and the seconds after which the music takes over.</summary>
    private static readonly Dictionary<GoalTarget, (SFXIndex Sound, float Length)> GoalJingles = new()
    {
        [GoalTarget.Score] = (SFXIndex.GameStartGoalTargetNormal, 3.6f),
        [GoalTarget.BringDown] = (SFXIndex.GameStartGoalTargetBringDown, 3.6f),
        [GoalTarget.Kestrove] = (SFXIndex.GameStartGoalTargetKestrove, 3.6f),
        [GoalTarget.RescueVS] = (SFXIndex.GameStartGoalTargetVS, 4.366f),
        [GoalTarget.RescueGingerMan] = (SFXIndex.GameStartGoalTargetGingerman, 4.366f),
        [GoalTarget.Jelly] = (SFXIndex.GameStartGoalTargetJelly, 2.7f),
        [GoalTarget.Digging] = (SFXIndex.GameStartGoalTargetDigging, 2.7f),
    };

    private static readonly Dictionary<int, Powerup> BuffChips = new()
    {
        [2] = Powerup.CandyChip,
        [3] = Powerup.ColorHBomb,
        [4] = Powerup.ColorVBomb,
        [5] = Powerup.SimpleBomb,
        [RainbowBuff] = Powerup.RainbowBomb,
    };

    /// <summary>Whether the level was started from the editor, to which every ending then returns.</summary>
    public static bool IsTestPlay => SceneControlManager.Instance.OldSceneType == SceneType.MapTool;

    private static int LevelNumber => MapData.main.gid;

    /// <summary>Announces a play of the current level. Whoever starts one calls this before the game scene is shown.</summary>
    public static void CompleteGameStart()
    {
        var tally = AppEventManager.m_TempBox;
        tally.sessionGamePlayCount++;
        AppEventManager.Instance.SendAppEventLevelStart(
            LevelNumber, tally.prevGamePlayCount, tally.prevGameClearCount, tally.prevGameFailCount,
            tally.prevGameStar, tally.prevGameBestScore);
        NetRequestLevelClearRateLog.RequestLevelStart(LevelNumber);
    }

    public static void PlayGameBGM() => SoundManager.PlayConnection("BGM");

    /// <summary>Plays a stored level.</summary>
    public void StartProto(int level) => StartProto(new MapData(level));

    public void StartProto(MapData mapData)
    {
        // Stopped routines give back their busy counters, which must happen before the new board resets them.
        StopSession();

        MapData.main = mapData;
        mapData.currentBoardDataIndex = mapData.currentLineDataIndex = 0;
        AppEventManager.m_TempBox.InitGamePlay();
        Board.StartBoard();
        StartSession(mapData.target);
        CPanelGameUI.Instance.Reset(0, mapData.moveCount, mapData.scorePoint, mapData.collectBlocks, mapData.gid);

        if (IsTestPlay) ProcessAfterOnMessageStartCompleted();
        else PopupManager.Instance.Open(PopupType.PopupGameMessageStart, actionCloseEvent: OnMessageStartCompleted);

        CPanelGameUI.Instance.ShowUITween();
        PlayGoalJingle(mapData.target);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Lobby, mapData.gid);
        ScaleIn();
    }

    public void SkipTutorial()
    {
        isPlaying = true;
        ProcessAfterOnMessageStartCompleted();
    }

    /// <summary>Gives a start buff: a plain chip becomes a special one, or extra moves fly in.</summary>
    public IEnumerator<Wait> playWithBuffItems(int buffID, int rewardCount)
    {
        yield return WaitUntilSettled();

        var cells = Cells().FindAll(cell => KindIn(cell) == ChipType.SimpleChip);
        if (cells.Count == 0) yield break;
        if (buffID == ExtraMovesBuff) CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, rewardCount);

        cells.RemoveAll(cell => MapData.IsBlockTypeIncludingChip(Board.boardData.blocks[cell.x, cell.y]));
        if (cells.Count == 0 || !BuffChips.TryGetValue(buffID, out var powerup)) yield break;

        var lucky = Rng.Pick(cells);
        Board.AddPowerup(lucky.x, lucky.y, powerup, Chip.NoColor);
        SoundSFX.Play(SFXIndex.MakeDailyRewardBuffItem);
        ContentAssistant.main.GetItem("Eff_DB_booster", lucky.Position).Destroy(BuffEffectTime);
        yield return Wait.Seconds(BuffPause);
    }

    private void StartSession(GoalTarget sessionType)
    {
        Slot.isFirstJellyComplete = sessionType != GoalTarget.Jelly;
        SetBestMovesNull();
        AnimationController.Instance.ProcessAnimation();
        StartRoutine(GamePlaySession());
        if (sessionType == GoalTarget.Kestrove) StartRoutine(KestroveRoutine());
        StartRoutine(ShowingHintRoutine());
        StartRoutine(FindingSolutionsRoutine());
    }

    private void StopSession()
    {
        StopAllRoutines();
        AnimationAssistant.main.StopSwap();
    }

    private void PlayGoalJingle(GoalTarget goal)
    {
        SoundManager.StopMusic();
        if (GoalJingles.TryGetValue(goal, out var jingle)) SoundSFX.Play(jingle.Sound);
        Invoke(jingle.Length, () =>
        {
            if (!isBonusTime) PlayGameBGM();
        });
    }

    private void ScaleIn()
    {
        doingStartCameraTween = true;
        Board.slotGroup?.TweenScale(IntroBoardScale, IntroTime).From().SetDelay(IntroDelay).OnComplete(() => doingStartCameraTween = false);
        UIGameBG?.TweenScale(UIGameBG.LocalScale * IntroBackgroundScale, IntroTime).From().SetDelay(IntroDelay);
    }

    private void OnMessageStartCompleted()
    {
        CPanelGameUI.Instance.UpdateTextBoosterCount();
        ProcessAfterOnMessageStartCompleted();
    }

    private void ProcessAfterOnMessageStartCompleted()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        if (MapData.main.target == GoalTarget.Jelly)
        {
            Board.GenerateJellyFirst();
            Board.GenerateEmptyTile();
        }

        StartRoutine(firstDyanmicBoard(isRoad: MapData.main.target == GoalTarget.Kestrove));
        ShowShortTutorial();
        if (!rewardMove3ByADStart) return;

        rewardMove3ByADStart = false;
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, AdvertRewardMoves);
    }

    private static void ShowShortTutorial()
    {
        int index = ServerDataTable.Instance.GetTutorialIndex(LevelNumber);
        if (index < 0) return;

        var popup = PopupManager.Instance.Open(PopupType.PopupLiteTutorial, enableBackCloseButton: false);
        (popup as PopupLiteTutorial)?.SetData(index);
    }

    /// <summary>The pause ends before the first pass begins: that waits for falling chips, and they land only during play.</summary>
    private IEnumerator<Wait> PauseBeforeRoad()
    {
        using var freeze = new BoardFreeze();
        yield return Wait.Seconds(RoadFirstPassDelay);
    }

    /// <summary>The first between-turn pass, at whose end input opens.</summary>
    private IEnumerator<Wait> firstDyanmicBoard(bool isRoad)
    {
        isFirstBoardSetting = true;
        isTurnResultEnd = false;

        // The opening is timed as a turn is, from when its board starts to move rather than from the start message.
        RestartTurnCounts();
        if (isRoad) StartRoutine(PauseBeforeRoad());
        yield return Wait.Frame;
        yield return Wait.For(waitDynamicBoard(firstMove: true, isRoad ? RoadFirstPassDelay : 0));

        var player = PlayerDataManager.Instance;
        if (player.lastLevelStreakFailCount == LossesForGift) yield return Wait.For(playWithBuffItems(RainbowBuff, 1));

        player.SaveBoosterData();

        // A cascade that began under the start message may still run, and it is still for a frame between its steps.
        yield return WaitUntilSettled();
        SettleTurn();
        isFirstBoardSetting = false;
    }
}
