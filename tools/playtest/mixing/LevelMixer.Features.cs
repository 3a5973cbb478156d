/*
 * Fills one sub-map of a level with random pieces, walls, tiles and moving parts. The feature
 * methods share one signature, so the two arrays can list them; AddBoardMotion stands apart and
 * leads to Rails and AddSlidingBlock. The methods work on a shared Sheet, which holds the map, the
 * cells already used or moving, and the draft that collects goals. They also draw from the same
 * dice, so adding, removing or reordering a throw changes what later throws give for the same
 * seed.
 */
namespace Brevant.Playtest;

// What a mixed level may place on a sub-map. Each feature offers the goals that count what it placed.
public static partial class LevelMixer
{
    private delegate void Feature(Sheet sheet);

    private static readonly Feature[] CoreFeatures = [Specials, Jails, Crackers, Drinks, Tiles, Walls, Tunnels];

    /// <summary>
    /// Holds what CoreFeatures lacks and does not repeat it, so a mix of every mechanic needs both
    /// arrays.
    /// </summary>
    private static readonly Feature[] AllFeatures =
    [
        CandiesAndPockets, Chameleons, Numbers, Factories, PastryBags, Slime, Crows, Yarn, Figures,
    ];

    private static readonly Powerup[] PlacedSpecials = [Powerup.SimpleBomb, Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.RainbowBomb];

    private static IBlockType Block(int value) => (IBlockType)value;

    /// <summary>
    /// Gives 1, 2 or 3, as Range leaves out its upper bound. Drinks relies on this, with three enum
    /// values for each colour: colour 1 with 3 hit points lies 2 above SpriteDrink_1_HP1, and
    /// colour 2 with 1 hit point lies 3 above it. A fourth hit point would run into the next
    /// colour.
    /// </summary>
    private static int HitPoints(Sheet sheet) => sheet.dice.Range(1, 4);

    /// <summary>Special chips, now and then two side by side so that a swap mixes them.</summary>
    private static void Specials(Sheet sheet)
    {
        foreach (var place in sheet.Take(sheet.Count(1, 5))) PlaceSpecial(sheet, place);
        if (sheet.dice.Value >= 0.5f) return;

        var pairs = sheet.Take(sheet.Count(1, 4), place => sheet.IsFree(new(place.x + 1, place.y)));
        foreach (var place in pairs)
        {
            BoardPosition beside = new(place.x + 1, place.y);
            // The filter above only tests the cell to the right, so it is claimed here to keep
            // later features off it.
            sheet.Claim([beside]);
            PlaceSpecial(sheet, place);
            PlaceSpecial(sheet, beside);
        }
    }

    private static void PlaceSpecial(Sheet sheet, BoardPosition place)
    {
        var kind = MapData.GetChipTypeFromPower((int)sheet.dice.Pick(PlacedSpecials));
        sheet.map.SetChip(place.x, place.y, kind, sheet.RandomColorNumber());
    }

    /// <summary>Jails, also over special chips, candies and chameleons.</summary>
    private static void Jails(Sheet sheet)
    {
        var places = sheet.TakeForJails(sheet.Count(1, 7));
        foreach (var place in places) sheet.map.SetBlock(place.x, place.y, IBlockType.ChocolateJail);
        // The goal counts the places that were found, which can be fewer than the number asked for
        // on a crowded board.
        sheet.draft.Offer("O1", places.Count);
    }

    /// <summary>
    /// Relies on the enum values for the hit points following one another: 1 gives Crunky_HP1
    /// itself, 3 the value two above it.
    /// </summary>
    private static void Crackers(Sheet sheet) =>
        PlaceBlocks(sheet, "O2", sheet.Count(1, 7), _ => Block((int)IBlockType.Crunky_HP1 - 1 + HitPoints(sheet)));

    /// <summary>Drinks only of the colours in play, since only those can hit them.</summary>
    private static void Drinks(Sheet sheet) => PlaceBlocks(sheet, "O11", sheet.Count(1, 5),
        _ => Block((int)IBlockType.SpriteDrink_1_HP1 - 4 + 3 * sheet.RandomColorNumber() + HitPoints(sheet)));

    /// <summary>
    /// Puts one block on each of up to count places and offers a goal for as many as it placed. The
    /// kind is asked for once per place, so each block can get its own colour and hit points.
    /// </summary>
    private static void PlaceBlocks(Sheet sheet, string goal, int count, Func<BoardPosition, IBlockType> kind)
    {
        var places = sheet.Take(count);
        sheet.Block(places);
        foreach (var place in places) sheet.map.SetBlock(place.x, place.y, kind(place));
        sheet.draft.Offer(goal, places.Count);
    }

