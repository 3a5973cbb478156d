namespace Brevant.Data;

/// <summary>Whether an obstacle may appear in an episode. No obstacle is held back.</summary>
public static class EnableEpisodeBlockType
{
    public static bool IsEnable(IBlockType blockType, int episode) => true;
}

/// <summary>Whether a kind of chip may appear in an episode. Every real chip is open from the start.</summary>
public static class EnableEpisodeChip
{
    public static bool IsEnable(ChipType chipType, int episode) =>
        chipType is >= ChipType.None and <= ChipType.NumberChocolate && episode >= 0;
}

/// <summary>Whether a goal item may appear in an episode. Every item is open from the start.</summary>
public static class EnableEpisodeCollect
{
    public static bool IsEnable(CollectBlockType collectType, int episode) =>
        collectType is >= CollectBlockType.Null and <= CollectBlockType.NumberChocolate && episode >= 0;
}
