namespace Brevant.Session;

/// <summary>Shuffles the board. It needs no target, and with none in stock a press buys one on the spot.</summary>
public sealed class BoosterShuffle() : Booster(BoosterType.Shuffle, ServerItemIndex.BoosterShuffle)
{
    private const int itemCount = 1;
    private const int itemPrice = 3;
    private const float SettleTime = 0.1f;

    private bool usingBooster;

    public override void ForceStart()
    {
        base.ForceStart();
        Face.TextPrice.Text = $"x {itemPrice}";
    }

    public override void UseBooster(bool isTutorial)
    {
        if (CheckEnableBoosterForShuffle(isTutorial)) base.UseBooster(isTutorial);
    }

    /// <summary>Starts a shuffle if one may start. It says no when the shuffle has to be bought, though that starts one too.</summary>
    public bool CheckEnableBoosterForShuffle(bool isTutorial)
    {
        if (usingBooster || !PassesGate(isTutorial, OnPressBuyItem)) return false;

        BoardManager.main.StartBoardRoutine(UseBooster());
        return true;
    }

    public void OnPressBuyItem()
    {
        if (PlayerDataManager.Instance.Coin < itemPrice)
        {
            UIManager.ShowHowToEarnCoins();
            return;
        }

        Run();
        PlayerDataManager.Instance.DecreaseCoin(itemPrice);
    }

    /// <summary>Gives the player a shuffle and uses it.</summary>
    public void Run()
    {
        PlayerDataManager.Instance.IncreaseBoosterData(boosterType, itemCount, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
        SoundSFX.Play(SFXIndex.Shuffle);
        Time.TargetFrameRate = GlobalSetting.FPS;
        BoardManager.main.StartBoardRoutine(UseBooster());
    }

    protected override void ShowOffer(bool isShown) => Face.priceObj.SetActive(isShown);

    private IEnumerator<Wait> UseBooster()
    {
        var session = GameMain.main;
        usingBooster = true;
        ShowGuide();
        guide.textGuide.Text = "";
        guide.SetIconOff();
        guide.SetBackGroundOff();
        yield return Wait.For(Utils.WaitFor(session.CanIWait, SettleTime));

        SoundSFX.Play(SFXIndex.Shuffle);
        bool hasShuffled = false;
        yield return Wait.For(session.ShuffleBooster(() => hasShuffled = true));

        if (hasShuffled) CompleteUseBooster();
        usingBooster = false;
        CancelBooster();
    }
}
