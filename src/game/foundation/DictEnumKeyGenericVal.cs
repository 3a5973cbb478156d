namespace Brevant.Foundation;

/// <summary>A table from an enum value, taken as its integer, to <typeparamref name="T"/>.</summary>
public class DictEnumKeyGenericVal<T>() : Dictionary<int, T>(IntKeyComparer.Instance)
{
    public T Get(int keyValue) => this[keyValue];
}

/// <summary>Compares integer keys. It has no state, and the tables that use it outlive any run, so the process has just one.</summary>
public sealed class IntKeyComparer : IEqualityComparer<int>
{
    public static IntKeyComparer Instance { get; } = new();

    public bool Equals(int x, int y) => x == y;

    public int GetHashCode(int obj) => obj;
}

public sealed class ByteKeyComparer : IEqualityComparer<byte>
{
    public static ByteKeyComparer Instance { get; } = new();

    public bool Equals(byte x, byte y) => x == y;

    public int GetHashCode(byte obj) => obj;
}
