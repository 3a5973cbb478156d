/*
 * Turns a seed into one draft for each level from First to Last. Schedule fixes the leads, then
 * each level tries shape after shape: the lead is laid, side mechanics join, the jelly goal is
 * settled, and the draft must pass the variety checks. An accepted draft raises the use counts
 * that steer later levels, so levels depend on those before them. The counts stay with the object,
 * so a repeatable run needs a new Generator.
 */
namespace Brevant.LevelGen;

/// <summary>Lays out the generated levels from a seed: which mechanic leads each, on which board, with which others.</summary>
internal sealed class Generator(IReadOnlyList<Shape> shapes, int seed)
{
    /// <summary>
    /// This makes 440 levels, and LeadCounts must add up to at least that, or Schedule runs out of
    /// leads and its search for a pick throws.
    /// </summary>
    public const int First = 61, Last = 500;

    private const int Tries = 200;

    // How many levels each mechanic leads; together they make up levels 61-500.
    private static readonly Dictionary<string, int> LeadCounts = new()
    {
        [Leads.Collect] = 95,
        [Leads.BringDown] = 55,
        [Leads.Road] = 55,
        [Leads.Figures] = 55,
        [Leads.Jelly] = 60,
        [Leads.Digging] = 55,
        [Leads.Crackers] = 65,
    };

    /// <summary>
    /// Each pair is written once, since AddFeatures looks it up both ways round. The names must
    /// match those in Features.All.
    /// </summary>
    private static readonly HashSet<(string, string)> Clashes =
    [
        ("drop direction", "tunnel"), ("drop direction", "moving section"), ("drop direction", "rail"),
        ("drop direction", "rotating section"), ("drop direction", "yarn"), ("moving section", "rotating section"),
        ("rail", "rotating section"), ("green slime", "pastry bag"), ("magical crow", "number chocolate"),
    ];

    /// <summary>
    /// The keys also tell features apart from the other names in Mechanics, such as the lead or the
    /// milk tiles.
    /// </summary>
    private readonly Dictionary<string, int> featureUse = Features.All.ToDictionary(feature => feature.Name, _ => 0);

    public static bool IsHard(int gid) => gid % 10 == 5;

    public List<Draft> Generate()
    {
        var dice = new Random(seed);
        var leads = Schedule(dice);
        var drafts = new List<Draft>();
        var boards = new HashSet<string>();
        int nextShape = 0;
        var order = shapes.OrderBy(_ => dice.Next()).ToList();

        for (int gid = First; gid <= Last; gid++)
        {
            string lead = leads[gid - First];
            Draft? made = null;
            for (int attempt = 0; attempt < Tries && made is null; attempt++)
            {
                // Tries walk on through the shuffled shapes and wrap round, so a later try may
                // meet the same shape again with a different seed.
                var shape = order[(nextShape + attempt) % order.Count];
                var draft = new Draft(gid, shape, new Random(LevelSeed(gid, attempt))) { Lead = lead };
                if (!Leads.Lay(draft, lead, order)) continue;
                draft.Mechanics.Add(lead);
                AddFeatures(draft, attempt);
                Leads.FinishJelly(draft);
                // A score level needs a side mechanic besides its lead, which is already in the
                // set.
                if (draft.Level.target == GoalTarget.Score && draft.Mechanics.Count < 2) continue;
                // Add both tests and records the board, so one that the next check refuses stays
                // recorded too.
                if (!boards.Add(BoardKey(draft))) continue;
                // Refuses a third level in a row with the same goal codes; amounts do not matter.
                if (drafts.Count >= 2 && GoalKey(drafts[^1]) == GoalKey(draft) && GoalKey(drafts[^2]) == GoalKey(draft)) continue;
                made = draft;
                // The next level starts just after the shape used here.
                nextShape += attempt + 1;
            }
            if (made is null) throw new InvalidOperationException($"Level {gid} could not be laid out as {lead}.");
            foreach (string name in made.Mechanics.Where(featureUse.ContainsKey)) featureUse[name]++;
            drafts.Add(made);
        }
        return drafts;
    }

    /// <summary>The seed of one try at a level; unlike <see cref="HashCode"/>, the same in every run.</summary>
    private int LevelSeed(int gid, int attempt) => unchecked(seed * 1_000_003 + gid * 1_009 + attempt);

    public static string GoalKey(Draft draft) =>
        string.Join(',', draft.Level.collectBlocks.Where(goal => goal.count > 0).Select(goal => goal.blockType).Order());

    private static string BoardKey(Draft draft) =>
        string.Join('|', draft.Level.listBoardData.Select((map, i) => new PacketGameMapData(0, i + 1, draft.Level.target, map).board_data));

    /// <summary>The least used mechanics that suit the lead, one or two of them, none clashing with another.</summary>
    private void AddFeatures(Draft draft, int attempt)
    {
        // Six levels in ten aim for one feature, the others for two.
        int wanted = draft.Dice.Next(10) < 6 ? 1 : 2;
        // Low use comes first, blurred by 0 to 3. From the seventh try on, up to 19 more is added,
        // so that a failing level stops choosing the same mechanics.
        var candidates = Features.All.Where(feature => feature.Suits(draft.Lead))
            .OrderBy(feature => featureUse[feature.Name] + draft.Dice.Next(4) + (attempt > 5 ? draft.Dice.Next(20) : 0)).ToList();
        foreach (var feature in candidates)
        {
            // Counts names and not calls, as a pocket brings the candy chip with it.
            if (draft.Mechanics.Count(featureUse.ContainsKey) >= wanted) break;
            if (draft.Mechanics.Any(other => Clashes.Contains((other, feature.Name)) || Clashes.Contains((feature.Name, other)))) continue;
            if (feature.Lay(draft)) draft.Mechanics.Add(feature.Name);
        }
    }

    /// <summary>The lead of each level, spread so that no lead follows itself.</summary>
    private static List<string> Schedule(Random dice)
    {
        // A copy, because the counts are used up below.
        var left = new Dictionary<string, int>(LeadCounts);
        var leads = new List<string>();
        while (leads.Count < Last - First + 1)
        {
            var open = left.Where(pair => pair.Value > 0 && (leads.Count == 0 || pair.Key != leads[^1])).ToList();
            // When the previous lead is the only one left, it may follow itself after all.
            if (open.Count == 0) open = [.. left.Where(pair => pair.Value > 0)];
            int roll = dice.Next(open.Sum(pair => pair.Value));
            // Picks in proportion to what is left: with 95 and 55, a roll of 100 falls to 5 and
            // then to -50, which chooses the second.
            var pick = open.First(pair => (roll -= pair.Value) < 0).Key;
            left[pick]--;
            leads.Add(pick);
        }
        return leads;
    }
}
