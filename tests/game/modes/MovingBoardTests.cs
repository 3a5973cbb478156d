/*
 * Tests rails that carry contents from cell to cell, and sections that slide or turn whole groups
 * of cells. Boards are written as pictures with the top row first, and sections are added through
 * the level's map. PassTurn ends a turn without a swap, waits for rest and checks positions, after
 * which the new picture is compared. Tests that must see the introduction of the sections start
 * with Play.Enter, set or await a state, and only then let the board settle.
 */
using Brevant.Playtest;

namespace Brevant.Tests;

/// <summary>Rails and sections. Each board keeps a spare move in its right columns, so that it is not shuffled.</summary>
public sealed class MovingBoardTests
{
    private static BoardManager Board => BoardManager.main;

    [Fact]
    public void ARailCarriesChipsAndObstaclesOnByOneCellATurnAcrossAJump()
    {
        // The three rails form a loop, and the one at (2, 1) jumps back to (0, 1). The Y lands
        // there and falls to (0, 0), while the jailed R and the obstacle stay up.
        using var play = Play.Board("""
            R:O1:RAIL11 O2.1:RAIL21 Y:RAIL01 . P G P
            _           _           B        . G P G
            """, level => level.Edit(LockDrops));
        Assert.IsType<ChocolateJail>(play.BlockAt(0, 1));

        PassTurn(play).Shows("""
            _ R:O1 O2.1 . P G P
            Y _    B    . G P G
            """);

        Assert.Equal(play.CellAt(1, 1).Position, play.BlockAt(1, 1)!.Position);
        play.Session.EventCounter();
        Board.BlockCrush(1, 1, radius: false);
        // The broken jail lets the R, id 0, fall to (1, 0), which shows that the rail carried the
        // chip together with its cover.
        Assert.Equal(0, play.Wait(2).ChipAt(1, 0).id);
    }

    [Theory]
    [InlineData("Y")]
    [InlineData("Y:RAIL10")]
    [InlineData("Y:RAIL30")]
    public void ARailThatDoesNotLeadBackToItsStartStaysStill(string end)
    {
        // The three endings have no rail, point back to the middle cell, or point into the gap.
        // None returns to (0, 0), so there is no closed loop to move along.
        using var play = Play.Board($"""
            . . . . P G P
            R:RAIL10 B:RAIL20 {end} . G P G
            """, level => level.Edit(LockDrops));

        PassTurn(play).Shows("? ? ? ? ? ? ? \n R B Y . G P G");
    }

    [Fact]
    public void ASectionSlidesAtTheStartAndBackOnlyAfterACrushInside()
    {
        using var play = Play.Board("""
            R:G:WV O    . . . P G P
            B      O2.2 . . . G P G
            """, level => level.Edit(LockDrops).Edit(map => map.AddMovingSlot(0, 1, MovingDirection.Right, 2, 2, 1)));
        const string atTarget = """
            . R O    . . P G P
            . B O2.2 . . G P G
            """;
        play.Shows(atTarget);
        // The generator has travelled with its cell from (0, 1) to (1, 1), and the wall on that
        // cell's right has come along too.
        Assert.True(Board.HasDropList(1, 1) && !Board.HasDropList(0, 1));
        Assert.Null(play.CellAt(1, 1)[Side.Right]);
        PassTurn(play).Shows(atTarget);

        // Hits the obstacle at (2, 0), inside the section at its target. That lowers it from level
        // 2 to 1 and lets the section slide back at the end of the turn.
        Board.SlotCrush(2, 0, radius: false, ScoreType.None);

        PassTurn(play).Shows("""
            R O . . . P G P
            B ? . . . G P G
            """);
        Assert.Equal(1, Assert.IsType<Crunky>(play.BlockAt(1, 0)).level);
    }

    [Theory]
    [InlineData(MovingDirection.Up, 8)]
    [InlineData(MovingDirection.Right, 2)]
    [InlineData(MovingDirection.Right, 0)]
    public void ASectionWithNoRoomStaysStill(MovingDirection direction, int distance)
    {
        const string picture = """
            R O . P G P
            B Y . G P G
            """;
        // Eight rows up leaves the grid, two columns right runs into the P and G of column 3, and
        // a distance of 0 is no move at all.
        using var play = Play.Board(picture, level => level.Edit(map => map.AddMovingSlot(0, 1, direction, 2, 2, distance)));

        play.Shows(picture);
        Assert.Equal(distance == 0, Board.boardData.listMovingSlot[0].isMoveReverse);
    }

    [Theory]
    [InlineData(1, 1, 3, true, "O2.1 G R \n B Y O \n R . P")]
    [InlineData(1, 1, 3, false, "P . R \n O Y B \n R G O2.1")]
    [InlineData(1, 1, 2, true, "R O P \n O2.1 G . \n B Y R")]
    [InlineData(0, 1, 3, true, "R O P \n G Y . \n O2.1 B R")]
    public void ASquareTurnsWithItsHolesAndObstaclesUnlessItSticksOut(int x, int y, int size, bool isClockwise, string expected)
    {
        // For an odd size the given cell is the centre, for an even one the upper right of the
        // middle four. Clockwise, the left column read upwards becomes the top row: O2.1, G, R.
        // Centred on column 0, a square of three would stick out on the left, so nothing turns.
        using var play = Play.Board(
            BesideSpareMove("R O P \n G Y . \n O2.1 B R"),
            level => level.Edit(LockDrops).Edit(map => map.AddRotationSlot(int.IsEvenInteger(size), x, y, size, isClockwise)));

        PassTurn(play).Shows(BesideSpareMove(expected));
    }

