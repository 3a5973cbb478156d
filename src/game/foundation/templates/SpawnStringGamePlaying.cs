/*
 * Maps each kind to a template name that is spelled out in full, then has the pool spawn that
 * name. Kinds are passed as they are, with no colour arithmetic, so the order of the enum does not
 * matter here.
 */
namespace Brevant.Foundation;

using static Brevant.Foundation.SpawnStringGamePlayingType;

/// <summary>Spawns the effects of crows, digging and moving sections by kind from the pool "GamePlaying".</summary>
public static class SpawnStringGamePlaying
{
    /// <summary>
    /// Every kind of the enum has its own row, and no range fills gaps. A kind added to the enum
    /// needs a row here too, or Get returns an empty name for it.
    /// </summary>
    public static readonly DictEnumKeyGenericVal<string> dicSpawnStringType = new TemplateNames<SpawnStringGamePlayingType>
    {
        { MovableBoardEffect, "Eff_board_light_04" },
        { BossCursorAppear, "Eff_Boss_stick_appear" },
        { BossCursor, "Eff_Boss_stick" },
        { BossAttack, "Eff_witch_hit" },
        { CrowMove, "Eff_Crow_move" },
        { CrowBeAttacked, "Eff_Crow_attack" },
        { CrowRemove, "Eff_Crow_remove" },
        { MagicalCrowMove, "Eff_MC_move" },
        { MagicalCrowBeAttacked, "Eff_MC_attack" },
        { MagicalCrowRemove, "Eff_MC_remove" },
        { MagicalCrowAttack, "Eff_MC_hit" },
        { MagicalCrowAttackedBlock, "Eff_MC_magic" },
        { EffectDiggingCollect, "Effect_Digging_Collect" },
        { EffectDiggingCollectTreasureG1, "Effect_Digging_Collect_Treasure_G1" },
        { EffectDiggingCollectTreasureG2, "Effect_Digging_Collect_Treasure_G2" },
        { EffectDiggingCollectTreasureG3, "Effect_Digging_Collect_Treasure_G3" },
        { PocketCollect, "Obstacle_Pocket_collect_02" },
    };

    /// <summary>The template name of a kind; empty for a kind that play never spawns.</summary>
    public static string Get(SpawnStringGamePlayingType spawnStringType) => dicSpawnStringType.GetValueOrDefault((int)spawnStringType, "");

    /// <summary>
    /// The pool is looked up by name on each call and must already exist. CrowMove, for example,
    /// asks it for "Eff_Crow_move".
    /// </summary>
    public static Node? GetSpawnObject(SpawnStringGamePlayingType spawnStringType) =>
        GamePools.PoolGamePlaying.Spawn(Get(spawnStringType));
}
