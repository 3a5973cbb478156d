namespace Brevant.Data;

/// <summary>A reward: an item and how many of it.</summary>
public sealed class RewardItemData
{
    public ServerItemIndex item_index;
    public int value;
}
