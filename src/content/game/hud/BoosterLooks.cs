/*
 * Builds the parts of the booster bar as node trees and hands their pieces to the components that
 * drive them. Button makes one button per call, Guide makes the single panel that explains the
 * booster in use, and Badge serves both small counters of a button. Art fixes the order of the
 * pictures for the store as well, so a change there reaches every list that is indexed by booster
 * type.
 */
namespace Brevant.Content;

/// <summary>The buttons of the booster bar, and the guide that is shown while one is in use.</summary>
internal static class BoosterLooks
{
    /// <summary>Larger than any view, so the shade needs no fitting.</summary>
    private const float ShadeSize = 50_000;

    /// <summary>By <see cref="Booster.BoosterType"/>.</summary>
    public static readonly string[] Art =
        ["boosters/hammer", "boosters/bomb", "boosters/shuffle", "boosters/rocket-horizontal", "boosters/rocket-vertical"];

    /// <summary>
    /// Keeps the order of Art, so a booster's type is its index here too. Each read builds a new
    /// array.
    /// </summary>
    public static Sprite[] Sprites => [.. Art.Select(Resources.Sprite)];

    public static Node Button()
    {
        var root = new Node("ButtonBooster").Sized(78);
        var glow = root.Group("Armed").Hidden();
        glow.Add(new Fx().Halo(Tints.Gold, 150).Show("hud/booster-glow", Motion.Revolve, 4, 116, Color.White, Ending.Loop));
        var bubble = root.Picture("hud/booster-bubble").Sized(78);
        var icon = root.Picture().Sized(58).At(0, 2);

        // Both badges sit on the same spot and start hidden, so only one of them should be shown
        // at a time.
        var count = Badge(root, "ui/badge");
        var buy = Badge(root, "ui/badge-green");
        buy.Picture("icons/plus").Sized(19).At(0, 1);
        var price = root.Picture("ui/badge-green").Sized(66, 28).At(0, -28).Hidden().Node;
        price.Picture("icons/coin").Sized(26).At(-20, 1);

        // The component gets the finished nodes to switch on and off, but Refusal as a method, so
        // that an effect can be built at each failure.
        return root.With(new ButtonBooster
        {
            button = root.Add(new Button { DisabledTint = new Color(0.55f, 0.62f, 0.75f, 0.8f) }),
            bgImage = bubble,
            itemImage = icon,
            buttonNumberObj = count,
            TextBoosterCount = count.Label("", 17, TextLook.On(Gloss.Pink)).Sized(22, 24).At(0, 1),
            buttonBuy = buy,
            priceObj = price,
            TextPrice = price.Label("", 16, TextLook.On(Gloss.Green)).At(11, 1),
            selectEffect = glow,
            selectFail = BoosterEffects.Refusal,
        });
    }

    public static InGameUIBoosterUsingGuide Guide(Node screen)
    {
        var guide = screen.Group("Booster guide").Fill().Hidden();
        var plate = guide.Picture("hud/panel").Fill().Node;

        // Under the board, so that only the reef darkens.
        var shade = plate.Veil(Palette.Dim.WithAlpha(0.55f)).Sized(ShadeSize);
        (shade.Node.Layer, shade.SortingOrder) = (ViewLayer.Board, int.MinValue);

        // The 70 at the top leaves room for the icon that is pinned there.
        var words = guide.Paragraph("", 0, 0, 24).Fill(22, 70, 22, 22);
        words.LineSpacing = 1.15f;
        return guide.Add(new InGameUIBoosterUsingGuide
        {
            bg = plate,
            boosterIcon = guide.Picture().Sized(58).Pin(Anchor.Top, 0, -44),
            textGuide = words,
            SpriteBoosterIcon = Sprites,
        });
    }

    private static Node Badge(Node button, string art) => button.Picture(art).Sized(32).At(26, -23).Hidden().Node;
}
