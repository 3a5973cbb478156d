namespace Brevant.Foundation;

/// <summary>The three pools of play. Asking for one that does not exist yet is an error.</summary>
public static class GamePools
{
    public const string BlocksName = "Blocks";
    public const string EffectName = "GameEffect";
    public const string PlayingName = "GamePlaying";

    /// <summary>Chips, bring-down objects, and the effects of making and mixing special chips.</summary>
    public static Pool PoolGameBlocks => Pools.Get(BlocksName);

    /// <summary>Crush, collect, text and purchase effects.</summary>
    public static Pool PoolGameEffect => Pools.Get(EffectName);

    /// <summary>Section outlines, and the effects of crows, digging and pockets.</summary>
    public static Pool PoolGamePlaying => Pools.Get(PlayingName);

    public static bool IsEnablePoolGameBlocks => Pools.Exists(BlocksName);

    public static bool IsEnablePoolGameEffect => Pools.Exists(EffectName);
}
