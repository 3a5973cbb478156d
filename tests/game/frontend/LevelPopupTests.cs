/*
 * Plays small levels and checks the windows around them: start message, tutorial, result, lack of
 * moves and booster store. Lost and Won both make the one move that the level allows, which lines
 * up three R. The goals then decide whether the level ends in the window for more moves or in the
 * result. Play waits, clicks and settles the game, while Window and Player read the current popup
 * and the player's data. Settings that the level needs from the start go in through the prepare
 * callback. PopupCatalogueTests opens the windows one by one, without playing to them.
 */
namespace Brevant.Tests;

public class LevelPopupTests
{
    private const string Small = """
        G B R . O P Y
        R R B . Y Y P
        """;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// Looked up anew at each use. It fails when no popup is open, so a test must first wait for
    /// one.
    /// </summary>
    private static Node Window => PopupManager.Instance.CurrentPopup!.Node;

    [Theory]
    [InlineData(2, 6.4f)]
    [InlineData(3.5f, 4.9f)]
    public void AClickSendsTheStartMessageAwayOnlyOnceItRests(float clickAt, float goneAt)
    {
        using var play = Play.Enter(Small, level => level.Collect("N1", 3).Collect("N3", 3));
        double start = Time.Elapsed;

        // At 2 seconds the message is still on its way in, so the taps do nothing and it leaves by
        // itself at about 6.4. At 3.5 it rests, and the tap has it gone about 1.4 seconds later.
        play.Wait(clickAt).Tap(0, 0).Tap(0, 0);
        Assert.Equal(
            ["chips/crab", "chips/starfish"],
            Window.GetAllInChildren<CollectBlockOnlyIcon>().Select(goal => goal.ImageTarget.Sprite!.Name));

        play.Until(() => play.Popup == PopupType.PopupNone);
        Assert.Equal(goneAt, Time.Elapsed - start, 0.2);
        play.Settle();
    }

    [Theory]
    [InlineData(1, "<color=#F14400>1</color>/1")]
    [InlineData(2, "<color=#F14400>0</color>/3", "<color=#F14400>2</color>/2")]
    public void OutOfMovesListsAMetGoalOnlyWhenSeveralItemsAreOwed(int yellows, params string[] rows)
    {
        // The coloured number is what is still owed, the other is the goal. The move meets the
        // goal of three N1. With one N3 owed, only its row is shown; with two owed, the met goal
        // is listed as well, as 0 of 3.
        using var play = Lost(yellows);

        Assert.Equal(rows, Window.GetAllInChildren<CollectBlockByGameOver>().Select(row => row.TextTargetCount.Text));
    }

    [Fact]
    public void MoreMovesCostExactlyTheirPriceAndAStrayClickGivesNothingUp()
    {
        using var play = Lost();
        // One coin short of the price of 9. The click near the corner must not count as giving up,
        // and "Play on" must bring a notice without touching the coins or adding moves.
        Player.SetCoin(8);

        play.Wait(2).Game.Click(new Vector2(5));
        play.Click("Play on");
        Assert.Equal((PopupType.PopupCommonInfo, 8, 0), (play.Popup, Player.Coin, play.Session.MoveCount));

        Player.SetCoin(9);
        // The notice goes first, then the same button works: 9 coins buy 5 moves and leave 0.
        play.Click("OK").Click("Play on").Settle();
        Assert.Equal((PopupType.PopupNone, 0, 5), (play.Popup, Player.Coin, play.Session.MoveCount));
        Assert.Equal(
            ["MOVE_PACK_PURCHASED_M", "COIN_CONSUMED_M", "ITEM_INGAME_USED_M"], play.Game.Events.TakeLast(3).Select(sent => sent.Name));
    }

    [Fact]
    public void WithoutThePackInTheShopNoMovesAreOffered()
    {
        // The pack is taken out of the shop before the level starts, so that the window is built
        // without it.
        using var play = Lost(prepare: _ => ServerDataTable.Instance.m_dicTableItemShop.Remove(ServerDataTable.FiveMovesItemId));

        Assert.DoesNotContain("Play on", play.Game.Texts());
        play.Click("Give up").Game.WaitForScene(SceneType.Lobby);
    }

