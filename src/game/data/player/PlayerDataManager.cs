namespace Brevant.Data;

/// <summary>
/// The player's saved state: coins, boosters, progress, sound switches and dates. It is loaded on the first frame,
/// and every change is saved at once.
/// </summary>
public sealed partial class PlayerDataManager : MonoSingleton<PlayerDataManager>
{
    private const string FirstLaunchKey = "FirstGameLaunchTick_2";
    private const string FirstPlayKey = "FirstPlay";
    private const string MusicKey = "SoundBGM";
    private const string EffectsKey = "SoundEffect";
    private const string DeviceKey = "Device";

    public bool IsOnSoundBGM = true;
    public bool IsOnSoundEffect = true;

    /// <summary>Whether this is the first start of the app.</summary>
    public bool IsFirstPlayer = true;

    public bool IsNewMember;

    /// <summary>Whether the screen is a 4:3 tablet's.</summary>
    public bool IsIPad;

    // Counters that the analytics report. Nothing is sold for money, so they stay 0.
    public int PayCount;
    public float PayTotalDollar;
    public int LastPayUnixTimeStamp;
    public int adsCount;

    /// <summary>When the app was first started, in Unix seconds.</summary>
    public static int firstGameLaunchTick => Storage.Plain.GetInt(FirstLaunchKey, Utils.ConvertToTimestamp(Time.UtcNow));

    /// <summary>The id that this device is known by. Once stored, it never changes.</summary>
    public static string GetDeviceID()
    {
        if (Storage.Plain.GetString(DeviceKey) == "") Storage.Plain.SetString(DeviceKey, Application.Platform.DeviceId);
        return Storage.Plain.GetString(DeviceKey);
    }

    /// <summary>Saves the two sound switches and applies them.</summary>
    public void SaveOptionSound()
    {
        Storage.Plain.SetBool(MusicKey, IsOnSoundBGM);
        Storage.Plain.SetBool(EffectsKey, IsOnSoundEffect);
        ApplySoundSwitches();
    }

    public void LogDebugEvent(string name, string parameter, string value) =>
        AppEventManager.Instance.SendAppEvent(name, null, new EventParameters { { parameter, value } });

    public void SetIsNewMember(int isNewMember) => IsNewMember = isNewMember != 0;

    /// <summary>The device id, the current level and the booster counts, as a JSON object under their preference keys.</summary>
    public string GetJsonSaveDataForBackup()
    {
        var backup = new Dictionary<string, object> { [DeviceKey] = GetDeviceID(), [CurrentLevelKey] = CurrentLevelNo };
        for (var index = 0; index < BoosterCount.Length; index++) backup[BoosterKey(index)] = (int)BoosterCount[index];
        return DataJson.Write(backup);
    }

    protected override void Start()
    {
        Storage.Plain.SetInt(FirstLaunchKey, firstGameLaunchTick);
        LoadBelongings();
        IsOnSoundBGM = Storage.Plain.GetBool(MusicKey, true);
        IsOnSoundEffect = Storage.Plain.GetBool(EffectsKey, true);
        IsFirstPlayer = Storage.Plain.GetBool(FirstPlayKey, true);
        if (IsFirstPlayer) Storage.Plain.SetBool(FirstPlayKey, false);

        LoadProgress();
        RecordLogin();
        ApplySoundSwitches();
        if (!IsOnSoundEffect) SoundManager.StopEffects();

        if (SceneControlManager.Instance.CurrentSceneType != SceneType.MapTool) ServerDataTable.Instance.LoadTableFromLocalFile();
    }

    private void ApplySoundSwitches()
    {
        SoundManager.MusicVolume = IsOnSoundBGM ? 1 : 0;
        SoundManager.EffectsVolume = IsOnSoundEffect ? 1 : 0;
    }
}
