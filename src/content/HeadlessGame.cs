namespace Brevant.Content;

/// <summary>
/// The whole game with no window, on a data folder in memory, for tests and tools. A new one has not played a frame yet,
/// so its stores can still be filled and its run given services.
/// </summary>
public sealed class HeadlessGame : HeadlessHost
{
    private readonly ulong seed;
    private readonly string firstScene;

    public HeadlessGame(
        ulong seed = 1, ResourceLibrary? resources = null, HeadlessPlatform? platform = null, DataFolder? folder = null,
        string firstScene = SceneNames.Loading, Action<Runtime>? provide = null)
        : base(seed, resources, platform)
    {
        (this.seed, this.firstScene, Folder) = (seed, firstScene, folder ?? new MemoryDataFolder());
        Runtime.Provide(Folder).Provide<IAnalyticsSink>(new EventList(Events));
        provide?.Invoke(Runtime);
        GameApp.Start(Runtime, firstScene);
    }

    public DataFolder Folder { get; }

    /// <summary>The analytics events of this run, oldest first.</summary>
    public List<AnalyticsEvent> Events { get; } = [];

    private static SceneControlManager Switcher => SceneControlManager.Instance;

    /// <summary>Quits, and starts the game again on the same data folder and machine, some time later.</summary>
    public HeadlessGame Relaunch(TimeSpan after = default, Action<Runtime>? provide = null)
    {
        Dispose();
        Platform.Date += after;
        return new HeadlessGame(seed, Runtime.Resources, Platform, Folder, firstScene, provide);
    }

    /// <summary>Plays on until a scene is current and its cover has lifted.</summary>
    public HeadlessGame WaitForScene(SceneType scene)
    {
        RunUntil(() => Switcher.CurrentSceneType == scene && !Switcher.IsLoadingScene);
        return this;
    }

    /// <summary>Plays on until the saved state and the tables are loaded and no scene change is running.</summary>
    public HeadlessGame Boot()
    {
        RunUntil(() => Switcher.CurrentSceneType != SceneType.None && !Switcher.IsLoadingScene);
        return this;
    }

    /// <summary>
    /// Starts a stored level from wherever the game is, with no cover and whatever the player's progress. It returns with the
    /// board built and the start message showing.
    /// </summary>
    public HeadlessGame EnterLevel(int level)
    {
        Boot();
        if (Switcher.CurrentSceneType == SceneType.Game) Switcher.RemoveCurrentScene();

        MapData.main = new MapData(level);
        PlayerDataManager.Instance.lastPlayedLevel = level;
        Switcher.LoadScene(SceneType.Game, SceneChangeEffect.None);
        GameMain.CompleteGameStart();
        return WaitForScene(SceneType.Game);
    }

    /// <summary>Stores a level under its number, in place of any other for the rest of the run, and starts it.</summary>
    public HeadlessGame EnterLevel(MapData level)
    {
        Boot();
        MapData.dicServerGameData[level.gid] = new PacketGameLevelData(level);
        MapData.dicArrayServerMapData[level.gid] =
            [.. level.listBoardData.Select((subMap, index) => new PacketGameMapData(level.gid, index + 1, level.target, subMap))];
        return EnterLevel(level.gid);
    }

    private sealed class EventList(List<AnalyticsEvent> events) : IAnalyticsSink
    {
        public void Send(AnalyticsEvent appEvent) => events.Add(appEvent);
    }
}