    private static void Tiles(Sheet sheet)
    {
        // Tiles lie under whatever the cell holds.
        var places = sheet.Present.Where(place => !sheet.IsSource(place) && sheet.dice.Value < sheet.Share(0.15f)).ToList();
        // The places were put in a list because their filter throws dice; going through the filter
        // again for the goal would pick other cells. Each tile gets the value 1 or 2.
        foreach (var place in places) sheet.map.rockCandyTile[place.x, place.y] = sheet.dice.Range(1, 3);
        sheet.draft.Offer("B", places.Count);
    }

    /// <summary>Walls along the fall, and now and then one across it.</summary>
    private static void Walls(Sheet sheet)
    {
        // This filter runs lazily, so the throw that picks a cell is followed at once by the throw
        // for its wall. Making a list first would reorder the throws.
        foreach (var place in sheet.Present.Where(_ => sheet.dice.Value < sheet.Share(0.08f)))
        {
            bool isAlong = sheet.dice.Value < 0.85f;
            // Along a vertical fall and across a sideways fall both call for wallsV; the other two
            // cases call for wallsH. About 85 of 100 walls lie along the fall.
            if (isAlong == sheet.FallsVertically(place)) sheet.map.wallsV[place.x, place.y] = true;
            else sheet.map.wallsH[place.x, place.y] = true;
        }
    }

    /// <summary>Straight tunnels that let chips through along the fall.</summary>
    private static void Tunnels(Sheet sheet)
    {
        foreach (var place in sheet.Take(sheet.Count(1, 4))) sheet.map.tunnel[place.x, place.y] = sheet.FallsVertically(place) ? 2 : 1;
    }

    private static void CandiesAndPockets(Sheet sheet)
    {
        // Candies take their places before the pockets, which must make do with what is left.
        var candies = sheet.Take(sheet.Count(2, 5));
        foreach (var place in candies) sheet.map.SetChip(place.x, place.y, ChipType.CandyChip, 0);
        var pockets = sheet.Take(sheet.Count(1, 3));
        sheet.Block(pockets);
        foreach (var place in pockets) sheet.map.SetBlock(place.x, place.y, IBlockType.Pocket);
        // Without a pocket the candies have nowhere to go, so no goal is offered. With 3 candies
        // it asks for 1, 2 or 3 of them.
        if (pockets.Count > 0) sheet.draft.Offer("N0P", sheet.dice.Range(1, candies.Count + 1));
    }

    private static void Chameleons(Sheet sheet)
    {
        var places = sheet.Take(sheet.Count(1, 4));
        foreach (var place in places) sheet.map.SetChip(place.x, place.y, ChipType.ChamelonChip, 0);
        sheet.draft.Offer("N0R", places.Count);
    }

    /// <summary>Numbered tiles of the colours in play, woken in order from 1.</summary>
    private static void Numbers(Sheet sheet)
    {
        var places = sheet.Take(sheet.Count(2, 6));
        sheet.Block(places);
        foreach (var (place, index) in places.Select((place, index) => (place, index)))
        {
            sheet.map.SetBlock(place.x, place.y, Block((int)IBlockType.NumberChocolate + sheet.RandomColorNumber()));
            // The order runs from 1 to 3 and starts over, so five tiles get 1, 2, 3, 1, 2.
            sheet.map.inOrder[place.x, place.y] = index % 3 + 1;
        }
        sheet.draft.Offer("O13", places.Count);
    }

    private static void Factories(Sheet sheet) =>
        PlaceBlocks(sheet, "", sheet.Count(1, 3), _ => Block((int)IBlockType.CandyFactory_1 - 1 + sheet.RandomColorNumber()));

    private static void PastryBags(Sheet sheet) => PlaceBlocks(sheet, "", sheet.crowding, _ => IBlockType.PastryBag);

    private static void Slime(Sheet sheet) => PlaceBlocks(sheet, "", sheet.Count(1, 3), _ => IBlockType.GreenSlime);

    private static void Crows(Sheet sheet)
    {
        PlaceBlocks(sheet, "O4", sheet.Count(1, 4), _ => IBlockType.Crow);
        if (sheet.dice.Value < 0.5f) PlaceBlocks(sheet, "O7", sheet.Count(1, 3), _ => IBlockType.MagicalCrow);
    }

