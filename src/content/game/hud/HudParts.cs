/*
 * The constructor builds every widget of the level once, directly under the screen, and exposes
 * their nodes for the layouts to seat. HudWidgets gathers the texts, gauges and stars inside them,
 * so it is filled last. Goals and booster buttons vary in number, so Goal and BoosterLooks.Button
 * are passed as methods that build a new node per call.
 */
namespace Brevant.Content;

/// <summary>Builds the widgets that both layouts share. Each is a node of its own, ready to be seated.</summary>
internal sealed class HudParts
{
    /// <summary>
    /// The count sets the track's length and the number of gauges and stars, but Segment's offset
    /// of star - 1 centres the row only for three.
    /// </summary>
    private const int Stars = 3;
    private const float GaugeSegment = 60;
    private const float StarSize = 40;

    public HudParts(Node screen)
    {
        Level = screen.Picture("hud/level-tab").Sized(168, 40).Node;
        Score = screen.Group("Score");
        Moves = screen.Picture("hud/moves-orb").Node;
        Goals = screen.Group("Goals");
        Boosters = screen.Group("Boosters");
        Guide = BoosterLooks.Guide(screen);

        // Made before its button, because the button needs the handler and the component is then
        // attached to that same button's node.
        var option = new UIOptionButton { optionMenuType = UIOptionButton.OptionMenuType.Game };
        Option = screen.IconButton("settings", option.OnPressMainButton, size: 64).Node.With(option);

        var track = Score.Picture("hud/gauge-track").Sized(Stars * GaugeSegment + 6, 26).At(-8, -26).Node;
        Moves.Label("MOVES", 17, TextLook.On(Gloss.Pink)).At(0, -33);
        Widgets = new HudWidgets
        {
            TextLevel = Level.Label("", 23, TextLook.Sea).Sized(140, 32).At(0, 2),
            TextScore = Score.Label("0", 34).Sized(190, 42).At(0, 13),
            TextMoveCount = Moves.Label("", 58, TextLook.On(Gloss.Pink)).Sized(92, 72).At(0, 9),
            starGauges = [.. Enumerable.Range(0, Stars).Select(star => Segment(track, star))],
            FullStarEffects = [.. Enumerable.Range(0, Stars).Select(star => Star(track, star))],
            ObjCollectParent = Goals,
            TemplateCollect = Goal,
            throwingTarget = Moves,
            boosterRoot = Boosters,
            TemplateBoosterButton = BoosterLooks.Button,
        };
    }

    public HudWidgets Widgets { get; }
    public Node Level { get; }
    public Node Score { get; }
    public Node Moves { get; }
    public Node Goals { get; }
    public Node Boosters { get; }
    public Node Option { get; }
    public InGameUIBoosterUsingGuide Guide { get; }

    /// <summary>A tick that springs up when it is shown.</summary>
    public static Node Tick(Node parent, float size) =>
        parent.Picture("icons/tick-green").Sized(size).Hidden().Node.With(SpringIn(from: 0));

    /// <summary>
    /// From makes the tween start at the given scale and end at the node's own. Zero makes a tick
    /// grow from nothing, while 2.4 makes a star shrink onto its socket; OutBack overshoots
    /// slightly before settling.
    /// </summary>
    private static TweenAnimation SpringIn(float from) => new(node => node.TweenScale(from, 0.4f).From().SetEase(Ease.OutBack));

    /// <summary>One third of the bar. The stars hide the joints.</summary>
    private static Slider Segment(Node track, int star)
    {
        // Centres fall at -60, 0 and 60, so the three segments meet without gaps.
        var segment = track.Group("Gauge").Sized(GaugeSegment, 20).At((star - 1) * GaugeSegment, 0);
        return segment.Add(new Slider { Fill = segment.Picture("hud/gauge-fill").Fill().Node, Interactable = false });
    }

    /// <summary>
    /// A star sits at the right end of its segment: -30, 30 and 90 for stars 0, 1 and 2. The empty
    /// socket stays in view, and only the returned node, with the full star and its burst, is
    /// hidden until earned.
    /// </summary>
    private static Node Star(Node track, int star)
    {
        var socket = track.Picture("ui/star-empty").Sized(StarSize).At((star - 0.5f) * GaugeSegment, 2).Node;
        var earned = socket.Group("Earned").Hidden();
        earned.Picture("ui/star-full").Sized(StarSize + 4).Node.With(SpringIn(from: 2.4f));
        earned.Add(new Fx().Ring(Tints.Gold, 110).Stars(6, 45, Tints.Gold, Color.White));
        return earned;
    }

    /// <summary>
    /// The tick has a group of its own for its place at the corner, since Tick only sets a size.
    /// </summary>
    private static Node Goal()
    {
        var goal = new Node("Goal");
        return goal.With(new InGameUICollectBlock
        {
            ImageTarget = goal.Picture().Sized(70).At(0, 9),
            TextTargetCount = goal.Label("", 33, TextLook.Count).Sized(70, 40).At(0, -27),
            ObjCheck = Tick(goal.Group("Done").At(27, -26), 30),
        });
    }
}
