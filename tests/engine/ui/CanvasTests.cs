/*
 * Tests the placing, layout and drawing of interface nodes in a window of 640 by 960. Each test
 * builds nodes under one screen and then reads their positions, whose origin is the middle of the
 * screen with y upwards, or the list that host.Draw returns. Middle and the clips of draw commands
 * are in window pixels instead, counted from the bottom left. Several tests read positions without
 * stepping a frame first, so placing must not wait for the next update.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost host = new(platform: new HeadlessPlatform { WindowSize = new Vector2(640, 960) });
    private readonly Node screen = Node.Create(() => Ui.Screen("screen", ViewLayer.Interface));

    public void Dispose() => host.Dispose();

    [Fact]
    public void AnchoredNodesAreInPlaceAtOnceAndFollowTheWindow()
    {
        var bar = screen.Group("bar").Strip(Anchor.Top, height: 100, margin: 20);
        var corner = bar.Group("corner").Sized(40).Dock(Anchor.BottomRight, -10, 10);
        // The bar's right edge is 320 - 20 = 300 and its bottom 480 - 100 = 380. Ten inwards from
        // both gives a right edge of 290 and a bottom of 390, and a width of 40 puts the left edge
        // at 250.
        Assert.Equal(new Rect(250, 390, 40, 40), corner.Rect.WorldArea);

        // A move made by hand becomes part of the offset and must survive the change of window
        // size.
        corner.LocalPosition += new Vector3(-5, 0, 0);
        host.Platform.WindowSize = new Vector2(1280, 720);
        host.Step();

        // The scale is 720 / 960 = 0.75. From the right edge come the bar's margin 20, the offset
        // 10, the move 5 and half the width, 20.
        Assert.Equal(1280 - (20 + 10 + 5 + 20) * 0.75f, corner.Middle().X, 0.01f);
        // The middle lies 100 - 10 - 20 = 70 below the top edge before scaling.
        Assert.Equal(720 - 70 * 0.75f, corner.Middle().Y, 0.01f);
    }

    [Fact]
    public void ANewParentKeepsEitherTheAnchorsOrThePlace()
    {
        var small = screen.Group("small").Sized(100);
        var (anchored, placed) = (screen.Group("a").Pin(Anchor.Right), screen.Group("b").Pin(Anchor.Right));

        small.Add(anchored);
        placed.SetParent(small);

        // Add keeps the anchor, so the node goes to the right edge of the small box, at 50.
        // SetParent keeps the place, at the screen's right edge, 320.
        Assert.Equal((50, 320), (anchored.Position.X, placed.Position.X));
        // The kept place is expressed anew from the new parent's anchor: 320 - 50 = 270.
        Assert.Equal(270, placed.Rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0f, 640, 360)]
    [InlineData(1f, 1706.67f, 960)]
    public void AScalerKeepsTheMatchedSide(float match, float width, float height)
    {
        host.Platform.WindowSize = new Vector2(1280, 720);
        screen.Add(new CanvasScaler()).MatchWidthOrHeight = match;

        // Matching the width keeps 640, a scale of 2, so the height is 720 / 2 = 360. Matching the
        // height keeps 960, a scale of 0.75, so the width is 1280 / 0.75 = 1706.67.
        Assert.True(Vector2.Distance(new Vector2(width, height), screen.Rect.Size) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(1280, 720), screen.Group("corner").Pin(Anchor.TopRight).Middle()) < 0.01f);
    }

    [Fact]
    public void LayoutsCloseUpWhenAChildHidesGrowsOrGoes()
    {
        var row = screen.Row("row", spacing: 10);
        Node[] items = [row.Group("a").Sized(50), row.Group("b").Sized(50), row.Group("c").Sized(50)];
        Assert.Equal([-60, 0, 60], items.Select(item => item.Position.X));

        items[1].SetActive(false);
        items[2].Sized(150, 50);
        // The hidden item takes neither room nor spacing: 50 + 10 + 150 = 210, so the row starts
        // at -105 and the centres are -80 and 30.
        Assert.Equal((-80, 30), (items[0].Position.X, items[2].Position.X));

        items[2].Destroy();
        host.Step();
        Assert.Equal(0, items[0].Position.X);

        var grid = screen.Grid("grid", columns: 2, cell: new Vector2(40), spacing: 20);
        Node[] cells = [grid.Group("a"), grid.Group("b"), grid.Group("c")];
        // Cells fill from the top left, row by row, so the third starts the second row. Centres
        // are 40 + 20 = 60 apart.
        Assert.Equal([new(-30, 30), new(30, 30), new Vector2(-30, -30)], cells.Select(cell => cell.Position.XY));
    }

    [Fact]
    public void ACanvasDrawsItsTreeOnceInOrderUnderItsGroupsAndMasks()
    {
        var window = screen.Group("window").Sized(100).With(new ClipMask(), new CanvasGroup { Alpha = 0.5f });
        window.Picture("icons/coin");
        window.Group("sprite").Add(new SpriteRenderer(Resources.Sprite("icons/lock")) { SortingOrder = -9 });
        screen.Picture("icons/gift").Node.SiblingIndex = 0;

        var list = host.Draw();

        // Tree order decides inside a canvas: the sorting order of -9 does not bring the lock
        // before the coin. The group's alpha reaches the plain sprite as well.
        Assert.Equal([("icons/gift", 1), ("icons/coin", 0.5f), ("icons/lock", 0.5f)],
            list.Quads.ToArray().Select(q => (q.Sprite!.Name, q.Color.A)));
        // The mask's box in window pixels: 320 - 50 = 270 and 480 - 50 = 430.
        Assert.Equal(new Rect(270, 430, 100, 100), list.Commands[2].Clip);
    }

    [Fact]
    public void EachRendererIsDrawnOnceByWhatSeesItWhereverItMovesAndWhateverLayersAreSetAboveIt()
    {
        const string Icon = "icons/lock";
        Node.Create("eye").Add(new Camera { Layer = 0, Depth = -1 });
        var group = screen.Group("group");
        var icon = group.Group("icon");
        icon.Add(new SpriteRenderer(Resources.Sprite(Icon)));
        // Counts the icon over the whole frame, so being drawn by both the camera and the canvas
        // would give 2.
        int Drawn() => host.Draw().Quads.ToArray().Count(quad => quad.Sprite?.Name == Icon);
        Assert.Equal(1, Drawn());

        group.Layer = 7;
        // No camera or screen here shows layer 7, and setting it on the group also hides the icon
        // below.
        Assert.Equal(0, Drawn());
        group.Layer = ViewLayer.Interface;
        Assert.Equal(1, Drawn());

        icon.SetParent(null);
        Assert.Equal(1, Drawn());
        // The subtree is put together outside the screen and then added whole, a different path
        // from moving a single node.
        var built = new Node("built");
        built.Add(icon);
        group.Add(built);
        Assert.Equal(1, Drawn());

        built.Layer = 0;
        // Layer 0 belongs to the camera, though the node still hangs under the screen; only one of
        // them may draw it.
        Assert.Equal(1, Drawn());
        built.Layer = 7;
        Assert.Equal(0, Drawn());
    }

    [Theory]
    [InlineData(100, 100, 200, 300, 200 * 300)]
    [InlineData(-50, 900, 1000, 300, 640 * 60)]
    public void ACutOutMaskCoversAllButItsHole(float x, float y, float width, float height, float visibleHole)
    {
        var hole = new Rect(x, y, width, height);
        screen.Group("mask").Fill().With(new CutOutMask { Hole = () => hole }).Veil(Color.Black);

        var clips = host.Draw().Commands.ToArray().Select(command => command.Clip).ToList();

        // Each strip must stay outside the hole, and together they must cover the window less its
        // visible part. In the second case just 640 by 60 of the hole lies inside the window.
        Assert.DoesNotContain(clips, hole.Overlaps);
        Assert.Equal(640 * 960 - visibleHole, clips.Sum(clip => clip.Width * clip.Height));
    }

    [Theory]
    [InlineData("one two three four", true, "one two|three four")]
    [InlineData("abcdefghijklmn", true, "abcdefghij|klmn")]
    [InlineData("a\r\n\nb", true, "a|b")]
    [InlineData("a <color=#ff0000>b</color> c", true, "a |b| c")]
    [InlineData("1<2 <color", true, "1<2 <color")]
    [InlineData("<color=red>", false, "<color=red|>")]
    public void TextIsBrokenIntoLinesAndColours(string text, bool richText, string pieces)
    {
        // A letter is 0.62 of the font size wide, so ten take 124 and the box of 125 has no room
        // for an eleventh.
        const float TenLetters = 10 * 0.62f * 20 + 1;
        screen.Paragraph(text, TenLetters, 500, fontSize: 20).RichText = richText;

        // A run ends at a line break or a change of colour. Empty lines give no run, and an
        // unfinished tag is plain text.
        Assert.Equal(pieces, string.Join('|', host.Draw().Texts.ToArray().Select(run => run.Text.ToString())));
    }

    [Fact]
    public void TextShrinksToItsBoxAndGrowsBack()
    {
        var label = screen.Label("1,000,000,000", 40).Sized(150, 50);
        // At size 40 the thirteen characters do not fit into 150, so the size drops. The lower
        // bound keeps it from shrinking much further than needed.
        Assert.InRange(host.Draw().Texts[0].Style.Size * host.Platform.MeasureText(label.Text), 135, 150);

        label.Text = "1";
        Assert.Equal(40, host.Draw().Texts[0].Style.Size);
    }

    [Fact]
    public void ARestingScreenAllocatesNothing()
    {
        screen.Button("Play");
        screen.Input("Name", 200);
        screen.ScrollList("list").Sized(300).Content.Paragraph("Some <color=red>wrapped</color> words", 100, 600);

        // The widgets are built before the measurement, so only repeated steps and drawing count.
        // Text that was wrapped or parsed anew each frame would show up here.
        Assert.Equal(0, Allocations.Of(Frames));

        void Frames()
        {
            host.Step(5);
            host.Draw();
        }
    }
}
