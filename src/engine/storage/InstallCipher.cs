using System.Security.Cryptography;

namespace Brevant.Engine;

/// <summary>Authenticated encryption (AES-GCM) under a key that is made once for each data folder.</summary>
internal sealed class InstallCipher(DataFolder folder)
{
    private const int KeySize = 32;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    private readonly MirroredFile keyFile = new(folder, "install.key");
    private byte[]? key;
    private bool isKeySaved = true;

    /// <summary>The nonce, the tag and the cipher text, in that order; null while the key cannot be saved.</summary>
    public byte[]? Encrypt(byte[] plain)
    {
        using var aes = new AesGcm(LoadKey(), TagSize);
        if (!isKeySaved) isKeySaved = keyFile.Save(WithChecksum(LoadKey()));
        if (!isKeySaved) return null;

        var sealedBytes = new byte[HeaderSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        aes.Encrypt(nonce, plain, sealedBytes.AsSpan(HeaderSize), sealedBytes.AsSpan(NonceSize, TagSize));
        return sealedBytes;
    }

    /// <exception cref="CryptographicException">The bytes were changed, or sealed under another key.</exception>
    public byte[] Decrypt(byte[] sealedBytes)
    {
        if (sealedBytes.Length < HeaderSize) throw new CryptographicException("The file is cut short.");

        using var aes = new AesGcm(LoadKey(), TagSize);
        var plain = new byte[sealedBytes.Length - HeaderSize];
        aes.Decrypt(sealedBytes.AsSpan(0, NonceSize), sealedBytes.AsSpan(HeaderSize), sealedBytes.AsSpan(NonceSize, TagSize), plain);
        return plain;
    }

    private byte[] LoadKey()
    {
        key ??= keyFile.Load(CheckedKey);
        if (key is not null) return key;

        isKeySaved = false;
        return key = RandomNumberGenerator.GetBytes(KeySize);
    }

    // Without a checksum, a damaged key would pass for a good one and the store would take the blame.
    private static byte[] WithChecksum(byte[] key) => [.. key, .. SHA256.HashData(key)];

    private static byte[] CheckedKey(byte[] file) => file.Length > KeySize && WithChecksum(file[..KeySize]).SequenceEqual(file)
        ? file[..KeySize]
        : throw new CryptographicException("The key does not match its checksum.");
}
