using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>One sound on the device: an SDL stream that is kept fed a little ahead of what is heard.</summary>
internal sealed unsafe class Voice : IDisposable
{
    private const float SecondsAhead = 1.5f;
    private const float FadeTime = 0.2f;

    /// <summary>A tune fills up over several feeds, so that it keeps no other sound waiting.</summary>
    private const int BuffersPerFeed = 3;

    /// <summary>Below this a stream is filled to the top at once. On a busy machine a few buffers a feed fall behind.</summary>
    private const float SecondsLow = 0.5f;

    private readonly Sound sound;
    private readonly ClipDecoder decoder;
    private readonly SDL_AudioStream* stream;
    private readonly Stopwatch fade = new();
    private IClipReader reader;
    private float gain;
    private bool hasEnded;

    public Voice(Sound sound, float gain, ClipDecoder decoder, SDL_AudioDeviceID device)
    {
        (this.sound, this.decoder, reader) = (sound, decoder, decoder.Open(sound.Clip));
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = reader.Channels, freq = reader.SampleRate };
        stream = SDL_CreateAudioStream(&format, null);
        SDL_SetAudioStreamFrequencyRatio(stream, sound.Pitch);
        SetGain(gain);
        SDL_BindAudioStream(device, stream);
    }

    public void SetGain(float value) => SDL_SetAudioStreamGain(stream, gain = value);

    /// <summary>Ends the sound in a moment; cutting it dead would click.</summary>
    public void FadeOut() => fade.Start();

    /// <summary>Tops the stream up, and tells whether anything is left to be heard.</summary>
    public bool Feed(float[] buffer)
    {
        float left = 1 - (float)fade.Elapsed.TotalSeconds / FadeTime;
        if (left <= 0) return false;
        if (fade.IsRunning) SDL_SetAudioStreamGain(stream, gain * left * left);

        for (int i = 0; !hasEnded; i++)
        {
            int queued = SDL_GetAudioStreamQueued(stream);
            if (queued < 0 || queued >= BytesIn(SecondsAhead) || (i >= BuffersPerFeed && queued >= BytesIn(SecondsLow))) break;
            FeedOnce(buffer);
        }
        return !hasEnded || SDL_GetAudioStreamAvailable(stream) > 0;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        reader.Dispose();
    }

    private int BytesIn(float seconds) => (int)(seconds * reader.SampleRate) * reader.Channels * sizeof(float);

    private void FeedOnce(float[] buffer)
    {
        int count = reader.Read(buffer);
        if (count == 0 && sound.Loops)
        {
            reader.Dispose();
            reader = decoder.Open(sound.Clip);
            count = reader.Read(buffer);
        }

        fixed (float* samples = buffer) hasEnded = count == 0 || !SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        if (hasEnded) SDL_FlushAudioStream(stream);
    }
}
