using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Brevant.Backend;

/// <summary>The public picture of a profile, at "/ID/picture": one of the reef's creatures, always the same for an id.</summary>
internal static class Avatars
{
    /// <summary>Ids are what the social network gives: letters and digits.</summary>
    private const int LongestId = 64;

    private static readonly Assembly Owner = typeof(Avatars).Assembly;

    private static readonly string[] Pictures =
        [.. Owner.GetManifestResourceNames().Where(name => name.Split('/')[0] == "avatars").Order(StringComparer.Ordinal)];

    public static bool IsPicturePath(string path) =>
        path.Split('/') is ["", { Length: > 0 and <= LongestId } id, "picture"] && id.All(char.IsAsciiLetterOrDigit);

    /// <summary>Whether an address is that of one of these pictures, on the server whose base address is given.</summary>
    public static bool IsOwn(Uri picture, Uri? server) =>
        server is not null
        && Uri.Compare(picture, server, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.OrdinalIgnoreCase) == 0
        && picture.AbsolutePath.StartsWith(server.AbsolutePath, StringComparison.Ordinal)
        && IsPicturePath(picture.AbsolutePath[(server.AbsolutePath.Length - 1)..]);

    public static Answer Show(Request request)
    {
        int choice = SHA256.HashData(Encoding.UTF8.GetBytes(request.Path))[0] % Pictures.Length;

        using var picture = Owner.GetManifestResourceStream(Pictures[choice])!;
        byte[] bytes = new byte[picture.Length];
        picture.ReadExactly(bytes);
        return new Answer(OK, "image/png", bytes);
    }
}
