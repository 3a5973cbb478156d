namespace Brevant.Data;

/// <summary>A place on the grid: x grows to the right and y upwards from the bottom-left cell.</summary>
public readonly record struct BoardPosition(int x, int y);
