namespace Brevant.Engine;

/// <summary>A data folder that touches no disk, for tests and tools. Hand it to a second run to see what survives a restart.</summary>
public class MemoryDataFolder : DataFolder
{
    private readonly Dictionary<string, byte[]> files = [];

    public IReadOnlyCollection<string> Names => files.Keys;

    public override bool Exists(string name) => files.ContainsKey(name);

    public override byte[] ReadBytes(string name) =>
        files.TryGetValue(name, out var bytes) ? [.. bytes] : throw new FileNotFoundException($"There is no file {name}.");

    public override void WriteBytes(string name, byte[] bytes) => files[name] = [.. bytes];

    public override void Rename(string name, string newName)
    {
        files[newName] = ReadBytes(name);
        files.Remove(name);
    }

    public override void Delete(string name) => files.Remove(name);
}
