using System.Text.Json;

namespace Brevant.Playtest;

/// <summary>What a start must find in the data folder: the player's state, and a number from a saved level table.</summary>
public sealed record KeptState(PlayerState Player, int FirstLevelMoves)
{
    public const string Ready = "ready";
    public const string Saving = "saving ";
    public const string Saved = "saved ";
    public const string Found = "found ";

    /// <summary>What the current run holds now.</summary>
    public static KeptState Now() => new(PlayerState.Now(), MapData.dicServerGameData.GetValueOrDefault(1)?.move_count ?? 0);

    public string ToLine() => JsonSerializer.Serialize(this);

    public static KeptState? Parse(string line) => JsonSerializer.Deserialize<KeptState>(line);

    /// <summary>The state on a line, or null for a line that a kill cut short while it was being told.</summary>
    public static KeptState? TryParse(string line)
    {
        try
        {
            return Parse(line);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

/// <summary>
/// The real game on a data folder on disk, which saves one change after another until it is killed. Each change is a
/// single save, and before it the saver says what the folder will hold once it is done, and after it that it was done.
/// </summary>
public sealed class Saver(string folder, ulong seed) : IDisposable
{
    private const int MostCoins = 100_000;
    private const int MostBoosters = 99;

    private readonly DiskDataFolder disk = new(folder);
    private readonly RandomStream dice = new(seed);
    private HeadlessGame? game;

    /// <summary>Starts the game and plays until it has loaded what it keeps.</summary>
    public KeptState Start()
    {
        game = new HeadlessGame(seed, folder: disk).Boot();
        return KeptState.Now();
    }

    /// <summary>Saves changes for ever, telling each one on <paramref name="tell"/>.</summary>
    public void SaveForEver(Action<string> tell)
    {
        var game = this.game ?? throw new InvalidOperationException("The game has not started.");
        while (true)
        {
            var (expected, save) = NextChange(KeptState.Now());
            tell(KeptState.Saving + expected.ToLine());
            save();
            game.Step();
            tell(KeptState.Saved + KeptState.Now().ToLine());
        }
    }

    public void Dispose()
    {
        game?.Dispose();
        disk.Dispose();
    }

    /// <summary>A change that one save makes, and what the folder holds after it.</summary>
    private (KeptState Expected, Action Save) NextChange(KeptState now)
    {
        var player = PlayerDataManager.Instance;
        switch (dice.Range(0, 5))
        {
            case 0:
                int coins = dice.Range(0, MostCoins);
                return (now with { Player = now.Player with { Coins = coins } }, () => player.SetCoin(coins));

            case 1:
                var type = dice.Pick(player.enableBoosterIndexes);
                int count = dice.Range(0, MostBoosters);
                var boosters = player.BoosterCount.Select(held => (int)held).ToArray();
                boosters[(int)type] = count;
                return (now with { Player = now.Player with { Boosters = string.Join(' ', boosters) } },
                    () => player.UpdateBoosterData(type, count));

            case 2:
                // The stars of every level below the current one are saved with it.
                player.CurrentLevelNo = dice.Range(1, ServerDataTable.MAX_LEVEL + 1);
                player.dicPlayedLevelStarPoint.Clear();
                for (int level = 1; level < player.CurrentLevelNo; level++) player.dicPlayedLevelStarPoint[level] = dice.Range(1, 4);
                return (now with { Player = PlayerState.Now() }, player.SaveLocalScoreAndStarPoint);

            case 3:
                (player.IsOnSoundBGM, player.IsOnSoundEffect) = (dice.Value < 0.5f, dice.Value < 0.5f);
                return (now with { Player = PlayerState.Now() }, player.SaveOptionSound);

            default:
                int moves = dice.Range(1, 100);
                return (now with { FirstLevelMoves = moves }, () => SaveLevelTable(moves));
        }
    }

    /// <summary>Saves the level table as a download would, with other moves for the first level.</summary>
    private static void SaveLevelTable(int firstLevelMoves)
    {
        var headers = LevelTables.BuiltIn.Levels.Select(level => DataJson.Parse<PacketGameLevelData>(DataJson.Write(LevelTables.BuiltIn.HeaderOf(level)))!)
            .ToArray();
        headers[0].move_count = firstLevelMoves;
        LocalDataManager.SaveFile(LocalDataManager.LevelFile, DataJson.Write(headers));
        MapData.dicServerGameData[1] = headers[0];
    }
}
