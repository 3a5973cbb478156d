namespace Brevant.Engine;

/// <summary>The random numbers of the rules. Whatever only changes how things look or sound draws from <see cref="Looks"/>.</summary>
public static class Rng
{
    public static RandomStream Rules => Runtime.Current.RulesRandom;
    public static RandomStream Looks => Runtime.Current.LooksRandom;

    /// <inheritdoc cref="RandomStream.Value"/>
    public static float Value => Rules.Value;

    /// <inheritdoc cref="RandomStream.Range(int, int)"/>
    public static int Range(int min, int maxExclusive) => Rules.Range(min, maxExclusive);

    /// <inheritdoc cref="RandomStream.Range(float, float)"/>
    public static float Range(float min, float max) => Rules.Range(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => Rules.Pick(items);
}

/// <summary>A small seeded generator (SplitMix64) whose sequence is the same on every machine and every version of the runtime.</summary>
public sealed class RandomStream(ulong seed)
{
    private ulong state = seed;

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => (Next() >> 40) / (float)((1 << 24) - 1);

    public void Reseed(ulong newSeed) => state = newSeed;

    /// <summary>An integer from <paramref name="min"/> up to but excluding the bound; <paramref name="min"/> when there is none.</summary>
    public int Range(int min, int maxExclusive) =>
        maxExclusive <= min ? min : (int)(min + (long)(Next() % (ulong)((long)maxExclusive - min)));

    /// <summary>A number between the bounds, both included.</summary>
    public float Range(float min, float max) => float.Lerp(min, max, Value);

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int left = items.Count; left > 1; left--)
        {
            int drawn = Range(0, left);
            (items[drawn], items[left - 1]) = (items[left - 1], items[drawn]);
        }
    }

    private ulong Next()
    {
        ulong bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
