/*
 * Runs the attacks of LoadAttacks one after another and turns their results into printed lines and
 * an exit code. The connection flood comes first, once for each limit on open files; then four
 * attacks share one server that has been filled beforehand; the kills come last, after that server
 * is disposed. Tell runs each attack, and one that breaks off counts as failed without stopping
 * the rest. The data folders lie under one temporary root, deleted at the end.
 */
using System.CommandLine;

namespace Brevant.Playtest;

/// <summary>
/// Starts the real server on loopback with a fresh data folder and attacks it: a flood of idle connections, slow readers of
/// a full store, a burst of names that cannot be found, a flood of new accounts, a save refused half way, and kills in the
/// middle of saves. It prints a line for each, which ends in "held" or "failed".
/// </summary>
internal sealed class LoadCommand : Command
{
    /// <summary>
    /// The default of 5,000 connections is above both limits, so each flood asks for more
    /// connections than the server may have files open.
    /// </summary>
    private static readonly int[] OpenFileLimits = [600, 4096];

    private readonly Option<int> connections = Flags.Count("--connections", "Idle connections of the connection flood", usual: 5_000);
    private readonly Option<int> readers = Flags.Count("--readers", "Slow and silent readers of the whole tables", usual: 200);
    private readonly Option<int> readingSeconds = Flags.Count("--reading-seconds", "How long the readers read", usual: 90);
    private readonly Option<int> names = Flags.Count("--names", "Avatar saves whose names cannot be found, at once", usual: 400);
    private readonly Option<int> logins = Flags.Count("--logins", "Logins with new tokens from one address", usual: 2_000);
    private readonly Option<int> kills = Flags.Count("--kills", "Kills of the server in the middle of saves", usual: 3);
    private readonly Option<ulong> seed = Flags.Seed("The seed of the moments of the kills");
    private readonly Option<string> server = new("--server")
    {
        Description = "The server program",
        HelpName = "PATH",
        DefaultValueFactory = _ => ServedBackend.UsualProgram(),
    };

    public LoadCommand() : base("load", "Attack the real server with floods, slow readers and kills, and say whether it held.")
    {
        foreach (var option in (Option[])[connections, readers, readingSeconds, names, logins, kills, seed, server]) Options.Add(option);
        // Blocking this way rethrows a failure as its own type, where Wait or Result would wrap it
        // in an AggregateException.
        SetAction(parsed => Run(parsed).GetAwaiter().GetResult());
    }

    private async Task<int> Run(ParseResult parsed)
    {
        // Checked before the temporary folder is made, so a refusal leaves nothing behind.
        if (!OperatingSystem.IsLinux()) throw new StartException("The load attacks need Linux: they limit open files and read /proc.");

        string root = Directory.CreateTempSubdirectory("brevant-load-").FullName;
        var attacks = new LoadAttacks(parsed.GetRequiredValue(server), root);
        var results = new List<AttackResult>();
        try
        {
            foreach (int openFiles in OpenFileLimits)
            {
                await Tell(results, $"connection flood, {openFiles:N0} open files", () => attacks.ConnectionFlood(openFiles, parsed.GetValue(connections)));
            }

            // The four attacks in this block run on the same process and data, so each meets the
            // server as the one before left it. The block ends before the root is deleted, so the
            // server no longer uses its folder then.
            using (var shared = ServedBackend.Start(parsed.GetRequiredValue(server), attacks.NewFolder("shared"), openFiles: 4096))
            {
                // The slow readers need the full store and the value that Fill returns, so this
                // comes first. It runs outside Tell: if it throws, the whole command ends.
                string filled = await LoadAttacks.Fill(shared);
                var reading = TimeSpan.FromSeconds(parsed.GetValue(readingSeconds));
                await Tell(results, "slow readers", () => attacks.SlowReaders(shared, filled, parsed.GetValue(readers), reading));
                await Tell(results, "save refused half way", () => LoadAttacks.SaveRefusedHalfWay(shared));
                await Tell(results, "name burst", () => attacks.NameBurst(shared, parsed.GetValue(names)));
                await Tell(results, "account flood", () => attacks.AccountFlood(shared, parsed.GetValue(logins)));
            }

            // This attack gets no shared server, as it kills the one it writes to.
            await Tell(results, "kill -9 during saves", () => attacks.KillsDuringSaves(parsed.GetValue(kills), writers: 8, parsed.GetValue(seed)));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }

        int failed = results.Count(result => !result.Held);
        Console.WriteLine($"{results.Count - failed} of {results.Count} attacks held.");
        // The exit code is 0 only when no attack failed, so a script can rely on it.
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Runs an attack and prints its line; an attack that throws has failed.</summary>
    private static async Task Tell(List<AttackResult> results, string attack, Func<Task<AttackResult>> run)
    {
        AttackResult result;
        try
        {
            // The name given to Tell is used only when the attack throws; otherwise the line comes
            // from the result that the attack returns.
            result = await run();
        }
        catch (Exception exception) when (exception is not StartException)
        {
            result = new AttackResult(attack, $"the attack broke off: {exception.GetType().Name}: {exception.Message}", Held: false);
        }
        results.Add(result);
        Console.WriteLine(result.Line);
    }
}
