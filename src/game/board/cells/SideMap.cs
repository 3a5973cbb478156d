namespace Brevant.Board;

/// <summary>A value for each side of a cell.</summary>
public sealed class SideMap<T>
{
    private readonly T[] values = new T[(int)Side.BottomLeft + 1];

    public T this[Side side]
    {
        get => values[(int)side];
        set => values[(int)side] = value;
    }
}
