/*
 * Turns the text of one level into a MapData. Read walks the lines once: header fields go straight
 * into the level until the first map line, and from then on each line goes to the current
 * SubMapBuilder, which AddTo closes at the next map line or at the end of the text. AddTo expands
 * the cell codes, builds the board from them and writes it back as text to compare. One Reader
 * goes through all these steps with the current line number, so code that faults an earlier line
 * must set Line first.
 */
using System.Globalization;

namespace Brevant.Levels;

/// <summary>
/// One hand-made level, read from its text file: a header of named fields, then one <c>map</c> block a sub-map, each
/// with its own fields and a picture of nine rows of nine cell codes, top row first. The cells are turned into level
/// text and read by the game's own reader, so what the game plays is exactly what the file says.
/// </summary>
public sealed class LevelFile
{
    /// <summary>
    /// Serves as both width and height, so the picture is square.
    /// </summary>
    private const int Size = MapData.MaxWidth;

    /// <summary>The cell codes that every file knows. Any other code is level text, such as <c>O2.1</c> or <c>N3:J</c>.</summary>
    private static readonly Dictionary<string, string> BuiltInCodes = new()
    {
        ["."] = "0",
        ["?"] = "R",
        ["_"] = "E",
        ["@"] = "N0W",
        ["D"] = "N0D",
        ["R"] = "N1",
        ["O"] = "N2",
        ["Y"] = "N3",
        ["G"] = "N4",
        ["B"] = "N5",
        ["P"] = "N6",
    };

    /// <summary>
    /// The order matters: a letter's position plus one is its chip number, so Y at index 2 gives
    /// N3, and colour weights are listed in this order too.
    /// </summary>
    private const string ColorLetters = "ROYGBP";

    /// <summary>After a colour letter: a horizontal or vertical line bomb, or an area bomb.</summary>
    private const string BombLetters = "-|*";

    /// <summary>Goal items by a name that a designer reads more easily than the code. The codes themselves work too.</summary>
    private static readonly Dictionary<string, string> GoalNames = new()
    {
        ["red"] = "N1",
        ["orange"] = "N2",
        ["yellow"] = "N3",
        ["green"] = "N4",
        ["blue"] = "N5",
        ["purple"] = "N6",
        ["jail"] = "O1",
        ["stone"] = "O2",
        ["tile"] = "B",
        ["jelly"] = "J",
        ["crow"] = "O4",
        ["friend"] = "O5",
        ["figure"] = "RB",
        ["drink"] = "N0D",
        ["crow-magic"] = "O7",
        ["cracker"] = "N0O",
        ["candy-dig"] = "O8",
        ["treasure-1"] = "O8.1",
        ["treasure-2"] = "O8.2",
        ["treasure-3"] = "O8.3",
        ["bomb"] = "N0B",
        ["h-rocket"] = "N0H",
        ["v-rocket"] = "N0V",
        ["rainbow"] = "N0W",
        ["soda"] = "O11",
        ["pocket"] = "N0P",
        ["number"] = "O13",
    };

    private static readonly Dictionary<string, int> DigDirections = new()
    {
        ["up"] = MapData.ScrollUp,
        ["down"] = MapData.ScrollDown,
        ["right"] = MapData.ScrollRight,
        ["left"] = MapData.ScrollLeft,
    };

    private LevelFile(MapData level, int? tutorial)
    {
        Level = level;
        Tutorial = tutorial;
    }

    public MapData Level { get; }

    /// <summary>Which of the eight short tutorials, from 1, opens on this level.</summary>
    public int? Tutorial { get; }

    /// <exception cref="FormatException">The text is not a level; the message names the line.</exception>
    public static LevelFile Read(int gid, string text, string name)
    {
        var reader = new Reader(name);
        var level = new MapData { gid = gid };
        // The list must hold only the maps of this text, in their order, before AddTo appends to
        // it.
        level.listBoardData.Clear();
        int? tutorial = null;
        var header = true;
        var codes = new Dictionary<string, string>();
        SubMapBuilder? subMap = null;

        // Strip also trims the carriage return that a Windows line ending leaves before the split.
        // Lines count from 1.
        foreach (var (line, number) in text.Split('\n').Select((line, index) => (Strip(line), index + 1)))
        {
            // Set before anything is parsed, so that a fault from any helper names this line.
            reader.Line = number;
            if (line == "") continue;
            if (line == "map")
            {
                // The map before is finished only now, so a missing row in it is reported at the
                // line of this new map.
                subMap?.AddTo(level, reader);
                // The first map starts from the header's codes, each later one from those of the
                // map before it, including the keys it added.
                subMap = new SubMapBuilder(subMap?.Codes ?? codes);
                header = false;
            }
            else if (header && SplitField(line) is ("key", var key))
            {
                // This branch has to come before the general one, because ReadHeaderField has no
                // case for key and would reject it.
                AddCode(codes, key, reader);
            }
            else if (header && SplitField(line) is var (field, value))
            {
                ReadHeaderField(field, value, level, ref tutorial, reader);
            }
            else if (subMap is null)
            {
                throw reader.Fault($"'{line}' is neither a field nor the word map");
            }
            else
            {
                subMap.ReadLine(line, reader);
            }
        }

        if (subMap is null) throw reader.Fault("the level has no map");
        // No further map line closes the last map, so it is added here.
        subMap.AddTo(level, reader);
        return new LevelFile(level, tutorial);
    }

