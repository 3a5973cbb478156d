namespace Brevant.Frontend;

// The coin bar, and the coins that fly into it.
public sealed partial class UIManager
{
    /// <summary>Where flying coins land, in the space of the coin bar's button.</summary>
    public static readonly Vector3 CoinTarget = new(-108, 4, 0);

    private const int OverPopupsDepth = 13;
    private const int CoinsPerFlyingCoin = 10;
    private const int MostFlyingCoins = 10;
    private const float BurstTime = 0.817f;
    private const float CoinGap = 0.2f;
    private const float FlightTime = 1;
    private const float FlightDip = 50;
    private const float ArrivalTime = 0.5f;
    private const float ArrivalDepth = -2;

    /// <summary>While set, the coin label keeps its number, so that it can go up when the first flying coin arrives.</summary>
    public static bool holdOnUpdateCoin
    {
        get => Shared.HoldsCoinLabel;
        set => Shared.HoldsCoinLabel = value;
    }

    /// <summary>The camera of the coin bar. The bar is its parent.</summary>
    public Camera? CoinCurrencyCamera { get; init; }

    /// <summary>The burst where coins appear.</summary>
    public Template PrefabGetCoinEffect1 { get; init; } = Nothing;

    /// <summary>One flying coin.</summary>
    public Template PrefabGetCoinEffect2 { get; init; } = Nothing;

    /// <summary>The burst where a coin lands.</summary>
    public Template PrefabGetCoinEffect3 { get; init; } = Nothing;

    public bool isWaitingToUpdateForEffect { get; private set; }

    public Button? ButtonAddCoin => field ??= CoinBar?.GetInChildren<Button>(includeInactive: true);

    /// <summary>The coin bar's button while the bar is shown over the popups, and so over all that lies under them.</summary>
    public Node? CoinBarOverPopups =>
        CoinBar is { IsActive: true } && CoinCurrencyCamera?.Depth == OverPopupsDepth ? ButtonAddCoin?.Node : null;

    private Node? CoinBar => CoinCurrencyCamera?.Node.Parent;

    /// <summary>Tells the player how to come by coins, for when there are too few. None are sold.</summary>
    public static void ShowHowToEarnCoins(Action? closed = null)
    {
        var notice = PopupManager.Instance.Open(
            PopupType.PopupCommonInfo, enableBackCloseButton: true, closed, closed, enableOverlapPopup: true) as PopupCommon;
        notice?.SetText("Coins", "Spin the daily wheel, open the calendar or watch a video in the lobby to earn coins.");
    }

    /// <summary>Shows the coin bar, above the popups or below them. A test play from the editor has none.</summary>
    public void SetCoinCurrencyMenuLayer(bool isPopupOverLayer)
    {
        if (SceneControlManager.Instance.OldSceneType == SceneType.MapTool) return;

        CoinBar?.SetActive(true);
        CoinCurrencyCamera?.Depth = isPopupOverLayer ? OverPopupsDepth : ViewLayer.CoinBar;
    }

    public void HideCoinCurrentMenuLayer() => CoinBar?.SetActive(false);

    /// <summary>Flies coins from a point of a window into the coin bar. The window may close meanwhile.</summary>
    public void ShowGetCoinEffect(Node parentTransform, float offset_x, float offset_y, Action? callBack, int getCoin)
    {
        if (getCoin == 0) callBack?.Invoke();
        else StartRoutine(GetCoinEffect(parentTransform, new Vector3(offset_x, offset_y, 0), callBack, getCoin));
    }

    private static Node Nothing() => new();

    private static Node Place(Template template, Node parent, Vector3 localPosition)
    {
        var copy = template();
        copy.LocalPosition = localPosition;
        return parent.Add(copy);
    }

    private IEnumerator<Wait> GetCoinEffect(Node parent, Vector3 offset, Action? callBack, int getCoin)
    {
        DisableEventSystem();
        SetCoinCurrencyMenuLayer(true);
        isWaitingToUpdateForEffect = true;

        var burst = parent.IsAlive() ? Place(PrefabGetCoinEffect1, parent, offset) : null;
        var source = new Vector2(0.5f);
        FollowSource();
        yield return Wait.Seconds(BurstTime);

        for (int left = Math.Clamp(getCoin / CoinsPerFlyingCoin, 1, MostFlyingCoins); left > 0; left--)
        {
            FollowSource();
            StartRoutine(FlyCoin(source));
            yield return Wait.Seconds(CoinGap);
        }
        burst?.Destroy();
        yield return Wait.Seconds(FlightTime);

        // A scene change that began meanwhile keeps the input off until it is over.
        if (!SceneControlManager.Instance.IsLoadingScene) EnableEventSystem();
        if (CoinBar is { ActiveSelf: true }) SetCoinCurrencyMenuLayer(false);
        isWaitingToUpdateForEffect = false;
        callBack?.Invoke();

        void FollowSource()
        {
            if (burst is { IsActive: true } && Camera.For(burst.Layer) is { } camera) source = camera.WorldToViewport(burst.Position);
        }
    }

    private IEnumerator<Wait> FlyCoin(Vector2 viewportPoint)
    {
        if (CoinCurrencyCamera is not { } camera || ButtonAddCoin?.Node is not { } bar) yield break;

        var start = bar.InverseTransformPoint(camera.ViewportToWorld(viewportPoint));
        var bend = CoinTarget with { Y = start.Y - FlightDip };
        var coin = Place(PrefabGetCoinEffect2, bar, start);
        SoundSFX.Play(SFXIndex.GetCoinStart);
        for (float elapsed = 0; elapsed < FlightTime; elapsed += Time.DeltaTime)
        {
            coin.LocalPosition = Utils.Bezier(elapsed / FlightTime, start, bend, CoinTarget);
            yield return Wait.Frame;
        }

        coin.Destroy();
        SoundSFX.Play(SFXIndex.GetCoinEnd);
        Place(PrefabGetCoinEffect3, bar, CoinTarget with { Z = ArrivalDepth }).Destroy(ArrivalTime);
        holdOnUpdateCoin = false;
    }
}
