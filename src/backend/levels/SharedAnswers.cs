using System.Collections.Concurrent;

namespace Brevant.Backend;

/// <summary>
/// What is made from all the levels: made once for each change of the levels, and then the same object for every reader.
/// An answer of many megabytes so costs its size once, however many games read it at once and however slowly.
/// </summary>
internal sealed class SharedAnswers(LevelStore levels)
{
    private Made? latest;

    /// <summary>What <paramref name="make"/> gives for the levels as they are now. It runs once a change, however many ask at once.</summary>
    public T Get<T>(string key, Func<T> make) where T : class
    {
        // Read before the levels are, so that what is made is never older than the change that it is kept for.
        var generation = levels.Generation();
        var made = Volatile.Read(ref latest);
        if (made is null || made.Generation != generation)
        {
            var fresh = new Made(generation);
            made = Interlocked.CompareExchange(ref latest, fresh, made) == made ? fresh : Volatile.Read(ref latest)!;
        }

        var thing = made.Things.GetOrAdd(key, _ => new Lazy<object>(make));
        try
        {
            return (T)thing.Value;
        }
        catch
        {
            // A failure, such as a locked database, is not kept: the next reader tries again.
            made.Things.TryRemove(KeyValuePair.Create(key, thing));
            throw;
        }
    }

    private sealed record Made(LevelStore.Change Generation)
    {
        public ConcurrentDictionary<string, Lazy<object>> Things { get; } = new();
    }
}
