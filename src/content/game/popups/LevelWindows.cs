/*
 * Builds two windows, one for when the moves run out and one for leaving the level, and connects
 * their buttons to the popup components. In both, the component must exist before its handlers can
 * be attached, and frame.Build comes last. OwedGoal is passed as a method to make one icon per
 * goal listed.
 */
namespace Brevant.Content;

/// <summary>The windows that can end a level without a win.</summary>
internal static class LevelWindows
{
    /// <summary>The quit window's dimmer lies over the blocker's, so it is thinned to keep the board in sight.</summary>
    private const float SecondDimmer = 0.4f;

    public static Node OutOfMoves(string heading)
    {
        var frame = new PopupFrame("Out of Moves", 560, 620);
        var body = frame.Body;
        body.Label(heading, 30).Pin(Anchor.Top, 0, -88);
        var goals = body.Panel(488, 156, "ui/well").Pin(Anchor.Top, 0, -192).Row("Goals", spacing: 0);

        // Everything about buying lives in this group, so it can be hidden as a whole while the
        // goals and the Give up button stay.
        var offer = body.Group("Offer").Fill();
        var badge = offer.Group("Badge").Pin(Anchor.Top, -156, -376);
        badge.Add(new Fx().Show("ui/sunburst", Motion.Revolve, 20, 210, Color.White, Ending.Loop));
        badge.Picture("boosters/five-moves");
        offer.Paragraph("Keep playing with\n5 more moves!", 310, 110, 32).Pin(Anchor.Top, 82, -376);

        var buy = offer.Button("Play on", width: 290).Pin(Anchor.Bottom, 96, 88);
        // The right margin of 116 keeps the caption clear of the coin, which spans 110 to 66 from
        // the right edge, and of the price, which spans 66 to 22.
        buy.Caption().Fill(26, 8, 116, 18);
        buy.Node.Picture("icons/coin").Sized(44).Pin(Anchor.Right, -88, 5);
        var giveUp = body.Button("Give up", gloss: Gloss.Pink, width: 184, height: 84).Pin(Anchor.Bottom, -150, 88);

        var popup = new PopupGameOver
        {
            UseClosingByBlocker = false,
            ObjectMainView = body.Parent!,
            ObjNormalButton = offer,
            TargetList = goals,
            PrefabCollect = OwedGoal,
            TextCostValue = buy.Node.Label("", 34, TextLook.On(Gloss.Green)).Sized(44, 44).Pin(Anchor.Right, -44, 5),
            DefaultTweeningButtons = { giveUp.Node, buy.Node },
        };
        // Attached only now because the popup's initialiser itself needs both buttons.
        buy.Clicked += popup.OnEventOK;
        giveUp.Clicked += popup.OnEventClose;
        return frame.Build(popup);
    }

    public static Node Quit()
    {
        var frame = new PopupFrame("Leave Level", 540, 480);
        // Taken before the view moves from the frame to the stage below.
        var view = frame.Body.Parent!;
        // The group's alpha multiplies whatever colour the popup gives the veil, so 0.5 would show
        // as 0.2. It also lets presses through.
        var dimmer =
            frame.Root.Group("Dimmer").Fill().With(new CanvasGroup { Alpha = SecondDimmer, BlocksRaycasts = false }).Veil(Color.Clear);
        // Lowered by RestY, so that the view stands in the middle when its own height is RestY.
        frame.Root.Group("Stage").Fill().At(0, -PopupGameQuit.RestY).Add(view);
        frame.Body.Picture("obstacles/seal").Sized(136).Pin(Anchor.Top, 0, -146);

        var popup = new PopupGameQuit
        {
            ObjectMainView = view,
            ImageBackBlocking = dimmer,
            TextTitle = frame.Body.Paragraph("", 450, 90, 30).Pin(Anchor.Top, 0, -272),
        };
        frame.OkButton("Quit", Gloss.Pink, 220).WithIcon("icons/exit");
        frame.Button("Retry", popup.OnPressButtonRetry, width: 220).WithIcon("icons/retry");
        return frame.Build(popup);
    }

    /// <summary>
    /// The tick lies almost on the count, so it can take the number's place once the goal is met.
    /// </summary>
    private static Node OwedGoal()
    {
        var goal = new Node("Goal").Sized(114, 140);
        return goal.With(new CollectBlockByGameOver
        {
            ImageTarget = goal.Picture().Sized(52).At(0, 18),
            TextTargetCount = goal.Label("", 28).Sized(104, 36).At(0, -46),
            ObjCheck = HudParts.Tick(goal.Group("Done").At(0, -42), 44),
        });
    }
}
