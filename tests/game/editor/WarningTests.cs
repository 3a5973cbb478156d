/*
 * Drives the level designer through clicks, typing and painting, and compares the warnings in the
 * open tab with the expected text. Play turns a short script into those actions, and Warnings then
 * reads what the tab on show displays. For the tests of layout, Controls notes where the controls
 * of a tab stand before a warning appears, and Places measures the same controls again afterwards.
 * The tests share the designer field, which starts on a new level with the goal mode Collect.
 */
namespace Brevant.Tests;

public sealed class WarningTests : IDisposable
{
    private const string TwoCreatures = "Only 2 creatures fall often enough. A board needs 3.";
    private const string OutOfRange = "A weight in red is outside 0–100.";

    /// <summary>
    /// xunit makes a new instance of the class for each test case, so weights typed in one case
    /// cannot reach the next.
    /// </summary>
    private readonly Designer designer = new Designer().OpenNewLevel().Choose("Goal mode list", "Collect");

    public void Dispose() => designer.Dispose();

    /// <summary>The warnings that the designer sees in the tab on show, from the top.</summary>
    private string Warnings => string.Join('\n', designer.Game.Find("Tabs").GetAllInChildren<MapToolWarning>()
        .Where(warning => warning.Node.IsActive).Select(warning => warning.Text.Text));

    // The default weights are 25, 25, 25, 25, 0, 0. In the steps, "_" stands for a blank, "field=text" types into a field,
    // "button*n" clicks a button n times and "." paints the cell (4, 4).
    [Theory]
    [InlineData("Crab_weight=20 Fish_weight=20 Starfish_weight=0 Turtle_weight=0", TwoCreatures)]
    [InlineData("Crab_more*25 Fish_more*25 Starfish_less*25 Turtle_less*25", TwoCreatures)]
    [InlineData("Crab_weight=0 Fish_weight=0 Starfish_weight=0 Turtle_weight=100", "Only one creature falls often enough. A board needs 3.")]
    [InlineData("Crab_weight=-5 Whale_more", OutOfRange)]
    [InlineData("Crab_weight=0 Fish_weight=0 Starfish_weight=-1 Whale_weight=300", $"{TwoCreatures}\n{OutOfRange}")]
    [InlineData("Crab_weight=- Starfish_weight=100 Turtle_less", "")]
    public void TheColoursTabSaysWhenTooFewCreaturesFallOrAWeightIsOutOfRange(string steps, string warnings)
    {
        // Weights of -5, 25, 25 and 25 still leave three creatures falling, so only the range is
        // warned of. With 0, 0, -1 and 25 and the whale at 300, just turtle and whale fall, so
        // both lines appear, the count above the range.
        Play("Colours " + steps);
        Assert.Equal(warnings, Warnings);
    }

    [Theory]
    [InlineData("Weight_N1=50 Weight_N2=50", "Only 2 colours fall often enough.")]
    [InlineData("Weight_N0L=70 Weight_N0W=30", "No colour falls.")]
    [InlineData("Weight_N1=40 Weight_N2H=30 Weight_N3V=30 Weight_N4B=-5", OutOfRange)]
    [InlineData("Weight_N5=90 Weight_N6=4 Weight_N1=4 Weight_N2=2", "Only one colour falls often enough.")]
    [InlineData("", "")]
    [InlineData("Colours Crab_weight=0 Fish_weight=0 Flow", "Only 2 colours fall often enough.")]
    public void AWeightedSpoutSaysWhenTooFewColoursFallFromIt(string steps, string warnings)
    {
        // GS and the dot paint a weighted spout, whose fields the steps then fill. Of 90, 4, 4 and
        // 2, only the 90 counts as often enough. N0L and N0W do not count as colours, so 70 and 30
        // still mean that none falls. A spout without weights of its own goes by those of the
        // level: 0, 0, 25 and 25 leave two.
        Play("Flow GS . " + steps);
        Assert.Equal(warnings, Warnings);
    }

    [Theory]
    [InlineData("2000000000,2000000000,-5,1,1,1", $"{TwoCreatures}\n{OutOfRange}", "2000000000,2000000000,-5,1,1,1")]
    [InlineData("20,x,0,0,0,0", "Only one creature falls often enough. A board needs 3.", "20,0,0,0,0,0")]
    public void AStoredLevelIsWarnedOfAndCanStillBeSaved(string weights, string warnings, string saved)
    {
        new LevelBuilder("?").Goal(GoalTarget.Score).Store(2);
        // Written straight into the stored map, past the fields of the designer, and before Open
        // reads it. Two weights of 2000000000 add up to more than an int can hold, yet they must
        // count as two creatures beside three weights of 1.
        MapData.dicArrayServerMapData[2][0]!.drop_block_prob = weights;

        designer.Open(2).Click("Colours");
        Assert.Equal(warnings, Warnings);
        // A warning does not stand in the way of saving. Numbers out of range are written back as
        // they were, while the unreadable x becomes 0.
        Assert.Equal("MapData Saved", designer.Save().Editor.TextMessageLog.Text);
        Assert.Equal(saved, MapData.dicArrayServerMapData[2][0]!.drop_block_prob);
    }

