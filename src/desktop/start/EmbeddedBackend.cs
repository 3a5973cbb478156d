using Brevant.Backend;

namespace Brevant.Desktop;

/// <summary>The backend that runs inside the game and the editor.</summary>
public static class EmbeddedBackend
{
    /// <summary>Nothing is loaded or opened until the first request comes, and then on that request's thread.</summary>
    public static EmbeddedHandler HandlerFor(GameSettings settings, string dataPath, ResourceLibrary resources) =>
        HandlerFor(() => new GameBackend(new BackendOptions(dataPath, resources.FindText)
        {
            TitleId = settings.TitleId,
            CrashReportAppId = settings.CrashReportAppId,
            CrashReportApiKey = settings.CrashReportApiKey,
        }));

    public static EmbeddedHandler HandlerFor(Func<IBackend> open) =>
        new(open, new Uri(GameSettings.EmbeddedGameServer), new Uri(GameSettings.EmbeddedLevelServer));
}
