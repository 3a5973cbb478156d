/*
 * Gives reward windows a shared opening, with a sound and fireworks, and a coin flight that
 * subclasses start themselves; closing one lets the coin label update again after a grant has held
 * it.
 */
namespace Brevant.Frontend;

/// <summary>Base of the windows that celebrate a reward.</summary>
public abstract class PopupReward : Popup
{
    private const float CoinSourceHeight = 100;

    public override void OnEventClose()
    {
        base.OnEventClose();
        UIManager.holdOnUpdateCoin = false;
    }

    protected override void Start()
    {
        base.Start();
        SoundSFX.Play(SFXIndex.DailyBonusGet);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
    }

    protected void FlyCoins(int count, Action? landed = null) =>
        UIManager.Instance.ShowGetCoinEffect(Node, 0, CoinSourceHeight, landed, count);
}
