namespace Brevant.Services;

// Spans of days count calendar dates, not lengths of 24 hours.
public static partial class AppEventCommonParameters
{
    /// <summary>Stands for a span whose start is not known, or never happened.</summary>
    public const int Unknown = -1;

    /// <summary>Stands for a span of hours that is negative or cannot be told.</summary>
    public const int BadHours = -100;

    /// <summary>Stands for a span that starts after now.</summary>
    public const int InTheFuture = -101;

    /// <summary>The protected key of the install time, in Unix seconds.</summary>
    public const string InstallTimeKey = "WDate";

    private static int InstallTime => Storage.Protected.GetInt(InstallTimeKey);

    private static DateTime? SessionEnd =>
        PlayerDataManager.GetSessionEndDateTimeString() is { Length: > 0 } text ? DateText.Parse(text) : null;

    /// <summary>Whether a local time lies on a day before today.</summary>
    public static bool IsDifferentDay(DateTime oldDateTime) => GetDurationLocalDays(oldDateTime) > 0;

    public static int GetDurationLocalDays(DateTime oldDateTime) => DaysBetween(oldDateTime, Time.Now);

    public static int GetDurationDays(int oldUnixTimeStamp) => DaysBetween(Utils.UnixTimeStampToDateTime(oldUnixTimeStamp), Time.UtcNow);

    /// <summary>The days since the install: 0 on its own date, and from then on a day that has begun counts in full.</summary>
    public static int GetDurationAfterAccountCreated()
    {
        if (InstallTime <= 0) return Unknown;

        var age = Time.UtcNow - Utils.UnixTimeStampToDateTime(InstallTime);
        return IsDifferentDay(Time.Now - age) ? (int)(age.TotalDays + 1) : 0;
    }

    private static int DaysBetween(DateTime then, DateTime now) => Math.Max(0, (now.Date - then.Date).Days);

    private static int DaysSinceLastLogin()
    {
        if (Time.Now < Player.lastLoginDateTime) return InTheFuture;
        return Player.IsFirstAppInstall ? Unknown : GetDurationLocalDays(Player.lastLoginDateTime);
    }

    private static int HoursSinceSessionEnd()
    {
        if (SessionEnd is not { } end) return Unknown;

        int hours = (int)(Time.Now - end).TotalHours;
        return hours < 0 ? BadHours : hours;
    }

    private static int DaysSinceSessionEnd()
    {
        if (SessionEnd is not { } end) return Unknown;
        return end > Time.Now ? InTheFuture : GetDurationLocalDays(end);
    }
}
