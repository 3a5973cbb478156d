/*
 * Plays the boosters of the game panel as a player would: press a booster, tap a cell, then
 * compare the board, the stock, the coins and the popup. Arm presses a booster and checks that its
 * guide is up, Bar finds its button, and OpenStore reaches the shop by pressing a booster that has
 * run out. Stock and coins live in the PlayerDataManager singleton, so tests that need special
 * amounts set them before the press. Cells are given as (x, y) with y counted from the bottom row.
 */
using BoosterType = Brevant.Session.Booster.BoosterType;

namespace Brevant.Tests;

public class BoosterTests
{
    /// <summary>The block on the right holds a move, so nothing is shuffled whatever happens on the left.</summary>
    private const string Reef = """
        P O Y . . . .
        G Y O . . . .
        O P G . G B R
        . . . . R R B
        """;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static bool GuideIsShown => CPanelGameUI.Instance.BoosterGuide.Node.IsActive;

    /// <summary>
    /// A tap on (1, 2) hits the Y in the middle. The hammer removes it and the O above drops, so G
    /// Y O becomes G O O with a gap on top; the H bomb clears that row and the top row drops into
    /// it. An underscore is an empty cell and a question mark one that is not pinned down.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "P _ Y . . . .  G O O . . . .  O P G . G B R  . . . . R R B")]
    [InlineData(BoosterType.HBomb, "_ _ _ . . . .  P O Y . . . .  O P G . G B R  . . . . R R B")]
    [InlineData(BoosterType.VBomb, "? _ ? . . . .  ? ? ? . . . .  ? ? ? . G B R  . . . . R R B")]
    [InlineData(BoosterType.CandyPack, "_ _ _ . . . .  _ _ _ . . . .  _ _ _ . _ _ _  . . . . _ _ _")]
    public void ABoosterActsOnTheTappedCellAndSpendsItselfButNoMove(BoosterType type, string after)
    {
        // Ninety-nine N1 cannot be collected here, so a blast that clears the whole board does not
        // win the level.
        using var play = Play.Board(Reef, level => level.Collect("N1", 99));
        int moves = play.Session.MoveCount;

        // The stock falls to zero before the chips have come to rest, hence the extra wait.
        Arm(play, type).Tap(1, 2).Until(() => Bar(type).Count == 0).Wait(1.5f);

        play.Shows(after);
        Assert.Equal(moves, play.Session.MoveCount);
        Assert.False(GuideIsShown);
        Assert.True(Bar(type).Face.buttonBuy.IsActive);
        // The default of -1 tells a stored zero from a value that was never written.
        Assert.Equal(0, Storage.Protected.GetInt($"Booster_{(int)type}", -1));
        Assert.Single(play.Game.Events, sent => sent.Name == "ITEM_INGAME_USED_M");
    }

    [Fact]
    public void ABoosterCanBeUsedTwiceInARowAndPlayGoesOn()
    {
        using var play = Play.Board(Reef, prepare: _ => Player.UpdateBoosterData(BoosterType.Hammer, 2));

        Arm(play, BoosterType.Hammer).Tap(0, 3).Settle();
        Arm(play, BoosterType.Hammer).Tap(2, 3).Settle();
        // Swaps the R at (6, 1) with the B below it and makes R R R in the bottom row: an ordinary
        // move must still work after two boosters.
        play.Drag((6, 1), Side.Bottom).Until(() => play.Session.Score > 6);

        Assert.Equal(0, Bar(BoosterType.Hammer).Count);
        play.Shows("_ O _ . . . .  G Y O . . . .  O P G . ? ? ?  . . . . ? ? ?");
    }

