/*
 * Adds the side mechanics to a draft whose lead has already set the colours, generators and goals.
 * The generator filters the table by lead name and calls the chosen layout, which edits the
 * draft's current map and returns whether it found room. Layouts that draw cells through Pick see
 * plain cells alone, so whatever was laid before narrows the choice for what comes after. Random
 * choices come from the draft's own dice, so adding, removing or reordering a roll changes the
 * levels that a seed gives.
 */
namespace Brevant.LevelGen;

/// <summary>
/// The mechanics that join a lead: obstacles, special chips, layers and ways of moving. Each lays itself out
/// symmetrically where it can and returns false where the board leaves it no room.
/// </summary>
internal static class Features
{
    /// <summary>
    /// Name links a mechanic to the generator's use counts and clash pairs. When Lay returns false
    /// the generator goes on with the same draft, so a layout must finish its checks before its
    /// first change to the map.
    /// </summary>
    public sealed record Feature(string Name, Func<Draft, bool> Lay, Func<string, bool> Suits);

    private static bool Any(string lead) => true;

    /// <summary>Mechanics that move cells or bend gravity would break the road's path, the digging scroll and the exits.</summary>
    private static bool Plain(string lead) => Leads.IsPlainBoard(lead);

    private static bool NotRoad(string lead) => lead != Leads.Road;

    /// <summary>
    /// Names must differ, because the generator builds a dictionary from them, and must match the
    /// spelling in its clash pairs. The order here decides between mechanics whose sort keys come
    /// out equal.
    /// </summary>
    public static readonly Feature[] All =
    [
        new("chocolate jail", Jail, Any),
        new("crunky", Crunky, Any),
        new("candy factory", Factory, NotRoad),
        new("crow", Crow, Any),
        new("magical crow", MagicalCrow, lead => lead is not Leads.Crackers),
        new("pastry bag", PastryBag, NotRoad),
        new("green slime", Slime, lead => lead is Leads.Collect or Leads.Figures or Leads.BringDown),
        new("carbonated drink", Drink, Any),
        new("pocket", Pocket, lead => lead is Leads.Collect or Leads.Jelly),
        new("number chocolate", NumberChocolate, lead => lead is Leads.Collect or Leads.Jelly),
        new("line bomb", LineBombs, Any),
        new("area bomb", AreaBombs, Any),
        new("rainbow bomb", Rainbow, Any),
        new("candy chip", Candy, Any),
        new("chameleon", Chameleon, Any),
        new("empty cell", Empty, Any),
        new("rock candy", RockCandy, lead => lead is not (Leads.Road or Leads.Figures)),
        new("yarn", Yarn, NotRoad),
        new("rail", Rail, lead => lead is Leads.Collect or Leads.Figures),
        new("tunnel", Tunnel, lead => lead is not (Leads.Road or Leads.Digging)),
        new("wall", Walls, lead => lead is not Leads.Road),
        new("drop direction", DropDirection, lead => lead is Leads.Collect or Leads.Jelly),
        new("moving section", MovingSection, Plain),
        new("rotating section", RotatingSection, Plain),
        new("special generator", SpecialGenerators, lead => lead is not Leads.Digging),
    ];

    /// <summary>
    /// Collecting levels take a further goal while fewer than three have a count above zero. A
    /// level that collects two colours has room for one obstacle goal; with a single colour there
    /// is room for two.
    /// </summary>
    private static bool Goalable(Draft draft) => draft.Lead == Leads.Collect && draft.Level.collectBlocks.Count(goal => goal.count > 0) < 3;

    /// <summary>
    /// Shared layout for obstacles. The cells with the lowest rank win, and the lowest and highest
    /// rows are left out by InMiddle. Pick may return fewer cells than asked, and none at all makes
    /// the mechanic fail.
    /// </summary>
    private static bool Obstacles(Draft draft, IBlockType kind, int count, string? goal, Func<(int x, int y), double>? rank = null)
    {
        var cells = draft.Pick(count, rank ?? Draft.Centre, draft.InMiddle);
        if (cells.Count == 0) return false;
        foreach (var cell in cells) draft.Block(cell, kind);
        // The goal uses the number of cells really filled, and the same number as ceiling, so that
        // tuning cannot ask for more obstacles than the board holds.
        if (goal is not null && Goalable(draft)) draft.Goal(goal, cells.Count, ceiling: cells.Count);
        return true;
    }

