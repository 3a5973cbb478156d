namespace Brevant.Sounds;

/// <summary>How loud a clip is at its loudest, in decibels. The more often a sound is heard, the quieter it is.</summary>
internal enum Level
{
    Faint = -32,
    Soft = -27,
    Music = -23,
    Clear = -22,
    Big = -19,
}
