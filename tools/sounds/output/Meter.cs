namespace Brevant.Sounds;

/// <summary>Measures clips, given as one run of samples for each channel.</summary>
internal static class Meter
{
    /// <summary>About the time over which the ear adds up a sound.</summary>
    private const double WindowSeconds = 0.2;

    /// <summary>The ear makes little of what is lower than this.</summary>
    private const double BassHz = 100;

    /// <summary>How much of each end of a loop its seam is compared with.</summary>
    private const double SeamSeconds = 0.005;

    /// <summary>The highest sample, in decibels below full scale.</summary>
    public static double Peak(float[][] channels) => Wave.ToDecibels(channels.Max(samples => samples.Max(Math.Abs)));

    /// <summary>The mean power of the loudest moment, in decibels below full scale.</summary>
    public static double Loudness(float[][] channels) => Wave.ToDecibels(Math.Sqrt(channels.Average(LoudestPower)));

    /// <summary>The jump from the last sample to the first, over the largest step near them. Up to about 1 it makes no click.</summary>
    public static double Seam(float[][] channels) => channels.Max(samples =>
    {
        var reach = Wave.Samples(SeamSeconds);
        return Math.Abs(samples[0] - samples[^1]) / Math.Max(LargestStep(samples[..reach]), LargestStep(samples[^reach..]));
    });

    private static double LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    private static double LoudestPower(float[] samples)
    {
        var filter = new Filter();
        var powers = Array.ConvertAll(samples, sample => Math.Pow(filter.HighPass(sample, BassHz), 2));
        var window = Wave.Samples(WindowSeconds);
        var (sum, loudest) = (0.0, 0.0);
        for (var i = 0; i < powers.Length; i++)
        {
            sum += powers[i] - (i >= window ? powers[i - window] : 0);
            loudest = Math.Max(loudest, sum);
        }

        return loudest / window;
    }
}
