namespace Brevant.LevelGen;

/// <summary>
/// Sets each level's moves, goal amounts and star scores from the bot's plays. A play that won with m moves left
/// would have won with m fewer moves, so one round at the most moves tells how many moves give any win rate.
/// </summary>
internal sealed class Tuning(Bot bot, string work, ulong seed)
{
    private const int ExplorePlays = 30, CheckPlays = 40, ExploreRounds = 4, CheckRounds = 2;
    private const double Slack = 0.12;

    // Nearly every win earns a star, about half two and about a fifth three.
    private const double OneStar = 0.04, TwoStars = 0.5, ThreeStars = 0.8;
    private const int StarGauge = 20;

    private int round;

    /// <summary>The win rate of each level in the last check of the tuning.</summary>
    public Dictionary<int, double> Checked { get; } = [];

    /// <summary>The win rate that a level aims at: waves of fifteen levels that grow harder, and the hard levels lower.</summary>
    public static double Target(int gid) => Generator.IsHard(gid) ? 0.24 : 0.82 - 0.32 * ((gid - Generator.First) % 15) / 14.0;

    public static (double Low, double High) Band(int gid) =>
        gid <= 10 ? (0.9, 1) : gid <= 60 ? (0.6, 1) : Generator.IsHard(gid) ? (0.15, 0.35) : (0.35, 0.9);

    public void Tune(List<Draft> drafts)
    {
        var baseCounts = drafts.ToDictionary(draft => draft.Gid, draft => draft.Level.collectBlocks.Select(goal => goal.count).ToArray());
        var bounds = drafts.ToDictionary(draft => draft.Gid, _ => new Bounds());
        var seen = drafts.ToDictionary(draft => draft.Gid, _ => new List<Trial>());
        var pending = drafts.ToList();

        for (int explore = 0; explore < ExploreRounds && pending.Count > 0; explore++)
        {
            var plays = Run(pending, ExplorePlays, _ => Draft.MostMoves);
            var next = new List<Draft>();
            foreach (var draft in pending)
            {
                // Plays with other goal amounts tell nothing about these.
                seen[draft.Gid] = [.. plays[draft.Gid].Select(play => Trial.Of(play, Draft.MostMoves))];
                double target = Target(draft.Gid);
                bool last = explore == ExploreRounds - 1;
                double wins = WinRate(seen[draft.Gid], Draft.MostMoves);
                if (wins < target + 0.1 && !last && Rescale(draft, baseCounts[draft.Gid], bounds, harder: false)) next.Add(draft);
                else if (MovesFor(seen[draft.Gid], target) < Draft.FewestMoves + 4 && !last && Rescale(draft, baseCounts[draft.Gid], bounds, harder: true)) next.Add(draft);
            }
            Console.WriteLine($"Round {round - 1}: {pending.Count} levels played, {next.Count} get new goal amounts.");
            pending = next;
        }

        // Checks on other seeds, at the moves that all plays so far point to; each check adds its plays to the rest.
        Dictionary<int, List<PlayResult>> check = [];
        for (int pass = 0; pass < CheckRounds; pass++)
        {
            foreach (var draft in drafts) draft.Level.moveCount = draft.Level.orgMoveCount = MovesFor(seen[draft.Gid], Target(draft.Gid));
            check = Run(drafts, CheckPlays, draft => draft.Level.moveCount);
            int off = 0;
            foreach (var draft in drafts)
            {
                var mine = check[draft.Gid];
                Checked[draft.Gid] = mine.Count(play => play.Won) / (double)mine.Count;
                if (Math.Abs(Checked[draft.Gid] - Target(draft.Gid)) > Slack) off++;
                seen[draft.Gid].AddRange(mine.Select(play => Trial.Of(play, draft.Level.moveCount)));
            }
            Console.WriteLine($"Check {pass + 1}: {off} of {drafts.Count} levels are more than {Slack:0.00} off their aim.");
        }
        foreach (var draft in drafts)
        {
            SetStars(draft, check[draft.Gid]);
            draft.Level.moveCount = draft.Level.orgMoveCount = MovesFor(seen[draft.Gid], Target(draft.Gid));
        }
    }

