namespace Brevant.Desktop;

/// <summary>The game cannot start. The message is one line, meant for whoever tried to start it.</summary>
public sealed class StartException(string message) : Exception(message);
