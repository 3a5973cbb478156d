/*
 * Checks that the different ways of closing a window end in the same state. Outcome starts a new
 * board for each way, opens the window, closes it and sums up what is left in one string; the test
 * then compares the strings. For the result of a level, Leave plays from the lobby to a win and
 * back, once with the X and once with Escape. The window types come from PopupCatalogueTests, so a
 * row added there is tested here too.
 */
namespace Brevant.Tests;

public class BackKeyTests
{
    private const string Small = """
        G B R . O P Y
        R R B . Y Y P
        """;

    private static readonly string[] Ways = ["its close", "Escape", "its X"];

    public static TheoryData<PopupType> Types()
    {
        var types = new TheoryData<PopupType>();
        foreach (var row in PopupCatalogueTests.Windows) types.Add((PopupType)row[0]);
        return types;
    }

    /// <summary>Escape, the window's X and its own close all lead the same way: the window goes, and so do the same others.</summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void EscapeOverAWindowDoesWhatItsCloseButtonDoes(PopupType type)
    {
        // Only the X can be missing, which gives null and drops out, so the other two ways are
        // still there to compare.
        var outcomes = Ways.Select(way => Outcome(type, way)).Where(outcome => outcome is not null).ToList();

        Assert.True(outcomes.Count >= 2);
        Assert.All(outcomes, outcome => Assert.Equal(outcomes[0], outcome));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EscapeOnALevelsResultLeadsWhereItsXDoes(bool fromTheMap)
    {
        var byX = Leave(fromTheMap, game => game.Click("close"));

        // Makes sure that the two cases really differ: the map is open again only for a player who
        // came from it. Escape must then match both the map state and the texts of the lobby.
        Assert.Equal(fromTheMap, byX.Item1);
        Assert.Equal(byX, Leave(fromTheMap, game => game.Press(Key.Escape)));

        static (bool, string) Leave(bool fromTheMap, Action<Content.HeadlessGame> close)
        {
            using var game = LobbyVisit.Begin();
            LobbyVisit.StoreEasyLevel(3);
            if (fromTheMap) game.Click("Stage card");
            game.Click("Level 3");
            game.Win();
            game.Run(3);

            close(game);
            game.WaitForScene(SceneType.Lobby).Run(2);
            return (LobbyManager.Instance.Map_Object.ActiveSelf, string.Join(' ', game.Texts()));
        }
    }

    /// <summary>What a player is left with after closing a window one way, or null when the window has no such way.</summary>
    private static string? Outcome(PopupType type, string way)
    {
        // The banner is set before the window opens, because a promotion without one may take
        // itself away and leave nothing to close.
        using var play = Play.Board(Small, level => level.Collect("N1", 3));
        (CM_main.instance.isCrossPromotionSuceess, CM_main.instance.CM_LageBanner) = (true, Resources.Sprite("ui/logo"));
        List<string> actions = [];
        var popup = PopupManager.Instance.Open(
            type, enableBackCloseButton: true, () => actions.Add("close"), () => actions.Add("ok"), () => actions.Add("no"))!;

        // Input waits for the window to open, and for the coins of a reward to land.
        play.Wait(1).Until(() => EventSystem.Current.Enabled);
        // Counted after the opening, so that only events sent by the closing are compared.
        int eventsBefore = play.Game.Events.Count;
        // Limited to nodes under this window, since another one on screen may have a "close" of
        // its own.
        var x = play.Game.FindAll("close").LastOrDefault(node => node.IsUnder(popup.Node));

        switch (way)
        {
            case "its close": popup.OnEventClose(); break;
            case "Escape": play.Game.Press(Key.Escape); break;
            case "its X" when x is null: return null;
            case "its X": play.Game.Click(x.Middle()); break;
        }
        play.Wait(2);

        var events = play.Game.Events.Skip(eventsBefore).Select(sent => sent.Name);
        // The window may already be destroyed, so IsAlive is asked before its node is read.
        return $"{string.Join(' ', actions)} / {PopupManager.Instance.CurrentPopupType} / {popup.IsAlive() && popup.Node.IsActive} / " +
            $"{SceneControlManager.Instance.CurrentSceneType} / {string.Join(' ', events)}";
    }
}
