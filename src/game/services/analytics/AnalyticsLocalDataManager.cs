namespace Brevant.Services;

/// <summary>What the analytics keep on the device.</summary>
public sealed class AnalyticsLocalData
{
    public int successiveWinCount;
}

/// <summary>Keeps the local analytics record in the preferences, writing it at most once a frame.</summary>
public sealed class AnalyticsLocalDataManager : MonoSingleton<AnalyticsLocalDataManager>
{
    public const string PrefsKey = "Analytics";

    private bool isDirty;

    public AnalyticsLocalData Data { get; private set; } = new();

    public void Save() => isDirty = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Storage.Plain.GetString(PrefsKey) is { Length: > 0 } json) Data = DataJson.TryParse<AnalyticsLocalData>(json) ?? Data;
    }

    protected override void LateUpdate()
    {
        if (isDirty) Storage.Plain.SetString(PrefsKey, DataJson.Write(Data));
        isDirty = false;
    }
}
