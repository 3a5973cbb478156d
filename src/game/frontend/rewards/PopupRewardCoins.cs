namespace Brevant.Frontend;

/// <summary>Pays the coins for a watched video.</summary>
public sealed class PopupRewardCoins : PopupReward
{
    public const int RewardCount = 10;

    private bool isPaid;

    public void OnPressClaim() => OnEventClose();

    public void OnClickClaim() => PopupManager.Instance.Close();

    protected override void Start()
    {
        base.Start();
        FlyCoins(RewardCount, Pay);
    }

    // The coins are due even if the window, or the game, goes before they land.
    protected override void OnDisable() => Pay();

    protected override void OnApplicationQuit() => Pay();

    private void Pay()
    {
        if (isPaid) return;

        isPaid = true;
        PlayerDataManager.Instance.IncreaseCoin(RewardCount);
    }
}