    /// <summary>
    /// Asks for 4, 6 or 8 cells. The negative rank favours the outer columns and, within a column,
    /// odd rows: (0, 3) ranks -5 while (4, 4) ranks 0.
    /// </summary>
    private static bool Jail(Draft draft) =>
        Obstacles(draft, IBlockType.ChocolateJail, draft.Dice.Next(2, 5) * 2, "O1", cell => -Math.Abs(cell.x - 4) - cell.y % 2);

    private static bool Crunky(Draft draft)
    {
        // The roll widens with the level number: below 150 it gives 0, from 150 it gives 0 or 1,
        // from 300 it gives 0 to 2. From 450 it can reach 3, which Min folds back to 2, so the
        // strongest kind becomes twice as likely. The sum relies on the kinds following one
        // another in the enum.
        var kind = IBlockType.Crunky_HP1 + Math.Min(2, draft.Dice.Next(draft.Gid / 150 + 1));
        return Obstacles(draft, kind, draft.Dice.Next(2, 5) * 2, "O2", cell => cell.y);
    }

    /// <summary>
    /// With a count of one, Pick has to skip mirrored pairs, so the factory lands on the middle
    /// column, near row 5, or the mechanic fails. Colours count from 1, hence the -1 when stepping
    /// from the first factory kind.
    /// </summary>
    private static bool Factory(Draft draft) =>
        Obstacles(draft, IBlockType.CandyFactory_1 + (draft.RandomColor() - 1), 1, null, cell => Math.Abs(cell.x - 4) + Math.Abs(cell.y - 5));

    /// <summary>
    /// Negating the row puts the highest allowed rows first.
    /// </summary>
    private static bool Crow(Draft draft) => Obstacles(draft, IBlockType.Crow, 2, "O4", cell => -cell.y);

    private static bool MagicalCrow(Draft draft) => Obstacles(draft, IBlockType.MagicalCrow, 2, "O7", cell => -cell.y);

    /// <summary>
    /// A single cell means the middle column again, here as low as the middle band allows.
    /// </summary>
    private static bool PastryBag(Draft draft) => Obstacles(draft, IBlockType.PastryBag, 1, null, cell => Math.Abs(cell.x - 4) + cell.y);

    private static bool Slime(Draft draft) => Obstacles(draft, IBlockType.GreenSlime, 2, null, cell => cell.y);

    private static bool Drink(Draft draft)
    {
        // Kinds run in groups of three for each colour, and the roll picks one of the first two in
        // the group. Colour 2 with a roll of 1 gives 3 * 1 + 1, four places after the first kind.
        var kind = IBlockType.SpriteDrink_1_HP1 + 3 * (draft.RandomColor() - 1) + draft.Dice.Next(2);
        return Obstacles(draft, kind, draft.Dice.Next(1, 3) * 2, "O11", cell => Math.Abs(cell.y - 4));
    }

    /// <summary>
    /// Pockets at the foot of the board catch the small candies that candy chips roll. They set no goal: the bot
    /// hardly ever rolls a candy into one, so such a goal could not be tuned.
    /// </summary>
    private static bool Pocket(Draft draft)
    {
        // A pocket must stand on the lowest cell of its column and below row 4, so that a column
        // that ends high up does not get one.
        var pockets = draft.Pick(2, cell => cell.y, cell => cell.y == draft.Shape.Bottom(cell.x) && cell.y < 4);
        var candies = draft.Pick(2, Draft.Centre, draft.InMiddle);
        // Both halves are needed, so nothing is written to the map until both picks have found a
        // cell.
        if (pockets.Count == 0 || candies.Count == 0) return false;
        foreach (var cell in pockets) draft.Block(cell, IBlockType.Pocket);
        foreach (var cell in candies) draft.Chip(cell, ChipType.CandyChip, 0);
        // The candy chip is recorded here because the generator adds just the name of the mechanic
        // it called. The two names together count as two features, so no further one joins this
        // level.
        draft.Mechanics.Add("candy chip");
        return true;
    }

