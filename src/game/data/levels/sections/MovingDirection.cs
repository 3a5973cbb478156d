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
