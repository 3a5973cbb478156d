namespace Brevant.Engine;

/// <summary>A piece of behaviour on a node. An exception in any hook is logged, and the frame goes on.</summary>
public abstract class Component
{
    private List<Routine>? routines;
    private bool isCreated;
    private bool isStarted;

    /// <summary>The node that carries the component; set when it is added.</summary>
    public Node Node { get; private set; } = null!;

    /// <summary>The component's own switch. It stops the per-frame hooks, but not the routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null) RefreshEnabled();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>The world position of the node.</summary>
    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    /// <summary>Goes up whenever the component is switched off, which voids its place in the lists of hooks.</summary>
    internal int Stint { get; private set; }

    /// <summary>
    /// Runs <paramref name="steps"/> at once, up to its first wait. The routine ends when the node is deactivated,
    /// despawned or destroyed, though a step in progress runs to its end. On an inactive node nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!Node.IsActive) return Routine.Ended;

        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        Runtime.Current.Routines.Start(routine);
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after some seconds of game time, unless the node goes away first.</summary>
    public Routine Invoke(float delay, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(delay);
            action();
        }
    }

    /// <summary>
    /// Calls <paramref name="action"/> after some seconds of game time, unless the component is switched off in the
    /// meantime, even for a moment, or its node goes away first.
    /// </summary>
    public Routine InvokeWhileEnabled(float delay, Action action)
    {
        int stint = Stint;
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(delay);
            if (Stint == stint && IsActiveAndEnabled) action();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [var oldest, ..]) oldest.Stop();
    }

    /// <summary>Runs once, when the node's tree is whole and first active, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update, and not again when a pooled object comes back.</summary>
    protected virtual void Start() { }

    /// <summary>Runs first in a frame, for components that turn raw input into calls.</summary>
    protected virtual void ReadInput() { }

    protected virtual void Update() { }

    /// <summary>Runs after the routines and the tweens.</summary>
    protected virtual void Animate() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>Runs each time a pool hands the object out, after it has been placed and activated.</summary>
    protected virtual void OnSpawn() { }

    /// <summary>Runs each time the object goes back to its pool, before it is deactivated.</summary>
    protected virtual void OnDespawn() { }

    protected virtual void OnMessage(string message) { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationQuit() { }

    internal void Attach(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"This {GetType().Name} is already on '{Node.Name}'.");

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void Create()
    {
        if (isCreated || !Node.IsActive) return;
        isCreated = true;
        Guard(static self => self.OnCreate());
    }

    internal void RefreshEnabled()
    {
        bool on = Enabled && isCreated && Node.IsActive;
        if (on == IsActiveAndEnabled) return;

        IsActiveAndEnabled = on;
        if (on)
        {
            Runtime.Current.Hooks.Welcome(this);
            Guard(static self => self.OnEnable());
        }
        else
        {
            Stint++;
            Guard(static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (isStarted) return;
        isStarted = true;
        Guard(static self => self.Start());
    }

    internal void Run(Phase phase)
    {
        switch (phase)
        {
            case Phase.ReadInput: ReadInput(); break;
            case Phase.Update: Update(); break;
            case Phase.Animate: Animate(); break;
            case Phase.LateUpdate: LateUpdate(); break;
        }
    }

    internal void NotifySpawn() => Guard(static self => self.OnSpawn());

    internal void NotifyDespawn() => Guard(static self => self.OnDespawn());

    internal void NotifyDestroy() => Guard(static self => self.OnDestroy());

    internal void NotifyQuit() => Guard(static self => self.OnApplicationQuit());

    internal void NotifyPause(bool isPaused) => Guard(self => self.OnApplicationPause(isPaused));

    internal void NotifyMessage(string message) => Guard(self => self.OnMessage(message));

    private void Guard(Action<Component> hook)
    {
        if (!isCreated) return;
        try
        {
            hook(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
