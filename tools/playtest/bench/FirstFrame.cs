using System.Diagnostics;
using System.Text;

namespace Brevant.Playtest;

/// <summary>Starts the game's Release build on a fresh data folder and times it from before its process is made to its first frame.</summary>
internal static class FirstFrame
{
    private const int Starts = 3;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The median of a few starts, in milliseconds.</summary>
    /// <exception cref="StartException">The game cannot be found or does not show a frame.</exception>
    public static double Measure() => Enumerable.Range(0, Starts).Select(_ => Once()).Order().ElementAt(Starts / 2);

    /// <summary>The game's own build, or else the copy that this tool's build carries.</summary>
    private static string GamePath
    {
        get
        {
            string configuration = Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory));
            string own = Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "..", "..", "Brevant.Desktop", configuration, "Brevant.Desktop"));
            return File.Exists(own) ? own : Path.Join(AppContext.BaseDirectory, "Brevant.Desktop");
        }
    }

    private static double Once()
    {
        var data = Directory.CreateTempSubdirectory("brevant-bench-");
        var start = new ProcessStartInfo(GamePath, ["--data", data.FullName, "--size", $"{DrawnRun.WindowSize.X}x{DrawnRun.WindowSize.Y}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[FirstFrameReport.Variable] = "1";

        // With no display given, SDL's own stands in.
        bool hasDisplay = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is { Length: > 0 };
        if (!hasDisplay) start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";

        var errors = new StringBuilder();
        try
        {
            long began = Stopwatch.GetTimestamp();
            using var game = Process.Start(start) ?? throw new StartException($"'{start.FileName}' cannot be started.");
            game.ErrorDataReceived += (_, line) => errors.AppendLine(line.Data);
            game.BeginErrorReadLine();

            var shown = Task.Run(() =>
            {
                for (string? line; (line = game.StandardOutput.ReadLine()) is not null;)
                {
                    if (line == FirstFrameReport.Line) return Stopwatch.GetElapsedTime(began);
                }
                return (TimeSpan?)null;
            });

            bool hasEnded = shown.Wait(Patience) && game.WaitForExit(Patience);
            if (!hasEnded) game.Kill(entireProcessTree: true);
            return shown is { IsCompleted: true, Result: { } time }
                ? time.TotalMilliseconds
                : throw new StartException($"The game showed no frame within {Patience.TotalSeconds} s.\n{errors}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