    /// <summary>
    /// Stores one header field, with names matched exactly. The tutorial goes out by reference
    /// because it belongs to the LevelFile and not to the MapData.
    /// </summary>
    private static void ReadHeaderField(string field, string value, MapData level, ref int? tutorial, Reader reader)
    {
        switch (field)
        {
            case "moves":
                level.moveCount = level.orgMoveCount = reader.Number(value);
                break;
            case "goal":
                // TryParse also accepts any integer, such as 999, so IsDefined is needed to turn
                // away values that name no goal.
                level.target = Enum.TryParse<GoalTarget>(value, out var goal) && Enum.IsDefined(goal)
                    ? goal
                    : throw reader.Fault($"there is no goal '{value}'");
                break;
            case "collect":
                ReadGoals(value, level, reader);
                break;
            case "stars":
                level.scorePoint = reader.Numbers(value, 3);
                break;
            case "tutorial":
                tutorial = reader.Number(value);
                if (tutorial is < 1 or > 8) throw reader.Fault("the tutorials are numbered 1 to 8");
                break;
            case "hard":
                level.bonusOpenConditionLevel = value == "yes" ? 1 : value == "no" ? 0 : throw reader.Fault("hard is yes or no");
                break;
            case "reducing-moves":
                level.reducingMoveCount = reader.Number(value);
                break;
            case "keep-show":
                level.keepShowBringDownObjectCount = reader.Number(value);
                break;
            case "drink-kinds":
                level.dropBringDownProb = reader.Numbers(value, MapData.MaxKindOfBringDown);
                break;
            case "throw":
                // Numbers checks the count first, so a faulty line leaves the level's own array
                // untouched.
                reader.Numbers(value, MapData.MaxBossThrowBlockCount).CopyTo(level.bossThrowObsProbs, 0);
                break;
            case "dig":
                level.diggingScrollDirection = DigDirections.TryGetValue(value, out var direction)
                    ? direction
                    : throw reader.Fault("dig is up, down, right or left");
                break;
            default:
                throw reader.Fault($"there is no level field '{field}'");
        }
    }

