namespace Brevant.Foundation;

/// <summary>Coloured channels of the log. A line of the log is only text, so a context object adds nothing to it.</summary>
public static class DebugColor
{
    public static void LogTQ(object? message, object? context = null) => Write("green", message);

    public static void LogWB(object? message, object? context = null) => Write("blue", message);

    public static void LogPXO(object? message, object? context = null) => Write("purple", message);

    private static void Write(string color, object? message) => Log.Info($"<color={color}>{message}</color>");
}
