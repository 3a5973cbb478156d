using System.Text;

namespace Brevant.Engine;

/// <summary>How a web request ended.</summary>
/// <param name="Status">The HTTP status; 0 when no answer came.</param>
/// <param name="Error">Why the request failed; null when it succeeded.</param>
public sealed record WebReply(int Status, byte[] Bytes, string? Error = null)
{
    public bool IsSuccess => Error is null;

    /// <summary>Whether the server turned the request down, so that sending it again is of no use.</summary>
    public bool IsRefusal => Status is >= 400 and < 500;

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <summary>Whether the reply was longer than its request would read, so that asking again is of no use either.</summary>
    public bool IsTooLarge { get; init; }

    public static WebReply Failure(string error) => new(0, [], error);

    public static WebReply TooLarge(int status, int largest) =>
        new(status, [], $"The reply is larger than the {largest:N0} bytes that are read.") { IsTooLarge = true };

    /// <summary>Reads a stream to its end, or gives null when it holds more than <paramref name="largest"/> bytes.</summary>
    public static async Task<byte[]?> ReadAtMost(Stream stream, int largest, CancellationToken cancellation = default)
    {
        using var bytes = new MemoryStream();
        byte[] buffer = new byte[81_920];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancellation).ConfigureAwait(false)) > 0)
        {
            if (bytes.Length + read > largest) return null;
            bytes.Write(buffer, 0, read);
        }
        return bytes.ToArray();
    }
}
