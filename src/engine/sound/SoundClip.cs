using System.Buffers.Binary;

namespace Brevant.Engine;

/// <summary>An Ogg Vorbis file. The engine knows only its length, so sounds end at the same time with and without a speaker.</summary>
public sealed record SoundClip(string Name, string File, float Length)
{
    private const int RateAfterSignature = 12;
    private const int PositionInPage = 6;

    internal static SoundClip Open(string name, string file)
    {
        ReadOnlySpan<byte> ogg = System.IO.File.ReadAllBytes(file);
        int rate = BinaryPrimitives.ReadInt32LittleEndian(ogg[(ogg.IndexOf("\u0001vorbis"u8) + RateAfterSignature)..]);
        long samples = BinaryPrimitives.ReadInt64LittleEndian(ogg[(ogg.LastIndexOf("OggS\0"u8) + PositionInPage)..]);
        return new SoundClip(name, file, (float)samples / rate);
    }
}
