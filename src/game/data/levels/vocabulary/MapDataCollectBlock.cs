/*
 * Turns the text code of a level's collect goal into the item to be collected. The instance method
 * passes the stored code to the static one, which matches the whole text, case included, so "N0"
 * and "O11.0" give Null while "O13.0" is accepted. Plain colours are computed, not listed: "N3"
 * gives NormalRed + 2, so the six enum members from NormalRed on must stay consecutive and in
 * colour-number order.
 */
namespace Brevant.Data;

/// <summary>One collect goal of a level.</summary>
public sealed class MapDataCollectBlock
{
    /// <summary>The collect code; empty when there is no goal.</summary>
    public string blockType = "";

    /// <summary>
    /// Plays no part in finding the goal's kind: an empty code gives Null whatever number stands
    /// here.
    /// </summary>
    public int count;

    /// <summary>
    /// Worked out anew at each call, so a change to the code shows at once.
    /// </summary>
    public CollectBlockType GetCollectBlockType() => GetCollectBlockTypeFromString(blockType);

    /// <summary>The goal item that a collect code names exactly; <see cref="CollectBlockType.Null"/> for any other text.</summary>
    public static CollectBlockType GetCollectBlockTypeFromString(string code) => code switch
    {
        ['N', >= '1' and <= '6'] => CollectBlockType.NormalRed + (code[1] - '1'),
        "RB" => CollectBlockType.RescueGingerMan,
        "B" or "B1" or "B2" => CollectBlockType.RockCandy,
        "J" => CollectBlockType.Jelly,
        "N0B" => CollectBlockType.MakeSimpleBomb,
        "N0D" => CollectBlockType.BringDown,
        "N0H" => CollectBlockType.MakeHBomb,
        "N0L" => CollectBlockType.MakeCandyChip,
        "N0O" => CollectBlockType.OreoCracker,
        "N0P" => CollectBlockType.PocketCandy,
        "N0R" => CollectBlockType.Chameleon,
        "N0V" => CollectBlockType.MakeVBomb,
        "N0W" => CollectBlockType.MakeRainbowChip,
        "O1" => CollectBlockType.ChocolateJail,
        "O2" or "O2.1" or "O2.2" or "O2.3" => CollectBlockType.Crunky,
        "O4" => CollectBlockType.Crow,
        "O5" => CollectBlockType.RescueFriend,
        "O6" => CollectBlockType.PastryBag,
        "O7" => CollectBlockType.MagicalCrow,
        "O8" => CollectBlockType.DiggingCandy,
        "O8.1" => CollectBlockType.DiggingTreasure_G1,
        "O8.2" => CollectBlockType.DiggingTreasure_G2,
        "O8.3" => CollectBlockType.DiggingTreasure_G3,
        "O11" or ['O', '1', '1', '.', >= '1' and <= '6'] => CollectBlockType.CarbonatedDrink,
        "O13" or ['O', '1', '3', '.', >= '0' and <= '6'] => CollectBlockType.NumberChocolate,
        _ => CollectBlockType.Null,
    };
}
