namespace Brevant.Data;

/// <summary>The way a moving section slides from its start.</summary>
public enum MovingDirection
{
    None = -1,
    Right,
    Up,
    Left,
    Down,
}

public static class MovingDirections
{
    /// <summary>The offset of going so many cells that way.</summary>
    public static (int X, int Y) Shift(this MovingDirection direction, int cells) => direction switch
    {
        MovingDirection.Right => (cells, 0),
        MovingDirection.Up => (0, cells),
        MovingDirection.Left => (-cells, 0),
        MovingDirection.Down => (0, -cells),
        _ => (0, 0),
    };
}
