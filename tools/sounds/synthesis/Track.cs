namespace Brevant.Sounds;

/// <summary>The tape that a recipe plays onto. On a loop, whatever rings past the end comes round to the start.</summary>
internal sealed partial class Track(Recipe recipe)
{
    private const int StereoSpread = 29;
    private const double RumbleHz = 35;
    private const double HissHz = 7500;

    /// <summary>The share of a one-shot clip over which its tail is faded out.</summary>
    private const double FadeShare = 0.25;

    private readonly Dice dice = new(recipe.Name);
    private readonly float[][] channels =
        [.. Enumerable.Range(0, recipe.Channels).Select(_ => new float[Wave.Samples(recipe.Seconds)])];

    public double Seconds => recipe.Seconds;

    /// <summary>Plays a phrase in the notation of <see cref="Score"/>, one step every <paramref name="step"/> seconds.</summary>
    public Track Play(Instrument instrument, string phrase, double step = 0.1, double at = 0, double gain = 1, double pan = 0) =>
        Play(instrument, Score.Parse(phrase), step, at, gain, pan);

    /// <summary>Plays notes, each a little harder or softer than written, as a hand would.</summary>
    public Track Play(Instrument instrument, IEnumerable<Note> notes, double step, double at = 0, double gain = 1, double pan = 0)
    {
        foreach (var note in notes)
        {
            Add(instrument(note.Hz, note.Steps * step), at + (note.Start * step), gain * dice.Between(0.85, 1), pan);
        }

        return this;
    }

    /// <summary>Adds the echo, takes off rumble and hiss, and gives one run of samples for each channel.</summary>
    public float[][] Finish() => [.. channels.Select(FinishChannel)];

    private float[] FinishChannel(float[] dry, int channel)
    {
        var reverb = new Reverb(channel * StereoSpread);
        var (rumble, hiss) = (new Filter(), new Filter());
        var finished = new float[dry.Length];

        // A loop goes round twice, so that its start already holds the echo of its end.
        var length = recipe.Loops ? 2 * dry.Length : dry.Length;
        for (var i = 0; i < length; i++)
        {
            var sample = dry[i % dry.Length];
            var wet = sample + (reverb.Next(sample) * recipe.Echo);
            var fade = recipe.Loops ? 1 : Wave.Rise(length - i, length * FadeShare);
            finished[i % dry.Length] = (float)(hiss.LowPass(rumble.HighPass(wet, RumbleHz), HissHz) * fade);
        }

        return finished;
    }

    /// <summary>Mixes a sound in; <paramref name="pan"/> runs from -1 (left) to 1 (right).</summary>
    private Track Add(float[] sound, double at, double gain, double pan = 0)
    {
        var start = Wave.Samples(at);
        for (var channel = 0; channel < channels.Length; channel++)
        {
            var tape = channels[channel];
            var share = channels.Length == 1 ? 1 : Math.Sqrt(channel == 0 ? 1 - pan : 1 + pan);
            var count = recipe.Loops ? sound.Length : Math.Min(sound.Length, tape.Length - start);
            for (var i = 0; i < count; i++)
            {
                tape[(start + i) % tape.Length] += (float)(sound[i] * gain * share);
            }
        }

        return this;
    }
}
