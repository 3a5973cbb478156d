namespace Brevant.Session;

/// <summary>Whose turn it is. No level hands the turn to the computer.</summary>
public enum VSTurn { Player, CPU }
