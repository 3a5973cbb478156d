/*
 * Builds the store window and hands its pieces to PopupInGameItemStore. The list starts empty, and
 * Row is passed as a method, so the component can make one row for each pack on offer.
 */
namespace Brevant.Content;

/// <summary>The store that opens when a booster has run out.</summary>
internal static class BoosterStoreWindow
{
    /// <summary>
    /// Leaves 45 on each side of a frame 560 wide.
    /// </summary>
    private const float RowWidth = 470;

    public static Node Build()
    {
        var frame = new PopupFrame("Boosters", 560, 650, isBlue: true);
        var body = frame.Body;
        var showcase = body.Panel(140, 140, "ui/well-blue").Pin(Anchor.Top, -165, -140);
        showcase.Add(new Fx().Halo(Tints.Sunlight, 140, 2));

        return frame.Build(new PopupInGameItemStore
        {
            TextTitle = frame.Title,
            TextDesc = body.Paragraph("A little help for a tight spot.", 312, 136, 26).Aligned(Anchor.Left).Pin(Anchor.Top, 80, -140),
            Title_Image = showcase.Picture("icons/gift").Sized(108),
            BoosterSprites = BoosterLooks.Sprites,
            ItemList = body.Column("Packs", spacing: 14).Pin(Anchor.Top, 0, -418),
            ObjBaseItem = Row,
        });
    }

    /// <summary>
    /// A row carries the icons of all the boosters, in the order of BoosterLooks.Art, and both
    /// marks, none of them hidden here. The component has to show only those that suit the pack.
    /// </summary>
    private static Node Row()
    {
        var row = new Node("Pack").Sized(RowWidth, 112);
        row.Picture("ui/card").Fill();
        // Centred 104 from the right edge, a button 176 wide ends 16 short of it.
        var buy = row.Button("", width: 176, height: 80).WithIcon("icons/coin").Pin(Anchor.Right, -104).Named("Buy");
        return row.With(new ItemsInGameStore
        {
            ButtonBuy = buy,
            TextCost = buy.Caption(),
            TextCount = row.Label("", 44).Aligned(Anchor.Left).Sized(130, 56).At(-48, 0),
            ObjsBoosterIcon = [.. BoosterLooks.Art.Select(art => row.Picture(art).Sized(76).Pin(Anchor.Left, 66, 2).Node)],
            ObjsMark = [Mark(row, "POPULAR", "ui/badge", Gloss.Pink), Mark(row, "BEST VALUE", "ui/badge-green", Gloss.Green)],
        });
    }

    /// <summary>
    /// Both marks are pinned to the same place, so a row has room for one.
    /// </summary>
    private static Node Mark(Node row, string text, string art, Gloss gloss)
    {
        var mark = row.Picture(art).Sized(144, 32).Pin(Anchor.Top, -46, -4).Node;
        mark.Label(text, 17, TextLook.On(gloss)).Fill(12, 0, 12, 3);
        return mark;
    }
}
