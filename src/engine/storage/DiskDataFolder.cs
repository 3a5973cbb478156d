namespace Brevant.Engine;

/// <summary>
/// A folder on disk that one game at a time may use. Its files are readable by their owner only. A folder that cannot be
/// written is still read, and every write to it fails.
/// </summary>
public sealed class DiskDataFolder : DataFolder, IDisposable
{
    private const string LockName = "game.lock";
    private const string UnfinishedSuffix = ".new";

    // The system lets go of the lock when the process ends, however it ends, so none is ever left stale.
    private readonly FileStream? lockFile;

    /// <summary>Creates the folder if it is missing, and holds it until this object is disposed.</summary>
    /// <exception cref="DataFolderInUseException">Another game holds the folder.</exception>
    public DiskDataFolder(string path)
    {
        FullPath = Directory.CreateDirectory(path).FullName;
        try
        {
            lockFile = OpenExclusive(PathOf(LockName), FileMode.OpenOrCreate);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            // A lock that can be taken for reading shows a folder that cannot be written, rather than one in use.
            lockFile = Exists(LockName) ? TryLockForReading() ?? throw new DataFolderInUseException(FullPath, exception) : null;
            IsReadOnly = true;
        }
    }

    public string FullPath { get; }

    /// <summary>Whether the folder cannot be written, so that the game runs on what it holds and saves nothing.</summary>
    public bool IsReadOnly { get; }

    public override bool Exists(string name) => File.Exists(PathOf(name));

    public override byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    public override void WriteBytes(string name, byte[] bytes)
    {
        if (IsReadOnly) throw new IOException($"The data folder {FullPath} cannot be written.");

        var unfinished = name + UnfinishedSuffix;
        Delete(unfinished);
        using (var file = OpenExclusive(PathOf(unfinished), FileMode.CreateNew))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        Rename(unfinished, name);
    }

    public override void Rename(string name, string newName) => File.Move(PathOf(name), PathOf(newName), overwrite: true);

    public override void Delete(string name) => File.Delete(PathOf(name));

    public void Dispose() => lockFile?.Dispose();

    private string PathOf(string name) => name == Path.GetFileName(name)
        ? Path.Combine(FullPath, name)
        : throw new ArgumentException($"{name} is not a plain file name.", nameof(name));

    private FileStream? TryLockForReading()
    {
        try
        {
            return new FileStream(PathOf(LockName), FileMode.Open, FileAccess.Read, FileShare.None);
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static FileStream OpenExclusive(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };

        // On Windows the user's own folder already keeps others out.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }
}