    /// <summary>A straight thread between two buttons, now and then with a third button on it.</summary>
    private static void Yarn(Sheet sheet)
    {
        // Length and direction are drawn before the search, because Run uses both for every start
        // that is tried. The thread is 2 to 5 cells long.
        int length = sheet.dice.Range(2, 6);
        bool isRow = sheet.dice.Value < 0.5f;
        // Only one start is asked for, and its whole run must pass IsStill. If none does, the loop
        // below has nothing to do and the map gets no yarn.
        var starts = sheet.Take(1, start => Run(start).All(sheet.IsStill));
        foreach (var start in starts)
        {
            var run = Run(start).ToList();
            sheet.Claim(run);
            foreach (var place in run) sheet.map.yarn[place.x, place.y] = true;
            foreach (var button in (BoardPosition[])[run[0], run[^1], run[run.Count / 2]])
            {
                // Both ends always get a button, the middle one in about 3 of 10 cases. In a run
                // of 5 the middle is index 2; in a run of 2 it is the last cell, which just has
                // its hit points drawn again.
                if (button == run[0] || button == run[^1] || sheet.dice.Value < 0.3f) sheet.map.clothButton[button.x, button.y] = HitPoints(sheet);
            }
        }

        // Runs go right along a row or down a column, since y grows upwards on the board.
        IEnumerable<BoardPosition> Run(BoardPosition start) =>
            Enumerable.Range(0, length).Select(step => isRow ? new BoardPosition(start.x + step, start.y) : new(start.x, start.y - step));
    }

    /// <summary>Buried figures, each under tiles, with the goal of freeing them all.</summary>
    private static void Figures(Sheet sheet)
    {
        (int Width, int Height)[] sizes = [(1, 2), (2, 1), (2, 4), (4, 2)];
        int freed = 0;
        for (int figure = sheet.Count(1, 3); figure > 0; figure--)
        {
            var (width, height) = sheet.dice.Pick(sizes);
            // The corner is the top left one: a figure 2 wide and 4 high at (3, 6) covers x 3 to 4
            // and y 6 down to 3.
            var corners = sheet.Take(1, corner => Footprint(corner, width, height).All(sheet.IsStill));
            foreach (var corner in corners)
            {
                var footprint = Footprint(corner, width, height).ToList();
                sheet.Claim(footprint);
                foreach (var place in footprint) sheet.map.rockCandyTile[place.x, place.y] = sheet.dice.Range(1, 3);
                sheet.map.SetRescueBear(corner.x, corner.y, width, height);
                freed++;
            }
        }
        // Counts only figures that found room, so the goal never asks for one that is not on the
        // map.
        if (freed > 0) sheet.draft.Require("RB", freed);

        static IEnumerable<BoardPosition> Footprint(BoardPosition corner, int width, int height) =>
            from dx in Enumerable.Range(0, width) from dy in Enumerable.Range(0, height) select new BoardPosition(corner.x + dx, corner.y - dy);
    }

    /// <summary>A closed loop of rail around a rectangle, which carries on by a cell each turn whatever the features put on it.</summary>
    private static void Rails(Sheet sheet, int longestSide = 3)
    {
        int width = sheet.dice.Range(2, longestSide + 1), height = sheet.dice.Range(2, longestSide + 1);
        bool isClockwise = sheet.dice.Value < 0.5f;
        // Only the cells of the rail itself must exist and be free of other motion; a loop of 3 by
        // 3 has 8 of them and says nothing of its centre.
        var corners = sheet.Present.Where(corner => Loop(corner).All(place => sheet.Has(place.x, place.y) && !sheet.moving.Contains(place)))
            .ToList();
        if (corners.Count == 0) return;

        var loop = Loop(sheet.dice.Pick(corners)).ToList();
        // Half of the loops run through the same cells in the opposite order.
        if (!isClockwise) loop.Reverse();
        sheet.moving.UnionWith(loop);
        // Pairs each cell with the next, and the last with the first, which closes the loop: A, B,
        // C, D gives A to B, B to C, C to D and D to A.
        foreach (var (from, to) in loop.Zip([.. loop[1..], loop[0]])) sheet.map.SetRailNextPosition(from.x, from.y, to.x, to.y);

        // From the bottom-left corner: right along the bottom, up, left along the top and down again.
        IEnumerable<BoardPosition> Loop(BoardPosition corner)
        {
            // Each side leaves out its last cell, which starts the next side, so no corner comes
            // twice. A loop 3 wide and 2 high gives 2 + 1 + 2 + 1 = 6 cells. Both sides must be at
            // least 2 long.
            for (int x = 0; x < width - 1; x++) yield return new(corner.x + x, corner.y);
            for (int y = 0; y < height - 1; y++) yield return new(corner.x + width - 1, corner.y + y);
            for (int x = width - 1; x > 0; x--) yield return new(corner.x + x, corner.y + height - 1);
            for (int y = height - 1; y > 0; y--) yield return new(corner.x, corner.y + y);
        }
    }

