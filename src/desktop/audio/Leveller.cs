namespace Brevant.Desktop;

/// <summary>
/// Works on the device's mix. One sound is mastered to sit beside the tune, but a cascade starts a dozen at once: above
/// a threshold that the tune alone stays under, the mix is pressed down, and no sample is let past the ceiling.
/// </summary>
public sealed class Leveller
{
    /// <summary>The short-term power, in decibels below full scale, above which the mix is pressed down.</summary>
    public const float ThresholdDecibels = -20;

    /// <summary>The highest sample that leaves, in decibels below full scale.</summary>
    public const float CeilingDecibels = -1;

    /// <summary>How many decibels over the threshold come in for one that goes out.</summary>
    private const float Ratio = 4;

    /// <summary>About the time over which the ear adds up a burst.</summary>
    private const float DetectorSeconds = 0.05f;

    private const float AttackSeconds = 0.005f;
    private const float ReleaseSeconds = 0.3f;

    private static readonly float Ceiling = MathF.Pow(10, CeilingDecibels / 20);

    private readonly int channels, sampleRate;
    private readonly float detector, attack, release;
    private float power, gain = 1;

    public Leveller(int channels, int sampleRate)
    {
        (this.channels, this.sampleRate) = (channels, sampleRate);
        (detector, attack, release) = (Smoothing(DetectorSeconds, sampleRate), Smoothing(AttackSeconds, sampleRate), Smoothing(ReleaseSeconds, sampleRate));
    }

    /// <summary>The gain on the last frame, in decibels: 0 while the mix is under the threshold.</summary>
    public float GainDecibels => 20 * MathF.Log10(gain);

    public bool Suits(int channels, int sampleRate) => (channels, sampleRate) == (this.channels, this.sampleRate);

    /// <summary>Works in place on frames of interleaved samples.</summary>
    public void Process(Span<float> samples)
    {
        for (int start = 0; start + channels <= samples.Length; start += channels)
        {
            var frame = samples.Slice(start, channels);
            float peak = 0, sum = 0;
            foreach (var sample in frame) (peak, sum) = (MathF.Max(peak, MathF.Abs(sample)), sum + sample * sample);

            power += (sum / channels - power) * detector;
            float over = 10 * MathF.Log10(power + 1e-12f) - ThresholdDecibels;
            float wanted = over > 0 ? MathF.Pow(10, -over * (1 - 1 / Ratio) / 20) : 1;
            gain += (wanted - gain) * (wanted < gain ? attack : release);

            // What is left of a sudden peak the slow gain has not caught yet is cut at once.
            float frameGain = peak * gain > Ceiling ? Ceiling / peak : gain;
            foreach (ref var sample in frame) sample *= frameGain;
        }
    }

    private static float Smoothing(float seconds, int sampleRate) => 1 - MathF.Exp(-1 / (seconds * sampleRate));
}
