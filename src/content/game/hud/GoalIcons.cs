/*
 * Maps each kind of goal to the path of its picture. For loads the sprite of one kind, and ByName
 * offers the same map under the text names that CPanelGameUI makes from the kinds, so both always
 * agree.
 */
namespace Brevant.Content;

using static CollectBlockType;

/// <summary>The picture that stands for each kind of goal.</summary>
public static class GoalIcons
{
    /// <summary>
    /// A new kind of goal needs a row here before it can be shown. A kind listed twice would raise
    /// no error: the later row would win.
    /// </summary>
    private static readonly Dictionary<CollectBlockType, string> Art = new()
    {
        [NormalRed] = "chips/crab",
        [NormalOrange] = "chips/fish",
        [NormalYellow] = "chips/starfish",
        [NormalGreen] = "chips/turtle",
        [NormalBlue] = "chips/whale",
        [NormalPurple] = "chips/octopus",
        [RescueGingerMan] = "goals/statue",
        [BringDown] = "goals/drinks",
        [RockCandy] = "goals/tile",
        [Crow] = "obstacles/gull",
        [RescueFriend] = "obstacles/seal",
        [Crunky] = "obstacles/stone-2",
        [ChocolateJail] = "goals/cage",
        [Jelly] = "goals/gold",
        [Chameleon] = "goals/chameleon",
        [PastryBag] = "obstacles/cannon",
        [MagicalCrow] = "obstacles/wizard-gull",
        [MakeSimpleBomb] = "goals/bomb-area",
        [MakeHBomb] = "goals/bomb-horizontal",
        [MakeVBomb] = "goals/bomb-vertical",
        [MakeCandyChip] = "chips/nautilus",
        [MakeRainbowChip] = "chips/rainbow-pearl",
        [DiggingCandy] = "goals/pearl",
        [KestroveConnect] = "goals/current",
        [DiggingTreasure_G3] = "goals/chest-bronze",
        [DiggingTreasure_G2] = "goals/chest-silver",
        [DiggingTreasure_G1] = "goals/chest-gold",
        [OreoCracker] = "chips/sand-dollar",
        [CarbonatedDrink] = "goals/coral",
        [PocketCandy] = "goals/whirlpool",
        [NumberChocolate] = "goals/scallop",
    };

    /// <summary>
    /// Throws KeyNotFoundException for a kind without a row. ByName calls it for each key, so it
    /// loads every picture at once, and it would throw if two kinds were given the same name.
    /// </summary>
    public static Sprite For(CollectBlockType type) => Resources.Sprite(Art[type]);

    /// <summary>Every icon, under the name by which the panel asks for it.</summary>
    public static Dictionary<string, Sprite> ByName() =>
        Art.Keys.ToDictionary(type => CPanelGameUI.GetCollectIconNormalBlockName(type.ToString()), For);
}
