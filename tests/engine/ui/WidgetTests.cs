/*
 * Drives buttons, toggles, sliders, lists, dropdowns and text fields as a user would, with pointer
 * and key input sent through a headless host. Each test builds its widgets on one screen, and
 * their callbacks add words to the heard list, so its content and order show which events fired.
 * Click, Drag and TypeInto play whole gestures, while Send delivers a single event where the state
 * between press and release matters. Only the drawing and the clipboard are read elsewhere, from
 * the host.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node screen = Node.Create(() => Ui.Screen("screen", ViewLayer.Interface));
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AButtonWantsALeftPressAndReleaseOnItself()
    {
        var button = screen.Button("Play", () => heard.Add("play"));
        var middle = button.Node.Middle();

        host.Click(middle, PointerButton.Right);
        // Neither half of a click counts alone: first the press is on the button and the release
        // outside, then the reverse.
        host.Drag(middle, Vector2.Zero);
        host.Drag(Vector2.Zero, middle);
        Assert.Empty(heard);
        // The last drag ended over the button, so it is highlighted although nothing was clicked.
        Assert.Equal(SelectionState.Highlighted, button.State);

        host.Send(InputEvent.Press(middle));
        Assert.Equal(SelectionState.Pressed, button.State);
        host.Send(InputEvent.Release(middle));
        Assert.Equal(["play"], heard);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("group")]
    [InlineData("covered by a higher layer")]
    [InlineData("clipped")]
    [InlineData("system off")]
    public void AButtonOutOfReachIsNotClicked(string reason)
    {
        // The button's offset cancels the holder's, which puts it mid-screen and far outside the
        // holder's box of 10. That does no harm until the holder gets a ClipMask.
        var holder = screen.Group("holder").Sized(10).At(300, 300);
        var button = holder.Button("Play", () => heard.Add("play")).At(-300, -300);
        button.Interactable = reason != "not interactable";
        EventSystem.Current.Enabled = reason != "system off";
        if (reason == "group") holder.Add(new CanvasGroup { Interactable = false });
        if (reason == "clipped") holder.Add(new ClipMask());
        // The veil is fully transparent but still takes the pointer, so being unseen does not let
        // clicks through.
        if (reason == "covered by a higher layer") Node.Create(() => Ui.Screen("cover", ViewLayer.Cover)).Veil(Color.Clear);

        host.Click(button.Node);

        Assert.Empty(heard);
        // A clipped button is not there for the pointer at all. In the other cases the pointer
        // still counts as over the interface, even with the system off.
        Assert.Equal(reason != "clipped", EventSystem.Current.IsPointerOverUi);
    }

    [Fact]
    public void SwitchingTheSystemOffDropsAPressUnderWay()
    {
        var middle = screen.Button("Play", () => heard.Add("play")).Node.Middle();
        host.Send(InputEvent.Press(middle));
        EventSystem.Current.Enabled = false;
        host.Step();
        EventSystem.Current.Enabled = true;
        // The system is on again when the release arrives, so only a forgotten press explains why
        // no click follows.
        host.Send(InputEvent.Release(middle));

        Assert.Empty(heard);
    }

    [Fact]
    public void AHeldPointerEntersEachTriggerThatItCrosses()
    {
        var row = screen.Row("row", spacing: 0);
        foreach (string name in new[] { "a", "b", "c" })
        {
            var trigger = row.Group(name).Sized(100).Add(new EventTrigger());
            trigger.Entered += pointer => heard.Add(pointer.Target.Name);
            trigger.Pressed += pointer => heard.Add($"{pointer.Button}");
        }

        host.Drag(row.Children[0].Middle(), row.Children[2].Middle());
        host.Click("c", PointerButton.Right);

        // Holding the button does not tie the pointer to the first trigger: b and c are entered
        // during the drag. The right click adds no second "c", because the pointer is already
        // there.
        Assert.Equal(["a", "Left", "b", "c", "Right"], heard);
    }

    [Fact]
    public void OneTabOfAGroupStaysOn()
    {
        var (row, group) = (screen.Row("tabs", spacing: 10), new ToggleGroup());
        row.Tab("One", group, on => heard.Add($"one {on}")).IsOn = true;
        row.Tab("Two", group, on => heard.Add($"two {on}"));

        host.Click("Two");
        // Clicking the tab that is already on must neither switch it off nor report again.
        host.Click("Two");

        // The old tab reports its end before the new one reports its start.
        Assert.Equal(["one True", "one False", "two True"], heard);
    }

    [Fact]
    public void ASliderFollowsThePointerWithinItsBounds()
    {
        var slider = screen.Slider("Volume", 300);
        (slider.MinValue, slider.MaxValue) = (10, 20);

        host.Click("Volume");
        // The middle of the track is halfway between 10 and 20.
        Assert.Equal(15, slider.Value);
        Assert.Equal(slider.Node.Middle(), slider.Handle!.Middle());

        // The pointer goes far past the end of the track, and the value stops at the maximum.
        host.Drag(slider.Node.Middle(), new Vector2(9999, 0));
        Assert.Equal(20, slider.Value);
    }

    [Fact]
    public void AListIsDraggedByItsButtonsCoastsAndStopsAtItsEnds()
    {
        var list = ListOfButtons(30);
        var start = host.Find("2").Middle();

        // The drag starts on a button but must scroll the list and not click it, so nothing is
        // heard afterwards.
        host.Drag(start, start + new Vector2(0, 100), frames: 5);
        float released = list.VerticalNormalizedPosition;
        host.Run(3);
        Assert.Empty(heard);
        // The position is 1 at the top and falls as the content is dragged up. It must fall by at
        // least another 0.01 after the release, yet stop before the end.
        Assert.InRange(list.VerticalNormalizedPosition, 0.1f, released - 0.01f);
        Assert.Equal(default, list.Velocity);

        // Far more than the list's length, so it stops at the bottom, where the last button can be
        // clicked.
        host.Send(InputEvent.Wheel(start, -100));
        host.Click("29");
        Assert.Equal(["29"], heard);

        host.Drag(host.Find("ui/scroll-thumb").Middle(), new Vector2(0, 9999));
        Assert.Equal(1, list.VerticalNormalizedPosition, 0.001f);
    }

    [Fact]
    public void AListThatGetsShortReturnsToItsTopAndHidesItsBar()
    {
        var list = ListOfButtons(30);
        // Starts from the bottom, a place that no longer exists once only two rows remain.
        list.VerticalNormalizedPosition = 0;
        foreach (var row in list.Content.Children.Skip(2)) row.Destroy();
        host.Step(2);

        // Rows that fit need no scrolling, so the first must line up with the list's top edge and
        // the bar must be gone.
        Assert.Equal(list.Node.Rect.WorldArea.Top, list.Content.Children[0].Rect.WorldArea.Top, 0.01f);
        Assert.InRange(list.Content.Rect.Width, 370, 390);
        Assert.Empty(host.FindAll("Scrollbar"));
    }

    [Fact]
    public void ADropdownOpensInsideTheScreenAndClosesByChoiceEscapeOrAClickOutside()
    {
        var dropdown = screen.Dropdown("Level", 200, Enumerable.Range(1, 50).Select(n => $"LEVEL {n}"), index => heard.Add($"{index}"));
        // At the bottom edge a list that opened downwards would leave the screen.
        dropdown.Dock(Anchor.Bottom);

        host.Choose("Level", "LEVEL 40");
        Assert.Equal(("LEVEL 40", false), (dropdown.Caption.Text, dropdown.IsOpen));

        host.Click("Level");
        var list = host.Find("List").Rect.WorldArea;
        // The part inside the screen is as high as the whole list, so nothing is cut off above or
        // below.
        Assert.Equal(list.Height, list.Intersect(screen.Rect.WorldArea).Height, 0.01f);
        host.Press(Key.Escape);
        // The key is used up by closing the list, so other code does not react to the same Escape.
        Assert.Equal((false, null), (dropdown.IsOpen, Input.PressedKey));

        host.Click("Level");
        host.Click(new Vector2(5, 1000));
        Assert.False(dropdown.IsOpen);
        // Indices count from zero, so LEVEL 40 reports 39. Closing by Escape or by a click outside
        // reports nothing.
        Assert.Equal(["39"], heard);
    }

    [Fact]
    public void AFieldEditsAtItsCaretAndThroughTheClipboard()
    {
        var field = screen.Input("Name", 300);
        field.Submitted += heard.Add;
        // No field has the focus yet, so this text must go nowhere.
        host.Type("lost");
        host.TypeInto("Name", "Reef🐟s");

        host.Press(Key.Left);
        // The caret stands before the "s". The fish takes two chars in a string, and one Backspace
        // must remove both, which leaves "Reefs".
        host.Press(Key.Backspace);
        host.Press(Key.Home);
        host.Press(Key.Delete);
        host.Type("B");
        Assert.Equal("Beefs", field.Text);

        // Cut empties the field and fills the clipboard, and pasting twice doubles the word. Enter
        // submits it and ends text input.
        foreach (var key in new[] { Key.SelectAll, Key.Cut, Key.Paste, Key.Paste, Key.Enter }) host.Press(key);
        Assert.Equal(["BeefsBeefs"], heard);
        Assert.False(host.Platform.IsTextInputActive);
    }

    [Theory]
    [InlineData(InputContent.IntegerNumber, "-1a2-3", "-123", "-123")]
    [InlineData(InputContent.Standard, "ab\ncdefg", "abcde", "abcde")]
    [InlineData(InputContent.Password, "fin", "fin", "•••")]
    public void AFieldLetsInAndShowsOnlyWhatItShould(InputContent content, string typed, string kept, string shown)
    {
        var field = screen.Input("Field", 300, content);
        field.CharacterLimit = 5;

        host.TypeInto("Field", typed);
        host.Press(Key.SelectAll);
        host.Press(Key.Copy);

        // The number keeps only a leading minus and its digits, and the line break is dropped
        // before the limit of 5 cuts the rest. The drawn text shows one dot per letter of a
        // password.
        Assert.Equal((kept, shown), (field.Text, host.Draw().Texts[0].Text.ToString()));
        // Copying a password must leave the clipboard empty.
        Assert.Equal(content == InputContent.Password ? "" : kept, host.Platform.Clipboard);
    }

    /// <summary>
    /// Each button is labelled with its number and reports that number when clicked, so tests can
    /// find a row by its text and recognise it in heard.
    /// </summary>
    private ScrollRect ListOfButtons(int count)
    {
        var list = screen.ScrollList("list").Sized(400);
        foreach (int n in Enumerable.Range(0, count)) list.Content.Button($"{n}", () => heard.Add($"{n}"));
        host.Step();
        return list;
    }
}
