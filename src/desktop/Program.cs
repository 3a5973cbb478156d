/*
 * Starts the desktop program: the command line is parsed into a launch, which opens either the
 * game or the level editor. Play creates the window, data folder and runtime, provides the desktop
 * services, starts the first scene and then runs the window's loop. Failures to start travel as
 * StartException up to Main, which turns them into a message and an exit code.
 */
using Brevant.Content;

namespace Brevant.Desktop;

internal static class Program
{
    private const int Failure = 1;
    private const string EditorTitle = "Brevant level editor";

    private static int Main(string[] args)
    {
        try
        {
            // The parser's own handler is switched off so that a StartException thrown in Play
            // reaches the catch below. Other exceptions pass through Main.
            return new GameCommand(Play).Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
    }

    private static void Play(Launch launch)
    {
        // The three using variables are disposed in reverse order: the runtime first, then the
        // data folder, and the window last.
        using var window = launch.OpensEditor
            ? new GameWindow(launch.WindowSize ?? EditorScene.Size, EditorScene.SmallestWindow, ResourceLibrary.BuiltIn)
            : new GameWindow(launch.WindowSize, Vector2.Zero, ResourceLibrary.BuiltIn);
        if (launch.OpensEditor) window.SetTitle(EditorTitle);

        using var dataFolder = OpenDataFolder(launch.PreferencesPath);
        using var runtime = new Runtime(window, (ulong)Random.Shared.NextInt64());
        // Attached before the first possible warning, so the one about a read-only folder is
        // printed.
        runtime.Logged += Print;
        if (dataFolder.IsReadOnly) Log.Warning($"The data folder {dataFolder.FullPath} cannot be written: the game plays, and saves nothing.");
        runtime.Provide(launch.Settings).Provide<DataFolder>(dataFolder);
        // One object is provided under both analytics interfaces, so the sink and the client share
        // its state.
        var analytics = new LocalAnalyticsClient(Path.Join(dataFolder.FullPath, AnalyticsFileSink.FileName));
        runtime.Provide<IAnalyticsSink>(analytics).Provide<IAnalyticsClient>(analytics);
        WebTransport.Connect(runtime, EmbeddedBackend.HandlerFor(launch.Settings, launch.DataPath, runtime.Resources));
        if (MachineNetwork.IsNeededFor(launch.Settings)) runtime.Provide<IReachability>(new MachineNetwork());
        LocalAds.Connect(runtime);
        // Services must be in place by now, since the scene started here may ask for them.
        GameApp.Start(runtime, launch.OpensEditor ? SceneNames.MapTool : SceneNames.Loading);
        window.Run(runtime);
    }

    private static DiskDataFolder OpenDataFolder(string path)
    {
        try
        {
            return new DiskDataFolder(path);
        }
        catch (DataFolderInUseException exception)
        {
            // Both kinds of failure become a StartException; anything else is not caught here and
            // keeps its stack trace.
            throw new StartException(exception.Message);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception) || exception is ArgumentException)
        {
            throw new StartException($"The data folder '{path}' cannot be used; choose another with --data. {exception.Message}");
        }
    }

    private static void Print(LogEntry entry)
    {
        // Entries up to Info are dropped, and the rest go to the error stream.
        if (entry.Type > LogType.Info) Console.Error.WriteLine(entry);
    }
}
