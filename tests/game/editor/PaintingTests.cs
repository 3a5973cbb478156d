/*
 * Checks what brushes do to cells: how they stack, replace and remove each other, and how spouts,
 * shells, rails, hint cells and moving or turning groups are kept consistent. The tests pick items
 * by name and click or drag over cells through a Designer. They then compare the level text or
 * saved packet with what the cells and side panels show, since level data and view can drift
 * apart. Each starts on the blank level after the stored ones, and one opens a specially prepared
 * level instead.
 */
namespace Brevant.Tests;

public sealed class PaintingTests : IDisposable
{
    private readonly Designer designer = new Designer().OpenNewLevel();

    public void Dispose() => designer.Dispose();

    // In the steps, "." paints the cell, "!" clears it with the right button, and all else is clicked.
    [Theory]
    [InlineData("B1 . B2 . J . MK .", "R:B2:J:MK", "J MK B2 DD")]
    [InlineData("B1 . . J . .", "R", "DD")]
    [InlineData("B2 . Chips N3 . Cells SLOT .", "0", "")]
    [InlineData("B2 . Chips N3 . Cells SLOT . .", "N3", "N3 DD")]
    [InlineData("Flow Locked DR .", "R:DRL", "DR")]
    [InlineData("Flow Locked DU Locked .", "R:DU", "DU")]
    [InlineData("Flow G . GS .", "R", "DD")]
    [InlineData("Flow G . GS . .", "R:GS", "DD GS")]
    [InlineData("Flow BDS . BDE . Safe .", "R:BDE:SAFE", "DD BDE Safe")]
    [InlineData("Flow ImgTunnel TN3 . TN5 . .", "R:TN5", "TN5 DD")]
    [InlineData("Flow ImgYarn CBTN.2 .", "R", "DD")]
    [InlineData("Blocks O4 . Flow ImgYarn YARN . CBTN.2 .", "R:YARN.2", "YARN CBTN.2 DD")]
    [InlineData("Flow ImgRibbon RBN01 . KNOT.3 .", "R:RBN01.3", "RBN01 KNOT.3 DD")]
    [InlineData("Flow ImgRibbon RBN04 . KNOT.3 .", "R:RBN04", "RBN04 DD")]
    [InlineData("Flow ImgYarn YARN . Blocks WH . WV .", "R:WH:WV", "DD WH WV")]
    [InlineData("Blocks O1 . Chips N2H .", "N2H:O1", "N2H O1 DD")]
    [InlineData("Blocks O2.3 . Chips E .", "E", "E DD")]
    [InlineData("Blocks O2.3 . . O4 .", "R", "DD")]
    [InlineData("Blocks O2.3 . O8 . O8.G2.T1 . .", "O8.G2.T1", "O8.G2.T1 DD")]
    [InlineData("Chips N1 . Blocks O5 . Eraser .", "N1", "N1 DD")]
    [InlineData("J . MK . Flow DL . Safe . Tutorial . GateExit . G . Blocks O13 O13.2 . WH . !",
        "R:DL:MK:SAFE", "MK DL Safe GateExit Tutorial")]
    [InlineData("Chips N1 ! . ! .", "N1", "N1 DD")]
    public void ACellShowsWhatTheLevelHolds(string steps, string cellText, string shown)
    {
        // Steps run in order on cell (2,3). In "B2 . Chips N3 . Cells SLOT . ." the tile and the
        // chip are painted, the first SLOT removes the cell (text "0"), and the second brings it
        // back as "N3", without its tile.
        foreach (string step in steps.Split(' '))
        {
            _ = step switch { "." => designer.Paint((2, 3)), "!" => designer.Clear(2, 3), _ => designer.Click(step) };
        }

        Assert.Equal((cellText, shown), (designer.CellText(2, 3), designer.Shown(2, 3)));
        // A spout has one drop list, in the plain or the special menu, so removing the spout must
        // remove the list too. The colon matters in the search: "O8.G2.T1" contains a G but is no
        // spout.
        int dropLists = designer.Editor.generatorMenu.Rows.Count + designer.Editor.generatorSpecialMenu.Rows.Count;
        Assert.Equal(cellText.Contains(":G") ? 1 : 0, dropLists);
    }