    /// <summary>
    /// A minute after a move, the hammer on a full ink pot: a booster's use is a turn of its own, so the pot throws as in any
    /// turn rather than wait for the next one as at the end of an overlong turn.
    /// </summary>
    [Fact]
    public void ABoosterUsedAMinuteAfterAMoveHasATurnOfItsOwn()
    {
        // P O Y occurs only in the top row, so the pot takes the place of the P at (0, 3), the
        // cell that the hammer taps below.
        using var play = Play.Board(Reef.Replace("P O Y", "O3.1 O Y"), prepare: _ => Player.UpdateBoosterData(BoosterType.Hammer, 1));
        play.Drag((6, 1), Side.Bottom).Settle().Wait((float)GameMain.MostTurnSeconds + 1);

        Arm(play, BoosterType.Hammer).Tap(0, 3).Until(() => play.Session.SpewingCandyFactoryCount > 0, timeout: 10);
    }

    /// <summary>
    /// The tested cell lies at (0, 1), above a plain O at (0, 0) that any of these boosters
    /// accepts.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "N0D")]
    [InlineData(BoosterType.Hammer, "_")]
    [InlineData(BoosterType.HBomb, "Y*")]
    [InlineData(BoosterType.VBomb, "N0D")]
    public void ARefusedCellCostsNothingAndLeavesTheBoosterArmed(BoosterType type, string cell)
    {
        using var play = Play.Board($"{cell} . G B R\nO . R R B");
        string before = play.Picture();

        Arm(play, type).Tap(0, 1).Wait(2).Shows(before);
        Assert.Equal(1, Bar(type).Count);

        // Tapped without pressing the booster again, so the use succeeds only if the refused tap
        // left it armed.
        play.Tap(0, 0).Until(() => Bar(type).Count == 0);
    }

    /// <summary>
    /// N0D and N0O stay whole, Y:O1 keeps its chip, O2 stays on its cell and only @ is removed. The
    /// plain O next to them must go in all cases, which shows that the blast did reach this row.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.CandyPack, "N0D", "N0D")]
    [InlineData(BoosterType.CandyPack, "N0O", "N0O")]
    [InlineData(BoosterType.CandyPack, "Y:O1", "Y")]
    [InlineData(BoosterType.CandyPack, "@", "_")]
    [InlineData(BoosterType.HBomb, "Y:O1", "Y")]
    [InlineData(BoosterType.HBomb, "O2.3", "O2.?")]
    public void AnExplosiveSparesWhatItWasNotMeantToCrushAndLeavesNothingBehind(BoosterType type, string cell, string left)
    {
        using var play = Play.Board($". . . G B R\n. . . R R B\n{cell} O . . . .", level => level.Collect("N1", 99));

        Arm(play, type).Tap(0, 0).Until(() => Bar(type).Count == 0).Until(play.Session.CanIWait).Wait(0.5f);

        // The last line of the picture is the bottom row. O2.? is cut to O2., so the number after
        // the dot may be anything.
        Assert.StartsWith(left.TrimEnd('?'), play.Picture().Split('\n')[^1].Split(' ')[0]);
        // An obstacle cell and an emptied cell hold no chip; the other cases must still have
        // theirs.
        Assert.Equal(left.StartsWith("O2") || left == "_", play.CellAt(0, 0).GetChip() is null);
        Assert.Null(play.CellAt(1, 0).GetChip());
        // A chip still spawned but without a slot would stay on the screen with no cell that owns
        // it.
        Assert.All(
            GamePools.PoolGameBlocks.Spawned.Select(node => node.Get<Chip>()).OfType<Chip>(), chip => Assert.NotNull(chip.parentSlot));
    }

    [Theory]
    [InlineData("again")]
    [InlineData("busy")]
    [InlineData("event")]
    public void ADisarmedBoosterIsNotSpent(string how)
    {
        using var play = Play.Board(Reef);
        Arm(play, BoosterType.Hammer);
        // Pressing a second booster while one is armed must not switch to it.
        play.Game.Click(Bar(BoosterType.HBomb).Node);
        Assert.False(Bar(BoosterType.HBomb).onSelect);

        // Three ways to disarm: a second press on the same booster, a purchase effect that keeps
        // the game busy, and a cancel from outside. The tap on (1, 2) afterwards must find no
        // hammer waiting.
        if (how == "again") play.Game.Click(Bar(BoosterType.Hammer).Node);
        if (how == "busy") CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, 1);
        if (how == "event") UIManager.Instance.CancelBooster();
        play.Wait(0.1f).Settle().Tap(1, 2).Wait(1).Shows(Reef);

