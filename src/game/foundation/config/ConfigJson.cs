namespace Brevant.Foundation;

/// <summary>The version record of the app. The field names are its JSON keys.</summary>
public sealed class ConfigJson
{
    public string AppContentVersion = "1.0.0";
    public string AppVersion = "1.0.0";
    public int AppVersionCode;
    public int AppVersionNumber = 100000;
}