    /// <summary>Numbered tiles that wake one number at a time; one of each number, in a row across the middle.</summary>
    private static bool NumberChocolate(Draft draft)
    {
        // The magical crow's goal has the code O7, and the tiles are refused while that goal is
        // set.
        if (draft.Level.collectBlocks.Any(goal => goal.blockType == "O7")) return false;
        int numbers = draft.Dice.Next(3, 5);
        // A step of one row costs 3 and a step of one column costs 1, which draws the cells into
        // row 4 before others. When four are wanted, a middle cell and a pair make three, and then
        // just another middle-column cell fits, from a neighbouring row if need be. The final sort
        // makes the numbers rise from left to right.
        var cells = draft.Pick(numbers, cell => Math.Abs(cell.y - 4) * 3 + Math.Abs(cell.x - 4), draft.InMiddle).OrderBy(cell => cell.x).ToList();
        if (cells.Count < 3) return false;
        for (int i = 0; i < cells.Count; i++)
        {
            draft.Block(cells[i], IBlockType.NumberChocolate_1 + (draft.RandomColor() - 1));
            draft.Map.inOrder[cells[i].x, cells[i].y] = i + 1;
        }
        // No ceiling is given, so this goal does not enter Ceilings and is not offered to the
        // tuning. It is set for jelly levels as well, unlike the goals that go through Goalable.
        draft.Goal("O13", cells.Count);
        return true;
    }

    /// <summary>
    /// Places special chips as near to row 3 as the middle band allows. The callback receives the
    /// position in the list and runs once for each cell, so colours are rolled separately and kinds
    /// can alternate.
    /// </summary>
    private static bool Chips(Draft draft, int count, Func<int, (ChipType, int)> kind)
    {
        var cells = draft.Pick(count, cell => Math.Abs(cell.y - 3), draft.InMiddle);
        if (cells.Count == 0) return false;
        for (int i = 0; i < cells.Count; i++)
        {
            var (type, color) = kind(i);
            draft.Chip(cells[i], type, color);
        }
        return true;
    }

    /// <summary>
    /// The first cell gets the horizontal bomb and the second the vertical one. In a mirrored pair
    /// the left cell comes first.
    /// </summary>
    private static bool LineBombs(Draft draft) =>
        Chips(draft, 2, i => (i % 2 == 0 ? ChipType.HBomb : ChipType.VBomb, draft.RandomColor()));

    private static bool AreaBombs(Draft draft) => Chips(draft, 2, _ => (ChipType.SimpleBomb, draft.RandomColor()));

    /// <summary>
    /// One chip cannot be a pair, so it needs a free cell on the middle column.
    /// </summary>
    private static bool Rainbow(Draft draft) => Chips(draft, 1, _ => (ChipType.RainbowBomb, 0));

    private static bool Candy(Draft draft) => Chips(draft, 2, _ => (ChipType.CandyChip, 0));

    private static bool Chameleon(Draft draft) => Chips(draft, 2, _ => (ChipType.ChamelonChip, 0));

    private static bool Empty(Draft draft)
    {
        // Asks for 4 or 6 cells, lowest rows of the middle band first. These cells hold the Empty
        // chip kind, which is set through SetChip and not through NoChip.
        var cells = draft.Pick(draft.Dice.Next(2, 4) * 2, cell => cell.y, draft.InMiddle);
        foreach (var cell in cells) draft.Chip(cell, ChipType.Empty, 0);
        return cells.Count > 0;
    }

    private static bool RockCandy(Draft draft)
    {
        // The die is rolled only above level 180, because the comparison stops there for lower
        // levels; from then on half of the layouts get two layers.
        int layers = draft.Gid > 180 && draft.Dice.Next(2) == 0 ? 2 : 1;
        // Asks for 6 to 12 cells, with no limit to the middle band, so the bottom row takes part.
        // Each column away from the middle costs half a row, which heaps the tiles into a low
        // mound around column 4.
        var cells = draft.Pick(draft.Dice.Next(3, 7) * 2, cell => cell.y + Math.Abs(cell.x - 4) / 2.0);
        if (cells.Count == 0) return false;
        foreach (var cell in cells) draft.Map.rockCandyTile[cell.x, cell.y] = layers;
        if (Goalable(draft)) draft.Goal("B", cells.Count, ceiling: cells.Count);
        return true;
    }

