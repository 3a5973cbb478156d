/*
 * Builds one window with two faces for PopupGameStart. The Result group holds the score, the
 * reward and the buttons that lead on, while the goal text and the Play button stand beside it in
 * the body. The stars belong to neither group. Handlers are attached after the popup is made,
 * since its initialiser needs the buttons, and frame.Build comes last.
 */
namespace Brevant.Content;

/// <summary>The window of a cleared level, with its stars and its score. It can also stand before a level.</summary>
internal static class ResultWindow
{
    private const float StarSize = 140;

    /// <summary>When a falling star strikes, which is when its sound plays.</summary>
    private const float Impact = 0.25f;

    /// <summary>
    /// Listed from left to right, and ObjsStar keeps this order. The middle star is higher and
    /// larger, and the outer two lean opposite ways.
    /// </summary>
    private static readonly (float X, float Y, float Turn, float Scale)[] StarPlaces =
        [(-148, -18, 14, 0.9f), (0, 10, 0, 1.1f), (148, -18, -14, 0.9f)];

    /// <summary>
    /// Landing plays this for twice Impact, so the key at 0.5, where size and turn come to rest on
    /// the socket, falls at 0.25 seconds, exactly on Impact. Keep that key at one half if the
    /// motion changes.
    /// </summary>
    private static readonly Motion Fall = new()
    {
        Scale = [(0, 3), (0.5f, 0.85f, Ease.InQuad), (0.75f, 1.08f), (1, 1)],
        Spin = [(0, 120), (0.5f, 0, Ease.InQuad)],
        Alpha = [(0, 0), (0.3f, 1)],
    };

    public static Node Build()
    {
        var frame = new PopupFrame("", 540, 620, isBlue: true);
        var body = frame.Body;

        var stars = body.Group("Stars").Pin(Anchor.Top, 0, -160);
        // Puts the stars before everything else in the body, so that the sunburst stays behind the
        // texts and plates.
        stars.SiblingIndex = 0;
        stars.Add(new Fx().Show("ui/sunburst", Motion.Revolve, 24, 330, Color.White, Ending.Loop));

        var next = body.Group("Result").Fill();
        var plate = next.Panel(380, 124, "ui/well").Pin(Anchor.Top, 0, -320);
        plate.Label("SCORE", 22, TextLook.Soft).At(0, 36);
        var reward = next.Group("Reward").Pin(Anchor.Top, 0, -428);
        reward.Picture("icons/coin").Sized(56).At(-32, 0);
        reward.Label("+2", 38, TextLook.Gold).At(28, 0);

        // This row and the Play button are pinned to the same place, so only one of them should be
        // in view at a time.
        var buttons = next.Row("Buttons", spacing: 12).Pin(Anchor.Bottom, 0, 88);
        var withMoves = buttons.Button("+3 Moves", gloss: Gloss.Orange, width: 250).WithIcon("icons/film");
        var onward = buttons.Button("Next", width: 204);
        var play = body.Button("Play", width: 280).Pin(Anchor.Bottom, 0, 88);

        var popup = new PopupGameStart
        {
            UseClosingByBlocker = false,
            TextLevel = frame.Title,
            TextGoal = body.Paragraph("", 440, 260, 34).At(0, 50),
            TextScore = plate.Label("", 54).Sized(330, 66).At(0, -14),
            starRoot = stars,
            ObjsStar = [.. StarPlaces.Select(place => Star(stars, place))],
            PrefabGetStarEffect = Landing,
            PrefabStarIdleEffect = () => new Fx().Glitter(4, 110, 110, Color.White, Tints.Sunlight),
            buttonPlay = play.Node,
            groupNext = next,
            DefaultTweeningButtons = { withMoves.Node, onward.Node, play.Node },
            tweeningObjects = { new TweeningPopupObject(reward) },
        };
        withMoves.Clicked += popup.OnPressNextByAD;
        onward.Clicked += popup.OnEventOK;
        play.Clicked += popup.OnEventButtonGamePlay;
        return frame.Build(popup);
    }

    /// <summary>
    /// Turn and scale go on the empty socket, and the full star inherits them as its child. The
    /// full star is returned hidden, for the popup to reveal.
    /// </summary>
    private static Image Star(Node row, (float X, float Y, float Turn, float Scale) place)
    {
        var socket = row.Picture("ui/star-empty").Sized(StarSize).At(place.X, place.Y).Node;
        (socket.LocalRotation, socket.LocalScale) = (place.Turn, new Vector2(place.Scale));
        return socket.Picture("ui/star-full").Sized(StarSize).Hidden();
    }

    /// <summary>
    /// Hold keeps the fallen star on view after its half second, instead of letting it vanish.
    /// </summary>
    private static Node Landing() => new Fx()
        .Show("ui/star-full", Fall, 2 * Impact, StarSize, ending: Ending.Hold)
        .After(Impact).Shockwave(Tints.Gold, 300).Stars(12, 130, Tints.Gold, Tints.Coral, Tints.Aqua).Sparks(8, 110);
}
