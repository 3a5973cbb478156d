using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brevant.Engine;

/// <summary>
/// Named values that outlive a run, kept in one file of the data folder. Changes are written by <see cref="Flush"/>,
/// and at the end of the frame at the latest.
/// </summary>
public sealed partial class PreferenceStore
{
    private readonly MirroredFile file;
    private readonly InstallCipher? cipher;
    private readonly Dictionary<string, string> values;
    private bool hasNewChanges;
    private bool didWriteFail;

    private PreferenceStore(MirroredFile file, InstallCipher? cipher)
    {
        this.file = file;
        this.cipher = cipher;
        values = file.Load(Decode) ?? [];
    }

    /// <summary>Opens the store whose file is readable JSON.</summary>
    public static PreferenceStore OpenPlain(DataFolder folder) => new(new MirroredFile(folder, "preferences.json"), null);

    /// <summary>Opens the store whose file can be neither read nor changed without the folder's key.</summary>
    public static PreferenceStore OpenProtected(DataFolder folder) =>
        new(new MirroredFile(folder, "progress.dat"), new InstallCipher(folder));

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.GetValueOrDefault(key) ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public void SetString(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value) return;

        values[key] = value;
        hasNewChanges = true;
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a switch as the integer 1 or 0.</summary>
    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>Writes what is not saved yet. A failure is logged, and the next flush tries again.</summary>
    public void Flush()
    {
        if (!hasNewChanges && !didWriteFail) return;

        hasNewChanges = false;
        var json = JsonSerializer.SerializeToUtf8Bytes(values, StoreJson.Default.DictionaryStringString);
        var bytes = cipher is null ? json : cipher.Encrypt(json);
        didWriteFail = bytes is null || !file.Save(bytes);
    }

    /// <summary>Flushes only after a change, so that a full disk is not tried again in every frame.</summary>
    internal void FlushNewChanges()
    {
        if (hasNewChanges) Flush();
    }

    private T Get<T>(string key, T defaultValue) where T : struct, IParsable<T> =>
        T.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    private Dictionary<string, string> Decode(byte[] bytes) =>
        JsonSerializer.Deserialize(cipher?.Decrypt(bytes) ?? bytes, StoreJson.Default.DictionaryStringString)
        ?? throw new JsonException("The file holds no values.");

    [JsonSourceGenerationOptions(WriteIndented = true)]
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class StoreJson : JsonSerializerContext;
}
