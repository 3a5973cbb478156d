/*
 * Starts the game headless and checks what surrounds its start-up: crash reports, the store
 * version, an unreachable server, advert consent and analytics. A test first makes the backend or
 * client, hands it to the game through provide, then steps or runs the game and reads the outcome
 * from stored rows, logs or files. The using declarations dispose in reverse order, so the game
 * ends before the backend and the data folder it works with.
 */
using System.Text;
using System.Text.Json.Nodes;
using Brevant.Content;

namespace Brevant.Tests;

public sealed class StartUpServiceTests
{
    [Theory]
    [InlineData(Hosting.Embedded)]
    [InlineData(Hosting.Loopback)]
    public void EachExceptionIsStoredAsACrashReportWithItsTextWhole(Hosting hosting)
    {
        using var data = new StoredData();
        using var backend = new TestBackend(hosting, dataPath: data.Folder);
        using var game = new HeadlessGame(provide: backend.Connect) { FailsOnErrors = false }.Boot();
        // A second start must not double the reporting: the two exceptions below have to give
        // exactly two rows.
        Scenes.Restart();
        game.Step();

        Log.Error("Only an error");
        game.Runtime.Post(() => throw new InvalidOperationException("바다 é"));
        game.Runtime.Post(() => throw new InvalidOperationException("second"));
        game.Step(3);

        var reports = data.Rows("crash_reports", "report");
        // Stored reports are pure ASCII, so the Korean text and the é must be escaped in the JSON;
        // parsing below has to bring them back unchanged.
        Assert.All(reports, report => Assert.True(Ascii.IsValid(report)));
        var bodies = reports.Select(report => JsonNode.Parse(report)!.AsObject()).ToList();
        // Sorting makes the check independent of the order of arrival. Only the first line of
        // ExceptionLog is compared, and the plain Log.Error must not appear among the reports.
        Assert.Equal(
            ["Exception InvalidOperationException: second", "Exception InvalidOperationException: 바다 é"],
            bodies.Select(body => ((string)body["ExceptionLog"]!).Split('\n')[0]).Order(StringComparer.Ordinal));
        Assert.Equal(
            "AppName AppVersion KMID Device DeviceUniqueKey ExceptionLog OS UID UserName",
            string.Join(' ', bodies[0].Select(field => field.Key)));

        // With this key the third report still reaches the backend but is not stored, hence three
        // requests and two rows.
        backend.Settings.CrashReportApiKey = new string('x', 40);
        Scenes.Restart();
        game.Step();
        Log.Exception(new InvalidOperationException("with the wrong key"));
        game.Step(3);
        Assert.Equal((3, 2), (backend.Paths.Count(path => path.EndsWith("CrashReport")), data.Rows("crash_reports").Count));
    }

    /// <summary>
    /// Parts compare as numbers: 1.10 is above 1.2.3 because 10 exceeds 2, though as text it would
    /// sort below. Spaces are dropped on reading. The two-part 2.0 gives None even though 2 exceeds
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(Hosting.Loopback, "1.3.0", "1.3.0", VersionState.OldVersion)]
    [InlineData(Hosting.Embedded, "1.2.3", "1.2.3", VersionState.EqualMarketVersion)]
    [InlineData(Hosting.Embedded, "1.1.9", "1.1.9", VersionState.None)]
    [InlineData(Hosting.Embedded, " 1.10 .x", "1.10.x", VersionState.OldVersion)]
    [InlineData(Hosting.Embedded, "2.0", "2.0", VersionState.None)]
    public void TheVersionOnTheStorePageIsReadAndCompared(Hosting hosting, string published, string read, VersionState expected)
    {
        using var backend = new TestBackend(hosting, WithVersion(published));
        using var game = new HeadlessGame(provide: backend.Connect);
        GlobalSetting.ConfigData.AppVersion = "1.2.3";

        game.Run(2);

        var checker = UIManager.Instance.VersionChecker!;
        Assert.Equal((read, expected), (checker.GetStoreVersion(), checker.CurrentVersionState));

        // The two dollar signs make only doubled braces insert a value, so the single ones stay as
        // JSON.
        static ResourceLibrary WithVersion(string version) =>
            ResourceLibrary.BuiltIn.WithText("config.json.android", $$"""{"AppVersion":"{{version}}"}""");
    }

    [Fact]
    public void TheGameStartsAsUsualWhenNothingListensAtTheServersAddress()
    {
        using var backend = new TestBackend(Hosting.Loopback);
        using var game = new HeadlessGame(provide: backend.Connect);
        // The game is still connected to the backend, so its request is made and fails, as the log
        // entry below shows, while level 1 must open regardless.
        backend.StopListening();

        game.EnterLevel(1).Run(1);

        Assert.Null(UIManager.Instance.VersionChecker!.GetStoreVersion());
        Assert.Contains(game.Logged, entry => entry.Message.Contains("game_start failed"));
    }

    [Fact]
    public void ConsentToAdvertsIsAskedAtEveryStartUntilItIsAnswered()
    {
        using var unanswered = new HeadlessGame(provide: LocalAds.Connect).Boot();
        using var answered = unanswered.Relaunch(provide: LocalAds.Connect).Boot();
        // The click needs the button on screen, which proves that the question came back after the
        // unanswered first start.
        answered.Click("Allow");

        using var later = answered.Relaunch(provide: LocalAds.Connect).Boot();

        Assert.Empty(later.FindAll("Allow"));
        Assert.True(Ads.Service.IsRewardedVideoAvailable);
    }

    [Theory]
    [InlineData("", "Firebase initialized successfully")]
    [InlineData("missing", "Could not resolve all Firebase dependencies: UnavailableStorage")]
    public void EventsAreCollectedFromTheFirstFrameIfTheirFileCanBeWritten(string subfolder, string logLine)
    {
        using var data = new StoredData();
        // The folder named missing is not created, so the file cannot be opened there; an empty
        // subfolder puts it straight into the data folder.
        string file = Path.Join(data.Folder, subfolder, AnalyticsFileSink.FileName);
        var client = new LocalAnalyticsClient(file);
        using (var game = new HeadlessGame(provide: runtime => runtime.Provide<IAnalyticsClient>(client)) { FailsOnErrors = false })
        {
            // Sent before any frame has run: the event has to be kept until the file is ready.
            client.Send(new AnalyticsEvent("EARLY", null, new EventParameters()));
            // The limit of 20,000 milliseconds is real time, while the game advances in short
            // slices between looks at the log.
            Assert.True(
                SpinWait.SpinUntil(() => game.TryRunUntil(() => game.Logged.Exists(entry => entry.Message == logLine), 0.1f), 20_000));
        }

        // Read after the game is disposed. Where the file could not be written, both sides must be
        // false.
        Assert.Equal(subfolder == "", File.Exists(file) && File.ReadAllText(file).Contains("EARLY"));
    }
}
