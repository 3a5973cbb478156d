namespace Brevant.Data;

/// <summary>The direction in which chips fall out of a cell.</summary>
public enum DropDirection
{
    Down,
    Right,
    Left,
    Up,
}
