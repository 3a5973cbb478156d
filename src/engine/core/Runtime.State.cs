namespace Brevant.Engine;

// What a run holds by type: state that is made on first use, and services that a host provides.
public sealed partial class Runtime
{
    private static int stateSlotCount;

    private readonly OrderedDictionary<Type, object> services = [];
    private object?[] states = new object?[128];

    /// <summary>
    /// The run's own instance of <typeparamref name="T"/>, made on first use and dropped by a restart.
    /// This is where everything lives that would otherwise be a static field.
    /// </summary>
    public T State<T>() where T : class, new()
    {
        int slot = StateSlot<T>.Index;
        if (slot < states.Length && states[slot] is T known) return known;

        var made = new T();
        if (slot >= states.Length) Array.Resize(ref states, slot * 2);
        states[slot] = made;
        return made;
    }

    /// <summary>Hands the run something from outside (settings, stores, a transport). It outlives a restart and is disposed with the run.</summary>
    public Runtime Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"The run was given no {typeof(T).Name}.");

    public T? FindService<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    private void DisposeServices()
    {
        foreach (var service in services.Values.Reverse().Distinct().OfType<IDisposable>()) Log.Guard(service.Dispose);
    }

    private static class StateSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref stateSlotCount);
    }
}
