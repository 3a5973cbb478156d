namespace Brevant.Session;

/// <summary>A button of the booster bar: its parts, and the booster that it is given.</summary>
public sealed class ButtonBooster : Component
{
    public required Button button;
    public required Image bgImage, itemImage;

    /// <summary>The badge with the count.</summary>
    public required Node buttonNumberObj;

    public required Label TextBoosterCount;

    /// <summary>The badge that leads to the store.</summary>
    public required Node buttonBuy;

    /// <summary>The price tag of a booster that is bought in place.</summary>
    public required Node priceObj;

    public required Label TextPrice;

    /// <summary>The glow of a booster in use.</summary>
    public required Node selectEffect;

    /// <summary>The mark for a cell that the booster refuses.</summary>
    public required Template selectFail;

    public Booster? booster { get; private set; }

    public Booster ForceStart(Booster.BoosterType type)
    {
        booster = AddBoosterComponent(type);
        booster.ForceStart();
        return booster;
    }

    public void UseBoosterInterface() => booster?.UseBooster(isTutorial: false);

    protected override void OnCreate() => button.Clicked += UseBoosterInterface;

    private Booster AddBoosterComponent(Booster.BoosterType type) => Node.Add<Booster>(type switch
    {
        Booster.BoosterType.CandyPack => new BoosterCandyPack(),
        Booster.BoosterType.Shuffle => new BoosterShuffle(),
        Booster.BoosterType.HBomb => new BoosterHBomb(),
        Booster.BoosterType.VBomb => new BoosterVBomb(),
        _ => new BoosterMagicHammer(),
    });
}
