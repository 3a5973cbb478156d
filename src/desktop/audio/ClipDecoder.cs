using System.Collections.Concurrent;
using NVorbis;

namespace Brevant.Desktop;

/// <summary>The samples of a clip from its start, with the channels interleaved.</summary>
internal interface IClipReader : IDisposable
{
    int Channels { get; }
    int SampleRate { get; }

    /// <summary>Fills as much of the buffer as the clip still has, and tells how much that was.</summary>
    int Read(float[] buffer);
}

/// <summary>Opens clips for playing. An effect is decoded once and kept; a tune is decoded as it plays. Any thread may ask.</summary>
internal sealed class ClipDecoder
{
    private const float LongestKept = 10;

    private readonly ConcurrentDictionary<SoundClip, Decoded> kept = new();

    public IClipReader Open(SoundClip clip) =>
        clip.Length > LongestKept ? new StreamedReader(new VorbisReader(clip.File)) : new KeptReader(kept.GetOrAdd(clip, Decode));

    private static Decoded Decode(SoundClip clip)
    {
        using var vorbis = new VorbisReader(clip.File);
        var samples = new List<short>((int)vorbis.TotalSamples * vorbis.Channels);
        float[] chunk = new float[1024 * vorbis.Channels];
        for (int read; (read = vorbis.ReadSamples(chunk, 0, chunk.Length)) > 0;)
        {
            foreach (float sample in chunk.AsSpan(0, read)) samples.Add((short)(sample * short.MaxValue));
        }
        return new Decoded(samples, vorbis.Channels, vorbis.SampleRate);
    }

    private sealed record Decoded(List<short> Samples, int Channels, int SampleRate);

    private sealed class KeptReader(Decoded clip) : IClipReader
    {
        private int position;

        public int Channels => clip.Channels;
        public int SampleRate => clip.SampleRate;

        public int Read(float[] buffer)
        {
            int count = Math.Min(buffer.Length, clip.Samples.Count - position);
            for (int i = 0; i < count; i++) buffer[i] = clip.Samples[position++] / (float)short.MaxValue;
            return count;
        }

        public void Dispose() { }
    }

    private sealed class StreamedReader(VorbisReader vorbis) : IClipReader
    {
        public int Channels => vorbis.Channels;
        public int SampleRate => vorbis.SampleRate;

        public int Read(float[] buffer) => vorbis.ReadSamples(buffer, 0, buffer.Length);

        public void Dispose() => vorbis.Dispose();
    }
}
