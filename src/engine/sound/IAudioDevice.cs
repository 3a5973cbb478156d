namespace Brevant.Engine;

/// <summary>Makes sounds audible. The engine decides what plays and when; it stops every sound that it starts.</summary>
public interface IAudioDevice
{
    void Start(Sound sound);

    /// <summary>The sound's <see cref="Sound.Gain"/> has changed.</summary>
    void Adjust(Sound sound);

    /// <summary>The sound is cut off or, with <paramref name="hasRunOut"/>, has had its time and may ring out.</summary>
    void Stop(Sound sound, bool hasRunOut);
}

/// <summary>No speaker. It can still say what would have been heard.</summary>
public sealed class SilentAudio : IAudioDevice
{
    /// <summary>Raised with the clip's name for each sound that starts at a gain above zero.</summary>
    public event Action<string>? Heard;

    public void Start(Sound sound)
    {
        if (sound.Gain > 0) Heard?.Invoke(sound.Clip.Name);
    }

    public void Adjust(Sound sound) { }

    public void Stop(Sound sound, bool hasRunOut) { }
}
