namespace Brevant.Content;

/// <summary>The player's coins at the top left of the screen, and the effects of coins that are earned.</summary>
public static class CoinBar
{
    private const string Coin = "icons/coin";

    private static readonly Color Gold = Color.Hex(0xFFD23E);
    private static readonly Motion Tumble = new() { Squash = [(0, 1), (0.5f, 1.25f), (1, 1)], Spin = [(0, -14), (0.5f, 14), (1, -14)] };

    /// <summary>How far the plus stands from the middle of the bar. Further out, it would lie on the rim of a level's moves dial.</summary>
    private const float PlusX = 56;

    private const float CoinSize = 68;
    private const float PlusSize = 62;

    public static Node Build()
    {
        var screen = Ui.Screen("Coin screen", ViewLayer.CoinBar);
        var bar = screen.Group("Coins").Sized(276, 72).Pin(Anchor.TopLeft, 156, -54).With(new Button(OnPressAdd));
        var coin = UIManager.CoinTarget;

        // The pill runs from under the coin to under the plus, and the count fills the room between them.
        bar.Picture("ui/coin-bar").Sized(PlusX - coin.X + 12, 56).At((coin.X + PlusX) / 2, 1);
        bar.Picture(Coin).Sized(CoinSize).At(coin.X, coin.Y);
        float countFrom = coin.X + CoinSize / 2, countTo = PlusX - PlusSize / 2;
        bar.Label("0", 30).Sized(countTo - countFrom, 40).At((countFrom + countTo) / 2, 3).Node.Add(new UpdateCoin());
        bar.Picture("ui/button-round-green").Sized(PlusSize).At(PlusX, 1).Node.Picture("icons/plus").Sized(34).At(0, 3);
        return new Node("Coin bar") { ActiveSelf = false }.With(screen);
    }

    public static Node SourceBurst() => new Fx()
        .Rays(Gold, 320, time: 0.9f).Ring(Color.White, 240, time: 0.5f).Debris(Coin, 9, size: (26, 40), reach: 110)
        .Stars(10, 130, Gold, Color.White).Glitter(rate: 14, width: 150, height: 150, Gold, Color.White);

    public static Node FlyingCoin() => new Fx()
        .Halo(Gold, 110).Show(Coin, Tumble, time: 0.4f, size: 58, ending: Ending.Loop)
        .Glitter(rate: 30, width: 30, height: 30, Gold, Color.White);

    public static Node ArrivalBurst() => new Fx().Ring(Gold, 130).Vanish(Coin, time: 0.2f).Sparks(7, 60, Gold, Color.White);

    private static void OnPressAdd()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        UIManager.ShowHowToEarnCoins();
    }
}
