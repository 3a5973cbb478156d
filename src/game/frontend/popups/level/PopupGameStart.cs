/*
 * Shows a level either before it is played or after it is won, and leads on from there. One of the
 * two SetPopup methods has to run first: through ShowView it stores the type and the level, which
 * the buttons later rely on. A result also starts the score count and the landing of the stars,
 * both as routines that OnDisable cuts short. The play button loads the game itself, while OK on a
 * result only notes in m_TempBox what is to follow.
 */
using static Brevant.Services.AppEventManager;

namespace Brevant.Frontend;

/// <summary>The window before and after a level: its goal and a play button, or its score and stars and the way on.</summary>
public sealed partial class PopupGameStart : Popup
{
    private const int CoinsForAWin = 2;
    private const int MovesForAnAdvert = 3;

    /// <summary>The share of the score that is counted up in a second.</summary>
    private const float CountUpRate = 0.8f;

    public Label? TextLevel;
    public required Label TextGoal, TextScore;
    public required Node buttonPlay, groupNext;

    private PoupGameStartType m_Type;
    private int nStartLevel;
    private Sound? GameClearLoopSound;

    /// <summary>How the player came to this window.</summary>
    public static AdAccessedBy accessedBy
    {
        // Kept in the state of the current runtime instead of a static field, and starts out as
        // Levelball_from_Lobby.
        get => Runtime.Current.State<Access>().Point;
        set => Runtime.Current.State<Access>().Point = value;
    }

    private bool IsResult => m_Type == PoupGameStartType.GameResult;

    public void SetPopupLevelSuccess(int score, int level, GoalTarget target, int starCount, bool isLogined, PoupGameStartType type)
    {
        // The outcome if the player just closes the window; OnEventOK changes it to Next.
        m_TempBox.stageClearedPopupClosedAction = StageClearPopupClosedAction.Close;
        adCompletedStepReached = AdCompletedStepReached.None;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        // Has to come before CountUp, as it empties the score label that the count then fills.
        ShowView(type, level, showsResult: true);
        TextGoal.Text = "";
        StartRoutine(CountUp(score));
        LandStars(starCount);
        // Pays on each call, so this method must run only once for a win.
        PlayerDataManager.Instance.IncreaseCoin(CoinsForAWin);
    }

    public void SetPopupLevelStart(int level, GoalTarget target, int starCount, PoupGameStartType type, bool isHardLevel)
    {
        ShowView(type, level, showsResult: false);
        // For a hard level, or a target without a text key, the label is not written.
        if (!isHardLevel && GoalTextKey(level, target) is { } key) TextGoal.Text = ServerDataTable.Instance.GetLangValue(key);
    }

    /// <summary>Goes on to the next level.</summary>
    public override void OnEventOK()
    {
        base.OnEventOK();
        if (!IsResult) return;

        // An invitation chosen earlier takes precedence and is not replaced by Next.
        if (m_TempBox.stageClearedPopupClosedAction != StageClearPopupClosedAction.Invite)
        {
            m_TempBox.stageClearedPopupClosedAction = StageClearPopupClosedAction.Next;
        }
        AppEventManager.Instance.SendAppEventPopupLevelCleared();
    }

    public override void OnEventClose()
    {
        if (IsResult) AppEventManager.Instance.SendAppEventPopupLevelCleared();
        base.OnEventClose();
    }

    /// <summary>Plays a rewarded video; once it has been watched to its end, goes on to the next level, which starts with extra moves.</summary>
    public void OnPressNextByAD() => Ads.OfferVideo(() =>
    {
        // The video ends long after the press, and the window may be gone by then; no moves are
        // given in that case.
        if (!this.IsAlive()) return;

        // Set before OnEventOK, so that the flag is in place when the way to the next level
        // begins.
        GameMain.rewardMove3ByADStart = true;
        OnEventOK();
        // The reward is moves, not coins, so the same balance serves as the one before and the one
        // after.
        int coins = PlayerDataManager.Instance.Coin;
        AppEventManager.Instance.SendAppEventAdCompleted(
            coins, coins, AdRewardType.StartMove3, MovesForAnAdvert, AdAccessedBy.Level_Result_Popup);
    });

