namespace Brevant.Desktop;

/// <summary>
/// How a start is timed: with the variable set to 1, the game prints <see cref="Line"/> as soon as its first frame is on
/// the screen, and quits.
/// </summary>
public static class FirstFrameReport
{
    public const string Variable = "BREVANT_REPORT_FIRST_FRAME";
    public const string Line = "first frame shown";

    public static bool IsAsked => Environment.GetEnvironmentVariable(Variable) == "1";
}
