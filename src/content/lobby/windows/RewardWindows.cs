/*
 * Builds the two prize popups, one for a row of items and one for coins. Both put their prize in
 * the well from Showcase, label it through Count, and make the popup before the Claim button,
 * which calls its method.
 */
namespace Brevant.Content;

/// <summary>The windows that show what the player has been given.</summary>
internal static class RewardWindows
{
    /// <summary>The height at which coins appear, over the middle of the screen.</summary>
    private const float PrizeY = 60;

    private const float Width = 560;
    private const float Height = 560;

    public static Node Items()
    {
        var frame = new PopupFrame("You Won!", Width, Height);
        var grid = Showcase(frame).Group("Grid");
        // ToArray makes the slots just once, so the arrays below share them and match by index.
        // The row runs rightwards from the grid's origin: the middle of three slots is one pitch
        // to the right.
        var slots = Enumerable.Range(0, PopupRewardItems.SlotCount)
            .Select(slot => grid.Group("Slot").At(slot * PopupRewardItems.SlotPitch, 0)).ToArray();
        var popup = new PopupRewardItems
        {
            gridRoot = grid,
            items = slots,
            ImageRewardItem = Array.ConvertAll(slots, slot => slot.Picture().Sized(150).At(0, 20)),
            TextRewardValue = Array.ConvertAll(slots, slot => Count(slot, "")),
            tweeningObjects = { new TweeningPopupObject(grid) },
        };
        frame.Button("Claim", popup.OnPressClaim, width: 280);
        return frame.Build(popup);
    }

    public static Node Coins()
    {
        var frame = new PopupFrame("Thank You!", Width, Height);
        var prize = Showcase(frame).Group("Prize");
        prize.Picture("icons/coin-pile").Sized(150).At(0, 20);
        // The amount is written once, as the window is built.
        Count(prize, PlayerDataManager.GetRewardCountValue(ServerItemIndex.Coin, PopupRewardCoins.RewardCount));

        var popup = new PopupRewardCoins { tweeningObjects = { new TweeningPopupObject(prize) } };
        frame.Button("Claim", popup.OnPressClaim, width: 280);
        return frame.Build(popup);
    }

    private static Node Showcase(PopupFrame frame)
    {
        // The well is 560 - 72 = 488 wide, which leaves 36 on either side.
        var well = frame.Body.Panel(Width - 72, 310, "ui/well-blue").At(0, PrizeY - 14);
        well.Group("Rays").At(0, 10).Add(new Fx().Show("ui/sunburst", Motion.Revolve, 20, 280, ending: Ending.Loop));
        return well;
    }

    /// <summary>
    /// The picture's lower edge is at 20 - 75 = -55, so the count at -98 stands clear beneath it.
    /// </summary>
    private static Label Count(Node prize, string text) => prize.Group("Count").At(0, -98).Label(text, 54, TextLook.Gold);
}
