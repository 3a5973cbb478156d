namespace Brevant.Engine;

/// <summary>Clips that share a cap: at most <paramref name="Cap"/> of them sound at once when they are played capped.</summary>
public sealed record SoundGroup(string Name, int Cap);

/// <summary>Plays music and effects by clip name. A name that the library does not hold plays nothing.</summary>
public static class SoundManager
{
    private const int DefaultCap = 3;

    /// <summary>Copies of a clip that start closer together than this only add up to a louder one.</summary>
    private const float CappedGap = 0.035f;

    public static float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.SetVolumes(value, EffectsVolume);
    }

    public static float EffectsVolume
    {
        get => Mixer.EffectsVolume;
        set => Mixer.SetVolumes(MusicVolume, value);
    }

    /// <summary>The tune that is playing, or none.</summary>
    public static Sound? Music => Mixer.Sounds.Find(static sound => sound is { IsMusic: true, IsPlaying: true });

    private static Mixer Mixer => Runtime.Current.Mixer;

    public static void DefineGroup(SoundGroup group, params ReadOnlySpan<string> clipNames)
    {
        foreach (string clipName in clipNames) Mixer.GroupsByClip[clipName] = group;
    }

    /// <summary>A clip in no group is a group of its own.</summary>
    public static string GroupNameOf(string clipName) => Mixer.GroupsByClip.GetValueOrDefault(clipName)?.Name ?? clipName;

    /// <summary>Loops the tune of that name in place of the current one, unless it is the current one.</summary>
    public static void PlayConnection(string name)
    {
        if (Music?.Clip.Name == name) return;
        StopMusic();
        if (Resources.FindSound(name) is { } clip) Mixer.Play(new Sound(Mixer, clip) { IsMusic = true, Loops = true });
    }

    public static void StopMusic() => Music?.Stop();

    public static Sound? PlayEffect(string clipName, bool loop = false, float delay = 0, float volume = 1, float pitch = 1, Action? ended = null) =>
        Resources.FindSound(clipName) is { } clip
            ? Mixer.Play(new Sound(Mixer, clip) { Loops = loop, Age = -delay, Volume = volume, Pitch = pitch, Ended = ended })
            : null;

    /// <summary>Plays an effect unless as many as its group allows are already sounding under <paramref name="capId"/>.</summary>
    public static Sound? PlayCapped(string clipName, string capId)
    {
        if (Resources.FindSound(clipName) is not { } clip) return null;

        int room = Mixer.GroupsByClip.GetValueOrDefault(clipName)?.Cap ?? DefaultCap;
        foreach (var other in Mixer.Sounds)
        {
            if (!other.IsPlaying || other.CapId != capId) continue;
            if (--room == 0 || (other.Clip == clip && other.Age < CappedGap)) return null;
        }
        return Mixer.Play(new Sound(Mixer, clip) { CapId = capId });
    }

    /// <summary>Stops every effect, or only those of one clip.</summary>
    public static void StopEffects(string? clipName = null)
    {
        foreach (var sound in Mixer.Sounds)
        {
            if (!sound.IsMusic && (clipName is null || sound.Clip.Name == clipName)) sound.Stop();
        }
    }
}