        Assert.Equal((1, false, PopupType.PopupNone), (Bar(BoosterType.Hammer).Count, GuideIsShown, play.Popup));
        // This flag is static, so left set it would outlive the board and reach later games.
        Assert.False(BoosterMagicHammer.isMagicHammerUsing);
    }

    [Fact]
    public void TheBackKeyDisarmsTheBoosterAndAClickOnTheQuitQuestionDoesNotReachTheCellUnderIt()
    {
        using var play = Play.Board(Reef);
        Arm(play, BoosterType.Hammer);

        // One key press does two things: it disarms the hammer and brings up the quit question,
        // which has to survive the tap that follows.
        play.Game.Press(Key.Escape);
        Assert.False(Bar(BoosterType.Hammer).onSelect);
        play.Wait(1).Tap(1, 2).Wait(2).Shows(Reef);

        Assert.Equal((1, false, PopupType.PopupGameQuit), (Bar(BoosterType.Hammer).Count, GuideIsShown, play.Popup));
    }

    [Fact]
    public void APressWhileTheBoardMovesDoesNothing()
    {
        using var play = Play.Board(Reef);

        // There is no Settle after the drag, so the presses arrive while the swap is still under
        // way.
        play.Drag((6, 1), Side.Bottom);
        foreach (var booster in CPanelGameUI.Instance.Layout.boosterUI) play.Game.Click(booster.Node);

        Assert.False(GuideIsShown);
    }

    [Fact]
    public void ABombThatWinsTheLevelEndsInTheResult()
    {
        // Reef holds exactly three R, at (6, 1), (4, 0) and (5, 0), and the candy pack clears them
        // all, so the goal is met without a move.
        using var play = Play.Board(Reef, level => level.Collect("N1", 3));

        Arm(play, BoosterType.CandyPack).Tap(1, 2).Until(() => play.Popup == PopupType.PopupGameStart);

        Assert.False(play.Session.isPlaying);
    }

    [Fact]
    public void ABombOutlastsAChangeOfLayoutButNotARetry()
    {
        using var play = Play.Board(Reef, prepare: _ => Player.UpdateBoosterData(BoosterType.CandyPack, 2), refill: true);

        Arm(play, BoosterType.CandyPack).Tap(1, 2).Wait(1);
        // The window turns wide one second after the tap, and the use must still be completed and
        // paid for, leaving one of two.
        play.Game.Platform.WindowSize = new Vector2(1280, 720);
        play.Settle();
        Assert.Equal(1, Bar(BoosterType.CandyPack).Count);

        // The retry comes straight after the tap, so the second pack is not spent and the board
        // returns to its starting picture.
        Arm(play, BoosterType.CandyPack).Tap(1, 2).Session.OnEventGameRetry();
        play.Wait(3).Settle().Shows(Reef);
        Assert.Equal(1, Bar(BoosterType.CandyPack).Count);
    }

    /// <summary>
    /// Stock is used first. With none left the shuffle costs 3 coins, so 5 leave 2; with only 2
    /// nothing is taken, a message appears and input stays closed behind it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, 0)]
    [InlineData(0, 5, true, 2)]
    [InlineData(0, 2, false, 2)]
    public void TheShuffleComesFromStockOrIsBoughtOnTheSpot(int stock, int coins, bool shuffles, int coinsLeft)
    {
        using var play = Play.Board(Reef);
        Player.UpdateBoosterData(BoosterType.Shuffle, stock);
        Player.SetCoin(coins);
        string before = play.Picture();

        play.Game.Click(Bar(BoosterType.Shuffle).Node);
        play.Wait(5);

        Assert.Equal((shuffles, coinsLeft, 0), (play.Picture() != before, Player.Coin, Bar(BoosterType.Shuffle).Count));
        Assert.Equal(shuffles ? PopupType.PopupNone : PopupType.PopupCommonInfo, play.Popup);
        Assert.Equal(shuffles, ControlAssistant.IsInputOpen);
    }

    [Fact]
    public void AShuffleThatFindsNoArrangementCostsNothing()
    {
        using var play = Play.Board("R R B R").Wait(1);
        // Without its last R the row holds R R B, which has no three alike in any order.
        play.ChipAt(3, 0).HideChip(enableCollect: false);

        play.Game.Click(Bar(BoosterType.Shuffle).Node);
        play.Until(() => play.Session.isGameResult);

        // Play is given back, so the session finds for itself that the board has no move.
        Assert.Equal((1, false), (Bar(BoosterType.Shuffle).Count, GuideIsShown));
        Assert.Equal(GameFailResultReason.ShuffleLimit, play.Session.failReason);
    }

    /// <summary>
    /// The pack costs 15. With 14 coins a message appears and nothing is taken; with 16 the price
    /// goes at once, leaving 1, but the bar still shows 0 until the three hammers have landed.
    /// </summary>
    [Fact]
    public void TheStoreSellsAPackThatCountsWhenItLands()
    {
        using var play = OpenStore(coins: 14);
        Assert.Contains("Magic Hammer", play.Game.Texts());

        play.Click("15");
        Assert.Equal((PopupType.PopupCommonInfo, 14), (play.Popup, Player.Coin));

        Player.SetCoin(16);
        play.Click("OK").Click("15").Wait(1);
        Assert.Equal((PopupType.PopupNone, 1, 0), (play.Popup, Player.Coin, Bar(BoosterType.Hammer).Count));

        play.Settle();
        Assert.Equal("3", Bar(BoosterType.Hammer).Face.TextBoosterCount.Text);
        // Leaving the level must not add the pack again or lose it: the player's own count is 3 as
        // well.
        play.Session.OnEventExitYes();
        play.Game.WaitForScene(SceneType.Lobby);
        Assert.Equal(3, (int)Player.BoosterCount[(int)BoosterType.Hammer]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APackStillInFlightIsKeptWhenTheLevelOrTheGameIsLeft(bool closesWindow)
    {
        // The game is left right after the purchase, before the hammers land. The relaunched game
        // can know only what was stored, so payment and pack must both be saved by then.
        using var play = OpenStore(coins: 16).Click("15");

        if (!closesWindow)
        {
            play.Session.OnEventExitYes();
            play.Game.WaitForScene(SceneType.Lobby);
        }
        using var later = play.Game.Relaunch().Boot();

        Assert.Equal((1, 3), (Player.Coin, (int)Player.BoosterCount[(int)BoosterType.Hammer]));
    }

    /// <summary>
    /// Looked up anew at each call, because a change of window shape can swap the layout and with
    /// it the buttons.
    /// </summary>
    private static Booster Bar(BoosterType type) => CPanelGameUI.Instance.Layout.boosterUI.Single(booster => booster.boosterType == type);

    /// <summary>
    /// Expects a booster in stock and a board at rest; otherwise the guide does not open and the
    /// assertion fails here rather than at a later tap.
    /// </summary>
    private static Play Arm(Play play, BoosterType type)
    {
        play.Game.Click(Bar(type).Node);
        Assert.True(GuideIsShown);
        return play.Wait(0.2f);
    }

    private static Play OpenStore(int coins)
    {
        var play = Play.Board(Reef);
        // With a stock of zero, the press below opens the shop instead of arming the hammer. The
        // caller disposes the returned play.
        Player.UpdateBoosterData(BoosterType.Hammer, 0);
        Player.SetCoin(coins);
        play.Game.Click(Bar(BoosterType.Hammer).Node);
        return play;
    }
}
