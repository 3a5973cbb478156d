namespace Brevant.Playtest;

/// <summary>The mechanics that a mixed level may use.</summary>
public enum Mix
{
    /// <summary>Chips, special chips and their mixes, jails, crackers, drinks, tiles, walls, tunnels, gravity and generators.</summary>
    Core,

    /// <summary>All of those, with every other obstacle, goal and board mode.</summary>
    All,

    /// <summary>
    /// All of those, set as awkwardly as the editor or the level server lets a designer set them: crowded boards, odd colour
    /// weights and drop lists, rings and knots of falls, sections over the whole board, odd road and digging settings, and
    /// moves and goal counts of 0 or absurd sizes.
    /// </summary>
    Hostile,
}

/// <summary>
/// Makes random levels that mix mechanics: <c>LevelMixer.Make(gid: 3, seed: 1, Mix.All)</c>. They need not be fun, but the rules
/// can play them: new chips enter at every cell that no other cell falls into, and every goal counts what is on the board or
/// what comes to it.
/// </summary>
public static partial class LevelMixer
{
    private const int FewestMoves = 20, MostMoves = 40;
    private const int SmallestSide = 5;

    /// <summary>The level of a number, the same for the same seed whatever the other levels are.</summary>
    public static MapData Make(int gid, ulong seed, Mix mix)
    {
        var dice = new RandomStream(Hash(seed, (ulong)gid));
        var level = new MapData { gid = gid };
        level.listBoardData.Clear();
        var draft = new Draft(level, dice, mix);

        var modes = mix switch { Mix.Core => CoreModes, Mix.All => AllModes, _ => HostileModes };
        dice.Pick(modes)(draft, mix);
        draft.SetGoals();

        level.moveCount = level.orgMoveCount = mix == Mix.Hostile && dice.Value < AbsurdChance
            ? dice.Pick(AbsurdMoves)
            : dice.Range(FewestMoves, MostMoves + 1);
        level.scorePoint = [1000, 3000, 6000];
        return level;
    }

    /// <summary>Levels 1 to <paramref name="count"/>.</summary>
    public static List<MapData> MakeMany(int count, ulong seed, Mix mix) => [.. Enumerable.Range(1, count).Select(gid => Make(gid, seed, mix))];

    private static ulong Hash(ulong seed, ulong gid)
    {
        ulong value = (seed * 0x9E3779B97F4A7C15) ^ (gid + 0xBF58476D1CE4E5B9);
        value = (value ^ (value >> 30)) * 0xBF58476D1CE4E5B9;
        value = (value ^ (value >> 27)) * 0x94D049BB133111EB;
        return value ^ (value >> 31);
    }

    private delegate void Mode(Draft draft, Mix mix);

    private static readonly Mode[] CoreModes = [ScoreMode, ScoreMode, ScoreMode, JellyMode, BringDownMode];

    private static readonly Mode[] AllModes =
    [
        ScoreMode, ScoreMode, ScoreMode, JellyMode, BringDownMode, CrackerMode, RoadMode, DiggingMode,
    ];

    private static readonly Mode[] HostileModes = [.. AllModes, InkPotMode, InkPotMode];

    /// <summary>A plain goal level: whatever the features place becomes a goal.</summary>
    private static void ScoreMode(Draft draft, Mix mix)
    {
        var sheet = NewMovingSheet(draft, mix);
        AddFeatures(sheet, mix);
    }

    private static void JellyMode(Draft draft, Mix mix)
    {
        draft.level.target = GoalTarget.Jelly;
        var sheet = NewMovingSheet(draft, mix);
        var spots = sheet.Take(draft.dice.Range(1, 4));
        foreach (var spot in spots) sheet.map.jellyTile[spot.x, spot.y] = true;
        int open = sheet.Present.Count(place => !sheet.IsSource(place)) - spots.Count;
        draft.Require("J", Math.Max(1, open / 2));
        AddFeatures(sheet, mix);
    }

    private static void BringDownMode(Draft draft, Mix mix)
    {
        draft.level.target = GoalTarget.BringDown;
        var sheet = NewMovingSheet(draft, mix, mayMixFalls: false);
        MarkEntriesAndExits(sheet);
        draft.level.keepShowBringDownObjectCount = draft.dice.Range(1, 4);
        SourBringDowns(draft);
        draft.Require("N0D", draft.dice.Range(2, 6));
        AddFeatures(sheet, mix);
    }

