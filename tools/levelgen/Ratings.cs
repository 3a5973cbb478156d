/*
 * Plays the levels of the tables with the bot and turns the results into a table, a chart and a
 * console summary. Rate loads the levels, groups the plays by level and pairs each level with its
 * plays in a Row, which derives the win rate, band, stars and faults on demand. Line, Report and
 * Chart all read those same Row properties, so the three outputs agree on what counts as in band
 * or hard. The bands come from Tuning, and the star arithmetic has to match the one used there.
 */
using System.Globalization;
using System.Text;

namespace Brevant.LevelGen;

/// <summary>Measures every level of the built-in tables with the bot, on seeds that the tuning never uses.</summary>
internal static class Ratings
{
    /// <summary>
    /// The default for --plays.
    /// </summary>
    public const int Plays = 50;

    /// <summary>The rating plays use seeds 1 to 50; the tuning counts from here.</summary>
    public const ulong TuningSeeds = 1_000_000;

    /// <summary>
    /// Fixed, so that ratings made before and after a change to the tables start from the same
    /// seed.
    /// </summary>
    private const ulong RatingSeed = 1;
    /// <summary>
    /// Must equal the constant of the same name in Tuning, which multiplies scores by it when it
    /// sets scorePoint.
    /// </summary>
    private const int StarGauge = 20;

    public static int Rate(string root, Bot bot, int plays)
    {
        string folder = Tables.Folder(root);
        using var run = new Runtime(new HeadlessPlatform(), seed: 0);
        var levels = Load(folder);
        Console.WriteLine($"Rating {levels.Count} levels with {plays} plays each.");
        // The rows below look up each level by gid, so the bot must return at least one play for
        // each.
        var results = bot.Play(folder, levels.Keys, plays, RatingSeed).GroupBy(play => play.Level).ToDictionary(group => group.Key, group => group.ToList());

        var rows = levels.Values.OrderBy(level => level.gid).Select(level => new Row(level, results[level.gid])).ToList();
        string tool = Repository.Tool(root);
        File.WriteAllLines(Path.Join(tool, "ratings.tsv"), rows.Select(row => row.Line).Prepend(Row.Heading));
        File.WriteAllText(Path.Join(tool, "ratings.svg"), Chart(rows));
        Report(rows, levels.Values);
        // Faulty plays fail the command only after both files and the report are out, so the
        // results can still be examined.
        return rows.Any(row => row.Faults > 0) ? 1 : 0;
    }

    private static Dictionary<int, MapData> Load(string folder)
    {
        var headers = DataJson.Parse<PacketGameLevelData?[]>(File.ReadAllText(Path.Join(folder, Tables.Headers))) ?? [];
        var subMaps = DataJson.Parse<PacketGameMapData?[]>(File.ReadAllText(Path.Join(folder, Tables.SubMaps))) ?? [];
        // Both tables must be handed to MapData before the constructor calls below, which are
        // given nothing but a gid.
        MapData.ReceiveServerGameData(headers);
        MapData.ReceiveServerMapData(subMaps);
        // Null records are skipped, and repeated gids are reduced to one because ToDictionary
        // throws on a duplicate key.
        return headers.OfType<PacketGameLevelData>().Select(header => header.gid).Distinct().ToDictionary(gid => gid, gid => new MapData(gid));
    }

    /// <summary>
    /// The properties are computed anew at each access from the level and its plays; nothing is
    /// cached.
    /// </summary>
    private sealed class Row(MapData level, List<PlayResult> plays)
    {
        public const string Heading = "level\tgoal\thard\tmoves\tband\tplays\twins\twin rate\tin band\tone star\ttwo stars\tthree stars\tstuck or error";

        public MapData Level => level;

        public int Gid => level.gid;

        /// <summary>
        /// The cast prevents integer division: 13 wins in 50 plays give 0.26, not 0.
        /// </summary>
        public double WinRate => plays.Count(play => play.Won) / (double)plays.Count;

        /// <summary>
        /// Up to level 60 the band depends on the number alone, so a hard level there still gets
        /// the normal band.
        /// </summary>
        public (double Low, double High) Band => Tuning.Band(Gid);

        /// <summary>
        /// Asks MapData, while Band goes by Generator.IsHard above level 60; the two must agree for
        /// the chart's colours to fit its bands.
        /// </summary>
        public bool IsHard => MapData.IsHardLevel(Gid);

        /// <summary>
        /// Both ends belong to the band, and the small margin keeps a rate that lands on an end
        /// from dropping out through floating-point rounding.
        /// </summary>
        public bool InBand => WinRate >= Band.Low - 1e-9 && WinRate <= Band.High + 1e-9;

        public int Faults => plays.Count(play => play.IsFault);

        public List<PlayResult> Wins => [.. plays.Where(play => play.Won)];

        /// <summary>
        /// Counts the thresholds reached. With scorePoint 1000, 1200 and 1500, a score of 60
        /// becomes 1200 and earns two stars.
        /// </summary>
        public int Stars(PlayResult play) => level.scorePoint.Count(point => StarGauge * play.Score >= point);

        /// <summary>
        /// The order must follow Heading. The star columns are cumulative: a win with three stars
        /// counts in all three.
        /// </summary>
        public string Line => string.Join('\t', Gid, level.target, IsHard ? "hard" : "", level.moveCount, $"{Band.Low:0.00}-{Band.High:0.00}",
            plays.Count, Wins.Count, WinRate.ToString("0.00", CultureInfo.InvariantCulture), InBand ? "yes" : "no",
            Wins.Count(win => Stars(win) >= 1), Wins.Count(win => Stars(win) >= 2), Wins.Count(win => Stars(win) >= 3), Faults);
    }

