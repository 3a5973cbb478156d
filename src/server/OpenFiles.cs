namespace Brevant.Server;

/// <summary>
/// Every connection holds a file. A process that has none left cannot start a thread either, and the runtime then ends
/// it as out of memory, so the connections are kept well inside the process's own limit.
/// </summary>
internal static class OpenFiles
{
    // What the runtime, its libraries, the database and the listening sockets hold besides the connections, with room to spare.
    private const int Reserve = 256;

    private const string LimitsFile = "/proc/self/limits";

    /// <summary>How many connections each of <paramref name="addresses"/> may hold: as many as wanted, if the limit leaves room.</summary>
    public static int ConnectionsEach(int wanted, int addresses) =>
        Limit() is { } limit ? (int)Math.Clamp((limit - Reserve) / addresses, 1, wanted) : wanted;

    /// <summary>The process's limit of open files, where the system tells it.</summary>
    public static long? Limit()
    {
        if (!File.Exists(LimitsFile)) return null;

        // "Max open files            4096                 524288               files"
        string? line = File.ReadLines(LimitsFile).FirstOrDefault(line => line.StartsWith("Max open files", StringComparison.Ordinal));
        string[] words = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];
        return words.Length > 3 && long.TryParse(words[3], out long soft) ? soft : null;
    }
}
