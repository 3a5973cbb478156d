namespace Brevant.Data;

using static Brevant.Data.IBlockType;

// A block code is "O" and a number, with dotted parts for hit points and variants.
public sealed partial class MapData
{
    private const int MaxHitPoints = 3;

    private static readonly Dictionary<string, IBlockType> PlainBlocks = new()
    {
        ["O1"] = ChocolateJail,
        ["O4"] = Crow,
        ["O5"] = RescueFriend,
        ["O6"] = PastryBag,
        ["O7"] = MagicalCrow,
        ["O9"] = GreenSlime,
        ["O10"] = MilkCarton,
        ["O12"] = Pocket,
    };

    private static readonly Dictionary<IBlockType, string> BlockCodes = ListBlockCodes();

    /// <summary>The block code of an obstacle kind; empty for a kind that levels do not store.</summary>
    public static string GetBlockJsonFormat(IBlockType blockType) => BlockCodes.GetValueOrDefault(blockType, "");

    /// <summary>
    /// The obstacle kind of a block code. Its numbers are not range-checked, so "O2.4" is the kind after "O2.3".
    /// </summary>
    public static IBlockType GetBlockTypeFromString(string code)
    {
        var parts = code.Split('.');
        return parts switch
        {
            ["O2", var hitPoints, ..] => Nth(Crunky_HP1, LevelText.TryNumber(hitPoints)),
            ["O3", var color, ..] => Nth(CandyFactory_1, LevelText.TryNumber(color)),
            ["O13", var color, ..] => Nth(NumberChocolate_1, LevelText.TryNumber(color)),
            ["O11", var kind, [_, .. var hitPoints], ..] =>
                Nth(SpriteDrink_1_HP1, (LevelText.TryNumber(kind) - 1) * MaxHitPoints + LevelText.TryNumber(hitPoints)),
            ["O8", [var grade, .. var hitPoints], var content] => Nth(FirstDiggingKind(grade, content), LevelText.TryNumber(hitPoints)),
            ["O8", [_, .. var hitPoints], ..] => Nth(Digging_HP1, LevelText.TryNumber(hitPoints)),
            _ => PlainBlocks.GetValueOrDefault(parts[0]),
        };
    }

    /// <summary>2 for a block that sits over a chip, 1 for one that fills its cell.</summary>
    public static int GetBlockLayerNo(IBlockType blockType) => IsBlockTypeIncludingChip(blockType) ? 2 : 1;

    /// <summary>Whether the block sits over a chip that stays in the cell.</summary>
    public static bool IsBlockTypeIncludingChip(IBlockType blockType) => blockType is ChocolateJail or GreenSlimeChild;

    public static bool IsNumberChocolate(IBlockType blockType) => blockType is >= NumberChocolate and <= NumberChocolate_6;

    private static IBlockType Nth(IBlockType first, int? ordinal) => first + (ordinal - 1) ?? None;

    private static IBlockType FirstDiggingKind(char grade, string content) => (content, grade) switch
    {
        ("C1", _) => Digging_HP1_Collect,
        ("B1", _) => Digging_HP1_Bomb1,
        ("B2", _) => Digging_HP1_Bomb2,
        ("B3", _) => Digging_HP1_Bomb3,
        (['T', '1', ..], 'G') => Digging_HP1_Treasure_G1,
        (['T', '1', ..], 'S') => Digging_HP1_Treasure_G2,
        (['T', '1', ..], _) => Digging_HP1_Treasure_G3,
        _ => Digging_HP1,
    };

    // Lists every code that is ever written and lets the reader say which kind it is, so the two cannot disagree.
    private static Dictionary<IBlockType, string> ListBlockCodes()
    {
        string[] byHitPoints =
        [
            "O2.#", "O8.H#", "O8.H#.C1", "O8.H#.B1", "O8.H#.B2", "O8.H#.B3", "O8.G#.T1", "O8.S#.T1", "O8.B#.T1",
            .. Numbered("O11.#.H", MaxBlockColor).Select(drink => drink + "#"),
        ];
        string[] codes =
        [
            .. PlainBlocks.Keys,
            .. byHitPoints.SelectMany(pattern => Numbered(pattern, MaxHitPoints)),
            .. Numbered("O3.#", MaxBlockColor),
            "O13.0",
            .. Numbered("O13.#", MaxBlockColor),
        ];
        return codes.ToDictionary(GetBlockTypeFromString);

        static IEnumerable<string> Numbered(string pattern, int count) =>
            Enumerable.Range(1, count).Select(number => pattern.Replace("#", LevelText.Write(number)));
    }
}
