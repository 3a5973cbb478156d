namespace Brevant.Playtest;

/// <summary>What a player would miss if a restart lost it: belongings, progress and the two sound switches.</summary>
public sealed record PlayerState(int Coins, string Boosters, int Level, bool AllCleared, string Stars, bool Music, bool Effects)
{
    /// <summary>What the current run holds now.</summary>
    public static PlayerState Now() => Of(PlayerDataManager.Instance);

    /// <summary>What a run holds, also one that is shutting down.</summary>
    public static PlayerState Of(PlayerDataManager player)
    {
        var stars = player.dicPlayedLevelStarPoint.Where(level => level.Value > 0).OrderBy(level => level.Key);
        return new PlayerState(
            player.Coin, string.Join(' ', player.BoosterCount.Select(count => (int)count)), player.CurrentLevelNo, player.AllLevelCleared,
            string.Join(' ', stars.Select(level => $"{level.Key}:{level.Value}")), player.IsOnSoundBGM, player.IsOnSoundEffect);
    }
}
