namespace Brevant.Frontend;

/// <summary>What a level test is to play. A run has one.</summary>
public sealed class LevelTestSettings : Singleton<LevelTestSettings>
{
    public int TestStartLevel = 1;
    public int TestEndLevel = 100;
    public float TestTimeScale = 3;
    public int TestPlayCount = 1;
    public float TestStartUnixTime;

    /// <summary>The label that marks a running level test.</summary>
    public Node? RunningLabel;
}
