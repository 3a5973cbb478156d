namespace Brevant.Engine;

/// <summary>A picture as the engine knows it. Turning it into pixels is the host's work.</summary>
public sealed class Sprite
{
    internal Sprite(string name, Vector2 size, Insets slice, Func<byte[]> read) => (Name, Size, Slice, Read) = (name, size, slice, read);

    /// <summary>The resource path, such as "chips/crab".</summary>
    public string Name { get; }

    /// <summary>The natural size, in units.</summary>
    public Vector2 Size { get; }

    /// <summary>The borders that keep their size when the picture is stretched; all zero for an ordinary picture.</summary>
    public Insets Slice { get; }

    public bool IsBitmap { get; private init; }

    /// <summary>Gives the bytes of the picture: SVG, or an encoded bitmap.</summary>
    public Func<byte[]> Read { get; }

    /// <summary>A picture that arrived at run time as PNG or JPEG, to be shown at <paramref name="size"/>.</summary>
    public static Sprite FromBitmap(string name, byte[] encoded, Vector2 size) => new(name, size, default, () => encoded) { IsBitmap = true };

    public override string ToString() => Name;
}
