namespace Brevant.Sounds;

/// <summary>Random numbers seeded by a clip's name, so that changing one recipe leaves every other clip as it was.</summary>
internal sealed class Dice(string seed)
{
    // FNV-1a: string.GetHashCode differs from run to run.
    private uint state = seed.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619) | 1;

    public double Between(double low, double high)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return low + ((high - low) * state / (uint.MaxValue + 1.0));
    }

    public double Noise() => Between(-1, 1);

    public T Pick<T>(IReadOnlyList<T> choices) => choices[(int)Between(0, choices.Count)];
}