    public void OnEventButtonGamePlay()
    {
        // Has to precede OnEventClose, so that no close handler runs when the player goes on to
        // play.
        eventClose = null;
        OnEventClose();
        PlayerDataManager.Instance.lastPlayedLevel = nStartLevel;
        // The level has to be in place before the game scene is loaded below.
        MapData.main = new MapData(nStartLevel);

        var scenes = SceneControlManager.Instance;
        // From the lobby the game is loaded on top; any other scene is removed first, together
        // with its open windows.
        if (scenes.CurrentSceneType != SceneType.Lobby)
        {
            PopupManager.Instance.CloseAllPopup();
            scenes.RemoveCurrentScene();
        }
        scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        GameMain.CompleteGameStart();
    }

    /// <summary>Keeps a part of the window hidden until the window has opened.</summary>
    public IEnumerator<Wait> waitPopupOpenCompletely(Node part)
    {
        part.SetActive(false);
        yield return Wait.Seconds(tweenTimeToOpen);
        part.SetActive(true);
    }

    protected override void OnEnable()
    {
        adCompletedStepReachedForGuestAds = AdCompletedStepReached.None;
        Node.LocalScale = Vector2.One;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Ends CountUp before it can silence its own loop, which is why the sound is stopped
        // separately below. Likewise ClearStars removes bursts that the landing routine no longer
        // can.
        StopAllRoutines();
        ClearStars();
        GameClearLoopSound?.Stop();
    }

    private static string? GoalTextKey(int level, GoalTarget target) => target switch
    {
        GoalTarget.Score or GoalTarget.NotAssign =>
            MapData.IsCollectMakeSpecial(level) ? "Popup_LevelInfo_CollectMakeSpecial" : "Popup_LevelInfo_CollectMode",
        GoalTarget.BringDown => "Popup_LevelInfo_BringDownMode",
        GoalTarget.Kestrove => "Popup_LevelInfo_KestroveMode",
        GoalTarget.RescueVS => "Popup_LevelInfo_WitchDefeatMode",
        GoalTarget.RescueMouse or GoalTarget.RescueGingerMan => "Popup_LevelInfo_GingerRescueMode",
        GoalTarget.Jelly => "Popup_LevelInfo_JellyMode",
        GoalTarget.Digging => "Popup_LevelInfo_DiggingMode",
        _ => null,
    };

    /// <summary>
    /// The type decides how the buttons act through IsResult, while showsResult only sets what is
    /// visible, so a caller has to pass a matching pair.
    /// </summary>
    private void ShowView(PoupGameStartType type, int level, bool showsResult)
    {
        (m_Type, nStartLevel) = (type, level);
        TextLevel?.Text = $"Level {level}";
        TextScore.Text = "";
        buttonPlay.SetActive(!showsResult);
        groupNext.SetActive(showsResult);
        starRoot.SetActive(showsResult);
    }

    private IEnumerator<Wait> CountUp(int score)
    {
        // A score of 0 gets no loop sound and skips the count, which leaves the label empty; only
        // the end sound plays.
        GameClearLoopSound = score > 0 ? SoundSFX.Play(SFXIndex.GameClearPopupScoreCountLoop, loop: true) : null;
        int shown = 0;
        // At 0.8 a second the count takes about 1.25 seconds: for a score of 10000, half a second
        // in, the share is 0.4 and the label shows 4000.
        for (float share = 0; shown < score; share += Time.DeltaTime * CountUpRate)
        {
            // The cap makes the last value equal the score, which ends the loop. In float,
            // 16777217 would round to 16777216 and the loop would never finish, hence the double.
            shown = (int)(score * (double)Math.Min(share, 1));
            TextScore.Text = Utils.GetCurrencyNumberString(shown);
            yield return Wait.Frame;
        }
        GameClearLoopSound?.Stop();
        SoundSFX.Play(SFXIndex.GameClearPopupScoreCountEnd);
    }

    private sealed class Access
    {
        public AdAccessedBy Point = AdAccessedBy.Levelball_from_Lobby;
    }
}
