namespace Brevant.Data;

/// <summary>The three kinds of daily bonus, each with its weight and its range of amounts, from the option table.</summary>
public sealed class LiteDailyBonusTable
{
    private readonly Bonus[] bonuses =
    [
        new(ServerItemIndex.Coin, "Coin"),
        new(ServerItemIndex.BoosterHammer, "Hammer"),
        new(ServerItemIndex.BoosterCandyPack, "CandyPack"),
    ];

    /// <summary>Draws a kind by its weight, then an amount from its range.</summary>
    public RewardItemData GetRandRewardItemData()
    {
        var draw = Rng.Range(0, bonuses.Sum(bonus => bonus.Weight));
        var drawn = Array.Find(bonuses, bonus => (draw -= bonus.Weight) < 0) ?? bonuses[^1];
        return new RewardItemData { item_index = drawn.Item, value = Rng.Range(drawn.Min, drawn.Max + 1) };
    }

    internal void Load(ServerDataTable table)
    {
        foreach (var bonus in bonuses)
        {
            table.ReadOption($"DailyBonus{bonus.Name}Min", ref bonus.Min);
            table.ReadOption($"DailyBonus{bonus.Name}Max", ref bonus.Max);
            table.ReadOption($"DailyBonusPriority{bonus.Name}", ref bonus.Weight);
        }
    }

    private sealed record Bonus(ServerItemIndex Item, string Name)
    {
        public int Min;
        public int Max;
        public int Weight;
    }
}
