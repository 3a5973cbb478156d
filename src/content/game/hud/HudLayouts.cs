/*
 * Builds two hidden trees of plates and empty seats, one for each orientation, around a single set
 * of widgets. Neither method creates a widget: Seats pairs each shared one from HudParts with its
 * place in that layout, so a widget can move across when the screen turns. The nodes under
 * TweenValue names are the ones that the layout component may animate. A widget added to HudParts
 * needs a seat in both methods.
 */
namespace Brevant.Content;

/// <summary>Where the widgets of a level sit, on a tall screen and on a wide one.</summary>
internal static class HudLayouts
{
    private const string Plate = "hud/panel";
    private const string Tray = "hud/booster-tray";
    private const float BoosterPitch = 94;
    /// <summary>
    /// Five booster places of 94 and 14 to spare make 484.
    /// </summary>
    private const float TrayLength = 5 * BoosterPitch + 14;
    private const float TrayThickness = 104;

    /// <summary>The local y of the top block. The layout raises it a little on a tablet.</summary>
    private const float TopInfoY = 245;

    public static InGameUIOrientationPortrait Portrait(Node screen, HudParts parts)
    {
        var layout = screen.Group("Portrait").Fill().Hidden();
        var pieces = layout.Group("Pieces").Fill();

        // The outer group is pinned TopInfoY too low and Info is raised by the same amount, so the
        // block rests 88 below the top edge: -333 + 245 = -88.
        var top = pieces.Group("Top").Pin(Anchor.Top, 0, -88 - TopInfoY).Group("Info").At(0, TopInfoY);
        // Plates 284 wide at -170 and 170 leave a gap of 56 in the middle, over which the moves
        // orb sits.
        var score = top.Panel(284, 124, Plate).At(-170, -4);
        var goals = top.Panel(284, 124, Plate).At(170, -4);
        var level = top.Group("Level").At(-190, 58);
        var moves = top.Group("Moves");

        var bottom = pieces.Group("Bottom").Pin(Anchor.Bottom, 0, 58);
        var bar = bottom.Panel(TrayLength, TrayThickness, Tray);
        // Corner carries the offset, so Option, the node given to the layout, starts from zero. At
        // 285, the 64 wide button begins at 253, clear of the tray's end at 242.
        var option = bottom.Group("Corner").At(285, -14).Group("Option");

        return layout.Add(new InGameUIOrientationPortrait
        {
            Widgets = parts.Widgets,
            Seats =
            [
                (parts.Score, score.Group("Seat").At(-18, -2)), (parts.Goals, goals.Group("Seat").At(18, 2)), (parts.Level, level),
                (parts.Moves, moves), (parts.Boosters, bar), (parts.Option, option),
                (parts.Guide.Node, top.Group("Guide").Sized(392, 160).At(-120, 2)),
            ],
            DesignSize = Ui.SafeSize,
            NominalGoalPlace = new Vector2(0, 460),
            GoalArea = new Vector2(218, 96),
            BoosterPitch = new Vector2(BoosterPitch, 0),
            AnchorBoardPositionTop = layout.Group("Board top").Pin(Anchor.Top, 0, -164),
            AnchorBoardPositionBottom = layout.Group("Board bottom").Pin(Anchor.Bottom, 0, 114),
            Pieces = pieces,
            PositionTopInfo = top,
            TweenValueScoreInfo = score,
            TweenValueCollectInfo = goals,
            TweenValueLevelInfo = level,
            TweenValueMoveInfo = moves,
            TweenValueBoosterButton = bar,
            TweenValueOption = option,
        });
    }

    public static InGameUIOrientationLandscape Landscape(Node screen, HudParts parts)
    {
        var layout = screen.Group("Landscape").Fill().Hidden();

        // As in portrait, the outer group holds the place and Info, which the layout gets, starts
        // at zero.
        var main = layout.Group("Left").At(-416, 0).Group("Info");
        // This plate spans 152 to 288 in height and the goals plate -307 to -37, which leaves the
        // space between them to the moves orb at 66.
        var score = main.Panel(260, 136, Plate).At(0, 220);
        var goals = main.Panel(260, 270, Plate).At(0, -172);
        goals.Picture("hud/level-tab").Pin(Anchor.Top, 0, -4).Node.Label("GOAL", 23, TextLook.Sea).At(0, 2);

        var right = layout.Group("Right").At(486, 0);
        // Thickness and length change places to stand the tray upright, and the booster pitch
        // below runs down instead of right to match.
        var bar = right.Panel(TrayThickness, TrayLength, Tray).At(0, -50);
        var option = right.Group("Option").At(0, 262);

        return layout.Add(new InGameUIOrientationLandscape
        {
            Widgets = parts.Widgets,
            Seats =
            [
                (parts.Score, score.Group("Seat").At(0, -2)), (parts.Goals, goals.Group("Seat")),
                (parts.Level, main.Group("Level").At(0, 286)),
                (parts.Moves, main.Group("Moves").At(0, 66)), (parts.Boosters, bar), (parts.Option, option),
                (parts.Guide.Node, main.Group("Guide").Sized(268, 166).At(0, 228)),
            ],
            DesignSize = new Vector2(1120, 680),
            NominalGoalPlace = new Vector2(-487, -158),
            GoalArea = new Vector2(216, 210),
            BoosterPitch = new Vector2(0, -BoosterPitch),
            AnchorBoardPosition = layout.Group("Board").At(74, 0),
            BoardWidth = 700,
            TweenValueMainInfo = main,
            TweenValueBoosterButton = bar,
            TweenValueOption = option,
        });
    }
}
