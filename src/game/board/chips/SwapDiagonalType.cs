namespace Brevant.Board;

/// <summary>Which way a diagonal swap leans.</summary>
public enum SwapDiagonalType { None, Right, Left }