    /// <summary>
    /// A sub-map of a random fall, which in the full mix may have sections that move and parts that fall other ways. Those
    /// can meet so that no cell is a foot, which leaves no exit; modes with exits keep one fall.
    /// </summary>
    private static Sheet NewMovingSheet(Draft draft, Mix mix, Shape shape = Shape.Random, bool mayMixFalls = true)
    {
        var sheet = draft.NewSheet(shape, draft.dice.Value < SidewaysChance ? draft.dice.Pick(Sideways) : DropDirection.Down);
        if (mix != Mix.Core) AddBoardMotion(sheet);
        sheet.FinishShape(mayMixFalls);
        return sheet;
    }

    /// <summary>Bring-down objects and crackers enter at some of the sources and leave at every bottom cell.</summary>
    private static void MarkEntriesAndExits(Sheet sheet)
    {
        var sources = sheet.Sources.ToList();
        foreach (var source in sources.Where(_ => sheet.dice.Value < 0.6f).DefaultIfEmpty(sheet.dice.Pick(sources)))
        {
            sheet.map.bringDownGenerator[source.x, source.y] = true;
        }
        foreach (var bottom in sheet.Ends) sheet.map.bringDownGoal[bottom.x, bottom.y] = true;
        sheet.reserved.UnionWith(sheet.Ends);
    }

    private static void AddFeatures(Sheet sheet, Mix mix)
    {
        var features = mix == Mix.Core ? CoreFeatures : [.. CoreFeatures, .. AllFeatures];
        if (mix == Mix.Hostile && sheet.dice.Value < CarpetChance) sheet.dice.Pick(Carpets)(sheet);
        foreach (var feature in features)
        {
            if (sheet.dice.Value < FeatureChance) feature(sheet);
        }
        sheet.draft.Offer($"N{sheet.dice.Pick(sheet.Colors) + 1}", sheet.dice.Range(10, 31));
        sheet.draft.Offer(sheet.dice.Pick(MadeSpecials), sheet.dice.Range(1, 4));
    }

    private const float FeatureChance = 0.5f, SidewaysChance = 0.3f;

    private static readonly DropDirection[] Sideways = [DropDirection.Right, DropDirection.Left, DropDirection.Up];
    private static readonly string[] MadeSpecials = ["N0B", "N0H", "N0V", "N0W"];

    private enum Shape { Random, Full }

    /// <summary>A level under construction, with the goals that its features offer.</summary>
    private sealed class Draft(MapData level, RandomStream dice, Mix mix)
    {
        public readonly MapData level = level;
        public readonly Mix mix = mix;
        public readonly RandomStream dice = dice;

        private readonly Dictionary<string, int> required = [];
        private readonly Dictionary<string, int> offered = [];

        public Sheet NewSheet(Shape shape, DropDirection fall)
        {
            var map = new MapBoardData();
            level.listBoardData.Add(map);
            var sheet = new Sheet(this, map, fall);
            if (mix == Mix.Hostile) sheet.crowding = dice.Pick(Crowdings);
            if (shape == Shape.Random) sheet.CarveRandomShape();
            return sheet;
        }

        /// <summary>A goal that the mode cannot do without.</summary>
        public void Require(string code, int count) => required[code] = required.GetValueOrDefault(code) + count;

        /// <summary>A goal that may be chosen; several offers of one code add up.</summary>
        public void Offer(string code, int count)
        {
            if (code != "" && count > 0) offered[code] = offered.GetValueOrDefault(code) + count;
        }

        public void SetGoals()
        {
            var goals = required.ToList();
            var others = offered.Where(offer => !required.ContainsKey(offer.Key)).ToList();
            dice.Shuffle(others);
            int wanted = Math.Max(goals.Count == 0 ? 1 : 0, dice.Range(0, MapData.MaxCollect - goals.Count + 1));
            goals.AddRange(others.Take(wanted));

            foreach (var (goal, (code, count)) in level.collectBlocks.Zip(goals))
            {
                (goal.blockType, goal.count) = (code, mix == Mix.Hostile && dice.Value < AbsurdChance ? dice.Pick(AbsurdGoalCounts) : count);
            }
        }
    }
}