    /// <summary>Two buttons joined by a short thread, across the middle of the board.</summary>
    private static bool Yarn(Draft draft)
    {
        foreach (int y in new[] { 4, 5, 3, 6, 2 })
        {
            (int x, int y)[] thread = [(3, y), (4, y), (5, y)];
            // The thread lies in one row, so testing its first cell against the middle band covers
            // all three. Every test passes before anything is written.
            if (!thread.All(draft.IsPlain) || !draft.InMiddle(thread[0])) continue;
            foreach (var cell in thread)
            {
                draft.Map.yarn[cell.x, cell.y] = true;
                draft.Map.chips[cell.x, cell.y] = MapBoardData.NoChip;
            }
            int buttons = 1 + draft.Dice.Next(2);
            // Both ends take the same value, so that the two buttons of a thread match.
            draft.Map.clothButton[3, y] = draft.Map.clothButton[5, y] = buttons;
            return true;
        }
        return false;
    }

    // Rail pictures by the sides a rail enters and leaves a cell: top, left, bottom, right.
    private static readonly Dictionary<(Side, Side), int> RailPictures = new()
    {
        [(Side.Left, Side.Right)] = 1,
        [(Side.Right, Side.Left)] = 2,
        [(Side.Top, Side.Bottom)] = 3,
        [(Side.Bottom, Side.Top)] = 4,
        [(Side.Bottom, Side.Right)] = 5,
        [(Side.Left, Side.Bottom)] = 6,
        [(Side.Top, Side.Left)] = 7,
        [(Side.Right, Side.Top)] = 8,
        [(Side.Right, Side.Bottom)] = 9,
        [(Side.Top, Side.Right)] = 10,
        [(Side.Left, Side.Top)] = 11,
        [(Side.Bottom, Side.Left)] = 12,
    };

