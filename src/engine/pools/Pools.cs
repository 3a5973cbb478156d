using System.Diagnostics.CodeAnalysis;

namespace Brevant.Engine;

/// <summary>The live pools by name, and the way back into them.</summary>
public static class Pools
{
    public static int Count => Registry.Count;

    internal static Dictionary<string, Pool> Registry => Runtime.Current.State<Dictionary<string, Pool>>();

    public static bool Exists(string name) => Registry.ContainsKey(name);

    public static Pool Get(string name) =>
        Registry.GetValueOrDefault(name) ?? throw new InvalidOperationException($"There is no pool named '{name}'.");

    /// <summary>Each live pool lets go of the resting objects that it did not need at once since it was last trimmed.</summary>
    public static void TrimAll()
    {
        foreach (var pool in Registry.Values) pool.Trim();
    }

    public static bool IsSpawned([NotNullWhen(true)] this Node? node) => node is { PoolEntry.IsSpawned: true };

    /// <summary>
    /// Returns an object to the pool that made it, which ends its routines, its tweens and any delayed despawn.
    /// An object that is not out of a pool is left alone, so despawning twice is harmless.
    /// </summary>
    public static void Despawn(this Node? node)
    {
        if (node is { PoolEntry: { IsSpawned: true } entry }) entry.Pool.TakeBack(entry);
    }

    /// <summary>Despawns the object after some seconds of game time, unless it has gone back by then.</summary>
    public static void Despawn(this Node? node, float delay)
    {
        if (node.IsSpawned()) Tween.Call(node, delay, node.Despawn);
    }
}