    /// <summary>
    /// A turning square, a sliding block, a rail or any of them. A sliding block needs room, so its way is cut out of the board.
    /// They come before the features, which may then put anything on them.
    /// </summary>
    private static void AddBoardMotion(Sheet sheet)
    {
        // The dice are thrown only for a hostile mix, so this choice does not shift the throws of
        // other mixes. Wide motion replaces the three kinds below.
        if (sheet.draft.mix == Mix.Hostile && sheet.dice.Value < WideMotionChance)
        {
            AddWideMotion(sheet);
            return;
        }
        // Each kind has its own throw with a chance of 3 in 10, so a sheet can get none, one or
        // all three. Each marks its cells in moving, which keeps the next one clear of them.
        if (sheet.dice.Value < 0.3f)
        {
            int size = sheet.dice.Range(2, 4);
            bool isGrid = size % 2 == 0;
            var centres = sheet.Present.Where(centre =>
                Square(centre, size, isGrid).All(place => sheet.Has(place.x, place.y) && !sheet.moving.Contains(place))).ToList();
            if (centres.Count > 0)
            {
                var centre = sheet.dice.Pick(centres);
                sheet.map.AddRotationSlot(isGrid, centre.x, centre.y, size, sheet.dice.Value < 0.5f);
                sheet.moving.UnionWith(Square(centre, size, isGrid));
            }
        }
        if (sheet.dice.Value < 0.3f) AddSlidingBlock(sheet);
        if (sheet.dice.Value < 0.3f) Rails(sheet);

        static IEnumerable<BoardPosition> Square(BoardPosition centre, int size, bool isGrid)
        {
            // An even square has no middle cell, so the centre is its top right one of the middle
            // four: size 2 at (5, 5) covers x 4 to 5 and y 5 down to 4. Size 3 covers x 4 to 6 and
            // y 6 down to 4.
            int left = centre.x - size / 2, top = centre.y + size / 2 - (isGrid ? 1 : 0);
            return from dx in Enumerable.Range(0, size) from dy in Enumerable.Range(0, size) select new BoardPosition(left + dx, top - dy);
        }
    }

    private static void AddSlidingBlock(Sheet sheet)
    {
        int width = sheet.dice.Range(1, 4), height = sheet.dice.Range(1, 4), distance = sheet.dice.Range(1, 3);
        var direction = (MovingDirection)sheet.dice.Range(0, 4);
        var (shiftX, shiftY) = direction.Shift(distance);
        // The block must fit both where it starts and where it ends, on cells that exist and
        // belong to no other motion.
        var starts = sheet.Present.Where(start => Fits(start) && Fits(new(start.x + shiftX, start.y + shiftY))).ToList();
        if (starts.Count == 0) return;

        var chosen = sheet.dice.Pick(starts);
        var home = Area(chosen).ToHashSet();
        // Cells that the block covers at both ends stay on the board. A block 2 wide at x 3 that
        // slides right by 1 covers 3 to 4 and then 4 to 5, so only x 5 is cut out.
        var way = Area(new(chosen.x + shiftX, chosen.y + shiftY)).Where(place => !home.Contains(place));
        foreach (var place in way) sheet.map.slots[place.x, place.y] = false;
        sheet.map.AddMovingSlot(chosen.x, chosen.y, direction, width, height, distance);
        sheet.moving.UnionWith(home);

        bool Fits(BoardPosition start) => Area(start).All(place => sheet.Has(place.x, place.y) && !sheet.moving.Contains(place));

        IEnumerable<BoardPosition> Area(BoardPosition start) =>
            from dx in Enumerable.Range(0, width) from dy in Enumerable.Range(0, height) select new BoardPosition(start.x + dx, start.y - dy);
    }
}
