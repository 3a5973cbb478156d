namespace Brevant.Sounds;

/// <summary>A pitch, the step on which it starts, and how many steps it is held.</summary>
internal readonly record struct Note(double Hz, int Start, int Steps);
