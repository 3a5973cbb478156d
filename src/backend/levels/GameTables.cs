using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>The tables that the game plays from: the built-in ones, with every level that has been saved whole.</summary>
internal sealed class GameTables(BuiltInTables builtIn, LevelStore levels, SharedAnswers shared)
{
    /// <summary>With "patch" 1, the version of each table; else the tables that "data_info" names, or all when it is empty.</summary>
    public Answer Load(Request request)
    {
        if (request.Fields.Number("patch", 0, 1) == 1) return shared.Get("table versions", () => Versions(Tables()));

        var tables = Tables();
        string[] wanted = request.Fields.Text("data_info", longest: 100).Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (wanted.Except(tables.Keys).Any()) throw new Refusal(BadRequest, $"The tables are {string.Join(", ", tables.Keys)}.");

        // Every game at its start asks for the same few sets of tables, so each set's answer is made once and shared.
        var chosen = tables.Where(table => wanted is [] || wanted.Contains(table.Key)).ToList();
        return shared.Get("tables " + string.Join(',', chosen.Select(table => table.Key)), () => Joined(chosen));
    }

    // Every game asks at its start, and the tables change only when a level is saved, so they are made once for each change.
    private OrderedDictionary<string, byte[]> Tables() => shared.Get("tables", Current);

    /// <summary>Written straight from the tables' bytes: the levels are many megabytes, and each copy of them costs.</summary>
    private static Answer Joined(List<KeyValuePair<string, byte[]>> tables)
    {
        var members = tables
            .Select((table, index) => (Name: Encoding.UTF8.GetBytes($"{(index == 0 ? "" : ",")}\"m_SPEC_{table.Key.ToUpperInvariant()}\":"), Table: table.Value))
            .ToList();
        byte[] body = new byte[members.Sum(member => member.Name.Length + member.Table.Length) + 2];
        var rest = body.AsSpan(1);
        foreach (var (name, table) in members)
        {
            name.CopyTo(rest);
            table.CopyTo(rest[name.Length..]);
            rest = rest[(name.Length + table.Length)..];
        }
        (body[0], body[^1]) = ((byte)'{', (byte)'}');
        return new Answer(OK, "application/json", body);
    }

    private static Answer Versions(OrderedDictionary<string, byte[]> tables)
    {
        var versions = tables.Select((table, index) =>
            new JsonObject { ["seq"] = index + 1, ["table_name"] = table.Key, ["table_version"] = VersionOf(table.Value) });
        return Answer.Json(new JsonObject { ["m_DATA_VERSION"] = new JsonArray([.. versions]) });
    }

    /// <summary>A version is a digest of the table's text. The game can so tell that its own built-in copy is up to date.</summary>
    private static int VersionOf(byte[] table) => BinaryPrimitives.ReadInt32BigEndian(SHA256.HashData(table));

    /// <summary>Each table as the UTF-8 bytes of its JSON.</summary>
    private OrderedDictionary<string, byte[]> Current()
    {
        var edited = levels.Edited().FindAll(level => level.IsWhole && level.HasGoal);
        var all = edited is [] ? null : levels.OverBuiltIn(edited);
        return new()
        {
            ["coin"] = Encoding.UTF8.GetBytes(builtIn.Coins),
            ["item"] = Encoding.UTF8.GetBytes(builtIn.Items),
            ["option"] = Encoding.UTF8.GetBytes(OptionsWith(edited)),
            ["game"] = Encoding.UTF8.GetBytes(all is null ? builtIn.Headers : Level.HeadersOf(all)),
            ["map"] = Encoding.UTF8.GetBytes(all is null ? builtIn.SubMaps : Level.SubMapsOf(all)),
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
