namespace Brevant.Playtest;

// The settings of the hostile mix: what a designer can type into the editor or the level server can send, at its most awkward.
public static partial class LevelMixer
{
    private const float AbsurdChance = 0.3f, CarpetChance = 0.4f, WideMotionChance = 0.5f, OddSettingChance = 0.4f;

    /// <summary>How crowded a hostile sheet is; most are as crowded as three or nine plain ones.</summary>
    private static readonly int[] Crowdings = [1, 3, 9];

    /// <summary>Moves as a header may hold them; the reader keeps them within what a level can be played with.</summary>
    private static readonly int[] AbsurdMoves = [0, 1, 2, 999, 1000, int.MaxValue, -1];

    private static readonly int[] AbsurdGoalCounts = [0, -1, 1, 99_999, 100_000, int.MaxValue, int.MinValue];

    /// <summary>
    /// Colour weights that the editor's typed inputs or the level server let through: fewer than three colours, a weight text
    /// that does not parse ("a,b,c" reads as the fourth colour's default alone), none at all, negative ones and weights
    /// whose sum leaves the integer range.
    /// </summary>
    private static readonly int[][] OddWeights =
    [
        [20, 20, 0, 0, 0, 0], [50, 50, 0, 0, 0, 0], [0, 0, 0, 100, 0, 0], [2_000_000_000, 2_000_000_000, -5, 1, 1, 1],
        [0, 0, 0, 25, 0, 0], [0, 0, 0, 0, 0, 0], [-1, -1, -1, -1, -1, -1], [1, 1, 1, 0, 0, 0], [1000, 1, 1, 1, 0, 0],
        [-25, 25, 25, 25, 0, 0], [int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue],
    ];

    /// <summary>Codes that a normal drop list reads as they stand, though no plain level drops them.</summary>
    private static readonly string[] OddDrops = ["E", "N0D", "N0O", "N0R", "N0W", "N0L"];

    /// <summary>Obstacles, chips, tiles and marks laid over most of a sheet.</summary>
    private static readonly Feature[] Carpets =
    [
        sheet => Carpet(sheet, "O1", _ => IBlockType.ChocolateJail),
        sheet => Carpet(sheet, "O2", _ => IBlockType.Crunky_HP3),
        sheet => Carpet(sheet, "O11", _ => Block((int)IBlockType.SpriteDrink_1_HP1 - 4 + 3 * sheet.RandomColorNumber() + HitPoints(sheet))),
        sheet => Carpet(sheet, "O4", _ => IBlockType.Crow),
        sheet => Carpet(sheet, "O7", _ => IBlockType.MagicalCrow),
        sheet => Carpet(sheet, "O6", _ => IBlockType.PastryBag),
        sheet => Carpet(sheet, "", _ => IBlockType.GreenSlime),
        sheet => Carpet(sheet, "", _ => Block((int)IBlockType.CandyFactory_1 - 1 + sheet.RandomColorNumber())),
        sheet => Carpet(sheet, "", _ => IBlockType.MilkCarton),
        sheet => Carpet(sheet, "", _ => IBlockType.Pocket),
        sheet => Carpet(sheet, "O5", _ => IBlockType.RescueFriend),
        sheet => Carpet(sheet, "O8", _ => IBlockType.Digging_HP3_Collect),
        sheet => CarpetOfChips(sheet, ChipType.RainbowBomb, ""),
        sheet => CarpetOfChips(sheet, ChipType.ChamelonChip, "N0R"),
        sheet => CarpetOfChips(sheet, ChipType.CandyChip, "N0L"),
        sheet => CarpetOfMarks(sheet, "B", place => sheet.map.rockCandyTile[place.x, place.y] = 2),
        sheet => CarpetOfMarks(sheet, "J", place => sheet.map.jellyTile[place.x, place.y] = true),
        sheet => CarpetOfMarks(sheet, "", place => sheet.map.wallsH[place.x, place.y] = sheet.map.wallsV[place.x, place.y] = true),
        sheet => CarpetOfMarks(sheet, "", place => sheet.map.tunnel[place.x, place.y] = sheet.dice.Range(1, 3)),
    ];

