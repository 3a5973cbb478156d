using System.Globalization;

namespace Brevant.Data;

// The language table: the server's strings, by key.
public sealed partial class ServerDataTable
{
    /// <summary>The placeholders of the language strings, in the order of the arguments of <see cref="GetLangValueParam"/>.</summary>
    public static readonly IReadOnlyList<string> listLangConvertFormatType =
    [
        "[LEVEL]", "[POINT]", "[STAR]", "[COUNT]", "[EPISODE]", "[STAGE]", "[NAME]", "[USER_NAME]", "[ITEM_NAME]", "[CURRENCY]",
        "[TIME]", "[SALE]", "[COIN]", "[TOKEN]",
    ];

    private readonly Dictionary<string, PacketDataLanguageData> m_dicTableLang = [];

    /// <summary>The server's code for the language of this device.</summary>
    public static string GetLangCode() => GetLangCode(GlobalSetting.GetSystemLanguage());

    /// <summary>The server's code for a language, by its English name; English for one that it does not speak.</summary>
    public static string GetLangCode(string systemLanguage) => systemLanguage switch
    {
        "French" => "FR",
        "German" => "GE",
        "Italian" => "IT",
        "Japanese" => "JP",
        "Korean" => "KR",
        "Portuguese" => "PO",
        "Spanish" => "SP",
        "Chinese" => "CH",
        _ => "EN",
    };

    public void LoadLangTable(IEnumerable<PacketDataLanguageData> records) =>
        Fill(m_dicTableLang, records, record => record.lang_key is "" ? null : record.lang_key);

    /// <summary>The string of a key, with its line breaks; empty for an unknown key.</summary>
    public string GetLangValue(string key) => m_dicTableLang.GetValueOrDefault(key)?.lang_value?.Trim().Replace("\\n", "\n") ?? "";

    public void SetLangValue(Label text, string key) => text.Text = GetLangValue(key);

    /// <summary>The system's font has the letters of every language, so a label keeps it.</summary>
    public void SetFont(Label text) { }

    public void SetLangValueParam(
        Label text, string key, int level = 0, int point = 0, int star = 0, int count = 0, int episode = 0, int stage = 0,
        string name = "", string userName = "", string itemName = "", string time = "", int sale = 0, int coin = 0, int token = 0) =>
        text.Text = GetLangValueParam(key, level, point, star, count, episode, stage, name, userName, itemName, time, sale, coin, token);

    /// <summary>The string of a key with its placeholders, such as "[LEVEL]", filled in. "[CURRENCY]" is left as it is.</summary>
    public string GetLangValueParam(
        string key, int level = 0, int point = 0, int star = 0, int count = 0, int episode = 0, int stage = 0,
        string name = "", string userName = "", string itemName = "", string time = "", int sale = 0, int coin = 0, int token = 0)
    {
        object?[] values = [level, point, star, count, episode, stage, name, userName, itemName, null, time, sale, coin, token];
        return listLangConvertFormatType.Zip(values).Where(argument => argument.Second is not null).Aggregate(
            GetLangValue(key),
            (text, argument) => text.Replace(argument.First, Convert.ToString(argument.Second, CultureInfo.InvariantCulture)));
    }
}