    [Fact]
    public void TheResultCountsUpItsScoreLandsItsStarsAndPaysTwoCoins()
    {
        using var play = Won();
        var result = Window.Require<PopupGameStart>();
        // The coins are paid before the score has finished counting up, so leaving the window
        // early cannot lose them.
        Assert.Equal(2, Player.Coin);

        play.Wait(0.7f);
        // Partway through the count the number shown must lie strictly between 0 and the final
        // score.
        Assert.InRange(int.Parse(result.TextScore.Text), 1, play.Session.Score - 1);
        Assert.Equal([true, false, false], result.ObjsStar.Select(star => star.Node.IsActive));

        play.Wait(2.2f);
        Assert.Equal($"{play.Session.Score}", result.TextScore.Text);
        // The score lies between the second mark of 40 and the third of 100,000, so two stars are
        // lit and the third stays dark.
        Assert.Equal([true, true, false], result.ObjsStar.Select(star => star.IsActiveAndEnabled));
    }

    [Theory]
    [InlineData(640, 1136, true)]
    [InlineData(1280, 720, false)]
    public void NothingOfThePanelPeepsOutFromUnderTheCoinBarOverTheBoosterStore(int width, int height, bool barIsOverTheScore)
    {
        using var play = Play.Board(Small, prepare: game => game.Platform.WindowSize = new Vector2(width, height));
        // With no hammer left, a click on the booster opens the store instead of arming the
        // hammer.
        Player.UpdateBoosterData(Booster.BoosterType.Hammer, 0);
        Player.SetCoin(5);
        var panel = CPanelGameUI.Instance.Layout;
        // Read before the store opens. In the tall window the bar covers both level and score, in
        // the wide one only the level, and there the score must stay visible.
        string[] covered = barIsOverTheScore ? [panel.Widgets.TextLevel.Text, panel.Widgets.TextScore.Text] : [panel.Widgets.TextLevel.Text];

        play.Game.Click(panel.boosterUI.Single(booster => booster.boosterType == Booster.BoosterType.Hammer).Node);
        play.Wait(1);
        Assert.Equal(PopupType.PopupInGameItemStore, play.Popup);
        Assert.Empty(covered.Intersect(Drawn()));
        Assert.Equal(!barIsOverTheScore, Drawn().Contains(panel.Widgets.TextScore.Text));

        play.Click("close").Wait(1);
        Assert.Equal(covered, covered.Intersect(Drawn()));

        // Text that is fully transparent does not count as drawn, so a faded label passes as
        // hidden although it is still in the scene.
        List<string> Drawn() => [.. play.Game.Draw().Texts.ToArray().Where(run => run.Style.Top.A > 0).Select(run => run.Text.ToString())];
    }

    [Theory]
    [InlineData(640, 1136)]
    [InlineData(540, 960)]
    [InlineData(360, 800)]
    [InlineData(768, 1024)]
    [InlineData(1280, 720)]
    public void TheCoinBarsPlusKeepsOffTheMovesDial(int width, int height)
    {
        using var play = Play.Board(Small, prepare: game => game.Platform.WindowSize = new Vector2(width, height));
        Player.UpdateBoosterData(Booster.BoosterType.Hammer, 0);
        play.Game.Click(CPanelGameUI.Instance.Layout.boosterUI.Single(booster => booster.boosterType == Booster.BoosterType.Hammer).Node);
        play.Wait(1);

        var (plus, dial) = (Round(UIManager.Instance.ButtonAddCoin!.Node, "ui/button-round-green"), Round(play.Game.Runtime.Root, "hud/moves-orb"));
        // Two circles stay apart when their centres are at least the sum of their radii from each
        // other.
        Assert.True(Vector2.Distance(plus.Centre, dial.Centre) >= plus.Radius + dial.Radius, $"{plus} lies on {dial}");

        static (Vector2 Centre, float Radius) Round(Node under, string art)
        {
            var image = under.GetAllInChildren<Image>().Single(image => image.Node.IsActive && image.Sprite?.Name == art);
            // The button and the dial may be on layers with different cameras, so both areas are
            // put through the view of their own camera before they are compared.
            var area = image.Node.Rect.WorldArea.Transformed(Camera.For(image.Node.Layer)!.View);
            return (area.Center, area.Width / 2);
        }
    }