    private static int CarpetSize(Sheet sheet) => (int)(sheet.Present.Count() * sheet.dice.Range(0.6f, 1f));

    private static void Carpet(Sheet sheet, string goal, Func<BoardPosition, IBlockType> kind) => PlaceBlocks(sheet, goal, CarpetSize(sheet), kind);

    private static void CarpetOfChips(Sheet sheet, ChipType kind, string goal)
    {
        var places = sheet.Take(CarpetSize(sheet));
        foreach (var place in places) sheet.map.SetChip(place.x, place.y, kind, sheet.RandomColorNumber());
        sheet.draft.Offer(goal, places.Count);
    }

    /// <summary>Marks under or beside whatever the cells hold, sources included.</summary>
    private static void CarpetOfMarks(Sheet sheet, string goal, Action<BoardPosition> mark)
    {
        var places = sheet.Present.Where(_ => sheet.dice.Value < 0.9f).ToList();
        foreach (var place in places) mark(place);
        sheet.draft.Offer(goal, places.Count);
    }

    private delegate void Spout(Sheet sheet, BoardPosition place);

    /// <summary>Drop lists that fewer than three colours, only candies, odd codes or weights beyond the integer range fill.</summary>
    private static readonly Spout[] OddSpouts =
    [
        (sheet, place) => WeighSpout(sheet, place, [.. Hues(sheet, 2).Select(code => (code, 50))]),
        (sheet, place) => WeighSpout(sheet, place, [(sheet.dice.Pick(Hues(sheet, 1)), 100)]),
        (sheet, place) => WeighSpout(sheet, place, [("N0L", 100)]),
        (sheet, place) => WeighSpout(sheet, place, [("N0L", 97), .. Hues(sheet, 3).Select(code => (code, 1))]),
        (sheet, place) => WeighSpout(sheet, place, [.. Hues(sheet, 4).Select((code, index) => (code, index < 3 ? 2_000_000_000 : 1))]),
        (sheet, place) => WeighSpout(sheet, place, [.. Hues(sheet, 4).Select((code, index) => (code, index < 2 ? -5 : 10))]),
        (sheet, place) => WeighSpout(sheet, place, []),
        (sheet, place) => WeighSpout(sheet, place, [("N0W", 5), ($"N{sheet.RandomColorNumber()}B", 5), ($"N{sheet.RandomColorNumber()}H", 5)]),
        (sheet, place) => FillSpout(sheet, place, Hues(sheet, 1)),
        (sheet, place) => FillSpout(sheet, place, Hues(sheet, 2)),
        (sheet, place) => FillSpout(sheet, place, ["N0L"]),
        (sheet, place) => FillSpout(sheet, place, OddDrops),
    ];

    /// <summary>Codes of distinct colours of the sheet, at random.</summary>
    private static List<string> Hues(Sheet sheet, int count)
    {
        var colors = sheet.Colors.ToList();
        sheet.dice.Shuffle(colors);
        return [.. colors.Take(count).Select(color => $"N{color + 1}")];
    }

    private static void WeighSpout(Sheet sheet, BoardPosition place, List<(string Code, int Weight)> entries)
    {
        sheet.map.AddGeneratorSpecialDropList(place);
        foreach (var (code, weight) in entries)
        {
            sheet.map.SetGeneratorSpecialDropBlock(place, MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(code), code, weight);
        }
    }

    private static void FillSpout(Sheet sheet, BoardPosition place, IReadOnlyList<string> codes)
    {
        for (int index = 0; index < MapData.MaxDropList; index++) sheet.map.SetGeneratorDropBlock(place, index, sheet.dice.Pick(codes));
    }

