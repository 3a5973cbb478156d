namespace Brevant.Data;

// A chip code is "E", or "N" followed by a colour number (1-6, 0 = random) and an optional kind letter.
public sealed partial class MapData
{
    private static readonly ChipKind[] ChipKinds =
    [
        new(ChipType.SimpleChip, Powerup.None, "", HasColor: true),
        new(ChipType.SimpleBomb, Powerup.SimpleBomb, "B", HasColor: true),
        new(ChipType.HBomb, Powerup.ColorHBomb, "H", HasColor: true),
        new(ChipType.VBomb, Powerup.ColorVBomb, "V", HasColor: true),
        new(ChipType.RainbowBomb, Powerup.RainbowBomb, "W", HasColor: false),
        new(ChipType.BringDown, Powerup.BringDownObject, "D", HasColor: false),
        new(ChipType.CandyChip, Powerup.CandyChip, "L", HasColor: false),
        new(ChipType.ChamelonChip, Powerup.Chameleon, "R", HasColor: false),
        new(ChipType.OreoCracker, Powerup.OreoCracker, "O", HasColor: false),
    ];

    /// <summary>The kind that a chip code names exactly; <see cref="ChipType.None"/> for any other text.</summary>
    public static ChipType GetChipTypeFromString(string code)
    {
        if (code == "E") return ChipType.Empty;
        if (code is not ['N', >= '0' and <= '6', .. var letter]) return ChipType.None;

        var hasColor = code[1] != '0';
        return Array.Find(ChipKinds, kind => kind.Letter == letter && kind.HasColor == hasColor)?.Type ?? ChipType.None;
    }

    /// <summary>The colour number of a chip code; 0 when it has none.</summary>
    public static int GetChipColorFromString(string code) => code is ['N', var digit, ..] ? LevelText.Digit(digit) : 0;

    /// <summary>The chip code of a kind in a colour number.</summary>
    public static string GetChipJsonFormat(ChipType chipType, int color)
    {
        if (chipType == ChipType.Empty) return "E";
        if (chipType == ChipType.None) return "0";

        var kind = FindChipKind(chipType);
        return $"N{LevelText.Write(kind is { HasColor: false } ? 0 : color)}{kind?.Letter}";
    }

    /// <summary>The chip kind of a <see cref="Powerup"/> number; <see cref="ChipType.None"/> for one without a chip code.</summary>
    public static ChipType GetChipTypeFromPower(int powerUp)
    {
        foreach (var kind in ChipKinds)
        {
            if ((int)kind.Power == powerUp) return kind.Type;
        }
        return ChipType.None;
    }

    /// <summary>The <see cref="Powerup"/> number of a chip kind; 0 for a kind without one.</summary>
    public static int ChipTypeToPowerup(ChipType chipType) => (int)(FindChipKind(chipType)?.Power ?? Powerup.None);

    internal static ChipKind? FindChipKind(ChipType chipType)
    {
        foreach (var kind in ChipKinds)
        {
            if (kind.Type == chipType) return kind;
        }
        return null;
    }

    internal static Powerup GetPowerFromLetter(char letter) =>
        Array.Find(ChipKinds, kind => kind.Letter.Contains(letter))?.Power ?? Powerup.None;

    /// <summary>A kind of chip that a level can place, and how it is written.</summary>
    internal sealed record ChipKind(ChipType Type, Powerup Power, string Letter, bool HasColor);
}
