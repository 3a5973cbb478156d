namespace Brevant.Foundation;

/// <summary>How the six chip colours appear in template names, by colour id.</summary>
public static class ColorNames
{
    public static readonly IReadOnlyList<string> Letters = ["R", "O", "Y", "G", "B", "P"];
    public static readonly IReadOnlyList<string> Words = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
}
