namespace Brevant.Sounds;

/// <summary>The sounds of the sea: whatever is scattered or made of noise instead of written in notes.</summary>
internal sealed partial class Track
{
    // Scattered notes keep to the pentatonic scale, which suits every chord of the tunes.
    private static readonly double[] BubbleNotes = Pitches("G4 A4 C5 D5 E5 G5 A5 C6 D6 E6");
    private static readonly double[] SparkleNotes = Pitches("C6 D6 E6 G6 A6 C7 D7 E7");
    private static readonly double[] PebbleNotes = Pitches("G3 A3 C4 D4 E4 G4 A4 C5 E5");

    public Track Bubbles(int count, double seconds, double at = 0, double gain = 0.4) =>
        Scatter(Instruments.Bubble, BubbleNotes, count, seconds, at, gain);

    public Track Sparkles(int count, double seconds, double at = 0, double gain = 0.25) =>
        Scatter(Instruments.Chime, SparkleNotes, count, seconds, at, gain);

    public Track Pebbles(int count, double seconds, double at = 0, double gain = 0.5) =>
        Scatter(Instruments.Wood, PebbleNotes, count, seconds, at, gain);

    /// <summary>Water rushing past: a band of noise that swells, sweeps and dies. <paramref name="crest"/> is how far in it is loudest.</summary>
    public Track Whoosh(double fromHz, double toHz, double seconds, double at = 0, double gain = 1, double crest = 0.4)
    {
        var (band, top) = (new Filter(resonance: 2), new Filter());
        var sound = Wave.Render(seconds, time =>
        {
            var hz = Wave.Glide(fromHz, toHz, time / seconds);
            var swell = Wave.Rise(time, seconds * crest) * Wave.Rise(seconds - time, seconds * (1 - crest));

            // A higher band is a wider one and lets more noise through; this evens it out.
            var makeUp = Math.Sqrt(Wave.SampleRate / hz) / 2;
            return top.LowPass(band.BandPass(dice.Noise(), hz), hz * 2) * makeUp * swell * swell;
        });
        return Add(sound, at, gain);
    }

    /// <summary>A short break of spray, sand or shell.</summary>
    public Track Splash(double hz, double seconds, double at = 0, double gain = 0.6) =>
        Whoosh(hz, hz / 3, seconds, at, gain, crest: 0.04);

    /// <summary>A blast heard under water: a deep thud, a wash of noise and the bubbles that it leaves.</summary>
    public Track Blast(double seconds, double at = 0, double gain = 1) =>
        Play(Instruments.Drum, "C2+G2", seconds, at, gain * 0.7)
            .Whoosh(900, 110, seconds * 0.8, at, gain, crest: 0.03)
            .Bubbles((int)(seconds * 14), seconds * 0.6, at + 0.06, gain * 0.35);

    /// <summary>An even flow that fills a loop: swells that overlap all the way round.</summary>
    public Track Current(double hz, int swells, double gain = 1)
    {
        var gap = recipe.Seconds / swells;
        for (var i = 0; i < swells; i++)
        {
            Whoosh(hz * 0.8, hz * 1.25, gap * 3, i * gap, gain, crest: 0.5);
        }

        return this;
    }

    /// <summary>Seeds in a gourd, shaken once for each note of a rhythm.</summary>
    public Track Shaker(IEnumerable<Note> rhythm, double step, double gain)
    {
        foreach (var note in rhythm)
        {
            Whoosh(4200, 5200, 0.09, note.Start * step, gain * dice.Between(0.6, 1), crest: 0.2);
        }

        return this;
    }

    private static double[] Pitches(string phrase) => [.. Score.Parse(phrase).Select(note => note.Hz)];

    /// <summary>Spreads notes loosely over a time. They thin away in a one-shot clip and stay level in a loop.</summary>
    private Track Scatter(Instrument instrument, double[] pitches, int count, double seconds, double at, double gain)
    {
        for (var i = 0; i < count; i++)
        {
            var progress = (i + dice.Between(0, 0.8)) / count;
            var strength = dice.Between(0.55, 1) * (recipe.Loops ? 1 : 1 - (0.7 * progress));
            Add(instrument(dice.Pick(pitches), seconds / count), at + (progress * seconds), gain * strength, dice.Between(-0.7, 0.7));
        }

        return this;
    }
}