    /// <summary>
    /// Cell (1,0) is missing from the board, yet the gate and the hint are placed on it; it must
    /// show neither. Cell (0,0) has both spout codes, and the plain G wins, with one row in its
    /// menu and none in the special one.
    /// </summary>
    [Fact]
    public void AMissingCellShowsNothingAndACellWithBothSpoutsThePlainOne()
    {
        new LevelBuilder("R:GS . R").Edit(map => (map.gateEnterX, map.gateEnterY, map.tutorial1X, map.tutorial1Y) = (1, 0, 1, 0)).Store(2);
        // The stored record is altered by hand, and this has to happen before Open reads it.
        var record = MapData.dicArrayServerMapData[2][0]!;
        record.board_data = record.board_data.Replace("GS", "G:GS", StringComparison.Ordinal);

        designer.Open(2);
        Assert.Equal(("N1 DD G", ""), (designer.Shown(0, 0), designer.Shown(1, 0)));
        Assert.Equal((1, 0), (designer.Editor.generatorMenu.Rows.Count, designer.Editor.generatorSpecialMenu.Rows.Count));
    }

    /// <summary>
    /// Painting J on a cell that has it takes it away again, so a cell visited twice during the
    /// drag would be missing from the list. The other two movements, one without a press and one
    /// begun on the brush card outside the board, must leave no jelly.
    /// </summary>
    [Fact]
    public void ADragPaintsEachCellOnceAndAPassingPointerNone()
    {
        designer.Click("J").Drag((1, 1), (5, 1));
        designer.Game.Send(InputEvent.Move(designer.Cell(6, 1).Node.Middle()));
        designer.Game.Drag(designer.Game.Find("Brush card").Middle(), designer.Cell(8, 8).Node.Middle());

        Assert.Equal([1, 2, 3, 4, 5], MapBoardData.Cells.Where(cell => designer.SubMap.jellyTile[cell.x, cell.y]).Select(cell => cell.x));
    }

    /// <summary>
    /// The second gate replaces the first, so the road text starts with "10" and cell (0,0) is bare
    /// again; "-1-1" is the exit that was not placed. Of the five hint clicks (4,4) and (3,4)
    /// remain, and (3,5) shows nothing.
    /// </summary>
    [Fact]
    public void ASubMapHasOneGateOfEachKindAndTwoHintCells()
    {
        designer.Click("Flow", "GateEnter").Paint((0, 0), (1, 0));
        designer.Click("Tutorial").Paint((3, 3), (3, 4), (3, 5), (3, 3), (4, 4));

        var record = new PacketGameMapData(1, 1, GoalTarget.Kestrove, designer.SubMap);
        Assert.Equal(("10:-1-1", "Tutorial:4,4,3,4"), (record.road, record.map_param));
        Assert.Equal(("DD", "DD"), (designer.Shown(0, 0), designer.Shown(3, 5)));
    }

    /// <summary>
    /// Shells are lost in several ways: (1,0) is painted twice and then cleared, (0,0) is erased,
    /// and (2,0) loses its whole cell. The two left were painted last and must now read 1 and 2,
    /// since the numbers run without gaps.
    /// </summary>
    [Fact]
    public void NumberedShellsCloseTheirGapsHoweverOneGoes()
    {
        designer.Click("Blocks", "O13", "O13.1").Paint((0, 0), (1, 0), (1, 0), (2, 0), (3, 0), (4, 0)).Clear(1, 0);
        designer.Click("Chips", "Eraser").Paint((0, 0)).Click("Cells", "SLOT").Paint((2, 0));

        Assert.Equal(["", "", "", "1", "2"], Enumerable.Range(0, 5).Select(x => designer.Cell(x, 0).TextNumberChocolateIndex.Text));
        Assert.Equal("O13.1:2", designer.CellText(4, 0));
    }

    /// <summary>
    /// The first click starts a rail and the next ends it, so (1,1) leads to (2,1) and its text
    /// becomes "RAIL2113", the target followed by picture 13. Two clicks on (5,5) make no rail from
    /// a cell to itself.
    /// </summary>
    [Fact]
    public void ARailIsLinkedCellByCellAndNeverIntoAnotherLevel()
    {
        designer.Click("Flow", "Rail").Paint((1, 1), (2, 1), (5, 5), (5, 5)).Click("ImgRail", "RI13").Paint((1, 1));
        Assert.Equal(("R:RAIL2113", "(2,1)"), (designer.CellText(1, 1), designer.Cell(1, 1).TextRailNextPosition.Text));
        Assert.Equal(("DD", "DD"), (designer.Shown(2, 1), designer.Shown(5, 5)));

        // A rail is begun at (7,7) and the level is changed before its second click. The start
        // must be forgotten, or the click on (7,6) would link cells in the new level.
        designer.Click("Rail").Paint((7, 7)).Click("Next level", "No", "Rail").Paint((7, 6));
        Assert.Empty(designer.SubMap.dicRailNextPosition);
    }

