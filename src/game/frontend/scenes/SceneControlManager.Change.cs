namespace Brevant.Frontend;

// The change from one scene to the next.
public sealed partial class SceneControlManager
{
    private const float NoColor = 1e-10f;

    private bool isLoadGamePool;

    /// <summary>The cover. Only a change without an effect can do without it.</summary>
    public UISceneLoading? sceneChangeLoading { get; init; }

    /// <summary>Starts a change and returns at once. Input is off until it ends. No colour means white.</summary>
    public void LoadScene(SceneType newSceneType, SceneChangeEffect sceneChangeEffect = SceneChangeEffect.Color, Color fadeColor = default)
    {
        if (newSceneType == CurrentSceneType) return;

        EventSystem.Current.Enabled = false;
        (OldScene, OldSceneType) = (CurrentScene, CurrentSceneType);
        StartRoutine(Change(newSceneType, sceneChangeEffect, fadeColor));
    }

    private static Color OrWhite(Color color) =>
        new Vector4(color.R, color.G, color.B, color.A).LengthSquared() < NoColor ? Color.White : color;

    private IEnumerator<Wait> Change(SceneType type, SceneChangeEffect effect, Color color)
    {
        IsLoadingScene = true;
        PopupManager.Instance.CloseAllPopup(false);
        var cover = effect == SceneChangeEffect.None ? null : sceneChangeLoading;
        if (cover is not null)
        {
            cover.FadeIn(type, effect, callback: null, OrWhite(color));
            while (cover.CurFadeState == FadeState.FadeIn) yield return Wait.Frame;
        }

        yield return Wait.For(HideOldScene());
        if (cover is not null) yield return Wait.Frame;

        Application.Platform.ReleaseUnusedResources();
        BringUp(type);
        yield return Wait.Frame;

        if (CurrentScene.IsAlive())
        {
            dicAllSceneClass.TryAdd(type, CurrentScene);
            CurrentSceneType = type;
            if (TrySkipLobby()) yield break;

            // A routine of its own, so that the cover lifts even if the scene fails to show.
            yield return StartRoutine(CurrentScene.OnSceneShow());
        }

        cover?.FadeOut(callback: null);
        while (cover?.CurFadeState == FadeState.FadeOut) yield return Wait.Frame;

        EventSystem.Current.Enabled = true;
        IsLoadingScene = false;
    }

    private IEnumerator<Wait> HideOldScene()
    {
        if (OldSceneType != SceneType.FirstLoad)
        {
            yield return Wait.Frame;
            if (OldScene.IsAlive()) OldScene.OnSceneHideStart();
        }
        if (!OldScene.IsAlive()) yield break;

        Dismiss(OldScene, OldSceneType);
        if (!OldScene.DontDestroyAtSceneChange) OldScene = null;
    }

    /// <summary>Wakes a kept scene or adds a new one, whose root makes itself current.</summary>
    private void BringUp(SceneType type)
    {
        if (dicAllSceneClass.TryGetValue(type, out var kept))
        {
            (CurrentScene, CurrentSceneType) = (kept, type);
            kept.Node.SetActive(true);
            return;
        }

        switch (type)
        {
            case SceneType.Title:
                Scenes.Add(SceneNames.Menu);
                break;
            case SceneType.Lobby:
                SoundManager.StopEffects();
                Scenes.Add(SceneNames.Lobby);
                break;
            case SceneType.Game:
                if (!isLoadGamePool) Scenes.Add(SceneNames.GamePool);
                isLoadGamePool = true;
                Scenes.Add(SceneNames.Game);
                break;
        }
    }

    /// <summary>A new player goes from the title straight into the first level. That change takes over the cover and the input.</summary>
    private bool TrySkipLobby()
    {
        bool isFromTitleToLobby = OldSceneType == SceneType.Title && CurrentSceneType == SceneType.Lobby;
        if (!isFromTitleToLobby || PlayerDataManager.Instance.CurrentLevelNo != 1) return false;

        MapData.main = new MapData(1);
        GameMain.CompleteGameStart();
        LoadScene(SceneType.Game);
        return true;
    }
}
