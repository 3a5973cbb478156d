namespace Brevant.Data;

/// <summary>
/// The rules of weighted colour draws that the board and the editor share: which colours really fall, how the missing
/// ones are made up, and how weights of any size are drawn.
/// </summary>
public static class DropWeights
{
    /// <summary>With fewer colours than this, every refill lines up again and a cascade need never end.</summary>
    public const int FewestFallingColors = 3;

    /// <summary>A colour that comes in fewer than one draw in this many hardly ever breaks a line: it does not really fall.</summary>
    public const int RareColorDraws = 20;

    /// <summary>Whether a colour with this weight really falls among draws whose weights sum to the total.</summary>
    public static bool ReallyFalls(long weight, long total) => weight > 0 && weight * RareColorDraws >= total;

    /// <summary>The colour ids whose weight, by colour id, is a large enough share of all the weights.</summary>
    /// <param name="weightByColor">The weight of each colour id; a weight below 0 counts as 0.</param>
    /// <param name="otherWeight">The weight of draws that give no colour, such as candies and rainbow shells.</param>
    public static int[] FallingColors(IReadOnlyList<long> weightByColor, long otherWeight = 0)
    {
        long total = weightByColor.Sum(weight => Math.Max(weight, 0)) + Math.Max(otherWeight, 0);
        return [.. Enumerable.Range(0, weightByColor.Count).Where(color => ReallyFalls(weightByColor[color], total))];
    }

    /// <summary>
    /// The colours to add, with their weight, so that at least <see cref="FewestFallingColors"/> really fall. Each added colour
    /// weighs as much as the heaviest draw, and is picked at random, from the preferred colours first. Nothing is drawn from
    /// the random stream when enough colours fall already.
    /// </summary>
    /// <param name="weightByColor">The weight of each colour id, as <see cref="FallingColors"/> takes it.</param>
    /// <param name="otherWeight">The weight of draws that give no colour.</param>
    /// <param name="preferred">Colour ids to add before any other, such as those that fall on the rest of the board.</param>
    public static List<(int Color, long Weight)> MissingColors(IReadOnlyList<long> weightByColor, long otherWeight, IReadOnlyCollection<int> preferred)
    {
        long[] weights = [.. weightByColor.Select(weight => Math.Max(weight, 0))];
        long heaviest = Math.Max(weights.DefaultIfEmpty(0).Max(), Math.Max(otherWeight, 0));
        var added = new List<(int, long)>();
        if (heaviest <= 0) return added;

        for (var falling = FallingColors(weights, otherWeight); falling.Length < FewestFallingColors; falling = FallingColors(weights, otherWeight))
        {
            int[] candidates = [.. Enumerable.Range(0, weights.Length).Where(color => weights[color] < heaviest)];
            int[] first = [.. candidates.Where(preferred.Contains)];
            if (candidates.Length == 0) break;

            int color = Rng.Pick(first.Length > 0 ? first : candidates);
            weights[color] = heaviest;
            added.Add((color, heaviest));
        }
        return added;
    }

    /// <summary>
    /// The weights scaled down together so that their sum stays within the limit, each weight above 0 keeping at least 1;
    /// weights within the limit stay as they are. A weight below 0 becomes 0.
    /// </summary>
    public static int[] WithinLimit(IReadOnlyList<long> weights, int limit)
    {
        long total = weights.Sum(weight => Math.Max(weight, 0));
        return [.. weights.Select(weight =>
            weight <= 0 ? 0
            : total <= limit ? (int)weight
            : (int)Math.Max(1, weight * limit / total))];
    }
}
