/*
 * Checks what the level editor does with unsaved edits when the user moves to the next level or
 * closes the window. The tests drive a whole headless game through a Designer: they paint or
 * choose something, call Leave, answer the question that pops up, and compare the edited records
 * with the ones last loaded from the server. xUnit builds a new instance for each case, so each
 * starts with level 1 freshly opened on its own backend. Play and Quit carry a test into a test
 * play and back, and Backend.Faults makes a save be refused or hang.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class LeavingTests : IDisposable
{
    /// <summary>
    /// Designer.Popup joins title and message with ": ", so "Not saved" is the popup's title. The
    /// level number is fixed, so the edits must be made on level 1.
    /// </summary>
    private const string Question = "Not saved: Level 1 has edits that are not saved. Save them first? No drops them.";

    private readonly Designer designer = new();

    public void Dispose() => designer.Dispose();

    /// <summary>
    /// Read through the designer on each use, because Designer.Restart puts another game in its
    /// place.
    /// </summary>
    private HeadlessGame Game => designer.Game;

    // "Yes" saves and then leaves, "No" leaves and drops the edits, and the close button stays with them.
    [Theory]
    [InlineData("Next level", "Yes")]
    [InlineData("Next level", "No")]
    [InlineData("Next level", "close")]
    [InlineData("window", "Yes")]
    [InlineData("window", "No")]
    [InlineData("window", "close")]
    public void LeavingALevelWithUnsavedEditsAsksFirstAndDoesAsAnswered(string leave, string answer)
    {
        // Stored reads the records that last came from the server, while Records serializes the
        // level in memory. The two texts have the same form, so inequality proves that the paint
        // really changed something worth asking about.
        string stored = Designer.Stored(1);
        string edited = designer.Click("Chips", "N6").Paint((4, 4)).Records;
        Assert.NotEqual(stored, edited);

        // While the question is open nothing has happened yet: level 1 is still shown and no quit
        // is requested.
        Leave(leave);
        Assert.Equal((Question, 1, false), (designer.Popup, designer.Level.gid, Game.Runtime.IsQuitRequested));

        // "Yes" sends a save, so the result can be judged only when the loading cover is gone. For
        // the other two answers the wait ends at once.
        designer.Click(answer).WaitForServer();
        bool hasLeft = answer != "close";
        Assert.Equal("", designer.Popup);
        Assert.Equal(answer == "Yes" ? edited : stored, Designer.Stored(1));
        // The list counts from zero: having left gives level 2 with option 1, having stayed gives
        // level 1 with option 0. This catches a list that moves on although the level did not.
        if (leave == "window") Assert.Equal(hasLeft, Game.Runtime.IsQuitRequested);
        else Assert.Equal((hasLeft ? 2 : 1, hasLeft ? 1 : 0), (designer.Level.gid, designer.Editor.topMenu.DropDownLevel.Value));
        if (!hasLeft) Assert.Equal(edited, designer.Records);
    }

    /// <summary>
    /// With "Copy level" the option is empty and the edit is a paste. The other rows pick an option
    /// from a list. The first "Next level" there raises no question, since nothing has been edited
    /// at that point.
    /// </summary>
    [Theory]
    [InlineData("Moves list", "1 MOVE")]
    [InlineData("Goal mode list", "Not set")]
    [InlineData("Copy level", "")]
    public void AnyEditAsksAndASaveThatIsRefusedSaysWhyAndStays(string list, string option)
    {
        // The level pasted over level 1 is its own copy of level 2.
        if (option == "") designer.Click("Next level", list).Click("Previous level", "Paste level");
        else designer.Choose(list, option);

        // Decides which refusal to expect. The "Not set" case is turned down for its missing goal
        // mode, and the other cases get the backend's "Not today.".
        bool hasGoal = designer.Level.target != GoalTarget.NotAssign;
        designer.Backend.Faults = _ => Fault.Refusing;
        Leave("window");
        designer.Click("Yes").WaitForServer();
        string reason = hasGoal ? "Save game data error: Not today." : "Choose a goal mode for the level, then save it.";
        Assert.Equal(($"Error: {reason}", 1, false), (designer.Popup, designer.Level.gid, Game.Runtime.IsQuitRequested));

        // The refused save left the edits in place, so after the error is closed the same question
        // comes up again, and "No" now leads on to level 2.
        designer.Backend.Faults = _ => Fault.None;
        designer.Click("OK").Click("Next level", "No");
        Assert.Equal(2, designer.Level.gid);
    }

    /// <summary>
    /// Covers a level merely opened, one whose edits were saved, and one that was test played
    /// without edits. Each is left in both ways in turn, first to level 2 and then out of the
    /// window, so level 2 must not count as edited just by being opened either.
    /// </summary>
    [Theory]
    [InlineData("opened")]
    [InlineData("saved")]
    [InlineData("played")]
    public void NothingIsAskedWhenNothingWouldBeLost(string level)
    {
        if (level == "saved") designer.Click("Chips", "N6").Paint((4, 4)).Save();
        if (level == "played") Play().Run(1);
        if (level == "played") Quit();

        Leave("Next level");
        Assert.Equal(("", 2), (designer.Popup, designer.Level.gid));
        Leave("window");
        Assert.True(Game.Runtime.IsQuitRequested);
    }

    /// <summary>
    /// The close request arrives in the game scene, where the question cannot be answered. The
    /// editor has to come back first with the edits intact, hence the wait for both its scene and
    /// its popup.
    /// </summary>
    [Fact]
    public void ClosingTheWindowInATestPlayGoesBackToTheEditorToAsk()
    {
        designer.Click("Chips", "N6").Paint((4, 4));
        string edited = designer.Records;
        Play().Runtime.AskToClose();
        Game.CloseWindow();
        Game.WaitForScene(SceneType.MapTool).RunUntil(() => designer.Popup != "");
        Assert.Equal((Question, edited, false), (designer.Popup, designer.Records, Game.Runtime.IsQuitRequested));

        designer.Click("No");
        Assert.True(Game.Runtime.IsQuitRequested);
    }

    /// <summary>
    /// The edits are being saved when the close arrives, so asking would be pointless and quitting
    /// at once could cut the save short. The close is held back until the save ends, and then takes
    /// effect without a question.
    /// </summary>
    [Fact]
    public void ClosingWhileASaveIsOnItsWayWaitsForItsEndAndThenCloses()
    {
        string edited = designer.Click("Chips", "N6").Paint((4, 4)).Records;
        designer.Click("Save", "Yes");
        // Makes sure that the save is still under way, without which the rest would test an
        // ordinary close.
        Assert.True(UIManager.Instance.IsModalLoading);
        Leave("window");
        Assert.False(Game.Runtime.IsQuitRequested);
        designer.WaitForServer();
        // WaitForServer returns as soon as the loading cover is gone. One more frame lets the
        // delayed close go through.
        Game.Step();
        Assert.Equal(("", true, edited), (designer.Popup, Game.Runtime.IsQuitRequested, Designer.Stored(1)));
    }

    /// <summary>
    /// A save that never ends would hold back a delayed close forever. The first close waits, and
    /// the second one gets the user out.
    /// </summary>
    [Fact]
    public void ClosingTwiceWhileAnAnswerNeverComesClosesTheWindow()
    {
        designer.Click("Chips", "N6").Paint((4, 4));
        // Only the sub-map request stays unanswered. Requests to other paths still get their
        // answers, so the save gets stuck on its way and not at the start.
        designer.Backend.Faults = request => request.Path == "/save_map" ? Fault.Silent : Fault.None;
        designer.Click("Save", "Yes");
        Leave("window");
        Game.Run(1);
        Assert.False(Game.Runtime.IsQuitRequested);

        Game.CloseWindow();
        Assert.True(Game.Runtime.IsQuitRequested);
    }

    /// <summary>
    /// Waits for open input and not just for the scene, because a move or key pressed earlier could
    /// be lost.
    /// </summary>
    private HeadlessGame Play()
    {
        designer.Click("Play");
        Game.WaitForScene(SceneType.Game).RunUntil(() => ControlAssistant.IsInputOpen);
        return Game;
    }

    private void Quit()
    {
        Game.Press(Key.Escape);
        Game.Click("Quit");
        Game.WaitForScene(SceneType.MapTool);
    }

    /// <summary>
    /// Anything but "window" is taken as the name of a widget to click.
    /// </summary>
    private void Leave(string how)
    {
        if (how == "window")
        {
            // A window's close comes as two events, one after the other.
            Game.Runtime.AskToClose();
            Game.CloseWindow();
        }
        else
        {
            designer.Click(how);
        }
    }
}
