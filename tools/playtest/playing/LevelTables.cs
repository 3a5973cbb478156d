using System.Text.Json;

namespace Brevant.Playtest;

/// <summary>The levels to play. They are read once, and each run is handed only its own, which keeps its start short.</summary>
public sealed class LevelTables(IEnumerable<PacketGameLevelData> headers, IEnumerable<PacketGameMapData> subMaps)
{
    private const string Headers = "LevelData";
    private const string SubMaps = "MapData";

    private static readonly Lazy<LevelTables> LazyBuiltIn = new(() => Read(table => ResourceLibrary.BuiltIn.FindText(PathOf(table)) ?? ""));

    private readonly ILookup<int, PacketGameLevelData> headersByLevel = headers.ToLookup(header => header.gid);
    private readonly ILookup<int, PacketGameMapData> subMapsByLevel = subMaps.ToLookup(subMap => subMap.gid);

    // The tables as text, handed to the game as they stand, for text that may not even parse.
    private (string Headers, string SubMaps)? texts;

    public static LevelTables BuiltIn => LazyBuiltIn.Value;

    /// <summary>The text of the built-in tables.</summary>
    public static (string Headers, string SubMaps) BuiltInText =>
        (ResourceLibrary.BuiltIn.FindText(PathOf(Headers)) ?? "", ResourceLibrary.BuiltIn.FindText(PathOf(SubMaps)) ?? "");

    public IEnumerable<int> Levels => headersByLevel.Select(level => level.Key).Order();

    /// <summary>Reads plain "LevelData.json" and "MapData.json" from a folder; with none, the built-in levels.</summary>
    public static LevelTables In(string? folder)
    {
        try
        {
            return folder is null ? BuiltIn : Read(table => File.ReadAllText(Path.Join(folder, table + ".json")));
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception) || exception is JsonException)
        {
            throw new StartException($"The tables in '{folder}' cannot be read: {exception.Message}");
        }
    }

    /// <summary>Tables that hold levels, each under its own number.</summary>
    public static LevelTables Of(params IEnumerable<MapData> levels) => new(
        levels.Select(level => new PacketGameLevelData(level)),
        levels.SelectMany(level =>
            level.listBoardData.Select((subMap, index) => new PacketGameMapData(level.gid, index + 1, level.target, subMap))));

    /// <summary>Writes the tables as plain "LevelData.json" and "MapData.json" into a folder, which <see cref="In"/> reads.</summary>
    public void Save(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Join(folder, Headers + ".json"), DataJson.Write(headersByLevel.SelectMany(level => level).ToArray()));
        File.WriteAllText(Path.Join(folder, SubMaps + ".json"), DataJson.Write(subMapsByLevel.SelectMany(level => level).ToArray()));
    }

    public PacketGameLevelData HeaderOf(int level) => headersByLevel[level].First();

    public IEnumerable<PacketGameMapData> SubMapsOf(int level) => subMapsByLevel[level];

    /// <summary>Tables given as text, which the game reads for itself however it is damaged, under a level's number.</summary>
    public static LevelTables OfText(int level, string headers, string subMaps) =>
        new([new PacketGameLevelData { gid = level }], []) { texts = (headers, subMaps) };

    /// <exception cref="StartException">The tables do not hold the level.</exception>
    public void Require(int level)
    {
        if (!headersByLevel.Contains(level)) throw new StartException($"There is no level {level}.");
    }

    /// <summary>The game's resources, with this as their only level.</summary>
    public ResourceLibrary ResourcesFor(int level)
    {
        Require(level);
        if (texts is var (headers, subMaps)) return ResourceLibrary.BuiltIn.WithText(PathOf(Headers), headers).WithText(PathOf(SubMaps), subMaps);

        return ResourceLibrary.BuiltIn
            .WithText(PathOf(Headers), DataJson.Write(headersByLevel[level].ToArray()))
            .WithText(PathOf(SubMaps), DataJson.Write(subMapsByLevel[level].ToArray()));
    }

    private static string PathOf(string table) => $"{LocalDataManager.C_FOLDER_DATA_DECRYPT}/{table}";

    private static LevelTables Read(Func<string, string> textOf) =>
        new(Records<PacketGameLevelData>(textOf(Headers)), Records<PacketGameMapData>(textOf(SubMaps)));

    private static IEnumerable<T> Records<T>(string json) where T : class => (DataJson.Parse<T?[]>(json) ?? []).OfType<T>();
}
