namespace Brevant.Data;

/// <summary>Reads and writes the local table files: enciphered JSON in the data folder, backed by built-in copies.</summary>
public static class LocalDataManager
{
    public const string CoinFile = "SpecCoin.txt";
    public const string ItemFile = "SpecItem.txt";
    public const string OptionFile = "Option.txt";
    public const string LevelFile = "LevelData.txt";
    public const string MapFile = "MapData.txt";

    /// <summary>The folder, among the resources, of the built-in copies.</summary>
    public const string C_FOLDER_DATA_DECRYPT = "vessik_data_decrypt";

    private const int ExtensionLength = 4;

    private static DataFolder Folder => Storage.Folder;

    /// <summary>Replaces a table file in one step. When anything fails, the old file stays as it is.</summary>
    public static void SaveFile(string fileName, string jsonText)
    {
        if (fileName == "" || jsonText == "") return;

        var enciphered = DataEncryption.EncryptString(jsonText);
        if (enciphered == "") return;

        Attempt("SaveFile", () => Folder.WriteText(fileName, enciphered));
    }

    /// <summary>The JSON of a table: from its file, else from its built-in copy, else empty.</summary>
    public static string GetFileContents(string fileName) => ReadSavedCopy(fileName) ?? ReadBuiltInCopy(fileName);

    /// <summary>A table made by <paramref name="parse"/> from its file, or from its built-in copy when that gives none.</summary>
    public static T? LoadTable<T>(string fileName, Func<string, T?> parse) where T : class
    {
        if (ReadSavedCopy(fileName) is { } saved && parse(saved) is { } table) return table;
        return ReadBuiltInCopy(fileName) is { Length: > 0 } builtIn ? parse(builtIn) : null;
    }

    public static string RemoveFileNameExtension(string name) => name.Length > ExtensionLength ? name[..^ExtensionLength] : "";

    /// <summary>Whether there is a file for the table "coin", "item", "option", "game" or "map".</summary>
    public static bool ExistLocalTableFile(string tableName) => tableName switch
    {
        "coin" => Folder.Exists(CoinFile),
        "item" => Folder.Exists(ItemFile),
        "option" => Folder.Exists(OptionFile),
        "game" => Folder.Exists(LevelFile),
        "map" => Folder.Exists(MapFile),
        _ => false,
    };

    private static string? ReadSavedCopy(string fileName)
    {
        if (!Folder.Exists(fileName)) return null;

        var enciphered = "";
        if (!Attempt("GetFileContents MemoryStream", () => enciphered = Folder.ReadText(fileName)))
        {
            Attempt("GetFileContents", () => Folder.Delete(fileName));
        }
        return DataEncryption.DecryptString(enciphered) is { Length: > 0 } json ? json : null;
    }

    private static string ReadBuiltInCopy(string fileName)
    {
        var (resource, json) = (RemoveFileNameExtension($"{C_FOLDER_DATA_DECRYPT}/{fileName}"), "");
        Attempt("GetFileContents", () => json = Utils.GetResourcesStringFile(resource));
        return json;
    }

    private static bool Attempt(string operation, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Error($"Brevant LocalDataManager.{operation} ex: {exception.Message}");
            return false;
        }
    }
}
