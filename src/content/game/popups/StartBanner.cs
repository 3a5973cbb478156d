/*
 * Builds the banner that names the level, states its aim and shows its goals, for
 * PopupGameMessageStart to run. The component calls back into Wording for the sentence and into
 * Icon for each picture, so the goals are not needed while the tree is built.
 */
namespace Brevant.Content;

/// <summary>The banner that opens a level.</summary>
internal static class StartBanner
{
    private const float Height = 280;

    /// <summary>The strip's holder is this much wider than the screen on each side, so its ends never show.</summary>
    private const float Overhang = 130;

    /// <summary>
    /// Only targets with a sentence of their own are listed; any other gets the general one from
    /// Wording.
    /// </summary>
    private static readonly Dictionary<GoalTarget, string> Aims = new()
    {
        [GoalTarget.BringDown] = "Bring the drinks down!",
        [GoalTarget.Kestrove] = "Clear a way for the current!",
        [GoalTarget.RescueMouse] = "Find the golden statues!",
        [GoalTarget.RescueGingerMan] = "Find the golden statues!",
        [GoalTarget.Jelly] = "Spread the gold!",
        [GoalTarget.Digging] = "Dig for buried treasure!",
        [GoalTarget.CollectCracker] = "Raise the current for sand dollars!",
    };

    public static Node Build()
    {
        var root = new Node("Start message").Fill();
        // The negative margin pushes both ends of the strip beyond the screen.
        var view = root.Group("Banner").Strip(Anchor.Center, Height, margin: -Overhang);
        view.Picture("ui/crest").Pin(Anchor.Top, 0, 62);
        var strip = view.Picture("ui/banner").Fill();
        // The number is read once, here, so the level must be loaded before the banner is built.
        view.Ribbon($"Level {MapData.main.gid}", 380, isBlue: true).Node.Parent!.Pin(Anchor.Top, 0, -8);

        return root.With(new PopupGameMessageStart
        {
            ShowOpenCloseTweenEffect = false,
            ObjectMainView = view,
            BGRectTransform = strip.Node.Rect,
            TextMessage = view.Label("", 36).Sized(580, 48).At(0, 50),
            TargetList = view.Row("Goals", spacing: 12).At(0, -42),
            PrefabCollect = Icon,
            Wording = Wording,
        });
    }

    private static string Wording(MapData level) => Aims.GetValueOrDefault(level.target, "Collect them all!");

    /// <summary>
    /// Makes a new icon per call, without a count or a tick.
    /// </summary>
    private static Node Icon()
    {
        var icon = new Node("Goal").Sized(112);
        icon.Picture("ui/well").Fill();
        return icon.With(new CollectBlockOnlyIcon { ImageTarget = icon.Picture().Sized(86) });
    }
}