    /// <summary>A play seen by the tuning: the moves it would have needed to win, if it won, and the moves it had.</summary>
    private readonly record struct Trial(int? Need, int Moves)
    {
        public static Trial Of(PlayResult play, int moves) => new(play.Won ? moves - play.MovesLeft : null, moves);
    }

    /// <summary>
    /// The share of plays that would win with so many moves, from plays that had different numbers of moves: a lost
    /// play says only that it needed more than it had (the product-limit estimate).
    /// </summary>
    private static double WinRate(List<Trial> trials, int moves)
    {
        double stillLosing = 1;
        for (int m = 0; m <= moves; m++)
        {
            int atRisk = trials.Count(trial => (trial.Need ?? int.MaxValue) >= m && (trial.Need is not null || trial.Moves >= m));
            int won = trials.Count(trial => trial.Need == m);
            if (atRisk > 0) stillLosing *= 1 - (double)won / atRisk;
        }
        return 1 - stillLosing;
    }

    /// <summary>The fewest moves with which the share of plays that would win reaches the target.</summary>
    private static int MovesFor(List<Trial> trials, double target)
    {
        for (int moves = Draft.FewestMoves; moves < Draft.MostMoves; moves++)
        {
            if (WinRate(trials, moves) >= target) return moves;
        }
        return Draft.MostMoves;
    }

    private Dictionary<int, List<PlayResult>> Run(IReadOnlyList<Draft> drafts, int plays, Func<Draft, int> moves)
    {
        foreach (var draft in drafts) draft.Level.moveCount = draft.Level.orgMoveCount = moves(draft);
        string folder = Path.Join(work, $"round-{round}");
        Tables.WriteFolder(folder, [.. drafts.Select(draft => draft.Level)]);
        var results = bot.Play(folder, drafts.Select(draft => draft.Gid), plays, seed + (ulong)round * 1000);
        round++;
        return results.GroupBy(play => play.Level).ToDictionary(group => group.Key, group => group.ToList());
    }

    /// <summary>The scales of a level's goals that were found too easy and too hard; the next try lies between them.</summary>
    private sealed class Bounds
    {
        public double Scale = 1, Easy, Hard = double.PositiveInfinity;
    }

    /// <summary>Scales the goals that may be scaled; false when none of them changes.</summary>
    private static bool Rescale(Draft draft, int[] baseCounts, Dictionary<int, Bounds> bounds, bool harder)
    {
        var range = bounds[draft.Gid];
        if (harder) range.Easy = range.Scale;
        else range.Hard = range.Scale;
        range.Scale = double.IsPositiveInfinity(range.Hard) ? range.Scale * 1.6 : range.Easy == 0 ? range.Scale * 0.6 : (range.Easy + range.Hard) / 2;

        bool changed = false;
        for (int i = 0; i < MapData.MaxCollect; i++)
        {
            var goal = draft.Level.collectBlocks[i];
            if (!draft.Ceilings.TryGetValue(goal.blockType, out int most)) continue;
            int count = Math.Clamp((int)Math.Round(baseCounts[i] * range.Scale), 1, most);
            changed |= count != goal.count;
            goal.count = count;
        }
        return changed;
    }

    private static void SetStars(Draft draft, List<PlayResult> plays)
    {
        var scores = plays.Where(play => play.Won).Select(play => play.Score).Order().ToList();
        if (scores.Count == 0) scores = [.. plays.Select(play => play.Score).Order()];
        int At(double share) => StarGauge * scores[Math.Clamp((int)(share * scores.Count), 0, scores.Count - 1)] / 100 * 100;
        int one = Math.Max(100, At(OneStar));
        int two = Math.Max(one + 100, At(TwoStars));
        int three = Math.Max(two + 100, At(ThreeStars));
        draft.Level.scorePoint = [one, two, three];
    }
}
