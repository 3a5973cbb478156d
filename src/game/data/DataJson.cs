using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevant.Data;

/// <summary>Turns the game's records into JSON and back, with their field names as keys and without reflection.</summary>
public static partial class DataJson
{
    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Records.Default);

    /// <summary>The record that a text holds; null for the JSON text <c>null</c>.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T? Parse<T>(string json) where T : class => (T?)JsonSerializer.Deserialize(json, typeof(T), Records.Default);

    /// <summary>The record that a text holds, or null. A failure is logged under the name of the caller, if one is given.</summary>
    public static T? TryParse<T>(string json, string? caller = null) where T : class
    {
        try
        {
            return Parse<T>(json);
        }
        catch (JsonException exception)
        {
            if (caller is not null) Log.Error($"Brevant {caller} ex: {exception.Message}");
            return null;
        }
    }

    [JsonSourceGenerationOptions(
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(int[]))]
    [JsonSerializable(typeof(Dictionary<string, object>))]
    [JsonSerializable(typeof(AnalyticsLocalData))]
    [JsonSerializable(typeof(BackendError))]
    [JsonSerializable(typeof(ConfigJson))]
    [JsonSerializable(typeof(LeaderboardPage))]
    [JsonSerializable(typeof(LoginResult))]
    [JsonSerializable(typeof(LogJson))]
    [JsonSerializable(typeof(UserDataResult))]
    [JsonSerializable(typeof(ReqPacketBase))]
    [JsonSerializable(typeof(ReqPacketClearAllMapData))]
    [JsonSerializable(typeof(ReqPacketLanguage))]
    [JsonSerializable(typeof(ReqPacketLevelClearRateLog))]
    [JsonSerializable(typeof(ReqPacketLoadGameData))]
    [JsonSerializable(typeof(ReqPacketLoadGameTable))]
    [JsonSerializable(typeof(ReqPacketLoadMapData))]
    [JsonSerializable(typeof(ReqPacketReloadGameData))]
    [JsonSerializable(typeof(ReqPacketReloadMapData))]
    [JsonSerializable(typeof(ReqPacketSaveGameData))]
    [JsonSerializable(typeof(ReqPacketSaveMapData))]
    [JsonSerializable(typeof(ResPacketBase))]
    [JsonSerializable(typeof(ResPacketCheckTableVersion))]
    [JsonSerializable(typeof(ResPacketLanguage))]
    [JsonSerializable(typeof(ResPacketLoadGameData))]
    [JsonSerializable(typeof(ResPacketLoadGameTable))]
    [JsonSerializable(typeof(ResPacketLoadMapData))]
    [JsonSerializable(typeof(ResPacketSaveGameData))]
    [JsonSerializable(typeof(ResPacketSaveMapData))]
    private sealed partial class Records : JsonSerializerContext;
}
