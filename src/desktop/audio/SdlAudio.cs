/*
 * Plays sounds through one SDL device using three parties. Callers queue orders; a worker thread
 * carries them out, owns the voices and feeds them until they run dry; SDL's thread calls back
 * with each mix, which the leveller alters in place. The queue is the only path from callers to
 * voices, so the voices need no lock. Disposal must stop the worker first and close the device
 * before the handle used by the callback is freed.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Brevant.Desktop;

/// <summary>
/// The speaker. The game only leaves orders for a thread that decodes and feeds, so no sound costs a frame. SDL mixes
/// the voices, and a <see cref="Leveller"/> evens out the mix.
/// </summary>
internal sealed unsafe class SdlAudio : IAudioDevice, IDisposable
{
    /// <summary>
    /// Longest wait between two feeds while anything plays; a voice must have enough queued to last
    /// that long.
    /// </summary>
    private const int FeedMilliseconds = 10;

    private readonly SDL_AudioDeviceID device;
    private readonly BlockingCollection<Order> orders = [];
    /// <summary>
    /// Touched only by the worker thread, and by Dispose once that thread has ended.
    /// </summary>
    private readonly Dictionary<Sound, Voice> voices = [];
    private readonly ClipDecoder decoder = new();
    /// <summary>
    /// One buffer serves all voices, because the worker feeds them one after another.
    /// </summary>
    private readonly float[] buffer = new float[4096];
    private readonly Thread thread;
    /// <summary>
    /// Lets the static callback find this object from a plain pointer, and keeps it from being
    /// collected while SDL holds that pointer.
    /// </summary>
    private readonly GCHandle self;
    private Leveller? leveller;

    private SdlAudio(SDL_AudioDeviceID device)
    {
        this.device = device;
        self = GCHandle.Alloc(this);
        SDL_SetAudioPostmixCallback(device, &Level, GCHandle.ToIntPtr(self));
        thread = new Thread(Work) { Name = "Sound", IsBackground = true };
        // Started last, when every field the worker reads is set.
        thread.Start();
    }

    private enum Verb { Start, Adjust, Stop }

    /// <summary>None when the machine has no sound device.</summary>
    public static SdlAudio? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        return device == 0 ? null : new SdlAudio(device);
    }

    /// <summary>Decodes a library's effects in the background, ahead of their first use.</summary>
    public void WarmUp(ResourceLibrary resources) => Task.Run(() =>
    {
        // Opening a short clip leaves its decoded samples in the decoder, so the reader can be
        // thrown away. A long clip is only opened and closed, as it is decoded while it plays.
        foreach (var clip in resources.AllSounds) decoder.Open(clip).Dispose();
    });

    /// <summary>
    /// The gain is copied into the order, so the worker uses its value at the time of the call.
    /// </summary>
    public void Start(Sound sound) => orders.Add(new Order(Verb.Start, sound, sound.Gain));

    public void Adjust(Sound sound) => orders.Add(new Order(Verb.Adjust, sound, sound.Gain));

    public void Stop(Sound sound, bool hasRunOut)
    {
        // A sound that has run out needs no order: its voice is removed when feeding it returns
        // false.
        if (!hasRunOut) orders.Add(new Order(Verb.Stop, sound, 0));
    }

    public void SetPaused(bool isPaused) => _ = isPaused ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);

    public void Dispose()
    {
        // Wakes the worker even from an endless wait and ends its loop. Orders still queued may be
        // dropped, and adding another from here on throws.
        orders.CompleteAdding();
        thread.Join();
        foreach (var voice in voices.Values) voice.Dispose();
        // Closed before the handle is freed, since the callback looks this object up through it.
        SDL_CloseAudioDevice(device);
        self.Free();
        orders.Dispose();
    }

    /// <summary>Runs on SDL's thread, on each mix of the device before it is heard.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Level(nint audio, SDL_AudioSpec* spec, float* samples, int bytes)
    {
        if (GCHandle.FromIntPtr(audio).Target is not SdlAudio speaker) return;
        // Also true on the first mix, when there is no leveller yet. A change of format starts a
        // new one, because its smoothing depends on the sample rate.
        if (speaker.leveller?.Suits(spec->channels, spec->freq) != true) speaker.leveller = new Leveller(spec->channels, spec->freq);
        // SDL gives the size in bytes: 4096 bytes are 1024 samples, or 512 stereo frames.
        speaker.leveller.Process(new Span<float>(samples, bytes / sizeof(float)));
    }

    private void Work()
    {
        while (!orders.IsAddingCompleted)
        {
            // With no voices the thread sleeps until an order comes. Otherwise it wakes in time to
            // feed, and an order that comes sooner just brings the next feed forward.
            if (orders.TryTake(out var order, voices.Count > 0 ? FeedMilliseconds : Timeout.Infinite)) Obey(order);
            foreach (var (sound, voice) in voices)
            {
                if (TryFeed(sound, voice)) continue;
                // Removing an entry during this loop is allowed: Dictionary.Remove does not
                // invalidate its enumerators.
                voices.Remove(sound);
                voice.Dispose();
            }
        }
    }

    private void Obey(Order order)
    {
        try
        {
            // Adjust and Stop do nothing for a sound whose voice is already gone. A stopped voice
            // stays in the dictionary while it fades, until feeding it returns false.
            switch (order.Verb)
            {
                case Verb.Start: voices[order.Sound] = new Voice(order.Sound, order.Gain, decoder, device); break;
                case Verb.Adjust: voices.GetValueOrDefault(order.Sound)?.SetGain(order.Gain); break;
                case Verb.Stop: voices.GetValueOrDefault(order.Sound)?.FadeOut(); break;
            }
        }
        catch (Exception exception)
        {
            // A clip that cannot be opened costs a warning; an exception let through would end the
            // thread and all sound with it.
            Complain(order.Sound, exception);
        }
    }

    private bool TryFeed(Sound sound, Voice voice)
    {
        try
        {
            return voice.Feed(buffer);
        }
        catch (Exception exception)
        {
            Complain(sound, exception);
            // Counts as finished, so the caller removes the voice and the warning is not repeated
            // on each feed.
            return false;
        }
    }

    private static void Complain(Sound sound, Exception exception) =>
        Log.Warning($"The sound '{sound.Clip.Name}' cannot be played: {exception.Message}");

    private readonly record struct Order(Verb Verb, Sound Sound, float Gain);
}
