/*
 * Parses text drawings of the board into checked outlines and answers geometric questions about
 * them. Read splits the text into named blocks and passes each to Drawn, which builds the cells,
 * then refuses outlines with inner empty columns, off-centre ones and those in separate pieces.
 * The constructor is private, so a Shape from outside this class has passed these checks.
 * Coordinates have x growing to the right and y growing upwards from 0 at the bottom row, and the
 * queries go through the indexer.
 */
namespace Brevant.LevelGen;

/// <summary>A hand-drawn board outline from <c>shapes.txt</c>: which of the 9 × 9 cells exist.</summary>
internal sealed class Shape
{
    private const char Cell = '#', NoCell = '.';

    private Shape(string name, bool[,] cells) => (Name, drawing) = (name, cells);

    /// <summary>
    /// Indexed by x, then y, the reverse of the text's row and column order.
    /// </summary>
    private readonly bool[,] drawing;

    public string Name { get; }

    /// <summary>
    /// Positions off the board count as missing cells, so callers can probe neighbours without
    /// checking the edges.
    /// </summary>
    public bool this[int x, int y] => x is >= 0 and < MapData.MaxWidth && y is >= 0 and < MapData.MaxHeight && drawing[x, y];

    public IEnumerable<(int x, int y)> Cells => MapBoardData.Cells.Where(cell => this[cell.x, cell.y]).Select(cell => (cell.x, cell.y));

    /// <summary>
    /// Gives -1 for a column without cells, which the other members use to tell whether a column is
    /// in use.
    /// </summary>
    public int Top(int x) => Enumerable.Range(0, MapData.MaxHeight).Where(y => this[x, y]).DefaultIfEmpty(-1).Max();

    public int Bottom(int x) => Enumerable.Range(0, MapData.MaxHeight).Where(y => this[x, y]).DefaultIfEmpty(-1).Min();

    /// <summary>
    /// Min throws on an empty sequence, so the shape needs at least one cell; the same goes for
    /// HighestRow.
    /// </summary>
    public int LowestRow => Cells.Min(cell => cell.y);

    public int HighestRow => Cells.Max(cell => cell.y);

    /// <summary>Whether the right half mirrors the left.</summary>
    public bool IsSymmetric
    {
        get
        {
            // The axis lies midway between the outermost used columns: with columns 0 to 7 in use,
            // x 2 maps to 5. Testing in one direction is enough, because mirroring twice returns
            // the same cell.
            int left = Enumerable.Range(0, MapData.MaxWidth).First(x => Top(x) >= 0);
            int right = Enumerable.Range(0, MapData.MaxWidth).Last(x => Top(x) >= 0);
            return Cells.All(cell => this[left + right - cell.x, cell.y]);
        }
    }

    /// <summary>The mirror image of the cell across the board's middle column.</summary>
    public (int x, int y) Mirror((int x, int y) cell)
    {
        // Uses the axis of IsSymmetric. Only in a symmetric shape is the result sure to be an
        // existing cell.
        int left = Enumerable.Range(0, MapData.MaxWidth).First(x => Top(x) >= 0);
        int right = Enumerable.Range(0, MapData.MaxWidth).Last(x => Top(x) >= 0);
        return (left + right - cell.x, cell.y);
    }

    /// <summary>Whether every column is one run of cells, all of them standing on the lowest row.</summary>
    public bool HasFlatFloor => Enumerable.Range(0, MapData.MaxWidth).Where(x => Top(x) >= 0)
        .All(x => Bottom(x) == LowestRow && Enumerable.Range(Bottom(x), Top(x) - Bottom(x) + 1).All(y => this[x, y]));

    /// <summary>The cells on which chips first arrive: the top of each run of cells in a column.</summary>
    public IEnumerable<(int x, int y)> RunTops => Cells.Where(cell => !this[cell.x, cell.y + 1]);

    /// <summary>Reads the drawings; a drawing that breaks a rule of the board is refused with its name.</summary>
    public static List<Shape> Read(string text)
    {
        var shapes = new List<Shape>();
        string? name = null;
        var rows = new List<string>();
        // A drawing is completed when the next heading arrives, so the appended heading flushes
        // the last one and never becomes a shape itself. Trimming the carriage return keeps
        // Windows line ends from making rows too long.
        foreach (string line in text.Split('\n').Select(line => line.TrimEnd('\r')).Append("= end"))
        {
            // The space after the sign matters: a row of cells may begin with '#' too, but never
            // contains a space.
            if (line.StartsWith("# ") || line.Length == 0) continue;
            if (line.StartsWith("= "))
            {
                // Must run before name and rows are replaced. Rows that precede the first heading
                // are discarded here, since they have no name.
                if (name is not null) shapes.Add(Drawn(name, rows));
                (name, rows) = (line[2..].Trim(), []);
            }
            else rows.Add(line);
        }
        if (shapes.Select(shape => shape.Name).Distinct().Count() != shapes.Count) throw new FormatException("Two shapes share a name.");
        return shapes;
    }

    private static Shape Drawn(string name, List<string> rows)
    {
        // Checked first because the indexing below relies on the exact size.
        if (rows.Count != MapData.MaxHeight || rows.Any(row => row.Length != MapData.MaxWidth || row.Any(c => c is not (Cell or NoCell))))
        {
            throw new FormatException($"Shape '{name}' is not 9 rows of 9 cells drawn with '{Cell}' and '{NoCell}'.");
        }

        var cells = new bool[MapData.MaxWidth, MapData.MaxHeight];
        // The text is drawn top row first while y counts from the bottom, so the first of the nine
        // rows becomes y 8.
        foreach (var (x, y) in MapBoardData.Cells) cells[x, y] = rows[MapData.MaxHeight - 1 - y][x] == Cell;
        var shape = new Shape(name, cells);

        var used = Enumerable.Range(0, MapData.MaxWidth).Where(x => shape.Top(x) >= 0).ToList();
        int left = used[0], right = MapData.MaxWidth - 1 - used[^1];
        // Used columns 0, 1 and 3 are three columns over a span of four, so they are refused.
        if (used.Count != used[^1] - used[0] + 1) throw new FormatException($"Shape '{name}' has an empty column inside it.");
        // An odd width must have equal margins; an even one must put its spare column on the
        // right. Eight columns therefore occupy 0 to 7, not 1 to 8.
        if (right != left && right != left + 1)
        {
            throw new FormatException($"Shape '{name}' is not centred: {left} empty columns on the left, {right} on the right.");
        }
        if (!shape.IsConnected()) throw new FormatException($"Shape '{name}' falls apart into pieces.");
        return shape;
    }

    /// <summary>
    /// Flood fill from one cell through side neighbours; cells that touch only at a corner count as
    /// separate. The shape is whole if the fill reaches as many cells as exist.
    /// </summary>
    private bool IsConnected()
    {
        var start = Cells.First();
        var seen = new HashSet<(int, int)> { start };
        var queue = new Queue<(int x, int y)>([start]);
        while (queue.TryDequeue(out var cell))
        {
            foreach (var next in (ReadOnlySpan<(int, int)>)[(cell.x + 1, cell.y), (cell.x - 1, cell.y), (cell.x, cell.y + 1), (cell.x, cell.y - 1)])
            {
                // Add returns false for a cell already seen, so no cell is queued twice and the
                // loop ends.
                if (this[next.Item1, next.Item2] && seen.Add(next)) queue.Enqueue(next);
            }
        }
        return seen.Count == Cells.Count();
    }
}
