namespace Brevant.Sounds;

/// <summary>Renders one note that is held for the given time. It may ring on for longer.</summary>
internal delegate float[] Instrument(double hz, double seconds);

/// <summary>The band. Struck instruments are sums of dying partials; blown and bowed ones follow the note's length.</summary>
internal static class Instruments
{
    /// <summary>Partials above this would only hiss.</summary>
    private const double HighestPartialHz = 9000;

    /// <summary>Seven time constants bring a partial down by 60 dB.</summary>
    private const double DecaysToSilence = 7;

    public static readonly Instrument Marimba = Struck(new(1, 1, 0.19), new(4, 0.28, 0.045), new(9.9, 0.07, 0.012));
    public static readonly Instrument Bell = Struck(new(1, 1, 0.42), new(2, 0.3, 0.26), new(3, 0.1, 0.15), new(5.4, 0.08, 0.05));
    public static readonly Instrument Chime = Struck(new(1, 1, 0.1), new(2.76, 0.16, 0.035));
    public static readonly Instrument Wood = Struck(new(1, 1, 0.024), new(2.57, 0.4, 0.011), new(4.2, 0.15, 0.005));
    public static readonly Instrument Harp = Struck(new(1, 1, 0.36), new(2, 0.42, 0.2), new(3, 0.2, 0.11), new(4, 0.08, 0.06));
    public static readonly Instrument SteelPan =
        Struck(new(1, 1, 0.26), new(2, 0.55, 0.2), new(2.008, 0.2, 0.24), new(3, 0.22, 0.1), new(4, 0.08, 0.06));

    /// <summary>A plucked bass, with enough overtones to be heard on small speakers.</summary>
    public static float[] Bass(double hz, double seconds) => Held(seconds, attack: 0.008, release: 0.09, time =>
        (Wave.Sine(hz * time) * Math.Exp(-time / 0.6))
        + (0.45 * Wave.Sine(2 * hz * time) * Math.Exp(-time / 0.3))
        + (0.2 * Wave.Sine(3 * hz * time) * Math.Exp(-time / 0.14)));

    /// <summary>A round flute whose vibrato grows as the note is held.</summary>
    public static float[] Ocarina(double hz, double seconds) => Held(seconds, attack: 0.05, release: 0.12, time =>
    {
        var cycles = hz * (time + (0.00014 * Wave.Sine(5 * time) * Wave.Rise(time, 0.5)));
        return (Wave.Sine(cycles) + (0.16 * Wave.Sine(2 * cycles)) + (0.05 * Wave.Sine(3 * cycles))) * Math.Exp(-time / 2);
    });

    /// <summary>Slightly detuned voices that shimmer against each other.</summary>
    public static float[] Pad(double hz, double seconds) => Held(seconds, attack: 0.35, release: 0.5, time =>
        (0.6 * Wave.Sine(hz * time))
        + (0.22 * (Wave.Sine(hz * 1.004 * time) + Wave.Sine(hz * 0.997 * time)))
        + (0.14 * Wave.Sine(hz * 2.003 * time))
        + (0.05 * Wave.Sine(hz * 2.996 * time)));

    /// <summary>A bubble rises in pitch as it nears the surface; this one settles on its note.</summary>
    public static float[] Bubble(double hz, double seconds)
    {
        var decay = 0.012 + (9 / hz);
        var cycles = 0.0;
        return Wave.Render(decay * DecaysToSilence, time =>
        {
            cycles += Wave.Glide(hz * 0.55, hz, time / decay) / Wave.SampleRate;
            return Wave.Sine(cycles) * Wave.Rise(time, decay / 3) * Math.Exp(-time / decay);
        });
    }

    /// <summary>A soft drum that falls to its note and dies away within the given time.</summary>
    public static float[] Drum(double hz, double seconds)
    {
        var cycles = 0.0;
        return Wave.Render(seconds, time =>
        {
            cycles += hz * (1 + (1.4 * Math.Exp(-time / 0.03))) / Wave.SampleRate;
            var tone = Wave.Sine(cycles) + (0.35 * Wave.Sine(2 * cycles));
            return tone * Wave.Rise(time, 0.006) * Math.Exp(-DecaysToSilence * time / seconds);
        });
    }

    /// <summary>A rubbery wobble that bends up to its note.</summary>
    public static float[] Wobble(double hz, double seconds)
    {
        var cycles = 0.0;
        return Wave.Render(seconds, time =>
        {
            var progress = time / seconds;
            cycles += Wave.Glide(hz * 0.7, hz, progress * 3) * (1 + (0.06 * Wave.Sine(17 * time))) / Wave.SampleRate;
            return (Wave.Sine(cycles) + (0.2 * Wave.Sine(2 * cycles))) * Wave.Rise(time, 0.01) * Math.Pow(1 - progress, 2);
        });
    }

    private static float[] Held(double seconds, double attack, double release, Func<double, double> tone) =>
        Wave.Render(seconds + release, time => tone(time) * Wave.Rise(time, attack) * Wave.Rise(seconds + release - time, release));

    private static Instrument Struck(params Partial[] partials) => (hz, _) =>
    {
        var audible = Array.FindAll(partials, partial => partial.Ratio * hz < HighestPartialHz);
        var ringing = partials.Max(partial => partial.Decay) * DecaysToSilence;
        return Wave.Render(ringing, time => audible.Sum(partial => partial.At(hz, time)));
    };

    /// <summary>One mode of a struck body: its frequency over the note's, its strength, and its time constant in seconds.</summary>
    private readonly record struct Partial(double Ratio, double Gain, double Decay)
    {
        public double At(double hz, double time) => Gain * Wave.Sine(hz * Ratio * time) * Math.Exp(-time / Decay);
    }
}
