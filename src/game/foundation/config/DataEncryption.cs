using System.Security.Cryptography;
using System.Text;

namespace Brevant.Foundation;

/// <summary>
/// The cipher of the local table files: AES in ECB mode, as Base64. It only keeps the tables from casual edits; the
/// player's own state is in the protected store. A failure is logged and gives no result.
/// </summary>
public static class DataEncryption
{
    private const int Base64GroupLength = 4;

    private static string key => GameSettings.Current.TableKey;

    /// <summary>The enciphered text; empty after a failure.</summary>
    public static string EncryptString(string text) =>
        EncryptBytes(Encoding.UTF8.GetBytes(text)) is { } bytes ? Convert.ToBase64String(bytes) : "";

    /// <summary>The plain text; null when the text is not something that this key enciphered.</summary>
    public static string? DecryptString(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.Length % Base64GroupLength != 0) return null;

        var plain = WithCipher(nameof(DecryptString), aes => aes.DecryptEcb(Convert.FromBase64String(text), PaddingMode.PKCS7));
        return plain is null ? null : Encoding.UTF8.GetString(plain);
    }

    public static byte[]? EncryptBytes(byte[] bytes) => WithCipher(nameof(EncryptBytes), aes => aes.EncryptEcb(bytes, PaddingMode.PKCS7));

    public static byte[]? DecryptBytes(byte[] bytes) => WithCipher(nameof(DecryptBytes), aes => aes.DecryptEcb(bytes, PaddingMode.PKCS7));

    private static T? WithCipher<T>(string operation, Func<Aes, T> work) where T : class
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            return work(aes);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or ArgumentException)
        {
            Log.Error($"Tindrel DataEncryption.{operation} ex: {exception.Message}");
            return null;
        }
    }
}
