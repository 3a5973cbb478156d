using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Brevant.Backend;

/// <summary>The public picture of a profile, at "/ID/picture": one of the reef's creatures, always the same for an id.</summary>
internal static class Avatars
{
    private static readonly Assembly Owner = typeof(Avatars).Assembly;

    private static readonly string[] Pictures =
        [.. Owner.GetManifestResourceNames().Where(name => name.Split('/')[0] == "avatars").Order(StringComparer.Ordinal)];

    public static bool IsPicturePath(string path) => path.Split('/') is ["", not "", "picture"];

    public static Answer Show(Request request)
    {
        int choice = SHA256.HashData(Encoding.UTF8.GetBytes(request.Path))[0] % Pictures.Length;

        using var picture = Owner.GetManifestResourceStream(Pictures[choice])!;
        byte[] bytes = new byte[picture.Length];
        picture.ReadExactly(bytes);
        return new Answer(OK, "image/png", bytes);
    }
}
