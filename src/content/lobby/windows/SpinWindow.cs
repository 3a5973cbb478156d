/*
 * Builds the daily spin window around a wheel whose slots are child nodes, so that turning the
 * wheel node carries the prizes and counts with it. The sunburst, hub and pointer belong to the
 * stand instead and stay out of that turn. Build collects the parts in a PopupDailySpinReward,
 * which receives the presses of the spin and close buttons.
 */
namespace Brevant.Content;

/// <summary>The wheel of the daily spin.</summary>
internal static class SpinWindow
{
    /// <summary>
    /// Both radii run from the wheel's centre along a slot's own upward axis, so a prize picture
    /// lies further out than its count.
    /// </summary>
    private const float PrizeRadius = 162;
    private const float CountRadius = 102;
    private const float PointerHeight = 262;

    public static Node Build()
    {
        var root = new Node("Daily Spin").Fill();
        root.Picture("ui/crest").At(0, 424);
        var band = AddBand(root);
        var frame = root.Group("Frame");
        frame.Ribbon("Daily Spin", 440).Node.Parent!.At(0, 350);

        var stand = frame.Group("Wheel stand").At(0, -14);
        stand.Add(new Fx().Show("ui/sunburst", Motion.Revolve, 30, 680, ending: Ending.Loop));
        var wheel = stand.Picture("ui/wheel").Named("Wheel").Node;
        // A slot's index here is also its index in both reward arrays below, since ConvertAll
        // keeps the order.
        var slots = Enumerable.Range(0, PopupDailySpinReward.MaxItem).Select(slot => AddSlot(wheel, slot)).ToArray();
        stand.Picture("ui/wheel-hub");

        var free = frame.Button("Free Spin", width: 320, height: 104).At(0, -356);
        // This lies exactly where the free button does and calls the same handler. The popup gets
        // both nodes, free first and paid second.
        var paid = frame.Button("Spin again", gloss: Gloss.Orange, width: 400, height: 104).At(0, -356);
        paid.Caption().Fill(30, 9, 140, 20);
        paid.Node.Picture("icons/coin").Sized(50).Pin(Anchor.Right, -110, 5);
        var close = frame.IconButton("close", gloss: Gloss.Pink, size: 72).At(268, 360);

        var popup = new PopupDailySpinReward
        {
            rouletteBody = wheel,
            selectBar = stand.Picture("ui/wheel-pointer").At(0, PointerHeight).Named("Pointer").Node,
            ImageRewardItems = Array.ConvertAll(slots, slot => slot.Picture().Sized(80).At(0, PrizeRadius)),
            TextRewardItemValues = Array.ConvertAll(slots, slot => slot.Label("", 28, TextLook.Count).Sized(64, 36).At(0, CountRadius)),
            TextRetryCoinCount = paid.Node.Label("", 36, TextLook.On(Gloss.Orange)).Sized(60, 44).Pin(Anchor.Right, -56, 5),
            ObjsSpinButton = [free.Node, paid.Node],
            objCloseButton = close.Node,
            BGRectTransform = band,
            DefaultTweeningButtons = { free.Node, paid.Node },
            CloseTweeningButtons = { close.Node },
        };
        free.Clicked += popup.OnPressSpin;
        paid.Clicked += popup.OnPressSpin;
        close.Clicked += popup.OnEventClose;
        return root.With(popup);
    }

    /// <summary>A stretch of sea across the screen, between two rims.</summary>
    private static Node AddBand(Node root)
    {
        var sea = root.Backdrop("scenery/background-level").Strip(Anchor.Center, 820, y: -50);
        (sea.RaycastTarget, sea.Alignment) = (true, Anchor.Bottom);
        foreach (var edge in new[] { Anchor.Top, Anchor.Bottom }) sea.Node.Picture("hud/gauge-fill").Strip(edge, 22, margin: -20);
        return sea.Node;
    }

    /// <summary>
    /// An empty node at the wheel's centre, turned by its index: slot 0 stays upright and slot 3
    /// turns by minus three slot angles. Whatever is then placed straight up from it lands in the
    /// right sector.
    /// </summary>
    private static Node AddSlot(Node wheel, int slot)
    {
        var node = wheel.Group("Slot");
        node.LocalRotation = -slot * PopupDailySpinReward.SlotAngle;
        return node;
    }
}