    [Fact]
    public void FallsThatGoRoundInARingAreFramedOnTheGridAndNamedInTheFlowTab()
    {
        designer.Click("Flow", "Locked", "DD").Paint((6, 1)).Click("DR").Paint((6, 2));
        designer.Click("Locked", "DL").Paint((6, 0)).Click("DU").Paint((5, 1));

        // Right into (7, 2), down to (7, 1), aslant to (6, 0), (5, 1) and (6, 2) again.
        BoardPosition[] ring = [new(6, 2), new(7, 2), new(7, 1), new(6, 0), new(5, 1)];
        // The cells are compared as sets, so their order is free, but a framed cell outside the
        // ring fails as well, for example the painted (6, 1).
        Assert.Equal(ring.ToHashSet(), MapBoardData.Cells.Where(cell => designer.Cell(cell.x, cell.y).IsInRing).ToHashSet());
        Assert.StartsWith("Chips can fall round in a ring", Warnings);
        Assert.Equal("MapData Saved", designer.Save().Editor.TextMessageLog.Text);

        // Turning (5, 1) downwards breaks the loop, so the text and the frame must both go.
        designer.Click("DD").Paint((5, 1));
        Assert.Equal(("", false), (Warnings, designer.Cell(6, 2).IsInRing));
    }

    [Fact]
    public void NeitherAWarningNorTheListOfAWeightedSpoutMovesTheButtonsOfThePalette()
    {
        var colours = Controls(designer.Click("Colours"));
        Play("Crab_weight=0 Fish_weight=0 Starfish_weight=-1 Whale_weight=300");
        Assert.Equal($"{TwoCreatures}\n{OutOfRange}", Warnings);
        Assert.Equal(colours.At, Places(colours.Controls));

        // Taken before there is a spout. The three spouts painted next add three rows to the list,
        // which must leave these buttons in place.
        var flow = Controls(designer.Click("Flow", "GS"));
        designer.Paint((4, 4), (5, 4), (6, 4));
        Assert.Equal(flow.At, Places(flow.Controls));
        // As the designer sees it, so that the page is not scrolled to it.
        designer.Game.TypeInto("Weight N1", "-5");
        designer.Game.Press(Key.Enter);
        // The last row belongs to the spout painted last. Its -5 lets no colour fall, so the
        // weights typed for the level above decide, and there only two are greater than 0.
        var newest = designer.Editor.generatorSpecialMenu.Rows[^1];
        Assert.Equal($"Only 2 colours fall often enough.\n{OutOfRange}", newest.Warning.Text.Text);
        Assert.Equal(3, designer.Editor.generatorSpecialMenu.Rows.Count);
        Assert.Equal(flow.At, Places(flow.Controls));

        // The lock and the four ways close the drawer; from there on the ring comes and goes.
        var directions = Controls(designer.Click("Locked", "DD"));
        designer.Paint((6, 1)).Click("DR").Paint((6, 2)).Click("Locked", "DL").Paint((6, 0)).Click("DU").Paint((5, 1));
        Assert.StartsWith("Chips can fall round in a ring", Warnings);
        Assert.Equal(directions.At, Places(directions.Controls));
    }

    /// <summary>Every button, field and switch of the tab on show, and where it is on the screen.</summary>
    private (Selectable[] Controls, Vector2[] At) Controls(Designer onShow)
    {
        // Kept as an array, so that later measurements are of the same objects. Controls that
        // appear afterwards, such as the fields of a new row, do not enter the comparison.
        Selectable[] controls = [.. onShow.Game.Find("Tabs").GetAllInChildren<Selectable>()];
        return (controls, Places(controls));
    }

    private Vector2[] Places(Selectable[] controls) => [.. controls.Select(control => designer.Game.ScreenPointOf(control.Node))];

    private void Play(string steps)
    {
        // Underscores become blanks only after the split at blanks, so Crab_weight=20 stays one
        // step and names the field "Crab weight".
        foreach (string step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(step => step.Replace('_', ' ')))
        {
            // Both field=text and button*n split into two parts, so the arm that looks for = has
            // to come before the one that parses a count.
            _ = step.Split('=', '*') switch
            {
                ["."] => designer.Paint((4, 4)),
                [var field, var text] when step.Contains('=') => designer.Type(field, text),
                [var button, var times] => designer.Click([.. Enumerable.Repeat(button, int.Parse(times))]),
                _ => designer.Click(step),
            };
        }
    }
}
