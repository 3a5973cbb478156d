using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace Brevant.Backend;

/// <summary>Serves the built-in string table, one language at a time. A string that a language lacks comes in English.</summary>
internal sealed class LanguageTables(BuiltInTables builtIn)
{
    private const string English = "en";

    /// <summary>The table's column for each of the game's language codes.</summary>
    private static readonly Dictionary<string, string> Columns = new()
    {
        ["EN"] = English,
        ["FR"] = "fr",
        ["GE"] = "de",
        ["IT"] = "it",
        ["JP"] = "jp",
        ["KR"] = "kr",
        ["PO"] = "pt",
        ["SP"] = "es",
        ["CH"] = "ch",
    };

    public Answer Load(Request request)
    {
        if (!Columns.TryGetValue(request.Fields.Find("lang") ?? "", out string? column))
        {
            throw new Refusal(BadRequest, $"The languages are {string.Join(", ", Columns.Keys)}.");
        }

        var rows = XElement.Parse(builtIn.Strings).Elements().Select(row => new JsonObject
        {
            ["lang_key"] = row.Element("Index")?.Value,
            ["lang_value"] = (row.Element(column) ?? row.Element(English))?.Value,
        });
        var table = new JsonObject { ["result"] = "success", ["error"] = 0, ["mobile_lang"] = new JsonArray([.. rows]) };
        return Answer.Json(new JsonObject { ["m_SPEC_LANG"] = table });
    }
}