    [Fact]
    public void EveryTutorialHasAPictureAndHoldsPlayUntilItIsRead()
    {
        for (int index = 0; index < 8; index++)
        {
            // Each tutorial gets a new game, with its opening level set to the level being played
            // before that level starts.
            using var play = Play.Enter(Small, prepare: _ => ServerDataTable.Instance.TutorialOpenLevel[index] = Play.LevelNumber);

            play.Until(() => play.Popup == PopupType.PopupLiteTutorial).Wait(1).Game.Draw();
            // FindIndex gives the first picture that is active, so one left on from a lower index
            // would be noticed.
            Assert.Equal(index, Array.FindIndex(Window.Require<PopupLiteTutorial>().ObjTutorailGroups, picture => picture.IsActive));
            Assert.False(ControlAssistant.IsInputOpen);
            play.Click("Got it!").Settle();
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.1f)]
    [InlineData(0.22f)]
    [InlineData(0.6f)]
    public void TheTutorialGoesAtTheFirstClickWhereItsButtonRestsHoweverSoonAfterItOpens(float clickAfter)
    {
        Vector2 rest;
        // A first game only measures where the button comes to rest. It is disposed before the
        // second begins, which clicks that very spot 0 to 0.6 seconds after the window opens,
        // while the button may still be moving.
        using (var before = ToTutorial())
        {
            before.Wait(2);
            rest = before.Game.Find<Button>("Got it!").Node.Middle();
        }

        using var play = ToTutorial().Wait(clickAfter);
        play.Game.Click(rest);

        play.Wait(1);
        Assert.Equal(PopupType.PopupNone, play.Popup);
    }

    private static Play ToTutorial()
    {
        var play = Play.Enter(Small, prepare: _ => ServerDataTable.Instance.TutorialOpenLevel[0] = Play.LevelNumber);
        return play.Until(() => play.Popup == PopupType.PopupLiteTutorial);
    }

    /// <summary>
    /// Swapping (2, 1) with the cell below puts R beside the two R of the bottom row. That uses up
    /// the only move and meets the goal of three N1, but N3 stays owed.
    /// </summary>
    private static Play Lost(int yellows = 1, Action<Content.HeadlessGame>? prepare = null) =>
        Play.Board(Small, level => level.Moves(1).Collect("N1", 3).Collect("N3", yellows), prepare: prepare)
            .Drag((2, 1), Side.Bottom).Settle().Wait(0.1f);

    private static Play Won() =>
        Play.Board(Small, level => level.Moves(1).Collect("N1", 3).Stars(20, 40, 100_000)).Drag((2, 1), Side.Bottom).Settle();
}

/// <summary>
/// Opens each window in the list over a running board and checks its class, its content and its
/// departure. BackKeyTests takes its types from the same list.
/// </summary>
public class PopupCatalogueTests
{
    /// <summary>Every window that the rules open, with the class that its type stands for.</summary>
    public static TheoryData<PopupType, Type> Windows => new()
    {
        { PopupType.PopupCommonYesNo, typeof(PopupCommonYesNo) },
        { PopupType.PopupCommonInfo, typeof(PopupCommonInfo) },
        { PopupType.PopupCommonAlarm, typeof(PopupCommonAlarm) },
        { PopupType.PopupGameStart, typeof(PopupGameStart) },
        { PopupType.PopupGameMessageStart, typeof(PopupGameMessageStart) },
        { PopupType.PopupGameOver, typeof(PopupGameOver) },
        { PopupType.PopupGameQuit, typeof(PopupGameQuit) },
        { PopupType.PopupInGameItemStore, typeof(PopupInGameItemStore) },
        { PopupType.PopupConnectionLost, typeof(Popup) },
        { PopupType.PopupAppQuit, typeof(PopupAppQuit) },
        { PopupType.PopupSetting, typeof(PopupSetting) },
        { PopupType.PopupEventDailySpinReward, typeof(PopupDailySpinReward) },
        { PopupType.PopupRewardItems, typeof(PopupRewardItems) },
        { PopupType.PopupGameOverCollectInfo, typeof(PopupGameOver) },
        { PopupType.PopupAppQuitCrossPromotion, typeof(PopupCrossPromotion) },
        { PopupType.PopupLiteTutorial, typeof(PopupLiteTutorial) },
        { PopupType.PopupRewardCoins, typeof(PopupRewardCoins) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryWindowThatTheGameOpensIsBuiltAndShownAndGoes(PopupType type, Type window)
    {
        using var play = Play.Board("G B R O\nR R B Y", level => level.Collect("N1", 3));

        var popup = PopupManager.Instance.Open(type, enableBlocking: true);

        // The exact class is asked for, because a lost connection uses Popup itself and a derived
        // window would otherwise pass for it.
        Assert.IsType(window, popup, exactMatch: true);
        Assert.Equal(type, popup!.m_PopupType);
        // Hidden graphics count too, since parts of a window may not be shown yet at the moment it
        // opens.
        Assert.NotEmpty(popup.Node.GetAllInChildren<Graphic>(includeInactive: true));

        // A window without what it shows, such as a promotion with no banner, may take itself away.
        play.Wait(1);
        PopupManager.Instance.CloseAllPopup(false);
        play.Wait(1);
        Assert.False(PopupManager.Instance.IsOpenPopupNow());
    }
}
