/*
 * Tests the popup manager on a bare scene with four registered windows: which popup is on top,
 * what input reaches it and which action runs when it closes. Say makes actions that write a word
 * into heard, so a test can tell which ones ran and in what order. For a window of its own, a test
 * sets ownWindow and then opens PopupRewardItems. Time moves only when a test steps or runs the
 * host, so animations and removals need a run before their result can be checked.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class PopupTests : IDisposable
{
    /// <summary>
    /// A point near the corner, beside the windows, for clicks that are meant to miss them.
    /// </summary>
    private static readonly Vector2 Beside = new(5, 5);

    private readonly HeadlessHost host = new();
    private readonly List<string> heard = [];
    private readonly List<string> sounds = [];
    private Template? ownWindow;

    public PopupTests()
    {
        host.Platform.Speaker.Heard += sounds.Add;
        // The last entry calls ownWindow through a lambda, so the field is read when the popup
        // opens. A test can therefore set it after this constructor has run, but must do so before
        // opening PopupRewardItems.
        Scenes.Register("first", () => PopupLayer.Build(() => new Node().With(new PopupList(
        [
            (PopupType.PopupCommonYesNo, CommonPopups.YesNo),
            (PopupType.PopupCommonInfo, CommonPopups.Info),
            (PopupType.PopupCommonAlarm, CommonPopups.Alarm),
            (PopupType.PopupRewardItems, () => ownWindow!()),
        ]))));
        Scenes.Add("first");
    }

    /// <summary>
    /// Read from Instance each time, because a restart of the game puts a new manager in its place.
    /// </summary>
    private static PopupManager Popups => PopupManager.Instance;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Yes", false, "ok", false)]
    [InlineData("No", false, "no", false)]
    [InlineData("Yes", true, "ok", true)]
    [InlineData("No", true, "no", true)]
    [InlineData("close", true, "close", false)]
    public void AButtonRunsItsActionAndClosesUnlessItIsHeld(string button, bool hold, string action, bool staysOpen)
    {
        // The last two arguments hold the window open after Yes and No. They have no effect on the
        // X, which closes it even then.
        Popups.Open(PopupType.PopupCommonYesNo, true, Say("close"), Say("ok"), Say("no"), hold, hold);

        host.Click(button);

        Assert.Equal([action], heard);
        Assert.Equal((staysOpen, staysOpen), (Popups.IsOpenPopupNow(), Popups.ObjBackBlocking.IsActive));
    }

    [Fact]
    public void TheBlockerFollowsThePopupOnTop()
    {
        var question = Popups.OpenCommonPopup(PopupType.PopupCommonYesNo, "Save", "Now?", Say("question"), enableBackCloseButton: false);
        Popups.OpenCommonPopup(PopupType.PopupCommonInfo, "", "Hello", Say("notice"), enableBlocking: false);
        host.Run(1);
        Assert.Equal(["Hello", "No", "Notice", "Now?", "OK", "Save", "Yes"], host.Texts().Order());

        host.Click(host.Find("Hello"));
        Assert.Empty(heard);
        // The first click closes the notice and runs its action. The second meets the question,
        // which was opened without closing from the background, so it stays.
        host.Click(Beside);
        host.Click(Beside);
        Assert.Equal(["notice"], heard);
        Assert.Same(question, Popups.CurrentPopup);

        host.Click("close");
        Assert.Equal((PopupType.PopupNone, false), (Popups.CurrentPopupType, EventSystem.Current.IsPointerOverUi));
    }

    [Fact]
    public void EscapeLeavesAFieldFirstThenClosesPopupsDownToOneThatRefuses()
    {
        using var game = new HeadlessGame();
        game.Run(5);
        Popups.Open(PopupType.PopupCommonAlarm, actionCloseEvent: Say("lower"), disableBackKey: true);
        // The upper popup gets a text field and the lower one refuses the back key. The three
        // presses below therefore leave the field, close the upper popup and change nothing.
        Popups.Open(PopupType.PopupCommonInfo, actionCloseEvent: Say("upper"))!.Node.Input("Name", 200);
        game.Click("Name");

        game.Press(Key.Escape);
        Assert.Empty(heard);
        game.Press(Key.Escape);
        game.Press(Key.Escape);

        Assert.Equal(["upper"], heard);
        Assert.Equal(PopupType.PopupCommonAlarm, Popups.CurrentPopupType);
    }

    [Fact]
    public void TheButtonsOfACoveredPopupAreOutOfReach()
    {
        Popups.Open(PopupType.PopupCommonAlarm, actionCloseEvent: Say("lower"));
        host.Run(1);
        // Measured while the lower popup is alone, as "close" could mean the button of the upper
        // one later. That one ignores clicks on the background, so a word in heard could only come
        // from the covered popup.
        var lowerClose = host.Find("close").Middle() + new Vector2(0, 25);
        Popups.Open(PopupType.PopupCommonInfo, enableBackCloseButton: false);
        host.Run(1);

        host.Click(lowerClose);

        Assert.Empty(heard);
        Assert.Equal(PopupType.PopupCommonInfo, Popups.CurrentPopupType);
    }

    [Fact]
    public void AnOverlappingPopupTakesTheBlockerUpWithIt()
    {
        var lower = Popups.Open(PopupType.PopupCommonAlarm)!.Node;
        var upper = Popups.Open(PopupType.PopupCommonInfo, enableOverlapPopup: true)!.Node;
        // The blocker sits between the two, so the lower popup stays in the scene but behind it.
        // When the upper one closes, the blocker moves back below the lower.
        Assert.Equal([lower, Popups.ObjBackBlocking, upper], Popups.ParentPopupGroup.Children);

        Popups.Close();
        host.Step();
        Assert.Equal([Popups.ObjBackBlocking, lower], Popups.ParentPopupGroup.Children);
    }

    [Fact]
    public void TheTypeOnTopIsNotOpenedTwiceAndOneWithoutAWindowNotAtAll()
    {
        // This window has no Popup component, and PopupTreeList has no entry in the list. Both
        // give null.
        ownWindow = () => new Node("no popup here");
        Assert.Null(Popups.Open(PopupType.PopupRewardItems));
        Assert.Null(Popups.Open(PopupType.PopupTreeList));

        var first = Popups.Open(PopupType.PopupCommonInfo, actionEvent: Say("first"));
        // Opening the type on top again returns the popup that is there and ignores the new
        // action. One click on OK is then enough to leave nothing open.
        Assert.Same(first, Popups.Open(PopupType.PopupCommonInfo, actionEvent: Say("second")));
        host.Click("OK");

        Assert.Equal(["first"], heard);
        Assert.False(Popups.IsOpenPopupNow());
    }

    [Fact]
    public void ClosingAllRunsNoActionAndOutlastsAFailure()
    {
        host.FailsOnErrors = false;
        // Stubborn throws while it is being closed. The popup opened before it must still go, with
        // the exception logged once.
        ownWindow = () => new Node().With(new Stubborn());
        Popups.Open(PopupType.PopupCommonInfo, actionCloseEvent: Say("close"));
        Popups.Open(PopupType.PopupRewardItems);

        Popups.CloseAllPopup(false);

        Assert.Empty(heard);
        Assert.DoesNotContain(Popups.ParentPopupGroup.Children, child => child.IsActive);
        Assert.Single(host.Logged, entry => entry.Type == LogType.Exception);
    }

    [Fact]
    public void PartsPopInOneAfterAnotherWithTheirSounds()
    {
        var (popup, root) = (new Popup(), new Node());
        Node[] parts = [root.Group("button"), root.Group("timed"), root.Group("first"), root.Group("last")];
        // The pop-in starts from scale 0 and must end at the scale a part had before, here 2, not
        // at 1.
        parts[1].LocalScale = new Vector2(2);
        popup.DefaultTweeningButtons.Add(parts[0]);
        // The hidden part has a delay of 9 seconds. It must neither hold up the others nor add a
        // sound.
        popup.tweeningObjects.AddRange([new(parts[1]), new(root.Group("hidden").Hidden(), delay: 9)]);
        popup.ListTweenObjects.AddRange(parts[2..]);
        ownWindow = () => root.With(popup);
        Popups.Open(PopupType.PopupRewardItems);

        foreach (var (part, due) in parts.Zip([0.2, 0.45, 0.55, 0.65]))
        {
            host.Step();
            host.RunUntil(() => part.LocalScale.X > 0);
            // Allows about 0.04 seconds of lateness, as a part can only appear on a frame. The
            // parts are due at 0.2, 0.45, 0.55 and 0.65, in the order button, timed, first, last.
            Assert.InRange(Time.Elapsed, due - 0.001, due + 0.041);
        }
        host.Run(1);

        Assert.Equal([1, 2, 1, 1], parts.Select(part => part.WorldScale.X));
        // Clips are told apart by what follows the last underscore. The three pitches repeat, so
        // the fourth part is low again.
        Assert.Equal(["low", "mid", "high", "low"], sounds.Select(clip => clip.Split('_')[^1]));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACombinationWindowGetsTheSharedFrame(bool showCloseButton)
    {
        ownWindow = () => new Node().Fill().With(new PopupCombination { strTitle = "Leaving?", showCloseButton = showCloseButton });
        Popups.Open(PopupType.PopupRewardItems, actionCloseEvent: Say("close"));
        host.Run(1);
        Assert.Equal(["Leaving?"], host.Texts());

        // Without the X, a click beside the window must not run the close action either.
        if (showCloseButton) host.Click("close");
        else host.Click(Beside);

        Assert.Equal(showCloseButton ? 1 : 0, heard.Count);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(300, 900)]
    [InlineData(320, 240)]
    public void EvenALargeFrameFitsTheWindow(int width, int height)
    {
        ownWindow = () => new PopupFrame("Large", 900, 1200).Build(new Popup());
        var window = Popups.Open(PopupType.PopupRewardItems)!.Node;
        // Resized after the window is open, so the frame has to adapt while on screen. At 320 by
        // 240 it must shrink from 900 by 1200.
        host.Platform.WindowSize = new Vector2(width, height);
        host.Run(1);

        var view = Popups.ParentPopupGroup.Rect.WorldArea;
        Assert.All(window.GetAllInChildren<Image>().Select(image => image.Node.Rect.WorldArea), area =>
            Assert.True(view.Contains(area.Min) && view.Contains(area.Max), $"{area} leaves {view}"));
    }

    [Fact]
    public void ALostNetworkCoversEveryPopupUntilTheRetryRestartsTheGame()
    {
        var line = new Line();
        host.Runtime.Provide<IReachability>(line);
        var before = Popups;
        Popups.Open(PopupType.PopupCommonInfo, actionCloseEvent: Say("close"));

        // The network is lost for one step only. Its return does not lift the cover: the click
        // beside reaches no popup, and only Retry goes on, with a new manager and an empty screen.
        line.IsReachable = false;
        host.Step();
        line.IsReachable = true;
        host.Run(1);
        host.Click(Beside);
        Assert.Empty(heard);

        host.Click("Retry");
        Assert.NotSame(before, Popups);
        Assert.Empty(host.Texts());
    }

    private Action Say(string word) => () => heard.Add(word);

    private sealed class Stubborn : Popup
    {
        /// <summary>
        /// Called while the popup closes, so the exception strikes in the middle of CloseAllPopup.
        /// </summary>
        public override void SoundPlayHide() => throw new InvalidOperationException();
    }

    private sealed class Line : IReachability
    {
        public bool IsReachable { get; set; } = true;
    }
}
