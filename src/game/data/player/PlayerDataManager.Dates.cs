namespace Brevant.Data;

// When the player last came, played and took the daily bonus. All are local times.
public sealed partial class PlayerDataManager
{
    private const string LastLoginKey = "LastLoginDateTime";
    private const string SessionStartKey = "SessionStartDateTime";
    private const string SessionEndKey = "SessionEndDateTime";
    private const string DailyBonusKey = "LastDailyBonus";

    /// <summary>Whether no login was stored before this run.</summary>
    public bool IsFirstAppInstall = true;

    public bool IsFirstSession = true;

    /// <summary>The login before this one.</summary>
    public DateTime lastLoginDateTime = Time.Now;

    public DateTime lastRecvDailyBonusDateTime = Time.Now;

    private static string NowText => DateText.Write(Time.Now);

    public static string GetSessionStartDateTimeString() => Storage.Plain.GetString(SessionStartKey);

    public static void SetSessionStartDateTimeString() => Storage.Plain.SetString(SessionStartKey, NowText);

    public static string GetSessionEndDateTimeString() => Storage.Plain.GetString(SessionEndKey);

    public static void SetSessionEndDateTimeString() => Storage.Plain.SetString(SessionEndKey, NowText);

    /// <summary>Loads <see cref="lastRecvDailyBonusDateTime"/>. A player who never took the bonus took it yesterday.</summary>
    public void LoadLastDailyBonusDate()
    {
        var stored = Storage.Protected.GetString(DailyBonusKey);
        lastRecvDailyBonusDateTime = stored == "" ? Time.Now.AddDays(-1) : DateText.Parse(stored);
    }

    public void SetDailyBonusReceived()
    {
        lastRecvDailyBonusDateTime = Time.Now;
        Storage.Protected.SetString(DailyBonusKey, NowText);
    }

    private void RecordLogin()
    {
        var stored = Storage.Plain.GetString(LastLoginKey);
        IsFirstAppInstall = IsFirstSession = stored == "";
        lastLoginDateTime = DateText.Parse(stored);
        Storage.Plain.SetString(LastLoginKey, NowText);
        Storage.Plain.Flush();
    }
}
