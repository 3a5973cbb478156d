/*
 * Checks the tabs and lists that set a level's goals, colour weights, moves and goal mode, and
 * that the editor's palette covers the codes a level can hold. The tests work the widgets through
 * a Designer and compare both what the panels show and what the level would be saved as. Each
 * begins on the blank level after the stored ones, so the values it reads come from defaults or
 * from its own clicks. One test instead stores a level with strange values and opens it, to prove
 * that viewing changes nothing.
 */
namespace Brevant.Tests;

public sealed class LevelSettingsTests : IDisposable
{
    private readonly Designer designer = new Designer().OpenNewLevel();

    /// <summary>
    /// Builds a new packet on each read, so it reflects the edits made up to that moment.
    /// </summary>
    private PacketGameLevelData Header => new(designer.Level);

    public void Dispose() => designer.Dispose();

    /// <summary>
    /// Goal 4 gets a count but no item and ends at 0. Goal 1 keeps its 12 when "-" is typed,
    /// because that is no number. Goal 3 is chosen and then emptied with "X". So two goals are
    /// saved, "N2:12,RB:1", and RB42 clicked in this tab also serves as a brush.
    /// </summary>
    [Fact]
    public void GoalsAreChosenCountedAndCleared()
    {
        designer.Click("Goals").Type("Goal 4 count", "7").Click("Goal 1", "N2").Type("Goal 1 count", "12").Type("Goal 1 count", "-");
        designer.Click("Goal 2", "RB", "Goal 2 less", "Goal 2 more", "RB42").Paint((1, 6));
        designer.Click("Goal 3", "O4", "Goal 3 more", "X");

        Assert.Equal(("N2:12,RB:1", "R:RB42"), (Header.collect_data, designer.CellText(1, 6)));
        Assert.Equal(["12", "1", "0", "0"], designer.Editor.mainMenuCollect.Goals.Select(goal => goal.Count.Text));
        var inTopBar = designer.Editor.topMenu.ObjCollectInfos.Where(info => info.Node.IsActive);
        Assert.Equal(["12", "1"], inTopBar.Select(info => info.Count.Text));
    }

    /// <summary>
    /// Each bar is filled to the running sum of the weights: four weights of 25 give 0.25, 0.5,
    /// 0.75 and 1, and the two rows at zero stay empty.
    /// </summary>
    [Fact]
    public void ColourWeightsStackToAHundredOrTurnRed()
    {
        var drop = designer.Click("Colours").Editor.mainMenuDrop;
        Assert.Equal([0.25f, 0.5f, 0.75f, 1, 0, 0], drop.Rows.Select(row => row.Bar!.FillAmount));

        // Of the two clicks one takes a weight from 25 to 24 and the other meets a weight of 0,
        // which stays there: 24 + 25 + 25 + 25 = 99, so the total turns red. In the same way
        // Octopus stays at 100 when raised further.
        designer.Click("Whale less", "Crab less");
        Assert.Equal(("99%", MapToolPanel.Red), (drop.TextTotalProb!.Text, drop.TextTotalProb.Color));
        designer.Type("Octopus weight", "100").Click("Octopus more");
        Assert.Equal([24, 25, 25, 25, 0, 100], designer.SubMap.dropBlockProb);
    }

    /// <summary>
    /// Each goal mode writes its own map_mode text, and a switch replaces the former text entirely:
    /// nothing of the drinks settings is left in the seal duel's "ThrowProb".
    /// </summary>
    [Fact]
    public void TheModeTabFollowsTheGoal()
    {
        designer.Click("Mode").Choose("Goal mode list", "Drinks").Type("At once", "2").Type("Coconut weight", "50");
        Assert.Equal("KeepShow:2,Prob:50/33/34", Header.map_mode);
        designer.Choose("Goal mode list", "Seal duel").Click("Gull more");
        Assert.Equal("ThrowProb:0/0/0/0/1/0", Header.map_mode);
        designer.Choose("Goal mode list", "Digging").Click("Left");
        Assert.Equal("Direction:3", Header.map_mode);

        var bar = designer.Choose("Goal mode list", "Not set").Editor.topMenu;
        Assert.False(bar.ButtonPlay.Interactable || bar.ButtonSaveMobile.Interactable);
    }

    /// <summary>
    /// A level may hold values that the widgets would not produce, such as weights of 500 and -3 or
    /// a negative star score. Filling the panels must not round, clamp or tidy them, or a level
    /// would count as edited just by being looked at.
    /// </summary>
    [Fact]
    public void ShowingALevelNeverChangesIt()
    {
        new LevelBuilder("O13.2:0 O13.1:7 R:TN9:RBN42.7 _:O1:DUL:RB24\nR:GS B:G:YARN.9 G:RAIL99 Y:B2:J:MK")
            .Goal((GoalTarget)40).Moves(75).Collect("what", 3).Collect("O11.2", -4).Stars(-1, 0, int.MaxValue)
            .Edit(map => map.dropBlockProb = [500, -3, 0, 0, 0, 1])
            .Edit(map => map.AddMovingSlot(1, 1, MovingDirection.None, 2, 2, 0))
            .Edit(map => map.AddRotationSlot(isGrid: false, 0, 0, 9, isClockwork: true))
            .Store(2);
        string before = Designer.Stored(2);

        designer.Open(2).Click("Moving", "Rotation", "Flow", "G", "GS", "Chips", "Blocks", "Goals", "Goal 2", "Colours", "Mode");
        // Drawing runs before the comparison too, so a change made while painting the screen would
        // also be caught.
        designer.Game.Draw();
        Assert.Equal(before, designer.Records);
        Assert.Contains("75 MOVE", designer.Game.Texts());
        Assert.Equal(50, designer.Choose("Moves list", "50 MOVE").Level.moveCount);
    }

    /// <summary>
    /// Buttons are found by node name, inactive ones included, because the items of closed tabs and
    /// drawers are hidden. Block types whose code is empty are left out.
    /// </summary>
    [Fact]
    public void EveryCodeThatALevelCanHoldHasAPictureAndAPaletteItem()
    {
        var items = designer.Game.Find("Tabs").GetAllInChildren<Button>(includeInactive: true).Select(button => button.Node.Name).ToList();
        var blocks = Enum.GetValues<IBlockType>().Select(MapData.GetBlockJsonFormat).Where(code => code != "");
        Assert.All(blocks.Concat(MapDataGeneratorSpecialDrop.blockListNames), code => Assert.Contains(code, items));

        var goals = designer.Editor.mainMenuCollect.ObjListSelectCollectBlock.GetAllInChildren<Button>()
            .Select(button => MapDataCollectBlock.GetCollectBlockTypeFromString(button.Node.Name));
        // Names the exact goal types that have no button. A new enum member without one makes this
        // list longer and fails the test.
        Assert.Equal([CollectBlockType.KestroveConnect, CollectBlockType.Max], Enum.GetValues<CollectBlockType>().Except(goals));
    }
}
