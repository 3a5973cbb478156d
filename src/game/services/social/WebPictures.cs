namespace Brevant.Services;

/// <summary>Profile pictures from the web. Other players choose their addresses, so only a small PNG or JPEG is taken.</summary>
public static class WebPictures
{
    /// <summary>The width and height at which a picture is shown, whatever its own.</summary>
    public const int Side = 100;

    public const int LargestFile = 256 << 10;

    public static WebRequest RequestFor(string url) => new(url) { LargestReply = LargestFile };

    public static Sprite? Read(WebReply reply) =>
        reply is { IsSuccess: true, Bytes: [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, 0xFF, ..] }
            ? Sprite.FromBitmap("Profile picture", reply.Bytes, new Vector2(Side))
            : null;
}
