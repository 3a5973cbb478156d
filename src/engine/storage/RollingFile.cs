using System.Threading.Channels;

namespace Brevant.Engine;

/// <summary>
/// A file that records are added to on another thread, so that no frame waits for the disk. When it is full it is set
/// aside, in place of the one before it. Records that cannot be written are dropped.
/// </summary>
public sealed class RollingFile : IDisposable
{
    public const string OlderSuffix = ".old";

    private const int MostRecordsWaiting = 1024;

    private readonly Channel<ReadOnlyMemory<byte>> waiting = Channel.CreateBounded<ReadOnlyMemory<byte>>(MostRecordsWaiting);
    private readonly Task writer;

    public RollingFile(string path, long sizeLimit) => writer = Task.Run(async () =>
    {
        await foreach (var record in waiting.Reader.ReadAllAsync()) Write(path, sizeLimit, record.Span);
    });

    /// <summary>Whether records can be added to the file at a path. It is created if it is missing.</summary>
    public static bool CanWrite(string path) => Write(path, long.MaxValue, []);

    public void Append(ReadOnlyMemory<byte> record) => waiting.Writer.TryWrite(record);

    /// <summary>Writes what is still waiting.</summary>
    public void Dispose()
    {
        waiting.Writer.TryComplete();
        writer.Wait();
    }

    private static bool Write(string path, long sizeLimit, ReadOnlySpan<byte> record)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true } file && file.Length + record.Length > sizeLimit)
            {
                file.MoveTo(path + OlderSuffix, overwrite: true);
            }
            File.AppendAllBytes(path, record);
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            // These records are a convenience: a full disk must not disturb the game.
            return false;
        }
    }
}
