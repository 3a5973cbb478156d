namespace Brevant.Sounds;

/// <summary>How one clip is made: its name in the sound library, its length, its loudness and what is played.</summary>
internal sealed record Recipe(string Name, double Seconds, Level Level, Action<Track> Perform)
{
    /// <summary>No clip peaks higher, which leaves room for several to sound at once.</summary>
    private const double PeakCeilingDecibels = -7;

    public static IReadOnlyList<Recipe> All { get; } =
    [
        .. BoardSounds.All, .. BombSounds.All, .. ObstacleSounds.All, .. BoosterSounds.All,
        .. InterfaceSounds.All, .. RewardSounds.All, .. Jingles.All, .. Tunes.All,
    ];

    public bool Loops { get; init; }

    public int Channels { get; init; } = 1;

    /// <summary>How much echo is added to the dry sound.</summary>
    public double Echo { get; init; } = 0.3;

    /// <summary>Plays the recipe and brings the result to its level.</summary>
    public float[][] Render()
    {
        var track = new Track(this);
        Perform(track);
        var channels = track.Finish();

        var decibels = Math.Min((int)Level - Meter.Loudness(channels), PeakCeilingDecibels - Meter.Peak(channels));
        var gain = (float)Wave.FromDecibels(decibels);
        return [.. channels.Select(samples => Array.ConvertAll(samples, sample => sample * gain))];
    }
}
