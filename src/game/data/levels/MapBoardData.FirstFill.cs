namespace Brevant.Data;

// The first fill: every random chip gets a colour that makes no line of three and no square.
public sealed partial class MapBoardData
{
    // Neighbours can rule out every colour in play; the chip then keeps the last one drawn.
    private const int MaxRedraws = 1000;
    private const int MaxLastSquareRedraws = 100;

    private static readonly (int X, int Y)[][] MatchPatterns =
    [
        [(0, 1), (0, 2)],
        [(1, 0), (2, 0)],
        [(0, -1), (0, -2)],
        [(-1, 0), (-2, 0)],
        [(-1, 0), (1, 0)],
        [(0, -1), (0, 1)],
        [(-1, 1), (0, 1), (-1, 0)],
        [(0, 1), (1, 1), (1, 0)],
        [(-1, 0), (-1, -1), (0, -1)],
    ];

    private static readonly (int X, int Y)[] LastSquarePattern = [(0, -1), (1, -1), (1, 0)];

    /// <summary>Colours the random chips and turns <see cref="chips"/> from colour numbers into colour ids.</summary>
    public void FirstChipGeneration()
    {
        foreach (var (x, y) in Cells) chips[x, y] = StartingChip(x, y);

        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                if (chips[x, y] == RandomChip) NewRandomChipFirstGeneration(x, y, unmatching: true);
            }
        }

        // 9 and 10 are marks, not colour numbers.
        foreach (var (x, y) in Cells)
        {
            if (chips[x, y] is >= 1 and not (9 or 10)) chips[x, y]--;
        }
    }

    /// <summary>Gives a cell a random colour number; when <paramref name="unmatching"/>, one that completes no match.</summary>
    public void NewRandomChipFirstGeneration(int x, int y, bool unmatching)
    {
        var redraws = 0;
        var lastSquareRedraws = 0;
        do
        {
            chips[x, y] = GetRandomChip() + 1;
        }
        while (unmatching && (MakesMatch(x, y)
            ? redraws++ < MaxRedraws
            : Matches(x, y, LastSquarePattern) && lastSquareRedraws++ < MaxLastSquareRedraws));
    }

    private int StartingChip(int x, int y)
    {
        var block = blocks[x, y];
        if (MapData.IsNumberChocolate(block) && inOrder[x, y] == 1) return block - IBlockType.NumberChocolate;

        var coversChip = MapData.IsBlockTypeIncludingChip(block);
        var chip = slots[x, y] && (block == IBlockType.None || coversChip) ? chips[x, y] : NoChip;
        return coversChip && chip == NoChip ? RandomChip : chip;
    }

    /// <summary>Whether a colour at a position would complete a line of three or a square with the colours around it.</summary>
    /// <param name="colorAt">The colour at a position, in the numbering of <paramref name="color"/>; anything else where there is none.</param>
    public static bool MakesLine(Func<int, int, int> colorAt, int x, int y, int color) => LinePartners(colorAt, x, y, color).Any();

    /// <summary>The positions around a position with which a colour there would complete a line of three or a square.</summary>
    /// <param name="colorAt">The colour at a position, in the numbering of <paramref name="color"/>; anything else where there is none.</param>
    public static IEnumerable<(int X, int Y)> LinePartners(Func<int, int, int> colorAt, int x, int y, int color) => MatchPatterns
        .Where(pattern => Array.TrueForAll(pattern, offset => colorAt(x + offset.X, y + offset.Y) == color))
        .SelectMany(pattern => pattern.Select(offset => (x + offset.X, y + offset.Y)))
        .Distinct();

    private bool MakesMatch(int x, int y) => MakesLine(GetChip, x, y, chips[x, y]);

    private bool Matches(int x, int y, (int X, int Y)[] pattern)
    {
        foreach (var (dx, dy) in pattern)
        {
            if (GetChip(x + dx, y + dy) != chips[x, y]) return false;
        }
        return true;
    }
}
