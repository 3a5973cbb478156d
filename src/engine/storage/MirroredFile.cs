using System.Security.Cryptography;
using System.Text.Json;

namespace Brevant.Engine;

/// <summary>A file with a second copy beside it, which stands in when the first is damaged or lost.</summary>
internal sealed class MirroredFile(DataFolder folder, string name)
{
    private const string CopySuffix = ".bak";
    private const string DamagedSuffix = ".damaged";

    /// <summary>What the first good copy holds, or null. A copy that <paramref name="decode"/> rejects is set aside.</summary>
    public T? Load<T>(Func<byte[], T> decode) where T : class
    {
        if (TryLoad(name, decode) is { } first) return first.Content;
        if (TryLoad(name + CopySuffix, decode) is not { } second) return null;

        Save(second.Bytes);
        return second.Content;
    }

    /// <summary>Writes both copies. A failure is logged, and gives false.</summary>
    public bool Save(byte[] bytes) => Attempt($"{name} could not be saved", () =>
    {
        folder.WriteBytes(name, bytes);
        folder.WriteBytes(name + CopySuffix, bytes);
    });

    private (T Content, byte[] Bytes)? TryLoad<T>(string copy, Func<byte[], T> decode)
    {
        if (!folder.Exists(copy)) return null;

        try
        {
            var bytes = folder.ReadBytes(copy);
            return (decode(bytes), bytes);
        }
        catch (Exception exception) when (exception is JsonException or CryptographicException || DataFolder.IsFileFailure(exception))
        {
            Log.Error($"{copy} is damaged and is set aside as {copy}{DamagedSuffix}: {exception.Message}");
            Attempt($"{copy} could not be set aside", () => folder.Rename(copy, copy + DamagedSuffix));
            return null;
        }
    }

    private static bool Attempt(string failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            Log.Error($"{failure}: {exception.Message}");
            return false;
        }
    }
}
