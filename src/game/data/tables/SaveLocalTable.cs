namespace Brevant.Data;

/// <summary>Has nothing to do at its start: <see cref="ServerDataTable"/> saves the tables as they arrive.</summary>
public sealed class SaveLocalTable : Component;