    private static void Report(List<Row> rows, IEnumerable<MapData> levels)
    {
        foreach (var (name, part) in new[] { ("1-60", rows.Where(row => row.Gid <= 60).ToList()), ("61-500", rows.Where(row => row.Gid > 60).ToList()), ("all", rows) })
        {
            // Average throws on an empty sequence, and the tables may hold no levels of a group.
            if (part.Count == 0) continue;
            // One star count for each win across the group, so levels with more wins weigh more in
            // the star shares.
            var wins = part.SelectMany(row => row.Wins.Select(win => row.Stars(win))).ToList();
            Console.WriteLine($"Levels {name}: {part.Count}, in band {part.Count(row => row.InBand)} ({Share(part.Count(row => row.InBand), part.Count)}), "
                + $"under 10% {part.Count(row => row.WinRate < 0.1)}, hard {part.Count(row => row.IsHard)}, mean win rate {part.Average(row => row.WinRate):0.00}, "
                + $"plays stuck or error {part.Sum(row => row.Faults)}; of {wins.Count} wins one star {Share(wins.Count(s => s >= 1), wins.Count)}, "
                + $"two {Share(wins.Count(s => s >= 2), wins.Count)}, three {Share(wins.Count(s => s >= 3), wins.Count)}");
        }
        Console.WriteLine("Levels that show each mechanic:");
        foreach (var (mechanic, count) in Census.Count(levels).OrderBy(pair => pair.Key)) Console.WriteLine($"  {count,4}  {mechanic}");
    }

    /// <summary>
    /// A group without wins shows a dash instead of dividing by zero.
    /// </summary>
    private static string Share(int part, int whole) => whole == 0 ? "-" : $"{100.0 * part / whole:0}%";

    /// <summary>Win rate by level: a dot a level over the band it should fall in, the hard ones in their own colour.</summary>
    private static string Chart(List<Row> rows)
    {
        const int Width = 1200, Height = 420, Left = 50, Right = 20, Top = 30, Bottom = 40;
        int last = rows.Max(row => row.Gid);
        // Level 1 falls on the left margin and the last level on the right one. Math.Max avoids a
        // division by zero when level 1 is the only one.
        double X(double gid) => Left + (gid - 1) * (Width - Left - Right) / Math.Max(1, last - 1);
        // SVG counts y downwards, so the rate is inverted: 1 lies at 30, 0.5 at 205 and 0 at 380.
        double Y(double rate) => Top + (1 - rate) * (Height - Top - Bottom);
        // The invariant culture guarantees a decimal point; a decimal comma would corrupt the
        // coordinates.
        string F(double value) => value.ToString("0.#", CultureInfo.InvariantCulture);

        var svg = new StringBuilder();
        svg.AppendLine($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" font-family=\"sans-serif\" font-size=\"12\">");
        svg.AppendLine($"<rect width=\"{Width}\" height=\"{Height}\" fill=\"#fbfaf6\"/>");
        svg.AppendLine($"<text x=\"{Left}\" y=\"18\" font-size=\"14\">Win rate of the goal bot by level: {Plays} plays a level on the rating seeds, no boosters</text>");
        foreach (double rate in new[] { 0, 0.25, 0.5, 0.75, 1 })
        {
            svg.AppendLine($"<line x1=\"{Left}\" x2=\"{Width - Right}\" y1=\"{F(Y(rate))}\" y2=\"{F(Y(rate))}\" stroke=\"#ddd\"/>");
            svg.AppendLine($"<text x=\"{Left - 8}\" y=\"{F(Y(rate) + 4)}\" text-anchor=\"end\">{rate * 100:0}%</text>");
        }
        for (int gid = 50; gid <= last; gid += 50)
        {
            svg.AppendLine($"<text x=\"{F(X(gid))}\" y=\"{Height - Bottom + 18}\" text-anchor=\"middle\">{gid}</text>");
        }

        // The bands: the normal and the hard ones.
        foreach (var row in rows)
        {
            var (low, high) = row.Band;
            string fill = row.IsHard ? "#f4d3cf" : "#d7e8d3";
            // Starts half a step left of the level and is one step wide, so neighbouring bands
            // meet without gaps. The high rate gives y because it is the upper edge. Later SVG
            // elements paint over earlier ones, so the bands must be written before the line and
            // the dots.
            svg.AppendLine($"<rect x=\"{F(X(row.Gid - 0.5))}\" width=\"{F(X(1.5) - X(0.5))}\" y=\"{F(Y(high))}\" height=\"{F(Y(low) - Y(high))}\" fill=\"{fill}\"/>");
        }
        svg.Append("<polyline fill=\"none\" stroke=\"#8aa\" stroke-width=\"1\" points=\"");
        svg.AppendJoin(' ', rows.Select(row => $"{F(X(row.Gid))},{F(Y(row.WinRate))}"));
        svg.AppendLine("\"/>");
        foreach (var row in rows)
        {
            // Being outside the band outranks being hard, so a hard level that misses its band is
            // black, not red.
            string color = !row.InBand ? "#111" : row.IsHard ? "#c0392b" : "#1f6f8b";
            svg.AppendLine($"<circle cx=\"{F(X(row.Gid))}\" cy=\"{F(Y(row.WinRate))}\" r=\"2.6\" fill=\"{color}\"><title>{row.Gid}: {row.WinRate:0.00}</title></circle>");
        }
        svg.AppendLine($"<text x=\"{Width - Right}\" y=\"18\" text-anchor=\"end\">green: band, red: hard band and hard levels, black: outside its band</text>");
        svg.AppendLine("</svg>");
        return svg.ToString();
    }
}
