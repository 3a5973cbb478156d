using System.Collections.Immutable;
using System.Text;
using System.Text.Json;

namespace Brevant.Backend;

/// <summary>The records of one level: its header and its sub-maps in order. What their texts mean is the game's business.</summary>
internal sealed record Level(JsonElement Header, ImmutableList<JsonElement> SubMaps)
{
    /// <summary>The goal of the blank levels of a new episode.</summary>
    public const int NoGoal = -1;

    public int Gid => GidOf(Header);

    public bool HasGoal => Header.GetProperty("game_mode").GetInt32() != NoGoal;

    /// <summary>A level is saved in several requests; until the last, its new version lacks sub-maps.</summary>
    public bool IsWhole => SubMaps.Count >= Math.Max(1, Header.GetProperty("map_count").GetInt32());

    /// <summary>The bytes of its records, as they are stored and sent.</summary>
    public int Length => Encoding.UTF8.GetByteCount(Header.GetRawText()) + Encoding.UTF8.GetByteCount(ToJson(SubMaps));

    public static int GidOf(JsonElement record) => record.GetProperty("gid").GetInt32();

    public static string ToJson(IEnumerable<JsonElement> records) => $"[{string.Join(',', records.Select(record => record.GetRawText()))}]";

    public static string HeadersOf(IEnumerable<Level> levels) => ToJson(levels.Select(level => level.Header));

    public static string SubMapsOf(IEnumerable<Level> levels) => ToJson(levels.SelectMany(level => level.SubMaps));
}
