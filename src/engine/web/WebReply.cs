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

    public static WebReply Failure(string error) => new(0, [], error);
}
