namespace Brevant.Sounds;

/// <summary>Helpers for mono runs of samples.</summary>
internal static class Wave
{
    public const int SampleRate = 44_100;

    /// <summary>Long enough to hide the click of a sound that starts or stops dead.</summary>
    private const double EdgeSeconds = 0.002;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double Sine(double cycles) => Math.Sin(Math.Tau * cycles);

    public static double ToDecibels(double amplitude) => 20 * Math.Log10(amplitude);

    public static double FromDecibels(double decibels) => Math.Pow(10, decibels / 20);

    /// <summary>Goes from one frequency to another evenly in pitch, as <paramref name="progress"/> goes from 0 to 1.</summary>
    public static double Glide(double fromHz, double toHz, double progress) =>
        fromHz * Math.Pow(toHz / fromHz, Math.Clamp(progress, 0, 1));

    /// <summary>Eases from 0 to 1 over the given time, and stays there.</summary>
    public static double Rise(double time, double seconds)
    {
        var progress = Math.Clamp(time / seconds, 0, 1);
        return progress * progress * (3 - (2 * progress));
    }

    /// <summary>Samples a function of time in order, so it may keep a phase or a filter, and softens both ends.</summary>
    public static float[] Render(double seconds, Func<double, double> valueAt)
    {
        var samples = new float[Samples(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (double)i / SampleRate;
            samples[i] = (float)(valueAt(time) * Rise(time, EdgeSeconds) * Rise(seconds - time, EdgeSeconds));
        }

        return samples;
    }
}
