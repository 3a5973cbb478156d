/*
 * Turns channels of samples into a file and a file back into channels. Write pipes raw 32-bit
 * floats into a sox process, and Read collects decoded blocks until none are left. Both sides of
 * the conversion interleave samples, while callers see one array for each channel.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using NVorbis;

namespace Brevant.Sounds;

/// <summary>Writes Ogg Vorbis files with sox, and reads them back with the decoder that the game uses.</summary>
internal static class Ogg
{
    private const string Quality = "5";

    public static void Write(string path, float[][] channels)
    {
        // -R fixes the stream's serial number, so that the same samples give the same file.
        string[] arguments =
        [
            "-R", "-t", "f32", "-r", $"{Wave.SampleRate}", "-c", $"{channels.Length}", "-",
            "-C", Quality, "--comment", "", Path.GetFullPath(path),
        ];
        using var sox = Process.Start(new ProcessStartInfo("sox", arguments) { RedirectStandardInput = true })
            ?? throw new IOException("sox did not start.");

        var interleaved = new float[channels.Length * channels[0].Length];
        for (var i = 0; i < interleaved.Length; i++)
        {
            // All channels must be as long as the first. With two channels, i = 5 takes sample 2
            // of channel 1.
            interleaved[i] = channels[i % channels.Length][i / channels.Length];
        }

        sox.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(interleaved.AsSpan()));
        // Closing the pipe tells sox that the input has ended; without it, sox would wait for more
        // and WaitForExit would not return.
        sox.StandardInput.Close();
        sox.WaitForExit();
        if (sox.ExitCode != 0) throw new IOException($"sox could not write {path}.");
    }

    public static float[][] Read(string path)
    {
        using var reader = new VorbisReader(path);
        var interleaved = new List<float>();
        var block = new float[reader.Channels * Wave.SampleRate];
        while (reader.ReadSamples(block, 0, block.Length) is > 0 and var count)
        {
            interleaved.AddRange(block.AsSpan(0, count));
        }

        var channels = reader.Channels;
        return [.. Enumerable.Range(0, channels).Select(channel => interleaved.Where((_, i) => i % channels == channel).ToArray())];
    }
}
