/*
 * Stops play on a loss and holds the result loop while a popup offers more moves. ResultGameLose,
 * called by that loop, raises waitContinue, and Continue lowers it and reopens play. Continue must
 * run before AddExtraMoves, which does nothing while isPlaying is false. Turning the offer down
 * reports the failure and fades to the lobby.
 */
namespace Brevant.Session;

// A loss is an offer of more moves; it is final only when the player turns that down.
public sealed partial class GameMain
{
    private const int ExtraMovesPack = 5;

    public void ResultGameLose(GameFailResultReason reason)
    {
        if (ReturnsToEditor() || isGameResult) return;

        DeclareResult();
        SoundSFX.Play(SFXIndex.GameFailPopup);
        PopupFiveMoveMore(reason);
        // Counted as soon as the loss is declared, so buying moves does not take it back; a later
        // win on this level sets it to 0.
        if (IsPlayersCurrentLevel) SaveLossesOnCurrentLevel(PlayerDataManager.Instance.lastLevelStreakFailCount + 1);
    }

    /// <summary>
    /// Reads the pre-value, so items in flight count as collected: two left open the collect popup,
    /// one left the plain one.
    /// </summary>
    public PopupType GetGameOverPoupupType() =>
        isCollectMode && countOfEachTargetCountPreValue.Sum() > 1 ? PopupType.PopupGameOverCollectInfo : PopupType.PopupGameOver;

    /// <summary>Takes up a lost game again, with its music.</summary>
    public void DoGameContinue()
    {
        PlayGameBGM();
        Continue();
    }

    public void Continue()
    {
        waitContinue = isGameResult = false;
        isPlaying = true;
    }

    public void AddExtraMoves()
    {
        if (!isPlaying) return;

        IncreaseMoveCount(ExtraMovesPack);
        waitContinue = false;
    }

    public void OnEventLosePopupClose() => LeaveBoard(isWin: false);

    private void PopupFiveMoveMore(GameFailResultReason reason)
    {
        failReason = reason;
        waitContinue = true;
        PopupManager.Instance.Open(GetGameOverPoupupType(), enableBackCloseButton: false, PopupOpenLose);
    }

    /// <summary>The player gives up.</summary>
    private void PopupOpenLose()
    {
        UIManager.Instance.HideCoinCurrentMenuLayer();
        AppEventGameFail();
        outOfGame = true;
        FadeTo(SceneType.Lobby);
        Ads.Service.ShowInterstitial();
    }
}
