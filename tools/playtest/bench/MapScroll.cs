namespace Brevant.Playtest;

/// <summary>The lobby's map of a stage of 500 levels, scrolled from its foot to its head.</summary>
internal static class MapScroll
{
    private const int Levels = 500;
    private const int PlayersLevel = 250;
    private const int SweepFrames = 900;
    private const float Opening = 1;

    /// <summary>Times the frames of a sweep over the whole map, in the run's lobby.</summary>
    public static void Play(DrawnRun run)
    {
        run.Game.Boot();
        ServerDataTable.MAX_LEVEL = Math.Max(ServerDataTable.MAX_LEVEL, Levels);
        PlayerDataManager.Instance.CurrentLevelNo = PlayersLevel;
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        run.PlayUntil(() => SceneControlManager.Instance is { CurrentSceneType: SceneType.Lobby, IsLoadingScene: false });

        LobbyManager.Instance.OpenMap(Stages.Of(PlayersLevel));
        var view = LobbyManager.Instance.Map_Object.GetInChildren<ScrollRect>()
            ?? throw new InvalidOperationException("The map has no scrolling view.");
        run.Play((int)(Opening / DrawnRun.FrameTime));

        run.IsTiming = true;
        for (int frame = 0; frame <= SweepFrames; frame++)
        {
            view.VerticalNormalizedPosition = (float)frame / SweepFrames;
            run.Frame();
        }
        run.IsTiming = false;
    }
}
