namespace Brevant.Engine;

/// <summary>
/// Runs a program with no window, as fast as it will go, for tests and tools. Input goes in the way a window's does.
/// An exception or error in the log is a failure: the frame in which it was logged ends by throwing it.
/// </summary>
public class HeadlessHost : IDisposable
{
    private readonly Queue<LogEntry> failures = [];
    private readonly DrawList drawList = new();

    public HeadlessHost(ulong seed = 1, ResourceLibrary? resources = null, HeadlessPlatform? platform = null)
    {
        Platform = platform ?? new HeadlessPlatform();
        Runtime = new Runtime(Platform, seed, resources);
        Runtime.Logged += entry =>
        {
            Logged.Add(entry);
            if (entry.Type >= LogType.Error) failures.Enqueue(entry);
        };
    }

    public Runtime Runtime { get; }
    public HeadlessPlatform Platform { get; }
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Off for a test that provokes errors and looks for them in <see cref="Logged"/>.</summary>
    public bool FailsOnErrors { get; set; } = true;

    /// <summary>The least grave line that is a failure. <see cref="LogType.Exception"/> lets logged errors pass.</summary>
    public LogType FailsFrom { get; set; } = LogType.Error;

    /// <summary>Gives the length of each frame, in seconds.</summary>
    public Func<float> FrameTime { get; set; } = () => 1 / 50f;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            float frameTime = FrameTime();
            Platform.Date += TimeSpan.FromSeconds(frameTime);
            Runtime.Step(frameTime);
            ThrowOnFailure();
        }
    }

    /// <summary>Plays frames for some seconds of unscaled time.</summary>
    public void Run(float seconds) => TryRunUntil(() => false, seconds);

    public void RunUntil(Func<bool> condition, float timeout = 60)
    {
        if (!TryRunUntil(condition, timeout)) throw new TimeoutException($"Still waiting after {timeout} s of game time.");
    }

    public bool TryRunUntil(Func<bool> condition, float timeout)
    {
        Runtime.MakeCurrent();
        double end = Time.UnscaledElapsed + timeout - 1e-4;
        while (!condition())
        {
            if (Time.UnscaledElapsed >= end) return false;
            Step();
        }
        return true;
    }

    /// <summary>Queues input events and plays frames until all of them have been seen.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        Runtime.MakeCurrent();
        foreach (var inputEvent in events) Input.Enqueue(inputEvent);
        while (Runtime.Input.HasQueuedEvents) Step();
    }

    /// <summary>Presses and lets go at a screen point.</summary>
    public void Click(Vector2 point, PointerButton button = PointerButton.Left) =>
        Send(InputEvent.Press(point, button), InputEvent.Release(point, button));

    /// <summary>Clicks where a node is seen. Whatever lies on top there gets the click, as it would from a person.</summary>
    public void Click(Node node, PointerButton button = PointerButton.Left) => Click(ScreenPointOf(node), button);

    /// <summary>Presses at one screen point, moves to another over some frames, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 2)
    {
        Send(InputEvent.Press(from));
        for (int i = 1; i <= frames; i++) Send(InputEvent.Move(Vector2.Lerp(from, to, (float)i / frames)));
        Send(InputEvent.Release(to));
    }

    public void Press(Key key) => Send(InputEvent.KeyDown(key));

    /// <summary>Closes the window with its button, between two frames as a window does, and plays the next frame.</summary>
    public void CloseWindow()
    {
        Runtime.AskToClose();
        Step();
    }

    public void Type(string text) => Send(InputEvent.Typed(text));

    public Vector2 ScreenPointOf(Node node)
    {
        Runtime.MakeCurrent();
        return (Camera.For(node.Layer) ?? throw new InvalidOperationException($"No camera sees '{node.Name}'.")).WorldToScreen(node.Position);
    }

    /// <summary>What a window would show now. The list is reused by the next call.</summary>
    public DrawList Draw()
    {
        Runtime.MakeCurrent();
        drawList.Capture();
        ThrowOnFailure();
        return drawList;
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        ThrowOnFailure();
    }

    // What counts as a failure is decided when it is thrown, so that a host can still choose after it was made.
    private void ThrowOnFailure()
    {
        if (failures.Count == 0) return;

        var first = FailsOnErrors ? failures.FirstOrDefault(entry => entry.Type >= FailsFrom) : null;
        failures.Clear();
        if (first is not null) throw new LoggedFailureException(first);
    }
}

public sealed class LoggedFailureException(LogEntry entry) : Exception(entry.ToString());
