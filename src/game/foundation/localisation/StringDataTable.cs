using System.Diagnostics.CodeAnalysis;

namespace Brevant.Foundation;

/// <summary>A key of the string table and its text; no text when the row lacks the language.</summary>
public sealed record StringData(string m_strIndex, string? m_strData);

/// <summary>The texts of one language, read from an XML table with a row for each key and a column for each language.</summary>
public sealed class StringDataTable
{
    private readonly Dictionary<string, StringData> m_Table = [];

    public bool Load(string resourceName, LanguageCode language) => LoadXML(Utils.GetResourcesStringFile(resourceName), language);

    /// <summary>Adds the rows of a table; the first row of a key wins. False when there is no text to read.</summary>
    public bool LoadXML(string text, LanguageCode language)
    {
        if (text == "") return false;

        foreach (var row in XMLParser.Parse(text).GetNodeList("table>0>StrIndex") ?? [])
        {
            if (row.GetValue("Index>0>_text") is { } key) m_Table.TryAdd(key, new StringData(key, row.GetValue($"{language}>0>_text")));
        }
        return true;
    }

    public bool LookupData(string key, [NotNullWhen(true)] out StringData? data) => m_Table.TryGetValue(key, out data);
}