    /// <summary>A loop of rails round a square of three by three cells, clockwise or not.</summary>
    private static bool Rail(Draft draft)
    {
        // The ring needs a row above and below its centre, so the centre row is tried at the
        // middle first and then one step down and up.
        foreach (int cy in new[] { 4, 3, 5 })
        {
            const int cx = 4;
            // The eight cells run clockwise from the top left, as y grows upwards; the centre cell
            // is not part of the loop. Neighbours in this list must touch on the board, because
            // the sides are worked out from their difference.
            List<(int x, int y)> ring = [(cx - 1, cy + 1), (cx, cy + 1), (cx + 1, cy + 1), (cx + 1, cy), (cx + 1, cy - 1), (cx, cy - 1), (cx - 1, cy - 1), (cx - 1, cy)];
            if (!ring.All(draft.IsPlain) || !ring.All(draft.InMiddle)) continue;
            // Reversing the list turns the loop the other way, and the pictures follow since they
            // depend on the direction of travel.
            if (draft.Dice.Next(2) == 0) ring.Reverse();
            for (int i = 0; i < ring.Count; i++)
            {
                // The remainder closes the loop, and adding Count - 1 instead of subtracting 1
                // keeps the index from going below zero: for i = 0 the previous cell is number 7.
                var (from, cell, to) = (ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]);
                draft.Map.SetRailNextPosition(cell.x, cell.y, to.x, to.y);
                // With the centre in row 4, the clockwise ring enters (3, 5) from below and leaves
                // it to the right, which gives picture 5. The table holds all twelve pairs of
                // different sides, so touching cells find an entry.
                draft.Map.railImage[cell.x, cell.y] = RailPictures[(SideTowards(cell, from), SideTowards(cell, to))];
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// Expects a direct neighbour: whatever is not above, below or to the right counts as left.
    /// </summary>
    private static Side SideTowards((int x, int y) cell, (int x, int y) other) => (other.x - cell.x, other.y - cell.y) switch
    {
        (0, 1) => Side.Top,
        (0, -1) => Side.Bottom,
        (1, 0) => Side.Right,
        _ => Side.Left,
    };

    /// <summary>Two pipes that chips fall through but cannot be swapped in.</summary>
    private static bool Tunnel(Draft draft)
    {
        // The best places are row 4 in columns 2 and 6, where the rank is 0. Leaving out column 4
        // means the picks come in mirrored pairs, and a pipe needs a board cell above and below it
        // to take chips in and let them out.
        var cells = draft.Pick(2, cell => Math.Abs(cell.y - 4) + Math.Abs(Math.Abs(cell.x - 4) - 2),
            cell => draft.InMiddle(cell) && cell.x != 4 && draft.Shape[cell.x, cell.y + 1] && draft.Shape[cell.x, cell.y - 1]);
        if (cells.Count < 2) return false;
        foreach (var cell in cells)
        {
            draft.Map.tunnel[cell.x, cell.y] = 2;
            draft.Map.chips[cell.x, cell.y] = MapBoardData.NoChip;
        }
        return true;
    }

    /// <summary>Walls down both sides of the middle column, which stop swaps across them but not falling chips.</summary>
    private static bool Walls(Draft draft)
    {
        // Rows count when columns 3, 4 and 5 all exist there, so that both walls stand between two
        // real cells.
        var rows = Enumerable.Range(draft.Shape.LowestRow, draft.Shape.HighestRow - draft.Shape.LowestRow + 1)
            .Where(y => draft.Shape[3, y] && draft.Shape[4, y] && draft.Shape[5, y]).ToList();
        if (rows.Count < 3) return false;
        // The wall is 2 to 4 rows long but at least one row shorter than the rows available, which
        // leaves a row where chips can still be swapped across.
        int length = Math.Min(rows.Count - 1, 2 + draft.Dice.Next(3));
        // Centres the wall: with 9 rows and length 3 it skips 3 rows and fills the next 3. Indexes
        // 3 and 4 enclose column 4, so a wall belongs to the right edge of its cell.
        foreach (int y in rows.Skip((rows.Count - length) / 2).Take(length)) draft.Map.wallsV[3, y] = draft.Map.wallsV[4, y] = true;
        return true;
    }

    /// <summary>Turns the whole board's gravity: chips rise, or flow to one side, and enter from the other end.</summary>
    private static bool DropDirection(Draft draft)
    {
        var map = draft.Map;
        // The roll gives 1 to 3, so the enum's value 0 is left out.
        var direction = (Brevant.Data.DropDirection)(1 + draft.Dice.Next(3));
        var (dx, dy) = direction switch
        {
            Brevant.Data.DropDirection.Up => (0, 1),
            Brevant.Data.DropDirection.Right => (1, 0),
            _ => (-1, 0),
        };
        // The generators are about to be cleared and placed elsewhere, so a board on which one
        // shares its cell with an entry for dropped objects is refused before any change.
        if (map.dicGeneratorDropBlock.Keys.Concat(map.dicGeneratorSpecialDropBlock.Keys).Any(at => map.bringDownGenerator[at.x, at.y])) return false;

        // Remembered before clearing, so that a board whose generators were already special gets
        // special ones at the new places.
        bool wasSpecial = map.dicGeneratorSpecialDropBlock.Count > 0;
        map.dicGeneratorDropBlock.Clear();
        map.dicGeneratorSpecialDropBlock.Clear();
        foreach (var (x, y) in draft.Shape.Cells)
        {
            map.dropDirection[x, y] = direction;
            // A cell whose upstream neighbour is on the board is fed by it. Going up, (4, 0) looks
            // at (4, -1) and gets a generator if that is not part of the shape; cells beneath a
            // hole in this direction are found in the same way.
            if (draft.Shape[x - dx, y - dy]) continue;
            if (wasSpecial) map.AddGeneratorSpecialDropList(new(x, y));
            else map.AddGeneratorDropList(new(x, y));
        }
        // The old weights went with the cleared lists, so they are set again, with a new roll for
        // the kind of bomb.
        if (wasSpecial) SpecialWeights(draft);
        return true;
    }

    /// <summary>Each outer column that has an empty margin beside it slides out into it and back, with its own generator.</summary>
    private static bool MovingSection(Draft draft)
    {
        var shape = draft.Shape;
        // Top is negative for a column without cells, so this finds the first column in use.
        int left = Enumerable.Range(0, MapData.MaxWidth).First(x => shape.Top(x) >= 0);
        int right = Enumerable.Range(0, MapData.MaxWidth).Last(x => shape.Top(x) >= 0);
        var sides = new List<(int x, int to)>();
        if (left > 0) sides.Add((left, left - 1));
        if (right < MapData.MaxWidth - 1) sides.Add((right, right + 1));

        // A sliding column needs at least three cells without a gap, and no obstacle or rail on
        // them.
        bool Slides(int x)
        {
            int top = shape.Top(x), bottom = shape.Bottom(x);
            return top - bottom >= 2 && Enumerable.Range(bottom, top - bottom + 1)
                .All(y => shape[x, y] && draft.Map.blocks[x, y] == IBlockType.None && !draft.Map.rail[x, y]);
        }
        // One unfit side refuses the whole mechanic, so a board with two margins never moves on
        // one side alone.
        if (sides.Count == 0 || !sides.All(side => Slides(side.x))) return false;

        foreach (var (x, to) in sides)
        {
            int top = shape.Top(x);
            // The last argument is the height in cells: a column from row 1 to row 7 gives 7 - 1 +
            // 1 = 7.
            draft.Map.listMovingSlot.Add(new MapDataMovingSlot(x, top, to, top, 1, top - shape.Bottom(x) + 1));
        }
        return true;
    }

    /// <summary>A square in the middle that turns a quarter after each move that breaks something inside it.</summary>
    private static bool RotatingSection(Draft draft)
    {
        int size = draft.Dice.Next(2) == 0 ? 3 : 2;
        bool isGrid = size == 2;
        foreach (int cy in new[] { 4, 3, 5 })
        {
            // For size 3 around row 4 this gives top 5 and left 3, so the square covers columns 3
            // to 5 and rows 3 to 5.
            int top = cy + size / 2 - (isGrid ? 1 : 0), left = 4 - size / 2;
            var cells = from x in Enumerable.Range(left, size) from y in Enumerable.Range(top - size + 1, size) select (x, y);
            // Obstacles and special chips may lie inside the square, but generators, rails,
            // tunnels and yarn may not.
            if (!cells.All(cell => draft.Shape[cell.x, cell.y] && !draft.IsGenerator(cell) && !draft.Map.rail[cell.x, cell.y]
                && draft.Map.tunnel[cell.x, cell.y] == 0 && !draft.Map.yarn[cell.x, cell.y] && draft.InMiddle(cell))) continue;
            if (isGrid && !cells.All(cell => draft.Shape[cell.x + 1, cell.y])) continue;
            if (isGrid) (left, size) = (4, 2);
            draft.Map.AddRotationSlot(isGrid, 4, cy, size, isClockwork: draft.Dice.Next(2) == 0);
            return true;
        }
        return false;
    }

    /// <summary>Generators that now and then drop a line bomb, an area bomb or a rainbow bomb.</summary>
    private static bool SpecialGenerators(Draft draft)
    {
        var map = draft.Map;
        // Copied to a list because the loop removes entries from the dictionary it came from.
        var cells = map.dicGeneratorDropBlock.Keys.ToList();
        if (cells.Count == 0) return false;
        foreach (var cell in cells)
        {
            map.RemoveGeneratorDropList(cell);
            map.AddGeneratorSpecialDropList(cell);
        }
        SpecialWeights(draft);
        return true;
    }

    private static void SpecialWeights(Draft draft)
    {
        var map = draft.Map;
        // Rolled once for the whole board, so its generators share one kind of bomb.
        int bomb = draft.Dice.Next(3);
        foreach (var cell in map.dicGeneratorSpecialDropBlock.Keys.ToList())
        {
            foreach (int color in draft.ColorNumbers)
            {
                // Entries are laid out in blocks of six by colour: for colour 3, N3 is at 2, N3H
                // at 8 and N3V at 14, and N0W follows at 24. With five colours the plain chips
                // weigh 200 together, against 5 for either coloured bomb or 1 for N0W.
                map.SetGeneratorSpecialDropBlock(cell, color - 1, $"N{color}", 40);
                if (bomb == 0) map.SetGeneratorSpecialDropBlock(cell, 6 + color - 1, $"N{color}H", 1);
                if (bomb == 1) map.SetGeneratorSpecialDropBlock(cell, 12 + color - 1, $"N{color}V", 1);
            }
            if (bomb == 2) map.SetGeneratorSpecialDropBlock(cell, 24, "N0W", 1);
        }
    }
}
