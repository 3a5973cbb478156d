using System.Collections.Concurrent;
using System.Reflection;

namespace Brevant.Engine;

/// <summary>The per-frame hooks of <see cref="Component"/>, by name.</summary>
internal enum Phase { ReadInput, Update, Animate, LateUpdate }

/// <summary>Calls the per-frame hooks, in the order in which the components were enabled, and only on those that have one.</summary>
internal sealed class Hooks
{
    private static readonly ConcurrentDictionary<Type, Phase[]> PhasesByType = new();

    private readonly List<Entry> newcomers = [];
    private readonly List<Entry>[] listeners = [.. Enum.GetValues<Phase>().Select(_ => new List<Entry>())];

    public void Welcome(Component component) => newcomers.Add(new Entry(component, component.Stint));

    public void StartNewcomers()
    {
        // A start hook may enable more components; they start in the same pass.
        for (int i = 0; i < newcomers.Count; i++)
        {
            var entry = newcomers[i];
            if (!entry.IsCurrent) continue;

            entry.Component.StartOnce();
            foreach (var phase in PhasesByType.GetOrAdd(entry.Component.GetType(), OverriddenPhases)) listeners[(int)phase].Add(entry);
        }
        newcomers.Clear();
    }

    public void Run(Phase phase)
    {
        var entries = listeners[(int)phase];
        int kept = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (!entry.IsCurrent) continue;

            if (kept != i) entries[kept] = entry;
            kept++;
            try
            {
                entry.Component.Run(phase);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        entries.RemoveRange(kept, entries.Count - kept);
    }

    private static Phase[] OverriddenPhases(Type type) =>
    [
        .. Enum.GetValues<Phase>().Where(phase =>
            type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component)),
    ];

    private readonly record struct Entry(Component Component, int Stint)
    {
        public bool IsCurrent => Component.Stint == Stint;
    }
}
