using System.Globalization;
using System.Security.Cryptography;

namespace Brevant.Engine;

/// <summary>An integer that is not held in plain form, so a memory scanner cannot search for it. It converts to and from int.</summary>
public readonly struct ProtectedInt
{
    private readonly int mask;
    private readonly int masked;

    private ProtectedInt(int value)
    {
        mask = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        masked = value ^ mask;
    }

    public static implicit operator ProtectedInt(int value) => new(value);

    public static implicit operator int(ProtectedInt number) => number.masked ^ number.mask;

    public override string ToString() => ((int)this).ToString(CultureInfo.InvariantCulture);
}
