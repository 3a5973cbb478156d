namespace Brevant.Session;

// The ways out of the game scene: quit, retry, the lobby and the editor.
public sealed partial class GameMain
{
    public static void WaitNetworkGameExitRetry() => CompleteGameStart();

    /// <summary>Asks whether the player really wants to quit.</summary>
    public void OnPressButtonExit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        PopupManager.Instance.Open(PopupType.PopupGameQuit, actionEvent: OnEventExitYes);
    }

    public void OnEventExitYes()
    {
        Board.RemoveTutorialOutlineEffect();
        AppEventManager.m_TempBox.didPlayerQuit = -1;
        ProcessGameQuit(IsExitRetry: false);
    }

    public void OnEventGameRetry()
    {
        AppEventManager.m_TempBox.didPlayerQuit = 1;
        ProcessGameQuit(IsExitRetry: true);
    }

    /// <summary>Ends a test play.</summary>
    public void BackToMapTool()
    {
        // Once the change has begun this no longer looks like a test play, so no later result may get through.
        DeclareResult();
        FadeTo(SceneType.MapTool);
    }

    private static void FadeTo(SceneType scene) => SceneControlManager.Instance.LoadScene(scene, SceneChangeEffect.Color);

    private static void GotoGameToLobby(bool isWin)
    {
        LobbyManager.afterFailed = !isWin;
        FadeTo(SceneType.Lobby);
        AppEventManager.Instance.SendAppEventTimeSpent(SceneType.Game, LevelNumber);
    }

    /// <summary>Goes back to the editor if this is a test play, and says whether it did.</summary>
    private bool ReturnsToEditor()
    {
        if (!IsTestPlay) return false;

        BackToMapTool();
        return true;
    }

    private void ProcessGameQuit(bool IsExitRetry)
    {
        isPlaying = false;
        isGameResult = true;
        ClearAway();
        if (ReturnsToEditor()) return;

        CompleteGameStart();
        ReportFailure(GameFailResultReason.UserManualQuitButton);
        if (IsExitRetry) Retry();
        else GotoGameToLobby(isWin: false);
    }

    private void Retry()
    {
        if (!IsGettingItem) AppEventManager.Instance.SendAppEventLevelResetWithoutUsingMove(LevelNumber);
        SceneControlManager.Instance.RemoveCurrentScene();
        CompleteGameStart();
        FadeTo(SceneType.Game);
    }

    private void LeaveBoard(bool isWin)
    {
        StopSession();
        Board.RemoveBoard();
        if (!ReturnsToEditor()) GotoGameToLobby(isWin);
    }

    private void ClearAway()
    {
        PopupManager.Instance.CloseAllPopup();
        StopSession();
        Board.RemoveBoard();
    }
}
