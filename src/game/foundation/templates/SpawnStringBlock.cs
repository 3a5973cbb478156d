/*
 * Turns a kind into a live node in two steps: Get finds its template name in a fixed table, and
 * GetSpawnBlockObject asks the pool for that name. The coloured helpers first add a chip id to the
 * red kind of a run, then take the same path. The pool must exist before a spawn, which
 * GamePools.IsEnablePoolGameBlocks tells.
 */
namespace Brevant.Foundation;

using static Brevant.Foundation.SpawnStringBlockType;

/// <summary>Spawns chips and mix effects by kind from the pool "Blocks".</summary>
public static class SpawnStringBlock
{
    /// <summary>
    /// The ranges at the end go through TryAdd, which skips kinds already named, so they must
    /// follow the explicit rows. A coloured row names six consecutive kinds: BombRed + 3 gets
    /// "EffBomb" + "G", or "EffBombG". The enum must therefore keep each run in the order of
    /// ColorNames.Letters.
    /// </summary>
    public static readonly DictEnumKeyGenericVal<string> dicSpawnStringType = new TemplateNames<SpawnStringBlockType>
    {
        { SimpleBlockRed, "EffSimple", ColorNames.Letters },
        { BombRed, "EffBomb", ColorNames.Letters },
        { HBombRed, "EffHBomb", ColorNames.Letters },
        { VBombRed, "EffVBomb", ColorNames.Letters },
        { BombMakeRed, "EffBombMake", ColorNames.Letters },
        { HBombMakeRed, "EffHBombMake", ColorNames.Letters },
        { VBombMakeRed, "EffVBombMake", ColorNames.Letters },
        { RainbowBomb, "EffRainbow" },
        { RainbowBombUse, "EffRainbowUse" },
        { RainbowBombMake, "EffRainbowMake" },
        { RainbowRainbowMixMake, "EffRainbowRainbowMixMake" },

        // The other kinds in these ranges are named after themselves.
        { SmallCandy, LargeCandyRolling },
        { OreoCracker, NumberChocolate },
    };

    /// <summary>The template name of a kind; empty for a kind that play never spawns.</summary>
    public static string Get(SpawnStringBlockType spawnStringType) => dicSpawnStringType.GetValueOrDefault((int)spawnStringType, "");

    public static Node? GetSpawnBlockObject(SpawnStringBlockType spawnStringType) =>
        GamePools.PoolGameBlocks.Spawn(Get(spawnStringType));

    /// <summary>
    /// The id must be 0 to 5; the sum is unchecked, and 6 would leave the red-to-purple run.
    /// </summary>
    public static Node? GetSpawnBlockObjectSimpleChip(int chipID) => GetSpawnBlockObject(SimpleBlockRed + chipID);

    public static Node? GetSpawnBlockObjectSimpleBomb(int chipID) => GetSpawnBlockObject(BombRed + chipID);

    public static Node? GetSpawnBlockObjectHBomb(int chipID) => GetSpawnBlockObject(HBombRed + chipID);

    public static Node? GetSpawnBlockObjectVBomb(int chipID) => GetSpawnBlockObject(VBombRed + chipID);

    /// <summary>
    /// No row names this run, so its template names can only be the enum names that a range
    /// supplies.
    /// </summary>
    public static Node? GetSpawnBlockObjectPlusMoveChip(int chipID) => GetSpawnBlockObject(PlusMoveChipRed + chipID);

    public static Node? GetSpawnBlockObjectBombMake(int chipID) => GetSpawnBlockObject(BombMakeRed + chipID);

    public static Node? GetSpawnBlockObjectHBombMake(int chipID) => GetSpawnBlockObject(HBombMakeRed + chipID);

    public static Node? GetSpawnBlockObjectVBombMake(int chipID) => GetSpawnBlockObject(VBombMakeRed + chipID);

    public static Node? GetSpawnBlockObjectBringDown(int blockID) => GetSpawnBlockObject(BringDownObjectHat + blockID);
}