    /// <summary>Falls that run into each other, round in circles or against a lock.</summary>
    private static readonly Feature[] Knots = [ScatterFalls, WhirlFalls, FacingFalls, DiagonalRing, FunnelFalls];

    private static readonly DropDirection[] Falls = [DropDirection.Down, DropDirection.Right, DropDirection.Left, DropDirection.Up];

    private static void Fall(Sheet sheet, BoardPosition place, DropDirection direction)
    {
        if (!sheet.Has(place.x, place.y)) return;
        sheet.map.dropDirection[place.x, place.y] = direction;
        sheet.map.dropLock[place.x, place.y] = sheet.dice.Value < 0.3f;
    }

    private static void ScatterFalls(Sheet sheet)
    {
        foreach (var place in sheet.Present.ToList()) Fall(sheet, place, sheet.dice.Pick(Falls));
    }

    /// <summary>A square whose sides fall into each other all the way round.</summary>
    private static void WhirlFalls(Sheet sheet)
    {
        int side = sheet.dice.Range(2, MapData.MaxWidth + 1);
        int left = sheet.dice.Range(0, MapData.MaxWidth - side + 1), bottom = sheet.dice.Range(0, MapData.MaxHeight - side + 1);
        bool isReversed = sheet.dice.Value < 0.5f;
        for (int step = 0; step < side - 1; step++)
        {
            (BoardPosition Place, DropDirection Way, DropDirection Back)[] round =
            [
                (new(left + step, bottom), DropDirection.Right, DropDirection.Up),
                (new(left + side - 1, bottom + step), DropDirection.Up, DropDirection.Left),
                (new(left + side - 1 - step, bottom + side - 1), DropDirection.Left, DropDirection.Down),
                (new(left, bottom + side - 1 - step), DropDirection.Down, DropDirection.Right),
            ];
            foreach (var (place, way, back) in round) Fall(sheet, place, isReversed ? back : way);
        }
    }

    /// <summary>Pairs of neighbours that fall into each other.</summary>
    private static void FacingFalls(Sheet sheet)
    {
        bool isRow = sheet.dice.Value < 0.5f;
        var (ahead, back) = isRow ? (DropDirection.Right, DropDirection.Left) : (DropDirection.Up, DropDirection.Down);
        var firsts = sheet.Present.Where(place => isRow ? sheet.Has(place.x + 1, place.y) : sheet.Has(place.x, place.y + 1)).ToList();
        sheet.dice.Shuffle(firsts);
        foreach (var first in firsts.Take(sheet.dice.Range(2, 13)))
        {
            Fall(sheet, first, ahead);
            Fall(sheet, isRow ? new(first.x + 1, first.y) : new(first.x, first.y + 1), back);
        }
    }

    /// <summary>Five cells round which chips slide diagonally for as long as nothing stops them.</summary>
    private static void DiagonalRing(Sheet sheet)
    {
        (int X, int Y, DropDirection Way, bool IsLocked)[] ring =
        [
            (7, 2, DropDirection.Down, false), (6, 1, DropDirection.Down, true), (6, 0, DropDirection.Left, false),
            (5, 1, DropDirection.Up, false), (6, 2, DropDirection.Right, true),
        ];
        foreach (var (x, y, way, isLocked) in ring.Where(cell => sheet.Has(cell.X, cell.Y)))
        {
            sheet.map.dropDirection[x, y] = way;
            sheet.map.dropLock[x, y] = isLocked;
        }
    }

    /// <summary>Two halves that fall towards each other and meet in the middle.</summary>
    private static void FunnelFalls(Sheet sheet)
    {
        bool isRow = sheet.dice.Value < 0.5f;
        foreach (var place in sheet.Present.ToList())
        {
            var way = isRow
                ? place.x < MapData.MaxWidth / 2 ? DropDirection.Right : DropDirection.Left
                : place.y < MapData.MaxHeight / 2 ? DropDirection.Up : DropDirection.Down;
            Fall(sheet, place, way);
        }
    }

