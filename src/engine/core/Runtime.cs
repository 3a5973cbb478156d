using System.Collections.Concurrent;

namespace Brevant.Engine;

/// <summary>
/// One run of a program: its nodes, clock, random streams and services. The engine's static faces (<see cref="Time"/>,
/// <see cref="Input"/>, <see cref="Pools"/> and so on) speak to the run that is current on the calling thread, so runs
/// can follow one another, or go side by side on several threads, without sharing anything.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Node> doomed = [];
    private bool isDisposed;

    public Runtime(Platform platform, ulong seed, ResourceLibrary? resources = null)
    {
        current = this;
        Platform = platform;
        Resources = resources ?? ResourceLibrary.BuiltIn;
        RulesRandom = new RandomStream(seed);
        LooksRandom = new RandomStream(~seed);
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No run is current on this thread.");

    internal static Runtime? CurrentOrNone => current;

    public Platform Platform { get; }
    public ResourceLibrary Resources { get; }

    /// <summary>The top of the world: a node is live once it hangs under this one.</summary>
    public Node Root { get; } = Node.NewRoot();

    public bool IsQuitRequested { get; internal set; }

    /// <summary>Whether something is on its way: a tween that will end, or a delayed call. A looping tween is not.</summary>
    public bool IsAnimating => Tweens.HasEndingTween();

    internal RandomStream RulesRandom { get; }
    internal RandomStream LooksRandom { get; }
    internal Clock Clock { get; } = new();
    internal InputState Input { get; } = new();
    internal Hooks Hooks { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenScheduler Tweens { get; } = new();
    internal SceneTable Scenes { get; } = new();
    internal Mixer Mixer { get; } = new();

    /// <summary>Raised for every line of the log.</summary>
    public event Action<LogEntry>? Logged;

    /// <summary>Raised last in every frame, and once more when the run shuts down.</summary>
    public event Action? FrameEnded;

    public void MakeCurrent() => current = this;

    /// <summary>Runs <paramref name="callback"/> at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action callback) => posted.Enqueue(callback);

    /// <summary>Plays one frame that lasts <paramref name="frameTime"/> seconds. Drawing is the host's next step.</summary>
    public void Step(float frameTime)
    {
        MakeCurrent();
        Clock.Advance(frameTime);

        Input.BeginFrame();
        Hooks.Run(Phase.ReadInput);
        State<EventSystem>().Step(Input);
        for (int waiting = posted.Count; waiting > 0 && posted.TryDequeue(out var callback); waiting--) Log.Guard(callback);
        Mixer.Step(Clock.UnscaledDeltaTime);

        Hooks.StartNewcomers();
        Hooks.Run(Phase.Update);
        Routines.RunDue();
        Tweens.Step(Clock);
        Hooks.Run(Phase.Animate);

        // What this frame made is set up before it is first seen.
        Hooks.StartNewcomers();
        Hooks.Run(Phase.LateUpdate);
        Routines.RunEndOfFrame();

        DestroyDoomed();
        if (Scenes.TakeRestartRequest()) Restart();
        EndFrame();
    }

    /// <summary>The user closed the window. The run ends after this frame unless an <see cref="ICloseGuard"/> holds it.</summary>
    public void AskToClose()
    {
        MakeCurrent();
        bool isHeld = false;
        foreach (var guard in Root.GetAllInChildren<ICloseGuard>(includeInactive: true)) isHeld |= Holds(guard);
        if (!isHeld) IsQuitRequested = true;

        static bool Holds(ICloseGuard guard)
        {
            try
            {
                return guard.HoldsClose();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                return false;
            }
        }
    }

    /// <summary>Tells every live component that the program went to the background, or came back.</summary>
    public void SetPaused(bool isPaused)
    {
        MakeCurrent();
        foreach (var component in Root.GetAllInChildren<Component>()) component.NotifyPause(isPaused);
        EndFrame();
    }

    /// <summary>Ends the run: components hear of the quit, every node is destroyed and the services are disposed.</summary>
    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;

        MakeCurrent();
        foreach (var component in Root.GetAllInChildren<Component>()) component.NotifyQuit();
        ClearWorld();
        EndFrame();
        DisposeServices();
        current = null;
    }

    internal void Doom(Node node) => doomed.Add(node);

    internal void Report(LogEntry entry) => Logged?.Invoke(entry);

    /// <summary>The stores are saved from here, so a listener that fails must not keep the others from being called.</summary>
    private void EndFrame()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(FrameEnded)) Log.Guard(listener);
    }

    private void DestroyDoomed()
    {
        // The list can grow while it is walked: a destroy hook may destroy more.
        for (int i = 0; i < doomed.Count; i++) doomed[i].DestroyNow();
        doomed.Clear();
    }

    private void ClearWorld()
    {
        // A hook may make a node while the world goes, as when it asks for a manager that has gone before it.
        while (Root.Children.Count > 0)
        {
            Root.DestroyChildren();
            DestroyDoomed();
        }

        Tweens.Clear();
        Mixer.StopEverything();
    }

    private void Restart()
    {
        ClearWorld();
        Array.Clear(states);
        Clock.TimeScale = 1;
        Log.Guard(Scenes.AddFirst);
    }
}
