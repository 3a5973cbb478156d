namespace Brevant.Services;

/// <summary>The body of a crash report. The field names are its JSON keys.</summary>
public sealed class LogJson
{
    public string AppName = "";
    public string AppVersion = "";

    /// <summary>The customer id of a guest.</summary>
    public string KMID = "";

    public string Device = "";
    public string DeviceUniqueKey = "";
    public string ExceptionLog = "";
    public string OS = "";
    public string UID = "";
    public string UserName = "";
}
