namespace Brevant.Playtest;

/// <summary>What things on the board are worth to the player just now. A chip that serves no goal is worth about 1.</summary>
public sealed class Worth
{
    /// <summary>A special chip is worth part of what it will clear; using one up costs this share of that.</summary>
    private const float SpendingShare = 0.4f;

    /// <summary>Clearing near something of worth stirs the chips around it, and is worth this share of it.</summary>
    private const float NearShare = 0.04f;

    /// <summary>What each special chip is worth, in cells of average worth.</summary>
    private static readonly Dictionary<ChipType, float> CellsBySpecial = new()
    {
        [ChipType.HBomb] = 4,
        [ChipType.VBomb] = 4,
        [ChipType.CandyChip] = 4,
        [ChipType.SimpleBomb] = 6,
        [ChipType.RainbowBomb] = 11,
    };

    private readonly List<Slot> all = [.. BoardManager.main.AllSlots];
    private readonly float[,] cells = new float[MapData.MaxWidth, MapData.MaxHeight];
    private readonly float[,] obstacles = new float[MapData.MaxWidth, MapData.MaxHeight];
    private readonly List<Func<Forecast, float>> extras = [];
    private float? average;

    /// <summary>Adds to the worth of crushing each cell that has no obstacle.</summary>
    public void AddToCells(Func<Slot, float> worth)
    {
        foreach (var cell in all) cells[cell.x, cell.y] += worth(cell);
    }

    /// <summary>Adds to the worth of a hit on each obstacle.</summary>
    public void AddToObstacles(Func<BlockInterface, float> worth)
    {
        foreach (var cell in all)
        {
            if (cell.block is { } obstacle) obstacles[cell.x, cell.y] += worth(obstacle);
        }
    }

    /// <summary>Adds what depends on a move as a whole.</summary>
    public void AddToMoves(Func<Forecast, float> worth) => extras.Add(worth);

    public float Of(Forecast forecast)
    {
        float sum = extras.Sum(extra => extra(forecast)) + forecast.Obstacles.Sum(obstacle => obstacles[obstacle.slot.x, obstacle.slot.y]);
        foreach (var cell in forecast.Cells)
        {
            if (cell.block is null) sum += cells[cell.x, cell.y] + NearShare * Around(cell);
        }

        // A special chip needs a later move to be of any use.
        if (GameMain.main.MoveCount <= 1) return sum;
        average ??= all.Average(At);
        return sum + average.Value * (InCells(forecast.Made) - SpendingShare * InCells(forecast.Spent));
    }

    private static float InCells(List<ChipType> specials) => specials.Sum(CellsBySpecial.GetValueOrDefault);

    private float At(Slot? cell) => cell is null ? 0 : (cell.block is null ? cells : obstacles)[cell.x, cell.y];

    private float Around(Slot cell) => Utils.allSides.Sum(side => At(cell[side]));
}
