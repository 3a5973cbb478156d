namespace Brevant.Frontend;

/// <summary>The interface services that outlive every scene: the back key, the loading cover, the coin bar and shared pictures.</summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    /// <summary>Raised when a booster that waits for its target must stand down.</summary>
    public event Action? eventCancelBooster;

    public UIModalLoading? modalLoading { get; init; }

    public bool IsModalLoading { get; private set; }

    /// <summary>The pictures of the rewards, by <see cref="ServerItemIndex"/> less one. An unused index has none.</summary>
    public Sprite?[] SpriteRewardItemType { get; init; } = [];

    /// <summary>The pictures of the wheel's prizes, by slot.</summary>
    public Sprite[] My_Rewards_Sprites { get; init; } = [];

    /// <summary>The pictures of the calendar's gifts, by day.</summary>
    public Sprite[] My_Daily_Rewards_Sprites { get; init; } = [];

    public Sprite? sprLock { get; init; }

    public static bool IsNotchScreen() => false;

    public Sprite? GetServerRewardItemTypeSprite(int itemIndex) => SpriteRewardItemType[itemIndex - 1];

    public Sprite? GetLockSprite() => sprLock;

    public void CancelBooster() => eventCancelBooster?.Invoke();

    public void DisableEventSystem() => EventSystem.Current.Enabled = false;

    public void EnableEventSystem() => EventSystem.Current.Enabled = true;

    public void ShowLoading()
    {
        if (IsModalLoading) return;

        IsModalLoading = true;
        modalLoading?.FadeIn();
    }

    public void HideLoading()
    {
        if (!IsModalLoading) return;

        IsModalLoading = false;
        modalLoading?.FadeOut();
    }

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape) && !IsModalLoading && !Ads.Service.Dismiss()) GoBack();
    }

    private static void GoBack()
    {
        if (PopupManager.Instance.CurrentPopup is var popup && popup.IsAlive())
        {
            if (!popup.DisableBackKey) popup.OnBackKey();
            return;
        }

        var scenes = SceneControlManager.Instance;
        if (scenes.IsLoadingScene) return;

        if (scenes.CurrentSceneType == SceneType.Lobby) LobbyManager.Instance.OnBackKey();
        if (scenes.CurrentSceneType == SceneType.Game && GameMain.Existing is { isBonusTime: false, outOfGame: false } session)
        {
            session.OnPressButtonExit();
        }
    }
}
