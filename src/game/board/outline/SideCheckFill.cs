namespace Brevant.Board;

/// <summary>A set of the four edges of a cell.</summary>
[Flags]
public enum SideCheckFill { None = 0, Left = 1, Right = 2, Top = 4, Bottom = 8 }
