/*
 * Checks what analytics events carry: a name, a value to sum and a set of parameters. A catalogue
 * ties an event name to the call that raises it and to the expected result, and a theory runs
 * through those names against one fixed state of play. Other tests cover calls that send nothing,
 * notes that outlive a restart, texts made from enum names, the time since the last session, and
 * the file sink. The tests reach the game through its singletons, so it must be booted first, and
 * the state must be complete before an event is raised.
 */
using System.Globalization;
using System.Text.Json;
using Brevant.Content;
using static Brevant.Services.AppEventManager;
using static Brevant.Session.Booster;

namespace Brevant.Tests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The test clock stands at about noon on Monday, 3 June 2030. The stamp is still expected to
    /// read 12:00 after the theory has moved the clock on by 65.4 seconds.
    /// </summary>
    private const string When = "TIME_STAMP_DAY=MON TIME_STAMP_TIME_IN_A_DAY=12:00";
    private const string Paid = "PLAYER_TOTAL_SPENT_IN_DOLLAR=0 PLAYER_TOTAL_PURCHASE_COUNT=0";
    /// <summary>
    /// Level 2 is the one being played, while Highest says 3, the player's current level.
    /// </summary>
    private const string Level = "LEVEL_NUMBER=2 LEVEL_GAME_MODE=Score LEVEL_PLAY_TYPE=Normal";
    private const string Highest = "PLAYER_LEVEL_HIGHEST_PLAYABLE=3";
    private const string Days = "PLAYER_DAYS_SINCE_INSTALL=0";
    private const string Life = "PLAYER_LIFE_REMAINS=0";
    private const string Unpaid = "DID_PLAYER_EVER_PAY=NO";
    private const string Mobile = "PLATFORM=Mobile~Android";
    private const string Login = "PLAYER_DAYS_SINCE_LAST_LOGIN=-1";
    /// <summary>
    /// This key and the next stand without a value, since the balance differs. The player holds 40,
    /// but a call that is handed balances reports those, such as 49 before and 40 after a price of
    /// 9.
    /// </summary>
    private const string Before = "PLAYER_COIN_BALANCE_BEFORE_EVENT";
    private const string After = "PLAYER_COIN_BALANCE_AFTER_EVENT";
    private const string Away = "PLAYER_HOURS_SINCE_LAST_SESSION_END=-1 PLAYER_DAYS_SINCE_LAST_SESSION_END=-1";
    /// <summary>
    /// A shared string and the entry that uses it must not both name the same pair, because the
    /// comparison counts repeated pairs.
    /// </summary>
    private const string Ad = $"{Unpaid} SESSION_COUNT_PLAY=0 {Days} {When} {Highest} {Away} WHERE=Etc {Mobile}";
    /// <summary>
    /// One minute is the whole part of the 70 seconds that other entries expect as the session
    /// time.
    /// </summary>
    private const string Quit =
        $"{Days} PLAYER_HOURS_SINCE_LAST_SESSION_END=-1 {Highest} {Unpaid} {Paid} SESSION_TIME_IN_MINUTES=1 SESSION_COUNT_PLAY=0 {When}";
    /// <summary>
    /// The two boosters that the theory records fill the first places in their order of use, and
    /// the other three of the five places read NONE.
    /// </summary>
    private const string Win =
        $"{Level} IS_FIRST_CLEAR=NO GAME_RESULT_NUMBER_OF_STARS=2 GAME_RESULT_SCORE=900 PREVIOUSLY_PLAYED_COUNT=0 PREVIOUSLY_FAIL_COUNT=0 "
        + "PREVIOUS_RECORD_NUMBER_OF_STARS=0 NUMBER_OF_MOVES_LEFT=4 NUMBER_OF_ITEMS_USED=2 ITEM_TYPE_USED_1=Magic~Hammer "
        + $"ITEM_TYPE_USED_2=Move+5 ITEM_TYPE_USED_3=NONE ITEM_TYPE_USED_4=NONE ITEM_TYPE_USED_5=NONE {Life} {When}";
    /// <summary>
    /// The stock of 6, the 20 moves given and the 4 moves left repeat the arguments of the two
    /// calls that use this string.
    /// </summary>
    private const string Standing =
        $"{Level} NUMBER_OF_THIS_ITEM_IN_STOCK=6 LEVEL_OBJECTIVE_LEFT=3 NUMBER_OF_MOVES_GIVEN=20 NUMBER_OF_MOVES_LEFT=4 {Life}";
    /// <summary>
    /// YES belongs to level 2, which lies below the player's level 3. The COIN_CONSUMED_M entry
    /// names level 3 and expects NO.
    /// </summary>
    private const string Summary = $"{When} {Level} IS_THIS_LEVEL_EVER_CLEARED=YES NUMBER_OF_ITEMS_USED=2";

    /// <summary>
    /// Events report the sum over the goals, so 1 and 2 left become LEVEL_OBJECTIVE_LEFT=3.
    /// </summary>
    private static readonly int[] GoalsLeft = [1, 2];

    /// <summary>What each event says of a player on level 3 with 40 coins, 65 seconds into level 2. A "~" stands for a blank.</summary>
    private static readonly Dictionary<string, (Action<AppEventManager> Raise, float? Value, string Parameters)> Catalogue = new()
    {
        ["DAILY_PLAYER_STATUS_M_2"] = (e => e.SendAppEventDailyPlayerStatus(), 40,
            $"{Mobile} {Before}=40 {Paid} PLAYER_AVERAGE_PRICE_PER_PURCHASE=0 PLAYER_DAYS_SINCE_LAST_PURCHASE=-1 {Days} {Highest} "
            + $"PLAYER_DATE_OF_INSTALL=20300603 {Unpaid} PLAYER_ITEM_REMAINS_MAGICHAMMER=1 PLAYER_ITEM_REMAINS_CANDYBOMB=1 "
            + "PLAYER_NUMBER_OF_GAME_FRIENDS=0 PLAYER_DAYS_SINCE_LAST_SESSION_END=-1 PLAYER_RESOURCE_REMAINS_WATER=0 "
            + "PLAYER_RESOURCE_REMAINS_STARCANDY=0"),
        ["PLAYER_SESSION_START_M"] = (e => e.SendAppEventPlayerSessionStart(7, SessionStartedAs.Resumed), null,
            $"{Mobile} OS_VERSION=TestOS DEVICE_MODEL=Box SCREEN_RESOLUTION=640x1136 {Paid} {Days} "
            + $"PLAYER_DAYS_SINCE_LAST_PURCHASE=-1 {Login} "
            + $"{Highest} IS_FIRST_SESSION=YES {Unpaid} {When} IS_PUSH_ALLOWED=N/A PLAYER_HOURS_SINCE_LAST_SESSION_END=7 "
            + "SESSION_STARTED_AS=Resumed PLAYER_TOTAL_ADS_COUNT=0 ADS_LOYALTY=0"),
        ["SEGMENT_UA_SOURCE_M"] = (e => e.SendAppEventPlayerADSource(), null,
            $"IS_ORGANIC_PRESUMABLY=YES AD_NETWORK=N/A AD_CAMPAIGN_NAME=N/A {Mobile} PLAYER_DATE_OF_INSTALL=20300603 {Unpaid}"),
        ["MOVE_PACK_PURCHASED_M"] = (e => e.SendAppEventMovePackPurchased(BoosterType.Move5, 2, 9, 1, 49, 40, GoalsLeft), 9,
            $"SPECIFIC_TYPE=5~Moves~for~9~Coins PRICE_IN_COINS=9 PURCHASE_COUNT_INCLUDING_THIS=2 "
            + $"{When} {Before}=49 {After}=40 {Life} {Days} "
            + $"{Paid} {Highest} {Level} LEVEL_OBJECTIVE_LEFT=3 COUNT_ALREADY_SPENT_INGAME_ITEM=1 THROUGH_WHERE=Ingame~Icon "
            + "MOVE_PACK_PURCHASED_POPUP_TYPE=More~than~one"),
        ["LEVEL_STARTED_M"] = (e => e.SendAppEventLevelStart(2, 5, 4, 1, 3, 800), null,
            $"{Level} {Mobile} PREVIOUSLY_PLAYED_COUNT=5 PREVIOUSLY_CLEARED_COUNT=4 "
            + "PREVIOUSLY_FAIL_COUNT=1 PREVIOUS_RECORD_NUMBER_OF_STARS=3 "
            + $"PREVIOUS_RECORD_HIGH_SCORE=800 {Life} {Days} {When} {Before}=40"),
        ["LEVEL_CLEARED_M"] = (e => e.SendAppEventLevelClear(2, 2, 900, 4), 2, $"{Win} PLAYTIME_IN_SECONDS=65 AREA_TUTORIAL=N/A"),
        ["LEVEL_CLEAR_SCORE_M"] = (e => e.SendAppEventLevelClearScore(2, 2, 900, 4), 900, $"{Win} IS_HIGH_SCORE=N/A"),
        ["POPUP_LEVEL_CLEARED"] = (e => e.SendAppEventPopupLevelCleared(), 0, "PLAYER_ACTION=X PREVIOUSLY_PLAYED_COUNT=0"),
        ["LEVEL_FAILED_M"] = (e => e.SendAppEventLevelFail(2, 0, 900, 4, GoalsLeft), 0.8f,
            $"{Level} LEVEL_OBJECTIVE_LEFT=3 NUMBER_OF_ITEMS_USED=2 GAME_RESULT_SCORE=900 PLAYTIME_IN_SECONDS=65 NUMBER_OF_MOVES_LEFT=4 "
            + $"DID_PLAYER_QUIT=NO AREA_TUTORIAL=N/A {Life} {When}"),
        ["LEVEL_RESET_WITHOUT_USING_MOVE_M"] = (e => e.SendAppEventLevelResetWithoutUsingMove(2), null,
            $"{Mobile} {Life} {Unpaid} {Days} PLAYER_DAYS_SINCE_LAST_SESSION_END=-1 LEVEL_NUMBER=2 LEVEL_GAME_MODE=Score {Before}=40"),
        ["COIN_EARNED_M"] = (_ => PlayerDataManager.Instance.RewardServerItem(ServerItemIndex.Coin, 5, ItemEarnedBy.Daily_Bonus), 5,
            $"{Before}=40 {After}=45 {Life} {Paid} {Days} {Login} IS_THIS_LEVEL_EVER_CLEARED=N/A "
            + $"{Highest} HOW_MANY_COINS=5 EARNED_BY=Daily~Bonus"),
        ["COIN_CONSUMED_M"] = (e => e.SendAppEventCoinConsumed(9, 3, 49, 40, CoinCategory.Move, "Pack", 6), 9,
            $"{When} {Paid} LEVEL_NUMBER=3 {Before}=49 {After}=40 {Life} "
            + "IS_THIS_LEVEL_EVER_CLEARED=NO CATEGORY=Move+ SPECIFIC_TYPE=Pack~(6) "
            + "HOW_MANY_COINS=9 WHERE=Etc SESSION_TIME_IN_SECONDS=70 SESSION_COUNT_PLAY=0 SESSION_COUNT_CLEAR=0 SESSION_COUNT_FAIL=0 "
            + "LEVEL_PLAY_TYPE=Normal"),
        ["ITEM_INGAME_USED_M"] = (e => e.SendAppEventInGameItemUsed(2, 15, 6, BoosterType.HBomb, 20, 4, GoalsLeft), 15,
            "ITEM_TYPE=H~Bomb ITEM_PRICE_IN_COIN=15 DYNAMIC_BALANCING=NORMAL "
            + "NUMBER_OF_ITEMS_ALREADY_USED=0 ITEM_TYPE_USED_RIGHT_BEFORE=NONE "
            + $"{Standing} {When}"),
        ["FREE_INGAME_ITEM_USED_M"] = (e => e.SendAppEventFreeInGameItemUsed(2, 6, BoosterType.Shuffle, 20, 4, GoalsLeft), null,
            $"ITEM_TYPE=Sweet~Shuffle {Standing}"),
        ["INGAME_ITEM_EARNED_M"] = (_ => PlayerDataManager.Instance.IncreaseBoosterData(BoosterType.CandyPack, 3, ItemEarnedBy.League), 3,
            $"ITEM_TYPE=Candy~Bomb HOW_MANY_ITEMS=3 EARNED_BY=League NUMBER_OF_THIS_ITEM_IN_STOCK=1 {Days} {Highest} {When}"),
        ["FIRST_TIME_LEVEL_FAILED_M"] = (e => e.SendAppEventFirstTimeLevelFailed(2), 2,
            $"{Days} {Login} {Highest} LEVEL_NUMBER=2 {Unpaid} IS_FIRST_SESSION=YES SESSION_TIME_IN_SECONDS=70 SESSION_COUNT_PLAY=0"),
        ["TIME_SPENT_M_2"] = (e => e.SendAppEventTimeSpent(SceneType.Game, 0), 65,
            $"TIME_SPENT_IN_SECOND=65 WHERE=In-game ORIENTATION=Portrait LEVEL_NUMBER=0 LEVEL_PLAY_TYPE=N/A {Unpaid} {Days} "
            + $"PLAYER_DAYS_SINCE_LAST_PURCHASE=-1 {Login} {Mobile} IS_SOUND_ON=YES"),
        ["MISC_CREATE_SPECIAL_BLOCK_M"] = (e => e.SendAppEventCreateSpecialBlock(2, true), null, $"{Summary} DID_CLEAR=YES"),
        ["MISC_SHUFFLE_OCCURRED_M"] = (e => e.SendAppEventShuffleOccurred(2, false, 3), 3, $"{Summary} HOW_MANY_TIMES=3 DID_CLEAR=NO"),
        ["MISC_PERFORM_UNMATCHED_MOVE_M"] = (e => e.SendAppEventMISCUnMatchedMove(GameFailResultReason.UserManualQuitButton, 2), 4,
            $"HOW_MANY_TIMES=4 FINISHED_LEVEL_AS=Dropped LEVEL_NUMBER=2 {Days} {Highest} USED_HOW_MANY_MOVES=16 {Login} {Paid}"),
        ["CROSS_PROMOTION_CONVERSION_RATE_M"] = (e => e.SendAppEventZorvexCrossPromotionConversionRate(false, "Icon"), 1,
            $"{Unpaid} SESSION_COUNT_PLAY=0 {Days} {Highest} {Away} {Mobile} {Before}=40 GAME_NAME= ACCESSED_BY=Icon "
            + "CROSSPROMOTION_STEP_REACHED=2.Clicked~Download~Button"),
        ["MISC_TRY_TO_QUIT_BY_BACK_BUTTON_M"] = (e => e.SendAppEventMISCTryToQuitByBackButton(), null, Quit),
        ["MISC_PLAYER_RESPOND_TO_QUIT_POPUP_M"] = (e => e.SendAppEventMISCPlayerRespondToQuitPopup("Quit"), 1,
            $"{Quit} PLAYER_RESPONSE=Quit"),
        ["REWARD_AD_WATCHING_COMPLETED_M_7"] = (e => e.SendAppEventAdCompleted(0, 8, AdRewardType.StartMove3, 3, AdAccessedBy.Etc), null,
            $"{Ad} {Before}=8 ACCESSED_BY=Etc DID_PLAYER_EVER_WATCH_AD=NO AD_REWARD_TYPE=Etc AD_REWARD_TYPE_SPECIFIC="),
        ["REWARD_AD_CONVERSION_RATE_M_7"] = (
            e => e.SendAppEventAdWatchingFunnel(AdCompletedStepReached.Completed, 12, 0, 8, AdRewardType.Help, 1, AdAccessedBy.Etc), 1,
            $"{Ad} SHOWN_TO_WHOM=ETC {Before}=8 TIME_ELAPSED_SINCE_POPUP_OPENED=12 DID_PLAYER_EVER_WATCH_AD=NO ACCESSED_BY=Etc "
            + "AD_REWARD_TYPE=None AD_REWARD_TYPE_SPECIFIC=None AD_COMPLETED_STEP_REACHED=3.~Completed"),
        ["INTERSTITIAL_AD_WATCHING_M"] = (e => e.SendAppEventShowIntetstitialAD(AdAccessedBy.Level_Result_Popup), null,
            $"{Ad} ACCESSED_BY=Level~Result~Popup"),
        ["DAILY_SPIN_COLLECTED"] = (e => e.SendAppEventDailySpinBonusCollected(false, 5, ServerItemIndex.BoosterHBomb, 1), 1.5f,
            $"DAYS_SINCE_LAST_BONUS_COLLECTED=1 REWARD_INDEX=5 REWARD_TYPE=BoosterHBomb {Highest} "
            + $"{Unpaid} ACCESSED_BY=Icon~in~Lobby {Days} "
            + $"{When} {Before}=40 SESSION_TIME_IN_SECONDS=70"),
    };

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case starts with a
    /// freshly booted game and does not see the events of another.
    /// </summary>
    private readonly HeadlessGame game = new HeadlessGame(platform: new KnownPlatform()).Boot();

    /// <summary>
    /// The theory is fed names alone and looks the rest up, so a new catalogue entry becomes a test
    /// case without further work.
    /// </summary>
    public static TheoryData<string> EventNames => [.. Catalogue.Keys];

    /// <summary>
    /// Looked up at each use. A static field would be filled before the constructor has booted a
    /// game.
    /// </summary>
    private static AppEventManager Events => AppEventManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// All entries share this one state, so a changed number here has to be followed through the
    /// expected strings of the whole catalogue.
    /// </summary>
    [Theory]
    [MemberData(nameof(EventNames))]
    public void AnEventCarriesItsNameItsValueAndItsParameters(string name)
    {
        var (player, box) = (PlayerDataManager.Instance, m_TempBox);
        // A MapData with nothing set on it is what the entries describe as LEVEL_GAME_MODE=Score.
        MapData.AddNewServerData(2, new MapData());
        player.SetCoin(40);
        box.InitGamePlay();
        // The goals total 15. With 3 left, 12 of 15 are reached, which is the 0.8 that
        // LEVEL_FAILED_M expects as its value.
        box.SetTotalCollectCount([10, 5]);
        // The order of this list shows in the result: Hammer is reported as ITEM_TYPE_USED_1 and
        // Move5 as ITEM_TYPE_USED_2.
        box.listUsedBoosterOrder.AddRange([BoosterType.Hammer, BoosterType.Move5]);
        (box.GameUnMatchedMoveBlockCount, box.UsedMoveCount, box.dateTimeSpendStart) = (4, 16, Time.Now);
        // POPUP_LEVEL_CLEARED turns Close into PLAYER_ACTION=X. With no action set, as in the
        // silent test below, the event is not sent.
        box.stageClearedPopupClosedAction = StageClearPopupClosedAction.Close;
        // The clock has to move after dateTimeSpendStart was taken, or there would be no time
        // spent to report; 65.4 seconds come out as 65. The bonus time is set after the move, 36
        // hours back from the new time, so DAILY_SPIN_COLLECTED expects 1.5 as its value and 1 as
        // its whole days.
        game.Platform.Date += TimeSpan.FromSeconds(65.4);
        (player.CurrentLevelNo, player.lastRecvDailyBonusDateTime) = (3, Time.Now.AddHours(-36));

        var (raise, value, parameters) = Catalogue[name];
        // Two entries ignore the argument and go through PlayerDataManager, which shows that a
        // reward raises its event by itself.
        raise(Events);

        // A single event also proves that the preparation above, such as setting the coins, has
        // sent nothing.
        var sent = Assert.Single(game.Events);
        // A missing value is not the same as zero: LEVEL_STARTED_M expects null,
        // POPUP_LEVEL_CLEARED expects 0.
        Assert.Equal((name, value), (sent.Name, sent.ValueToSum));
        // The string is split at blanks before "~" becomes a blank, so that values may contain
        // blanks. Both sides are sorted, which leaves the order of parameters open but lets a
        // missing, extra or repeated pair fail. The invariant culture keeps numbers alike on
        // machines with other regional settings.
        Assert.Equal(
            parameters.Split(' ').Select(pair => pair.Replace('~', ' ')).Order(),
            sent.Parameters.Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}={pair.Value}")).Order());
    }

    [Fact]
    public void SomeEventsStaySilentWhenThereIsNothingToTell()
    {
        Events.SendAppEventPopupLevelCleared();
        // Nothing is sent for a level that ended with Clear and without unmatched moves; the
        // catalogue has the case of 4 such moves and a quit.
        Events.SendAppEventMISCUnMatchedMove(GameFailResultReason.Clear, 1);
        game.Platform.Date += TimeSpan.FromSeconds(600);
        Events.SendAppEventTimeSpent(SceneType.Lobby, 1);
        Assert.Empty(game.Events);

        // The silent call has restarted the measurement all the same: the next one reports 8
        // seconds, not 608.
        game.Platform.Date += TimeSpan.FromSeconds(8);
        Events.SendAppEventTimeSpent(SceneType.Lobby, 1);
        Assert.Equal(8, Assert.Single(game.Events).ValueToSum);
    }

    [Fact]
    public void WhatAnEventNotesDownShowsInTheNextOneAndInTheNextRun()
    {
        Events.SendAppEventInGameItemUsed(1, 0, 1, BoosterType.Hammer, 20, 4, GoalsLeft);
        Events.SendAppEventInGameItemUsed(1, 0, 1, BoosterType.VBomb, 20, 4, GoalsLeft);
        // The second event looks back at the first: one item already used, and its plain enum name
        // "Hammer" instead of the "Magic Hammer" that LEVEL_CLEARED_M reports.
        var second = game.Events[1].Parameters;
        Assert.Equal([1, "Hammer"], new[] { second["NUMBER_OF_ITEMS_ALREADY_USED"], second["ITEM_TYPE_USED_RIGHT_BEFORE"] });

        Events.SendAppEventFirstTimeLevelFailed(1);
        AnalyticsLocalDataManager.Instance.Data.successiveWinCount = 4;
        // Data changed directly has to be saved by hand before the relaunch, or the 4 would exist
        // in memory alone.
        AnalyticsLocalDataManager.Instance.Save();
        game.Step();
        using var again = game.Relaunch().Boot();
        Assert.True(m_TempBox.IsFirstLevelFail);
        // The win count of 4 comes back from storage, while the count of items spent starts again
        // at 0.
        Assert.Equal((0, 4), (m_TempBox.TotalSpendInGameItemsCount, AnalyticsLocalDataManager.Instance.Data.successiveWinCount));
    }

    /// <summary>
    /// Markers inside a name stand for signs that an identifier cannot hold: "__x__" gives " : ",
    /// "__y__" gives " - " and "__z_" gives " +". They have to be recognised before single
    /// underscores become blanks. A name that ends in "Level_" gets a level number after it, here
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("NULL", "N/A")]
    [InlineData("Timed_Replenish__x__While_Gone", "Timed Replenish : While Gone")]
    [InlineData("Friend_Help__y__Normal", "Friend Help - Normal")]
    [InlineData("Free__z_5_Moves_for_First_Time_Failure", "Free +5 Moves for First Time Failure")]
    [InlineData("Auto_Popup__x__Cleared_Level_", "Auto Popup : Cleared Level 0")]
    public void AnEnumNameBecomesText(string name, string text) => Assert.Equal(text, GetLogTypeString(name));

    /// <summary>
    /// Around noon on 3 June, 09:30 is 2 whole hours and 0 days ago, but 23:59 of the evening
    /// before is 12 hours and already 1 day, because the date changed. An end later than now gives
    /// the fixed pair -100 and -101, and unreadable text gives 0 and 0. Stored dates put the month
    /// first.
    /// </summary>
    [Theory]
    [InlineData("06/03/2030 09:30:00", 2, 0)]
    [InlineData("06/02/2030 23:59:00", 12, 1)]
    [InlineData("06/03/2030 14:30:00", -100, -101)]
    [InlineData("not a date", 0, 0)]
    public void TheTimeSinceTheLastSessionCountsWholeHoursAndCalendarDays(string storedEnd, int hours, int days)
    {
        Storage.Plain.SetString("SessionEndDateTime", storedEnd);

        // Added without a value, a parameter type has its value worked out from the game, so the
        // stored end must be in place before this line.
        var parameters =
            new EventParameters { ParamType.PLAYER_HOURS_SINCE_LAST_SESSION_END, ParamType.PLAYER_DAYS_SINCE_LAST_SESSION_END };

        // Nothing is sorted here: the values must come out in the order in which the types were
        // added.
        Assert.Equal([hours, days], parameters.Values.Cast<int>());
    }

    [Fact]
    public void TheFileSinkKeepsTheNewestEventsWithinItsLimitAndSurvivesAFolderThatIsGone()
    {
        const int Limit = 1000;
        var folder = Directory.CreateTempSubdirectory();
        string path = Path.Join(folder.FullName, AnalyticsFileSink.FileName);

        // Fifty events need more than two files of 1000 bytes can hold, so this run forces older
        // events out.
        SendMany();
        Assert.All(folder.GetFiles(), file => Assert.InRange(file.Length, 1, Limit));
        Assert.Equal(2, folder.GetFiles().Length);
        // The file holds one JSON object per line, and the last line of the current file must be
        // the newest event, number 49. The line break inside TEXT has to be escaped, or it would
        // cut the object in two.
        var last = JsonDocument.Parse(File.ReadLines(path).Last()).RootElement;
        Assert.Equal(49, last.GetProperty("value").GetInt32());
        Assert.Equal("a \"b\"\n", last.GetProperty("parameters").GetProperty("TEXT").GetString());

        folder.Delete(recursive: true);
        // There is no assertion after this: the test passes if sending into the deleted folder
        // throws nothing.
        SendMany();

        void SendMany()
        {
            // Disposing the sink at the end of the run releases the file before the test reads or
            // deletes it.
            using var sink = new AnalyticsFileSink(path, Limit);
            for (int i = 0; i < 50; i++) sink.Send(new AnalyticsEvent("TEST_M", i, new EventParameters { { "TEXT", "a \"b\"\n" } }));
        }
    }

    /// <summary>
    /// Pins the two strings that PLAYER_SESSION_START_M reports as OS_VERSION and DEVICE_MODEL, so
    /// the result does not depend on the machine.
    /// </summary>
    private sealed class KnownPlatform : HeadlessPlatform
    {
        public override string OperatingSystem => "TestOS";

        public override string DeviceModel => "Box";
    }
}
