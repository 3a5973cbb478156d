using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>The tables that the game plays from: the built-in ones, with every level that has been saved whole.</summary>
internal sealed class GameTables(BuiltInTables builtIn, LevelStore levels)
{
    /// <summary>With "patch" 1, the version of each table; else the tables that "data_info" names, or all when it is empty.</summary>
    public Answer Load(Request request)
    {
        if (request.Fields.Number("patch", 0, 1) == 1) return Versions(Current());

        var tables = Current();
        string[] wanted = request.Fields.Text("data_info", longest: 100).Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (wanted.Except(tables.Keys).Any()) throw new Refusal(BadRequest, $"The tables are {string.Join(", ", tables.Keys)}.");

        var members = tables.Where(table => wanted is [] || wanted.Contains(table.Key))
            .Select(table => $"\"m_SPEC_{table.Key.ToUpperInvariant()}\":{table.Value}");
        return Answer.Json($"{{{string.Join(',', members)}}}");
    }

    private static Answer Versions(OrderedDictionary<string, string> tables)
    {
        var versions = tables.Select((table, index) =>
            new JsonObject { ["seq"] = index + 1, ["table_name"] = table.Key, ["table_version"] = VersionOf(table.Value) });
        return Answer.Json(new JsonObject { ["m_DATA_VERSION"] = new JsonArray([.. versions]) });
    }

    /// <summary>A version is a digest of the table's text. The game can so tell that its own built-in copy is up to date.</summary>
    private static int VersionOf(string table) => BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(Encoding.UTF8.GetBytes(table)));

    private OrderedDictionary<string, string> Current()
    {
        var edited = levels.Edited().FindAll(level => level.IsWhole && level.HasGoal);
        var all = edited is [] ? null : levels.OverBuiltIn(edited);
        return new()
        {
            ["coin"] = builtIn.Coins,
            ["item"] = builtIn.Items,
            ["option"] = OptionsWith(edited),
            ["game"] = all is null ? builtIn.Headers : Level.HeadersOf(all),
            ["map"] = all is null ? builtIn.SubMaps : Level.SubMapsOf(all),
        };
    }

    /// <summary>Saved levels that follow the last one without a gap become playable.</summary>
    private string OptionsWith(List<Level> edited)
    {
        var options = JsonNode.Parse(builtIn.Options)!.AsArray();
        var option = options.FirstOrDefault(row => (string?)row?["option_id"] == "MAX_LEVEL");
        if (option is null || !int.TryParse((string?)option["option_value"], out int lastBuiltIn)) return builtIn.Options;

        var saved = edited.Select(level => level.Gid).ToHashSet();
        int last = lastBuiltIn;
        while (saved.Contains(last + 1)) last++;
        if (last == lastBuiltIn) return builtIn.Options;

        option["option_value"] = $"{last}";
        return options.ToJsonString();
    }
}