    /// <summary>
    /// Sections as big as the editor lets them be: a turning square up to the whole board, and sliding blocks whose cells
    /// beyond the board are kept as the editor keeps them and whose way runs over whatever lies there.
    /// </summary>
    private static void AddWideMotion(Sheet sheet)
    {
        var dice = sheet.dice;
        if (dice.Value < 0.6f)
        {
            int size = dice.Range(2, MapData.MaxWidth + 1), half = size / 2;
            bool isGrid = size % 2 == 0;
            // A square about a grid corner reaches one cell less to the right and up than one about a cell.
            int highest = MapData.MaxWidth - half - (isGrid ? 0 : 1);
            int centreX = dice.Range(half, highest + 1), centreY = dice.Range(half, highest + 1);
            sheet.map.AddRotationSlot(isGrid, centreX, centreY, size, dice.Value < 0.5f);
            sheet.moving.UnionWith(
                from x in Enumerable.Range(centreX - half, size) from y in Enumerable.Range(centreY - half, size) select new BoardPosition(x, y));
        }

        var sliding = new HashSet<BoardPosition>();
        for (int block = dice.Range(0, 3); block > 0; block--)
        {
            int width = dice.Range(1, MapData.MaxWidth + 1), height = dice.Range(1, MapData.MaxHeight + 1), distance = dice.Range(1, MapData.MaxWidth);
            var direction = (MovingDirection)dice.Range(0, 4);
            var (shiftX, shiftY) = direction.Shift(distance);
            var anchors = MapBoardData.Cells.Where(anchor =>
                Area(anchor).All(place => !sliding.Contains(place) && OnBoard(new(place.x + shiftX, place.y + shiftY)))).ToList();
            if (anchors.Count == 0) continue;

            var chosen = dice.Pick(anchors);
            sheet.map.AddMovingSlot(chosen.x, chosen.y, direction, width, height, distance);
            sliding.UnionWith(Area(chosen));

            IEnumerable<BoardPosition> Area(BoardPosition start) =>
                from dx in Enumerable.Range(0, width)
                from dy in Enumerable.Range(0, height)
                let place = new BoardPosition(start.x + dx, start.y - dy)
                where OnBoard(place)
                select place;
        }
        sheet.moving.UnionWith(sliding);
        if (dice.Value < 0.3f) Rails(sheet, longestSide: MapData.MaxWidth);

        static bool OnBoard(BoardPosition place) => place.x is >= 0 and < MapData.MaxWidth && place.y is >= 0 and < MapData.MaxHeight;
    }

    /// <summary>Road gates unset, on one cell, the wrong way round or anywhere on the board.</summary>
    private static (BoardPosition Entry, BoardPosition Exit) OddGates(Sheet sheet, BoardPosition entry, BoardPosition exit)
    {
        BoardPosition unset = new(-1, -1);
        var anywhere = sheet.dice.Pick(sheet.Present.ToList());
        return sheet.dice.Range(0, 5) switch
        {
            0 => (unset, unset),
            1 => (entry, unset),
            2 => (entry, entry),
            3 => (exit, entry),
            _ => (anywhere, sheet.dice.Pick(sheet.Present.ToList())),
        };
    }

    /// <summary>Digging directions that the header's text holds though no toggle of the editor sets them.</summary>
    private static readonly int[] OddScrollDirections = [0, -1, 5, 99];

    private static readonly int[] OddKeepShowCounts = [0, -1, 100, int.MaxValue];

    private static readonly int[][] OddBringDownWeights = [[0, 0, 0], [-5, 2_000_000_000, 2_000_000_000], [100, 0, 0], [0, 0, 1]];

