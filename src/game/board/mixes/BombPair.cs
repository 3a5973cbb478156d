namespace Brevant.Board;

/// <summary>Two kinds of chip, in no order: the key of the mix table.</summary>
public readonly record struct BombPair(ChipType a, ChipType b)
{
    public bool CompareTo(ChipType pa, ChipType pb) => (a == pa && b == pb) || (a == pb && b == pa);

    public bool Equals(BombPair other) => CompareTo(other.a, other.b);

    public override int GetHashCode() => (int)a + (int)b;
}
