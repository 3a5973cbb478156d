using System.Globalization;

namespace Brevant.Frontend;

/// <summary>The root of the level test scene: a form for the range of levels and the speed of a test.</summary>
public sealed class SceneLevelTestToolStart : SceneClass
{
    public required Node RunningLabel { get; init; }

    private static LevelTestSettings Settings => LevelTestSettings.Instance;

    public void OnChangeStartLevel(string text) => Settings.TestStartLevel = NumberIn<int>(text);

    public void OnChangeEndLevel(string text) => Settings.TestEndLevel = NumberIn<int>(text);

    public void OnChangeTimeScale(string text) => Settings.TestTimeScale = NumberIn<float>(text);

    public void OnPressStart()
    {
        if (Settings is not { TestStartLevel: > 0, TestTimeScale: > 0 } || Settings.TestEndLevel < Settings.TestStartLevel) return;

        Settings.TestStartUnixTime = Utils.ConvertToTimestampDouble(Time.UtcNow);
        UIManager.Instance.ShowLoading();
    }

    protected override void Start() => (Settings.TestPlayCount, Settings.RunningLabel) = (1, RunningLabel);

    private static T NumberIn<T>(string text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : default;
}

/// <summary>Marks the object that stands for a level test.</summary>
public sealed class SceneLevelTestTool : Component;
