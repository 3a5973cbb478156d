namespace Brevant.Content;

/// <summary>One of the six chip colours: its creature, its word in picture names, and its tints.</summary>
public sealed record Hue(int Id, string Name, string Creature, Color Main, Color Light, Color Dark)
{
    /// <summary>By colour id.</summary>
    public static readonly IReadOnlyList<Hue> All =
    [
        new(0, "red", "crab", Color.Hex(0xf4384a), Color.Hex(0xff9d8f), Color.Hex(0x7c0f22)),
        new(1, "orange", "fish", Color.Hex(0xff8d1f), Color.Hex(0xffd08a), Color.Hex(0x8c3a05)),
        new(2, "yellow", "starfish", Color.Hex(0xffd92b), Color.Hex(0xfffab0), Color.Hex(0x96650a)),
        new(3, "green", "turtle", Color.Hex(0x4fcb45), Color.Hex(0xc8f79a), Color.Hex(0x14602a)),
        new(4, "blue", "whale", Color.Hex(0x2ea5fb), Color.Hex(0xa5e6ff), Color.Hex(0x0b3f8f)),
        new(5, "purple", "octopus", Color.Hex(0xb257f2), Color.Hex(0xecc0ff), Color.Hex(0x4a1585)),
    ];

    /// <summary>The letter that ends the names of this colour's templates.</summary>
    public string Letter => ColorNames.Letters[Id];

    /// <summary>The picture of the creature, or of a variant of it: "-blink", "-bomb", "-horizontal" or "-vertical".</summary>
    public string Art(string variant = "") => $"chips/{Creature}{variant}";
}
