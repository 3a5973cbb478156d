/*
 * Builds the lobby's row of stage cards: a glow behind, a scrolling view of cards, and arrows with
 * a name plate. The constructor lays out the row, adds a first card from Card, and exposes the
 * parts through properties. Pictures and Glows both follow the order of MapZone.All, so one index
 * fits both arrays. Presses on arrows and cards pass through LobbyScene.Clicking.
 */
namespace Brevant.Content;

/// <summary>The lobby's carousel of stage cards, with its arrows.</summary>
internal sealed class StageRow
{
    private const float CardWidth = 384;
    private const float CardHeight = 462;
    private const float CardGap = 96;
    private const float ArrowX = 256;

    public StageRow(Node parent)
    {
        // ByOrientation pins and scales this node again when the window turns, so a position set
        // on it elsewhere would be lost.
        var row = parent.Group("Stages")
            .With(new ByOrientation(new(Anchor.Center, 0, 104), new(Anchor.Center, 0, 66, Scale: 1.3f)));
        Glow = row.Picture().Sized(640, 720);
        Glow.Fit = ImageFit.Stretch;

        // Padding that centres the first card: its middle lies at margin + 192, which is SnapX,
        // half the view's width. Card middles are then 480 apart.
        float margin = LobbyManager.SnapX - CardWidth / 2;
        var view = row.Group("View").Sized(2 * LobbyManager.SnapX, CardHeight);
        var cards = view.Group("Cards").Sized(0, CardHeight).Dock(Anchor.Left)
            .With(new RowLayout { Spacing = CardGap, Padding = new Insets(margin, 0, margin, 0), FitsContent = true });
        View = view.Add(new ScrollRect { Content = cards, Horizontal = true, Vertical = false });
        First = cards.Add(Card()).Require<UIEpisodeItemList>();

        Arrows = row.Group("Arrows");
        // Instance is looked up at the press, so the row can be built before the manager exists.
        AddArrow("arrow-left", -ArrowX, static () => LobbyManager.Instance.OnPrevios_Buttonclick());
        AddArrow("arrow-right", ArrowX, static () => LobbyManager.Instance.OnNextButtonclick());
        // Sits under the right arrow and inside Arrows, so hiding that group hides the name too.
        Name = Arrows.Picture("ui/pill-dark").Sized(116, 38).At(ArrowX, -62).Node.Label("", 20, TextLook.Plain).Fill(12, 0, 12, 0);
    }

    public ScrollRect View { get; }

    public UIEpisodeItemList First { get; }

    public Node Arrows { get; }

    public Label Name { get; }

    public Image Glow { get; }

    public static Sprite[] Pictures() => [.. MapZone.All.Select((_, index) => Resources.Sprite($"map/stage-{index + 1}"))];

    public static Sprite[] Glows() => [.. MapZone.All.Select(zone => Resources.Sprite($"map/glow-{zone.Key}"))];

    public static Node Card()
    {
        var card = new Node("Stage card").Sized(CardWidth, CardHeight).With(new Image(Resources.Sprite("map/stage-1")));
        var title = card.Ribbon("", 360, isBlue: true);
        // The label's parent is the ribbon, which is what has to move. At 108 high, it rises 40
        // above the card.
        title.Node.Parent!.Pin(Anchor.Top, 0, -14);
        var plate = card.Picture("ui/button-orange").Sized(310, 76).Pin(Anchor.Bottom, 0, 14).Node;
        var item = card.Add(new UIEpisodeItemList
        {
            TextEpisodeNo = title,
            TextLevelRange = plate.Label("", 27, TextLook.On(Gloss.Orange)).Fill(72, 6, 24, 14),
            ImageEpisodeState = plate.Picture().Sized(42).Pin(Anchor.Left, 44, 4),
            SpriteStateLock = Resources.Sprite("icons/lock"),
            SpriteStateNormal = Resources.Sprite("icons/map"),
            Lock_object = card.Picture("icons/lock").Sized(150).At(0, 10).Node,
            Stage_btn = card.Add(new Button()),
        });
        item.Stage_btn.Clicked += LobbyScene.Clicking(item.OnPressButtonClickMy);
        return card;
    }

    private void AddArrow(string icon, float x, Action clicked) =>
        Arrows.IconButton(icon, LobbyScene.Clicking(clicked), Gloss.Orange, size: 76).At(x, 0);
}
