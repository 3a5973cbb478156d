namespace Brevant.Services;

/// <summary>Profile pictures from the web. Other players choose their addresses, so only a small PNG or JPEG is taken.</summary>
public static class WebPictures
{
    /// <summary>The width and height at which a picture is shown, whatever its own.</summary>
    public const int Side = 100;

    public const int LargestFile = 256 << 10;

    /// <summary>
    /// A picture from the server that these settings name may come from anywhere that server is. One from any other
    /// address, which a player chose, is fetched only from a public one.
    /// </summary>
    public static WebRequest RequestFor(string url) => new(url) { LargestReply = LargestFile, IsPublicOnly = !IsOnPictureServer(url) };

    public static Sprite? Read(WebReply reply) =>
        reply is { IsSuccess: true, Bytes: [0x89, (byte)'P', (byte)'N', (byte)'G', ..] or [0xFF, 0xD8, 0xFF, ..] }
            ? Sprite.FromBitmap("Profile picture", reply.Bytes, new Vector2(Side))
            : null;

    private static bool IsOnPictureServer(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && Uri.TryCreate(GameSettings.Current.GraphServer, UriKind.Absolute, out var server)
        && Uri.Compare(address, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0;
}
