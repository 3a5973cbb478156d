namespace Brevant.Engine;

public enum LogType { Info, Warning, Error, Exception }

public sealed record LogEntry(LogType Type, string Message, string StackTrace = "")
{
    public override string ToString() => $"{Type}: {Message}\n{StackTrace}".TrimEnd();
}

/// <summary>Writes to the current run's log, which hosts and crash reporters hear through <see cref="Runtime.Logged"/>.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogType.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogType.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? ""));

    /// <summary>Runs someone else's callback; its failure is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry)
    {
        if (Runtime.CurrentOrNone is { } runtime) runtime.Report(entry);
        else Console.Error.WriteLine(entry);
    }
}
