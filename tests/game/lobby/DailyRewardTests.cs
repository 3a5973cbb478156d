/*
 * Checks the three daily sources of rewards: the wheel, the calendar and the coin video. Most
 * tests note what the player owns with Belongings, act through the buttons, add the expected prize
 * to that record and compare. ComeBack starts a later visit from the same stored data, which shows
 * that a reward outlasts an interrupted visit and that the daily limits follow the date.
 */
using Brevant.Content;

namespace Brevant.Tests;

public class DailyRewardTests
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static PopupType Popup => PopupManager.Instance.CurrentPopupType;

    /// <summary>
    /// The counts add up to 1000, one for each possible roll, so a count of 1 means one chance in a
    /// thousand. CountBy lists slots in the order they first occur.
    /// </summary>
    [Fact]
    public void EachSlotIsDrawnAsOftenAsItsWeightSays() =>
        Assert.Equal(
            [1, 30, 120, 80, 220, 517, 30, 2], Enumerable.Range(0, 1000).CountBy(PopupDailySpinReward.SlotFor).Select(s => s.Value));

    [Fact]
    public void TheWheelIsFreeOnceADayAndThenCostsFiveCoins()
    {
        using var game = LobbyVisit.Begin();
        game.Click("Spin");
        game.Click("Free Spin");
        // Neither Escape nor a click in the corner may close the wheel while it turns.
        game.Press(Key.Escape);
        game.Click(Vector2.One);
        Assert.Equal(PopupType.PopupEventDailySpinReward, Popup);
        game.Click("Claim", patience: 12);

        // One coin short: an information popup opens and the balance stays at 4.
        Player.SetCoin(4);
        game.Click("Spin again");
        Assert.Equal((PopupType.PopupCommonInfo, 4), (Popup, Player.Coin));
        game.Click("OK");

        Player.SetCoin(5);
        game.Click("Spin again");
        // The second click falls into the running spin and must not charge again: 5 - 5 = 0.
        game.Click("Spin again");
        Assert.Equal(0, Player.Coin);
        game.Click("Claim", patience: 12);

        // Eleven hours later is the same date, and the twelfth hour brings the next one with its
        // free spin.
        using var sameDay = game.ComeBack(hours: 11);
        Assert.False(sameDay.Shows("Spin is due"));
        using var nextDay = sameDay.ComeBack(hours: 1);
        nextDay.Click("Spin");
        nextDay.Click("Free Spin");
    }

    [Fact]
    public void TheWheelStopsOnThePrizeThatItPaysWithNoCoinsFlyingAndTheBarCatchesUp()
    {
        using var game = LobbyVisit.Begin(coins: 500);
        // Uses up the free spin so that every round is paid; 25 spins at 5 coins take 125 of the
        // 500.
        Player.SetDailyBonusReceived();
        game.Click("Spin");
        HashSet<int> seen = [];

        for (int spin = 0; spin < 25; spin++)
        {
            game.Click("Spin again");
            // Taken after the click, so the price is already gone and only the prize can change
            // the record.
            var before = Belongings();
            game.RunUntil(() => Popup == PopupType.PopupRewardItems);
            game.Step();

            var prizes = PopupDailySpinReward.Instance!.ImageRewardItems;
            // The prize picture nearest the pointer is the one the wheel visibly stopped on; it
            // must match both the payment and the picture in the popup.
            var top = prizes.MinBy(prize => Vector3.Distance(prize.Position, game.Find("Pointer").Position))!;
            int slot = Array.IndexOf(prizes, top);
            var (reward, count, _) = PopupDailySpinReward.itemData[slot];
            before[reward] += count;
            Assert.Equal(before, Belongings());
            Assert.Equal(top.Sprite, ((PopupRewardItems)PopupManager.Instance.CurrentPopup!).ImageRewardItem[0].Sprite);
            Assert.False(UIManager.Instance.isWaitingToUpdateForEffect);
            seen.Add(slot);
            game.Click("Claim");
            game.Step();
            Assert.Contains(Utils.GetCurrencyNumberString(Player.Coin), game.Texts());
        }

        // Guards against a wheel that passes every check by stopping on the same few slots.
        Assert.True(seen.Count >= 4);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(4, true)]
    [InlineData(0.1f, false)]
    public void APaidSpinThatIsCutShortStillPaysOnce(float seconds, bool quits)
    {
        using var game = LobbyVisit.Begin(coins: 5);
        Player.SetDailyBonusReceived();
        game.Click("Spin");
        game.Click("Spin again");
        var before = Belongings();
        game.Run(seconds);
        // Either the visit ends in mid-spin, or the popups are closed and the game runs on long
        // enough for a second payment to show.
        if (!quits) PopupManager.Instance.CloseAllPopup();
        if (!quits) game.Run(10);

        using var again = game.ComeBack();

        var collected = Assert.Single(game.Events, sent => sent.Name == "DAILY_SPIN_COLLECTED");
        // The reported index counts from 1, the table from 0.
        var (reward, count, _) = PopupDailySpinReward.itemData[(int)collected.Parameters["REWARD_INDEX"] - 1];
        before[reward] += count;
        Assert.Equal(before, Belongings());
    }

    [Fact]
    public void TheCalendarPaysADayAtATimeAndBeginsAgainAfterAWeek()
    {
        using var game = LobbyVisit.Begin();
        var expected = Belongings();
        (ServerItemIndex Item, int Count)[] week =
        [
            (ServerItemIndex.Coin, 10), (ServerItemIndex.Coin, 20), (ServerItemIndex.Coin, 30), (ServerItemIndex.BoosterVBomb, 4),
            (ServerItemIndex.BoosterHBomb, 5), (ServerItemIndex.BoosterHammer, 6), (ServerItemIndex.BoosterCandyPack, 7),
        ];

        for (int day = 0; day < 8; day++)
        {
            game.Click("Gifts");
            // Tries the following day first, which must pay nothing. On the seventh round (day =
            // 6) that is Day 1 again, since 7 % 7 + 1 = 1.
            game.Click($"Day {(day + 1) % 7 + 1}");
            Assert.Equal(expected, Belongings());

            game.Click($"Day {day % 7 + 1}");
            game.Step();
            Assert.Equal(day % 7 == 0, UIManager.Instance.isWaitingToUpdateForEffect);
            game.Click("Claim");
            expected[week[day % 7].Item] += week[day % 7].Count;
            Assert.Equal(expected, Belongings());
            // Moves on by one or two days in turn, so a missed date must not skip a calendar day.
            game.Platform.Date += TimeSpan.FromDays(1 + day % 2);
        }
    }

    /// <summary>
    /// Day 1 pays 10 and day 2 pays 20. Eleven hours later, or with the clock two days back, the
    /// total stays 10; twelve hours later it is 30.
    /// </summary>
    [Theory]
    [InlineData(11, 10)]
    [InlineData(-48, 10)]
    [InlineData(12, 30)]
    public void TheCalendarsNextDayIsDueOnlyOnALaterDate(int hoursLater, int coins)
    {
        using var game = LobbyVisit.Begin();
        game.Click("Gifts");
        game.Click("Day 1");

        using var later = game.ComeBack(hoursLater);
        later.Click("Gifts");
        later.Click("Day 1");
        Assert.True(later.Shows("Day 1 is claimed"));
        later.Click("Day 2");

        Assert.Equal(coins, Player.Coin);
    }

    [Fact]
    public void AVideoEarnsADayThatIsNotDueWithoutClaimingIt()
    {
        using var game = LobbyVisit.Begin();
        var expected = Belongings();
        game.Click("Gifts");
        Assert.False(game.Shows("Video for day 1"));

        game.Click("Video for day 6");
        // Closed at once, so this video earns nothing; only the second one may pay the six
        // hammers.
        game.Click("Close advert");
        game.Click("Video for day 6");
        game.RunUntil(() => Popup == PopupType.PopupRewardItems);

        expected[ServerItemIndex.BoosterHammer] += 6;
        Assert.Equal(expected, Belongings());
        Assert.Equal(CalendarDayState.Available, DailyCalendar.StateOf(1));
    }

    /// <summary>
    /// Half a second decides between 0 and 10 coins. The other rows leave without closing the
    /// advert, or press Escape after it has ended by itself.
    /// </summary>
    [Theory]
    [InlineData(LocalAds.VideoLength - 0.5f, true, 0)]
    [InlineData(LocalAds.VideoLength + 0.5f, true, 10)]
    [InlineData(LocalAds.VideoLength + 0.5f, false, 10)]
    [InlineData(LocalAds.VideoLength + 5, true, 10)]
    public void AVideoPaysTenCoinsOnceIfItWasWatchedToItsEnd(float seconds, bool closes, int coins)
    {
        using var game = LobbyVisit.Begin();
        game.Click("Video");
        game.Run(seconds);
        if (closes) game.Press(Key.Escape);
        if (closes) game.Run(5);
        Assert.False(game.Runtime.IsQuitRequested);

        using var again = game.ComeBack();

        Assert.Equal(coins, Player.Coin);
    }

    /// <summary>
    /// Distinct is needed because ToDictionary throws on a repeated key. Only items on the wheel
    /// are recorded, so a calendar reward missing from that table would fail on lookup.
    /// </summary>
    private static Dictionary<ServerItemIndex, int> Belongings() =>
        PopupDailySpinReward.itemData.Select(item => item.rewardIndex).Distinct().ToDictionary(item => item, CountOf);

    private static int CountOf(ServerItemIndex item) =>
        item == ServerItemIndex.Coin ? Player.Coin : Player.BoosterCount[(int)ServerDataTable.GetBoosterTypeFromServerItemIndex(item)];
}