    /// <summary>
    /// Fills the level's goal slots in place and in order: "red 10, stone 5" sets the first to N1
    /// and 10, the second to O2 and 5. Slots past the last entry keep what they had.
    /// </summary>
    private static void ReadGoals(string value, MapData level, Reader reader)
    {
        var goals = value.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        // Zip stops at the shorter side, so surplus goals would otherwise vanish without a word.
        if (goals.Length > MapData.MaxCollect) throw reader.Fault($"a level has at most {MapData.MaxCollect} goals");

        foreach (var (entry, goal) in goals.Zip(level.collectBlocks))
        {
            if (entry.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var item, var count])
            {
                throw reader.Fault($"a goal is an item and a count, not '{entry}'");
            }

            goal.blockType = GoalNames.GetValueOrDefault(item, item);
            goal.count = reader.Number(count);
            // A name that GoalNames lacks passes through as a code, so an unknown item is caught
            // only here, once blockType is set.
            if (goal.GetCollectBlockType() == CollectBlockType.Null) throw reader.Fault($"there is no goal item '{item}'");
        }
    }

    /// <summary>
    /// A # starts a comment anywhere in the line, so no cell code or value can contain one: "moves:
    /// 25 # easy" becomes "moves: 25".
    /// </summary>
    private static string Strip(string line)
    {
        var comment = line.IndexOf('#');
        return (comment >= 0 ? line[..comment] : line).Trim();
    }

    // A field is a lower-case name, a colon and a blank, which no row of cells begins with.
    private static (string Field, string Value)? SplitField(string line)
    {
        var colon = line.IndexOf(':');
        // Capitals, digits and signs before the colon mark a cell such as R:J or N3:J, not a
        // field.
        if (colon <= 0 || !line[..colon].All(character => char.IsAsciiLetterLower(character) || character == '-')) return null;
        // A colon at the very end is still a field, with an empty value.
        if (colon + 1 < line.Length && line[colon + 1] != ' ') return null;
        return (line[..colon], line[(colon + 1)..].Trim());
    }

    /// <summary>
    /// Splits at the first '=' only, so the text may hold more of them. "S = O2.1" makes S stand
    /// for O2.1, and a later definition of the same code replaces the earlier one, inherited or
    /// not.
    /// </summary>
    private static void AddCode(Dictionary<string, string> codes, string value, Reader reader)
    {
        if (value.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } code, { Length: > 0 } text])
        {
            throw reader.Fault("a key is a code, '=' and what it stands for");
        }
        codes[code] = text;
    }

    /// <summary>One <c>map</c> block: its fields, its cell codes and its picture. The codes go on to the maps after it.</summary>
    private sealed class SubMapBuilder(Dictionary<string, string> inherited)
    {
        /// <summary>
        /// A copy, so that keys of this map do not change the dictionary it was started from.
        /// </summary>
        private readonly Dictionary<string, string> codes = new(inherited);
        /// <summary>
        /// Top row first. The line number is kept because cells are checked only in AddTo, when the
        /// reader has moved on.
        /// </summary>
        private readonly List<(string[] Cells, int Line)> rows = [];
        /// <summary>
        /// Both halves of road start as -1-1, the same text that gates writes for an exit left out.
        /// </summary>
        private readonly PacketGameMapData record = new() { road = "-1-1:-1-1" };
        private string spouts = "top";

        public Dictionary<string, string> Codes => codes;

        public void ReadLine(string line, Reader reader)
        {
            // Fields are looked for only above the picture. After the first row every line is
            // taken as cells.
            if (rows.Count == 0 && SplitField(line) is var (field, value))
            {
                ReadField(field, value, reader);
                return;
            }

            var cells = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != Size) throw reader.Fault($"a row has {Size} cells, not {cells.Length}");
            if (rows.Count == Size) throw reader.Fault($"a map has {Size} rows");
            rows.Add((cells, reader.Line));
        }

        private void ReadField(string field, string value, Reader reader)
        {
            switch (field)
            {
                case "colours":
                    record.drop_block_prob = Weights(value, reader);
                    break;
                case "spouts":
                    spouts = value is "top" or "marked" ? value : throw reader.Fault("spouts is top or marked");
                    break;
                case "key":
                    AddCode(codes, value, reader);
                    break;
                case "hint":
                    // Exactly four numbers, so "1 2 3 4" is stored as "Tutorial:1,2,3,4".
                    record.map_param = $"Tutorial:{string.Join(',', reader.Numbers(value, 4))}";
                    break;
                case "gates":
                    // "04 84" becomes "04:84" and "04" alone becomes "04:-1-1". No part, or more
                    // than two, is a fault.
                    var gates = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                    record.road = gates switch
                    {
                        [var enter] => $"{enter}:-1-1",
                        [var enter, var exit] => $"{enter}:{exit}",
                        _ => throw reader.Fault("gates are the entrance and the exit, such as 04 84"),
                    };
                    break;
                case "moving":
                    record.moving = Append(record.moving, value);
                    break;
                case "rotation":
                    record.rotation = Append(record.rotation, value);
                    break;
                case "drop":
                    record.drop = Append(record.drop, value);
                    break;
                default:
                    throw reader.Fault($"there is no map field '{field}'");
            }
        }

        /// <summary>
        /// Finishes the block and appends its board to the level. It is called once, after the last
        /// row, and the spouts must be in the texts before they are joined into board_data.
        /// </summary>
        public void AddTo(MapData level, Reader reader)
        {
            if (rows.Count != Size) throw reader.Fault($"map {level.SubMapCount + 1} has {rows.Count} rows, not {Size}");

            var texts = new string[Size, Size];
            foreach (var (cells, row) in rows.Select((row, index) => (row.Cells, index)))
            {
                // The picture runs from the top down while y runs from the bottom up: row 0 lands
                // at y = 8 and row 8 at y = 0.
                for (var x = 0; x < Size; x++) texts[x, Size - 1 - row] = CellText(cells[x]);
            }
            if (spouts == "top") AddTopSpouts(texts);

            // The order comes from MapBoardData.Cells, not from the picture, and must be the one
            // the game's reader expects.
            record.board_data = string.Join(',', MapBoardData.Cells.Select(cell => texts[cell.x, cell.y]));
            // Without a colours field, the first four colours get equal weight and the last two
            // none, just as "R O Y G" would give.
            if (record.drop_block_prob == "") record.drop_block_prob = "25,25,25,25,0,0";
            var map = new MapBoardData(record);
            // Each cell is written back from the finished board, so a part that the game's reader
            // drops or changes shows up as a difference instead of being lost quietly.
            foreach (var cell in MapBoardData.Cells)
            {
                var written = CellTextWriter.Write(map, cell.x, cell.y, level.target);
                if (!SameParts(written, texts[cell.x, cell.y]))
                {
                    // Goes back to the line of the faulty row, undoing the flip from row to y.
                    reader.Line = rows[Size - 1 - cell.y].Line;
                    throw reader.Fault($"cell ({cell.x}, {cell.y}) '{texts[cell.x, cell.y]}' is not level text: it reads as '{written}'");
                }
            }
            level.listBoardData.Add(map);
        }

        /// <summary>
        /// Only the part before the first colon is looked up, first among the file's keys and then
        /// in Expand, so a key can override a built-in code. A key's text may have parts of its
        /// own: with S = R:J, the cell S:G becomes N1:J:G.
        /// </summary>
        private string CellText(string code)
        {
            var parts = code.Split(':');
            var head = codes.TryGetValue(parts[0], out var own) ? own : parts[0];
            var headParts = head.Split(':');
            headParts[0] = Expand(headParts[0]);
            return string.Join(':', [.. headParts, .. parts.Skip(1)]);
        }

        /// <summary>
        /// A colour letter with a bomb sign gives number and kind: R- is N1H and B* is N5B.
        /// Anything unknown is returned as it is, and the comparison in AddTo judges it.
        /// </summary>
        private static string Expand(string head)
        {
            if (BuiltInCodes.TryGetValue(head, out var text)) return text;
            if (head is [var letter, var kind] && ColorLetters.IndexOf(letter) is >= 0 and var color && BombLetters.IndexOf(kind) is >= 0 and var bomb)
            {
                return $"N{color + 1}{"HVB"[bomb]}";
            }
            return head;
        }

        // The topmost cell of each column is where new chips come from.
        private static void AddTopSpouts(string[,] texts)
        {
            for (var x = 0; x < Size; x++)
            {
                for (var y = Size - 1; y >= 0; y--)
                {
                    // Cells whose head is 0 are passed over from the top down, so a column of
                    // nothing else gets no spout.
                    if (texts[x, y].Split(':')[0] == "0") continue;
                    // A cell that already carries G or GS keeps its own mark and gets no second
                    // one.
                    if (!texts[x, y].Split(':').Skip(1).Any(mark => mark is "G" or "GS")) texts[x, y] += ":G";
                    break;
                }
            }
        }

        private static string Weights(string value, Reader reader)
        {
            var parts = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Letters give 25 to each colour named, so "R B" becomes "25,0,0,0,25,0". Otherwise
            // the value must be one number for each colour.
            if (parts.All(part => part is [var letter] && ColorLetters.Contains(letter)))
            {
                return string.Join(',', ColorLetters.Select(letter => parts.Contains(letter.ToString()) ? 25 : 0));
            }
            return string.Join(',', reader.Numbers(value, MapData.MaxBlockColor));
        }

        // A field that lists entries may be given on several lines.
        private static string Append(string entries, string more) => entries == "" ? more : $"{entries},{more}";

        /// <summary>
        /// The order of parts does not count but their number does: N1:G:J equals N1:J:G, yet not
        /// N1:J.
        /// </summary>
        private static bool SameParts(string a, string b) =>
            a.Split(':').Order(StringComparer.Ordinal).SequenceEqual(b.Split(':').Order(StringComparer.Ordinal));
    }

    private sealed class Reader(string name)
    {
        public int Line { get; set; }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can use it in throw
        /// expressions.
        /// </summary>
        public FormatException Fault(string message) => new($"{name}:{Line}: {message}");

        /// <summary>
        /// Parsed the same under any system language. A minus sign is accepted, so ranges are the
        /// caller's concern, and a value too large for an int is a fault.
        /// </summary>
        public int Number(string text) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : throw Fault($"'{text}' is not a number");

        public int[] Numbers(string text, int count)
        {
            // A bad number is reported before a wrong count, since all of them are parsed first.
            var numbers = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number).ToArray();
            return numbers.Length == count ? numbers : throw Fault($"expected {count} numbers, not {numbers.Length}");
        }
    }
}
