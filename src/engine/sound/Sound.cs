namespace Brevant.Engine;

/// <summary>One playing of a clip.</summary>
public sealed class Sound
{
    private readonly Mixer mixer;

    internal Sound(Mixer mixer, SoundClip clip) => (this.mixer, Clip) = (mixer, clip);

    public SoundClip Clip { get; }
    public bool IsMusic { get; internal init; }
    public bool Loops { get; internal init; }
    public float Pitch { get; internal init; } = 1;

    /// <summary>True from the request, through any delay, until the sound ends or is stopped.</summary>
    public bool IsPlaying { get; internal set; } = true;

    /// <summary>How loud it is heard: its own volume under the volume of all music or all effects.</summary>
    public float Gain => Volume * (IsMusic ? mixer.MusicVolume : mixer.EffectsVolume);

    internal float Volume { get; init; } = 1;
    internal string? CapId { get; init; }
    internal Action? Ended { get; init; }

    /// <summary>Seconds since the sound began; negative during its delay.</summary>
    internal float Age { get; set; }

    internal bool IsOnDevice { get; set; }

    /// <summary>Cuts the sound off. Its end callback does not run.</summary>
    public void Stop() => mixer.Stop(this, hasRunOut: false);
}

/// <summary>Keeps time for the sounds of a run, and tells the device when they start and stop.</summary>
internal sealed class Mixer
{
    private readonly List<Sound> sounds = [];

    public float MusicVolume { get; private set; } = 1;
    public float EffectsVolume { get; private set; } = 1;
    public Dictionary<string, SoundGroup> GroupsByClip { get; } = [];
    public List<Sound> Sounds => sounds;

    private static IAudioDevice Device => Application.Platform.Audio;

    public void SetVolumes(float music, float effects)
    {
        (MusicVolume, EffectsVolume) = (Math.Clamp(music, 0, 1), Math.Clamp(effects, 0, 1));
        foreach (var sound in sounds)
        {
            if (sound.IsOnDevice) Device.Adjust(sound);
        }
    }

    public Sound Play(Sound sound)
    {
        sounds.Add(sound);
        StartIfDue(sound);
        return sound;
    }

    public void Stop(Sound sound, bool hasRunOut)
    {
        if (!sound.IsPlaying) return;
        sound.IsPlaying = false;
        if (sound.IsOnDevice) Device.Stop(sound, hasRunOut);
        sound.IsOnDevice = false;
        if (hasRunOut) Log.Guard(sound.Ended);
    }

    public void StopEverything()
    {
        foreach (var sound in sounds) sound.Stop();
    }

    public void Step(float deltaTime)
    {
        for (int i = 0, count = sounds.Count; i < count; i++)
        {
            var sound = sounds[i];
            sound.Age += deltaTime;
            StartIfDue(sound);
            if (!sound.Loops && sound.Age * sound.Pitch >= sound.Clip.Length) Stop(sound, hasRunOut: true);
        }
        sounds.RemoveAll(static sound => !sound.IsPlaying);
    }

    private static void StartIfDue(Sound sound)
    {
        if (sound.IsOnDevice || !sound.IsPlaying || sound.Age < 0) return;
        (sound.IsOnDevice, sound.Age) = (true, 0);
        Device.Start(sound);
    }
}
