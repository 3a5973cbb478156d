namespace Brevant.Frontend;

/// <summary>Keeps the label on its node at the player's coin balance.</summary>
public sealed class UpdateCoin : Component
{
    private int? shown;

    protected override void LateUpdate()
    {
        int balance = PlayerDataManager.Instance.Coin;
        if (balance == shown || UIManager.holdOnUpdateCoin) return;

        shown = balance;
        Node.Require<Label>().Text = Utils.GetCurrencyNumberString(balance);
    }
}
