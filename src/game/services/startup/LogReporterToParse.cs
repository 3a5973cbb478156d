namespace Brevant.Services;

/// <summary>Posts every logged exception as a crash report. Whatever becomes of a post, nothing is retried.</summary>
public sealed class LogReporterToParse : Component
{
    private readonly string postURL = GameSettings.Current.CrashReportServer + "1/classes/CrashReport";
    private readonly LogJson logJson = new();

    private readonly Dictionary<string, string> headers = new()
    {
        ["X-Parse-Application-Id"] = GameSettings.Current.CrashReportAppId,
        ["X-Parse-REST-API-Key"] = GameSettings.Current.CrashReportApiKey,
        ["Content-Type"] = "application/json",
    };

    /// <summary>The reporter of a scene, or else a new one: a second would post everything twice.</summary>
    public static LogReporterToParse instance =>
        Node.FindFirst<LogReporterToParse>() ?? Node.Create("LogReport").Add(new LogReporterToParse());

    public void SetUserInfo(string uid, string userName) => (logJson.UID, logJson.UserName) = (uid, userName);

    public void SetUserInfo_Guest(string customerId) => logJson.KMID = customerId;

    protected override void OnCreate()
    {
        var platform = Application.Platform;
        logJson.AppName = GlobalSetting.ProductName;
        logJson.AppVersion = GlobalSetting.ConfigData.AppVersion;
        logJson.DeviceUniqueKey = PlayerDataManager.GetDeviceID();
        logJson.Device = $"{platform.DeviceModel}:{platform.DeviceName}";
        logJson.OS = platform.OperatingSystem;
        Runtime.Current.Logged += Report;
    }

    protected override void OnDestroy() => Runtime.Current.Logged -= Report;

    private void Report(LogEntry entry)
    {
        if (entry.Type != LogType.Exception) return;

        logJson.ExceptionLog = $"Exception {entry.Message}\n{entry.StackTrace}";

        // The JSON writer escapes all that is not ASCII, so the body is 7-bit and loses nothing.
        StartRoutine(Web.Fetch(WebRequest.Json(postURL, DataJson.Write(logJson)) with { Headers = headers }));
    }
}
