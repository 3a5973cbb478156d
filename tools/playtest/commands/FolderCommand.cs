using System.CommandLine;
using System.Diagnostics;
using Brevant.Backend;

namespace Brevant.Playtest;

/// <summary>
/// Starts and plays the game on data folders that are read-only, full, or hold one file cut short or garbled. Each must
/// start, play and start again, saying in its log what is wrong, with no exception. The first two need root, for mounts.
/// </summary>
internal sealed class FolderCommand : Command
{
    private const string SmallDiskSize = "1m";
    private const int StartsOnEach = 2;

    private readonly Option<int> frames = Flags.Count("--frames", "Frames that the monkey plays on each start", usual: 5_000);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the damage and of the monkey");

    public FolderCommand() : base("folder", "Play on data folders that are read-only, full, or hold a damaged file.")
    {
        foreach (var option in (Option[])[frames, seed]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var (frameCount, runSeed) = (parsed.GetValue(frames), parsed.GetValue(seed));
        string root = Directory.CreateTempSubdirectory("brevant-folders-").FullName;
        var dice = new RandomStream(runSeed);
        var faults = new List<string>();
        try
        {
            string good = Path.Join(root, "good");
            string? problem = Play(good, runSeed, frameCount, isDamaged: false).Problem;
            if (problem is not null) faults.Add($"A fresh folder: {problem}");
            var kept = StateIn(good, runSeed).State;
            var files = Directory.GetFiles(good).Select(Path.GetFileName).OfType<string>().Where(name => name != "game.lock").Order().ToList();
            Console.WriteLine($"A fresh folder holds {string.Join(", ", files)}.");

            foreach (string file in files)
            {
                foreach (var (kind, damage) in (ReadOnlySpan<(string, Action<string>)>)[("cut short", CutShort), ("garbled", Garble)])
                {
                    string folder = CopyOf(good, Path.Join(root, $"{kind.Replace(' ', '-')}-{file}"));
                    damage(Path.Join(folder, file));
                    Tell($"{file} {kind}", StartAndPlay(folder, kept, runSeed, frameCount), faults);
                }
            }

            if (!Environment.IsPrivilegedProcess)
            {
                Console.WriteLine("A read-only and a full folder need root, to mount them: they are left out.");
            }
            else
            {
                Tell("A read-only folder", OnMount(root, good, "ro", kept, runSeed, frameCount, folder => Mount("-o", "remount,ro", folder)), faults);
                Tell("A full folder", OnMount(root, good, "full", kept, runSeed, frameCount, Fill), faults);
            }
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        return Report.Faults(faults, $"folder --frames {frameCount} --seed {runSeed}", $"{faults.Count} faults.");

        void CutShort(string path)
        {
            var bytes = File.ReadAllBytes(path);
            File.WriteAllBytes(path, bytes[..dice.Range(0, bytes.Length)]);
        }

        void Garble(string path)
        {
            var bytes = File.ReadAllBytes(path);
            for (int count = dice.Range(1, 17); count > 0 && bytes.Length > 0; count--) bytes[dice.Range(0, bytes.Length)] = (byte)dice.Range(0, 256);
            File.WriteAllBytes(path, bytes);
        }
    }

    private static void Tell(string scenario, (string? Problem, string? FirstError) outcome, List<string> faults)
    {
        if (outcome.Problem is not null) faults.Add($"{scenario}: {outcome.Problem}");
        Console.WriteLine($"{scenario}: {outcome.Problem ?? "played"}; the log says: {outcome.FirstError ?? "nothing amiss"}");
    }

    /// <summary>What a start on a folder finds, with the errors it logged.</summary>
    private static (PlayerState State, string? FirstError) StateIn(string path, ulong seed)
    {
        using var folder = new DiskDataFolder(path);
        using var backend = new GameBackend(new BackendOptions(path, ResourceLibrary.BuiltIn.FindText));
        using var game = new HeadlessGame(seed, folder: folder, provide: runtime => Monkey.Connect(runtime, backend))
        {
            FailsFrom = LogType.Exception,
        };
        game.Boot();
        return (PlayerState.Now(), game.Logged.Find(entry => entry.Type == LogType.Error)?.Message);
    }

    /// <summary>
    /// Starts on a spoilt folder, which must find all that the good one held: each file has a copy, so one damaged file
    /// loses nothing. Then plays on it.
    /// </summary>
    private static (string? Problem, string? FirstError) StartAndPlay(string path, PlayerState kept, ulong seed, int frames)
    {
        try
        {
            var (found, firstError) = StateIn(path, seed);
            if (found != kept) return ($"The start found {found}, but the folder held {kept}.", firstError);

            var (problem, laterError) = Play(path, seed, frames, isDamaged: true);
            return (problem, firstError ?? laterError);
        }
        catch (Exception exception)
        {
            return ($"The first start: {LevelPlay.Describe(exception)}", null);
        }
    }

    /// <summary>Starts and plays on a folder a few times over, as a player who comes back would.</summary>
    private static (string? Problem, string? FirstError) Play(string path, ulong seed, int frames, bool isDamaged)
    {
        string? firstError = null;
        for (int start = 0; start < StartsOnEach; start++)
        {
            try
            {
                using var folder = new DiskDataFolder(path);
                var ground = new Ground(folder, path, ChecksWhatIsKept: !isDamaged, FailsFrom: isDamaged ? LogType.Exception : LogType.Error);
                using var monkey = new Monkey(seed + (ulong)start, isEditor: false, ground);
                monkey.Play(frames);
                firstError ??= monkey.Errors.FirstOrDefault();
            }
            catch (Exception exception)
            {
                return ($"Start {start + 1}: {LevelPlay.Describe(exception)}", firstError);
            }
        }
        return (null, firstError);
    }

    /// <summary>Plays on a copy of a folder in a small file system of its own, which <paramref name="spoil"/> spoils first.</summary>
    private static (string? Problem, string? FirstError) OnMount(
        string root, string good, string name, PlayerState kept, ulong seed, int frames, Action<string> spoil)
    {
        string folder = Directory.CreateDirectory(Path.Join(root, name)).FullName;
        Mount("-t", "tmpfs", "-o", $"size={SmallDiskSize}", "tmpfs", folder);
        try
        {
            CopyOf(good, folder);
            spoil(folder);
            return StartAndPlay(folder, kept, seed, frames);
        }
        finally
        {
            Mount("-u", folder);
        }
    }

    /// <summary>Fills a file system up to its last byte.</summary>
    private static void Fill(string folder)
    {
        // Unbuffered, so that nothing is left to fail when the file is closed.
        using var filler = new FileStream(Path.Join(folder, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        try
        {
            while (true) filler.WriteByte(0);
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    private static string CopyOf(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from)) File.Copy(file, Path.Join(to, Path.GetFileName(file)), overwrite: true);
        return to;
    }

    private static void Mount(params string[] arguments)
    {
        var (program, words) = arguments[0] == "-u" ? ("umount", arguments[1..]) : ("mount", arguments);
        using var process = Process.Start(new ProcessStartInfo(program, words) { RedirectStandardError = true })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new StartException($"{program} {string.Join(' ', words)} failed: {process.StandardError.ReadToEnd()}");
    }
}