    [Fact]
    public void GeneratorsKeepTheirPlacesAndOverlappingSquaresTakeTurns()
    {
        using var play = Play.Board(BesideSpareMove("R:G O P \n G Y B \n O B R"), level => level.Edit(map =>
        {
            // The two squares share cells, so just the first turns now. Had the second followed in
            // the same turn, the upper right would read R O over G Y.
            map.AddRotationSlot(isGrid: false, 1, 1, 3, isClockwork: true);
            map.AddRotationSlot(isGrid: true, 2, 2, 2, isClockwork: false);
        }));

        PassTurn(play).Shows(BesideSpareMove("O G R \n B Y O \n R B P"));
        // The R has left (0, 2), but the generator is still there.
        Assert.Equal(play.CellAt(0, 2), Assert.Single(Board.AllSlots, cell => cell.generator));
    }

    [Fact]
    public void RailsMoveBeforeSectionsAndSlidesBeforeTurns()
    {
        using var play = Play.Board(BesideSpareMove("R O . \n G Y . \n O2.3 O2.3 O2.3"), level => level.Edit(map =>
        {
            // Two rails that point at each other make the smallest loop.
            map.SetRailNextPosition(4, 0, 6, 0);
            map.SetRailNextPosition(6, 0, 4, 0);
            map.AddMovingSlot(0, 2, MovingDirection.Right, 2, 2, 1);
            map.AddRotationSlot(isGrid: false, 1, 0, 1, isClockwork: true);
        }));
        // The section has already slid one cell right at the start, so the cell now at (1, 2) came
        // from column 0 and will return there.
        var (rider, slider, turner) = (play.ChipAt(4, 0), play.CellAt(1, 2), play.CellAt(1, 0));
        // Stands in for a crush inside each section, so that all of them act in this one turn.
        foreach (var section in Board.Sections) section.isTrigger = true;

        play.Session.TurnEndAfterUsingBooster();

        play.Until(() => rider.Slot?.x == 6);
        // The order is caught in passing: the rail's chip has arrived while the section still
        // waits, and below, the section is back before the turning cell leaves its usual parent.
        Assert.Equal(1, slider.x);
        play.Until(() => slider.x == 0);
        Assert.Equal(Board.slotGroup, turner.Node.Parent);
        play.Until(() => turner.Node.Parent != Board.slotGroup).Settle();
    }

    [Fact]
    public void SectionsCanIntroduceThemselvesByALiftInsteadOfAMove()
    {
        string picture = BesideSpareMove("R O P \n G Y B \n O B R");
        using var play = Play.Enter(picture, level => level.Edit(map =>
        {
            map.AddRotationSlot(isGrid: true, 1, 1, 2, isClockwork: true);
            map.AddMovingSlot(0, 2, MovingDirection.Up, 3, 1, 1);
        }));
        // Set before the introduction runs, which makes it a lift. The cell at (0, 0) belongs to
        // the turning square, so its growing scale shows the lift under way.
        play.Session.onFirstAction = true;

        play.Until(() => play.Session.isLockDrop && play.CellAt(0, 0).Node.WorldScale.X > 1.1f).Settle();

        PassTurn(play).Shows(picture);
    }

    [Fact]
    public void AMoveThatIsCutShortHoldsNothing()
    {
        using var play = Play.Enter(
            BesideSpareMove("R O P \n G Y B \n O B R"), level => level.Edit(map => map.AddRotationSlot(false, 1, 1, 3, true)));
        play.Until(() => play.Session.isLockDrop);

        // Stops the routine halfway through the move. Its cleanup must still run: no animation
        // counted, play open and drops unlocked, or the board would stay blocked.
        play.Session.StopAllRoutines();

        Assert.Equal((0, true, false), (play.Session.animate, play.Session.isPlaying, play.Session.isLockDrop));
    }

    /// <summary>
    /// Sets three fixed columns beside the square, with a gap between, so "R O P" becomes "R O P .
    /// P G P". Swapping the upper two cells of the middle spare column would make a match, and that
    /// is the move kept in hand.
    /// </summary>
    private static string BesideSpareMove(string square) =>
        string.Join('\n', square.Split('\n').Zip(["P G P", "G P G", "B O Y"], (row, spare) => $"{row} . {spare}"));

    /// <summary>
    /// Stops new chips from entering, so a cell emptied by a move stays visibly empty. Chips on the
    /// board can still fall.
    /// </summary>
    private static void LockDrops(MapBoardData map)
    {
        foreach (var (x, y) in MapBoardData.Cells) map.dropLock[x, y] = true;
    }

    /// <summary>Lets the board take its turn, and checks that everything has come to rest upright and exactly in its place.</summary>
    private static Play PassTurn(Play play)
    {
        // Ends the turn without a swap, so whatever moves is due to rails and sections.
        play.Session.TurnEndAfterUsingBooster();
        play.Settle();
        Invariants.Check();
        Assert.All(Board.AllSlots, cell => Assert.Equal(Board.GetSlotPosition(cell.x, cell.y), cell.Position));
        Assert.All(Board.AllChips, chip => Assert.Equal(0, chip.Node.Rotation));
        return play;
    }
}
