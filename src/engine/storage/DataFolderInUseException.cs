namespace Brevant.Engine;

/// <summary>Another game holds the data folder. The message is meant for the player.</summary>
public sealed class DataFolderInUseException(string path, Exception cause)
    : IOException($"The game is already running with the data folder {path}. Close it first, or choose another folder with --data.", cause);
