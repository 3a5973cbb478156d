/*
 * Tests what the player's data looks like at first launch, after play and after a restart. The
 * memory folder belongs to the test and outlives the hosts, so Relaunch can end one run and start
 * another on the same saved data. Values checked after Relaunch therefore come from storage and
 * not from the old manager.
 */
using System.Globalization;
using static Brevant.Session.Booster;

namespace Brevant.Tests;

public sealed class PlayerDataTests : IDisposable
{
    private const AppEventManager.ItemEarnedBy Spin = AppEventManager.ItemEarnedBy.Daily_Spin_Bonus;

    private readonly MemoryDataFolder folder = new();
    private HeadlessHost host;

    public PlayerDataTests() => host = Launch();

    /// <summary>
    /// Looked up on each use, because Relaunch replaces the manager and a kept reference would
    /// still show the old run.
    /// </summary>
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static IEnumerable<int> Boosters => Player.BoosterCount.Select(count => (int)count);

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewPlayerHasNoCoinsAndOneOfEachBoosterAndIsNewOnlyOnce()
    {
        Assert.Equal((0, 1, true, true), (Player.Coin, Player.CurrentLevelNo, Player.IsOnSoundBGM, Player.IsOnSoundEffect));
        Assert.Equal([1, 1, 1, 1, 1], Boosters);
        Assert.True(Player is { IsFirstPlayer: true, IsFirstAppInstall: true, IsFirstSession: true });
        Player.LoadLastDailyBonusDate();
        // With no bonus date saved, loading falls back to one day before now.
        Assert.Equal(Time.Now.AddDays(-1), Player.lastRecvDailyBonusDateTime);

        Relaunch();

        Assert.True(Player is { IsFirstPlayer: false, IsFirstAppInstall: false, IsFirstSession: false });
    }

    /// <summary>
    /// These cultures differ in calendar, decimal sign or minus sign. Thai dates, for example,
    /// count Buddhist years, and Swedish may write a minus that is not the ASCII hyphen.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "th-TH")]
    [InlineData("fa-IR", "sv-SE")]
    public void EverythingSurvivesARestartWhateverTheCulture(string before, string after)
    {
        CultureInfo.CurrentCulture = new CultureInfo(before);
        Player.RewardServerItem(ServerItemIndex.Coin, 1200, Spin);
        // 1200 - 1203 leaves -3, so that a negative number has to pass through storage.
        Player.DecreaseCoin(1203);
        Player.RewardServerItem(ServerItemIndex.BoosterVBomb, 2, Spin);
        Player.RewardServerItem(ServerItemIndex.BoosterShuffle, 2, Spin);
        // Boosters stop at zero, unlike coins: 1 - 3 gives 0.
        Player.UpdateBoosterData(BoosterType.Hammer, -3);
        Player.UpdateLevelScore(1, 2310, 2);
        Player.SetDailyBonusReceived();
        Player.IsOnSoundBGM = false;
        Player.SaveOptionSound();

        CultureInfo.CurrentCulture = new CultureInfo(after);
        Relaunch();
        Player.LoadLastDailyBonusDate();

        Assert.Equal((-3, 2), (Player.Coin, Player.CurrentLevelNo));
        Assert.Equal((2310, 2), (Player.dicPlayedLevelScore[1], Player.dicPlayedLevelStarPoint[1]));
        Assert.Equal([0, 1, 1, 1, 3], Boosters);
        Assert.Equal((0f, 1f), (SoundManager.MusicVolume, SoundManager.EffectsVolume));
        Assert.Equal(new DateTime(2030, 6, 3, 12, 0, 0), Player.lastRecvDailyBonusDateTime);
        // The saved date has the invariant form, month first, even though it was written under
        // another culture.
        Assert.Equal("06/03/2030 12:00:00", Storage.Protected.GetString("LastDailyBonus"));
    }

    [Fact]
    public void ReplaysKeepTheBestResultsAndTheLastLevelIsSavedToo()
    {
        ServerDataTable.MAX_LEVEL = 2;
        Player.UpdateLevelScore(1, 500, 3);
        // Score and stars are kept apart, each at its best: 900 from this replay and 3 from the
        // first. Replaying level 1 does not move the current level past 2.
        Player.UpdateLevelScore(1, 900, 1);
        Assert.Equal((2, false), (Player.CurrentLevelNo, Player.AllLevelCleared));

        // Level 2 is the limit, so clearing it sets AllLevelCleared and leaves the current level
        // at 2.
        Player.UpdateLevelScore(2, 700, 2);
        Relaunch();

        Assert.Equal((2, true), (Player.CurrentLevelNo, Player.AllLevelCleared));
        Assert.Equal(("[900,700]", "[3,2]"), (Storage.Protected.GetString("LvS"), Storage.Protected.GetString("LvP")));
    }

    [Fact]
    public void ABrokenLevelLimitCostsNoProgress()
    {
        Player.CurrentLevelNo = 3;
        // With a limit of 0, clearing level 3 must neither lower the current level nor save the
        // game as completed. The same call after the restart moves on to 4.
        ServerDataTable.MAX_LEVEL = 0;
        Player.UpdateLevelScore(3, 100, 1);
        Relaunch();
        Assert.Equal(3, Player.CurrentLevelNo);

        Player.UpdateLevelScore(3, 100, 1);

        Assert.Equal((4, false), (Player.CurrentLevelNo, Player.AllLevelCleared));
    }

    /// <summary>
    /// The folder has to be provided before the player node is created, so that the manager works
    /// on the test's saved data. The step then runs the host once before a test reads Player.
    /// </summary>
    private HeadlessHost Launch()
    {
        var launched = new HeadlessHost();
        launched.Runtime.Provide<DataFolder>(folder);
        Node.Create("player").Add(new PlayerDataManager());
        launched.Step();
        return launched;
    }

    /// <summary>
    /// The old run ends before the new one opens the same folder.
    /// </summary>
    private void Relaunch()
    {
        host.Dispose();
        host = Launch();
    }
}