    /// <summary>
    /// These items only open a list of further items. The selected key, the selection frame and the
    /// result of painting must all still belong to the former brush.
    /// </summary>
    [Theory]
    [InlineData("Cells", "J", "Moving", "R:J")]
    [InlineData("Cells", "J", "Rotation", "R:J")]
    [InlineData("Flow", "DR", "ImgRail", "R:DR")]
    [InlineData("Flow", "DR", "ImgTunnel", "R:DR")]
    [InlineData("Flow", "DR", "ImgYarn", "R:DR")]
    [InlineData("Flow", "DR", "ImgRibbon", "R:DR")]
    public void AnItemThatOpensADrawerLeavesTheBrushAsItWas(string tab, string brush, string opener, string cellText)
    {
        // The right edge, where no group fits to be offered over the cell.
        designer.Click(tab, brush, opener).Paint((8, 3));

        Assert.Equal((brush, brush), (designer.Editor.SelectedSpriteKey, designer.Game.Find("Selection").Parent!.Name));
        Assert.True(designer.Game.Find($"{opener} list").IsActive);
        Assert.Equal(cellText, designer.CellText(8, 3));
    }

    [Fact]
    public void AnItemClickedWithShiftHeldIsNotTaken()
    {
        designer.Click("J").Game.Send(InputEvent.Hold(Modifiers.LeftShift));
        designer.Click("MK");
        Assert.Equal(("J", "J"), (designer.Editor.SelectedSpriteKey, designer.Game.Find("Selection").Parent!.Name));
    }

    /// <summary>
    /// Spouts are numbered in the order they were painted, so (2,8) is third and becomes second
    /// when a repaint removes (0,8). The selected list must follow its cell: N3 was set in entry 5
    /// before the renumbering, N0W in entry 1 after it, and both end up under "28", the cell's x
    /// and y.
    /// </summary>
    [Fact]
    public void DropListsStayWithTheirCellsWhenTheyAreRenumbered()
    {
        designer.Click("Flow", "G").Paint((4, 8), (0, 8), (2, 8)).Click("Entry 5");
        designer.Game.Press(Key.Digit3);
        designer.Paint((0, 8)).Click("Entry 1", "Drop N0W", "Entry 2", "Drop N2B", "Drop RA");
        Assert.Equal(("2", MapToolPanel.Red), (designer.Cell(2, 8).TextGeneratorIndex.Text, designer.Cell(2, 8).TextGeneratorIndex.Color));

        // The weights 70 and 30 add up to 100, so the total is white. "-" is no number, so N3H
        // gets no weight and is not saved. The digit key pressed afterwards must not disturb the
        // special spout's weights.
        designer.Click("GS").Paint((6, 8)).Type("Weight N1", "70").Type("Weight N3H", "-").Type("Weight N0L", "30");
        designer.Game.Press(Key.Digit1);
        var total = designer.Editor.generatorSpecialMenu.Rows[0].TextTotalProb;
        Assert.Equal(("100", Color.White), (total.Text, total.Color));
        Assert.Equal("28=N0W:0:0:0:N3:0:0,GS|68=N1-70:N0L-30", new PacketGameMapData(1, 1, GoalTarget.Score, designer.SubMap).drop);
    }

    /// <summary>
    /// A 2 by 2 group moves two columns to the right, as "3555:22" shows. From column 5 it reaches
    /// column 8, the last one, but from column 6 it would leave the board.
    /// </summary>
    [Fact]
    public void AGroupIsOfferedOnlyWhereItFits()
    {
        designer.Click("Moving").Choose("Width list", "2").Choose("Height list", "2");
        Assert.Equal((true, false), (IsOffered("Move 5,4"), IsOffered("Move 6,4")));
        designer.Click("Move 3,5");
        // Once a group runs from (3,5) to (5,5), others may not cut across it. (1,5) is still
        // offered, because that group would end exactly where the placed one begins.
        Assert.Equal((false, false, true), (IsOffered("Move 4,4"), IsOffered("Move 2,6"), IsOffered("Move 1,5")));

        designer.Click("Rotation").Choose("Size list", "3");
        Assert.Equal((false, false), (IsOffered("Move 1,5"), IsOffered("Turn 8,4")));
        designer.Click("Clockwise", "Turn 4,4").Choose("Size list", "2");
        // The turning group of size 3 at (4,4) covers columns 4 to 6, so a group of size 2 fits at
        // column 7 but not at 6.
        Assert.Equal((false, true), (IsOffered("Turn 6,4"), IsOffered("Turn 7,4")));
        Assert.Equal(("3555:22", "44:3R"), Groups());

        // Clicking the handle of a placed group takes the group away, and removing a cell takes
        // the moving group that starts on it.
        designer.Click("Turn 4,4", "SLOT").Paint((3, 5));
        Assert.Equal(("", ""), Groups());

        bool IsOffered(string handle) => designer.Game.FindAll(handle).Any();

        (string, string) Groups()
        {
            var record = new PacketGameMapData(1, 1, GoalTarget.Score, designer.SubMap);
            return (record.moving, record.rotation);
        }
    }
}