    /// <summary>How many bring-down objects stay on the board and which kinds drop, at odd settings.</summary>
    private static void SourBringDowns(Draft draft)
    {
        if (draft.mix != Mix.Hostile) return;
        if (draft.dice.Value < OddSettingChance) draft.level.keepShowBringDownObjectCount = draft.dice.Pick(OddKeepShowCounts);
        if (draft.dice.Value < OddSettingChance) draft.level.dropBringDownProb = [.. draft.dice.Pick(OddBringDownWeights)];
    }

    private const float InkPotCompanyChance = 0.6f;

    /// <summary>What may stand among the ink pots, each at the usual crowding of the sheet.</summary>
    private static readonly Feature[] InkPotCompany = [PastryBags, Crows, Slime, Drinks];

    /// <summary>
    /// A full board of three or four colours whose spouts along the top feed a row or a block of ink pots, among bags,
    /// crows, slime and drinks: every throw can fill the pots again, and the refills must slide round them.
    /// </summary>
    private static void InkPotMode(Draft draft, Mix mix)
    {
        var dice = draft.dice;
        var sheet = draft.NewSheet(Shape.Full, DropDirection.Down);
        sheet.colorCount = dice.Range(3, 5);
        sheet.FinishShape(mayMixFalls: false);
        sheet.map.dropBlockProb = [.. Enumerable.Range(0, MapData.MaxBlockColor).Select(color => sheet.Colors.Contains(color) ? 25 : 0)];

        var pots = dice.Value < 0.5f ? PotRow(sheet) : PotBlock(sheet);
        int? oneColor = dice.Value < 0.5f ? sheet.RandomColorNumber() : null;
        sheet.Claim(pots);
        sheet.Block(pots);
        foreach (var pot in pots) sheet.map.SetBlock(pot.x, pot.y, Block((int)IBlockType.CandyFactory_1 - 1 + (oneColor ?? sheet.RandomColorNumber())));

        foreach (var feature in InkPotCompany)
        {
            if (dice.Value < InkPotCompanyChance) feature(sheet);
        }
        draft.Require($"N{sheet.RandomColorNumber()}", dice.Value < 0.5f ? 99_999 : dice.Range(30, 200));
    }

    /// <summary>Four to eight pots along a row under the spouts.</summary>
    private static List<BoardPosition> PotRow(Sheet sheet)
    {
        int y = sheet.dice.Range(MapData.MaxHeight - 4, MapData.MaxHeight - 1);
        var columns = Enumerable.Range(0, MapData.MaxWidth).ToList();
        sheet.dice.Shuffle(columns);
        return [.. columns.Take(sheet.dice.Range(4, MapData.MaxWidth)).Select(x => new BoardPosition(x, y))];
    }

    /// <summary>A block of pots, two to five wide and two or three deep, right under the spouts.</summary>
    private static List<BoardPosition> PotBlock(Sheet sheet)
    {
        int width = sheet.dice.Range(2, 6), depth = sheet.dice.Range(2, 4);
        int left = sheet.dice.Range(0, MapData.MaxWidth - width + 1), top = MapData.MaxHeight - 2;
        return [.. from x in Enumerable.Range(left, width) from y in Enumerable.Range(top - depth + 1, depth) select new BoardPosition(x, y)];
    }

    private sealed partial class Sheet
    {
        private const float KnotChance = 0.4f, OddSpoutShare = 0.3f;

        private Spout? oddSpout;
        private float oddSpoutShare;

        private void TieKnots()
        {
            for (int knot = dice.Range(1, 3); knot > 0; knot--) dice.Pick(Knots)(this);
        }

        /// <summary>Odd colour weights, and odd drop lists at some or all of the sources.</summary>
        private void SourTheDrops()
        {
            if (dice.Value < OddSettingChance) map.dropBlockProb = [.. dice.Pick(OddWeights)];
            if (dice.Value < OddSettingChance) (oddSpout, oddSpoutShare) = (dice.Pick(OddSpouts), dice.Value < 0.5f ? OddSpoutShare : 1);
        }
    }
}
