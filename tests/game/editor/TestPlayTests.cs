/*
 * Checks that a level built in the editor can be played from there without being changed, and
 * later in the real game. TestPlay starts a play with the Play button, lets a given function act
 * in the game scene, waits for the editor and compares the records before and after. MatchCorner
 * and Quit are such functions and can be chained, since they return the game. The levels are
 * prepared so that one drag in the lower left corner decides how a play ends.
 */
using Brevant.Content;

namespace Brevant.Tests;

public sealed class TestPlayTests
{
    [Fact]
    public void ALevelIsBuiltTriedSavedAndThenPlayedInTheGame()
    {
        using var designer = new Designer().OpenNewLevel();
        int gid = designer.Level.gid;
        // Row 0 gets N6, N6, N5, with another N6 above the N5. Swapping (2,1) with (2,0) therefore
        // lines up three N6, which is the move that MatchCorner makes.
        designer.Click("Chips", "N6").Paint((0, 0), (1, 0), (2, 1)).Click("N5").Paint((2, 0));
        designer.Click("Blocks", "O2.2").Drag((0, 4), (2, 4)).Click("O1").Paint((4, 0));
        designer.Click("Flow", "G").Drag((0, 8), (7, 8)).Click("Entry 1", "Drop N0L", "GS").Paint((8, 8));
        designer.Type("Weight N1", "30").Type("Weight N2", "30").Type("Weight N5", "40");
        designer.Click("Rail").Paint((7, 0), (8, 0), (8, 0), (7, 0));
        designer.Click("Cells", "Moving", "Move 4,6", "Rotation", "Turn 7,3");
        designer.Click("Goals", "Goal 1", "N6").Type("Goal 1 count", "99").Choose("Moves list", "1 MOVE").Type("Star 1", "10");

        // The same match ends the three plays differently. With 1 move and a goal of 99 the moves
        // run out at 0. With 9 moves and a goal of 3 the match reaches the goal with 8 left. The
        // last play quits with all 9 unused.
        TestPlay(designer, MatchCorner, session => session.MoveCount == 0);
        TestPlay(designer.Type("Goal 1 count", "3").Choose("Moves list", "9 MOVE"), MatchCorner, session => session.MoveCount == 8);
        TestPlay(designer, Quit, session => session.MoveCount == 9);
        // Test plays, even a won one, must not advance the player's own progress.
        Assert.Equal(1, PlayerDataManager.Instance.CurrentLevelNo);

        string built = designer.Save().Records;
        string[] pieces = ["RAIL80", "4666:11", "73:2C", "78=N0L", "GS|88=N1-30:N2-30:N5-40", "O2.2", "N6:3"];
        Assert.All(pieces, piece => Assert.Contains(piece, built));
        // After a restart the level can come only from the server, so equal records prove that the
        // whole level was stored.
        Assert.Equal(built, designer.Restart().Open(gid).Records);

        // A second game, started without the editor, runs on the same backend and thus finds the
        // level just saved. It is entered once the game's table knows it as the highest level.
        using var game = new HeadlessGame(provide: designer.Backend.Connect).Boot();
        game.RunUntil(() => ServerDataTable.MAX_LEVEL == gid);
        game.EnterLevel(gid).RunUntil(() => ControlAssistant.IsInputOpen);
        MatchCorner(game);
        game.RunUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart, timeout: 180);
    }

    /// <summary>
    /// The second sub-map is chosen before the play. Afterwards it must still be the current one
    /// (index 1) and show its own cell (0,0): the last line of level text is row 0, so that cell
    /// has the B1.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.Digging)]
    [InlineData(GoalTarget.Kestrove)]
    public void APlayLeavesEverySubMapAndTheChosenOneAsTheyWere(GoalTarget goal)
    {
        using var designer = new Designer();
        int gid = MapData.LevelCount + 1;
        new LevelBuilder("? ? ? ?\n? ? ? ?\n? ? R ?\nR:B1 R:B1 B:SAFE O8.H1.C1")
            .Edit(Gates).SubMap("? ? ? ?\n?:B1 ?:DL ? O8.H2").Edit(Gates).Goal(goal).Collect("N6", 99).Store(gid);

        TestPlay(designer.Open(gid).Click("Mode", "Next sub-map"), game => Quit(MatchCorner(game)), session => session.Score > 0);
        Assert.Equal((1, "B1 DD GateEnter"), (designer.Level.currentBoardDataIndex, designer.Shown(0, 0)));

        static void Gates(MapBoardData map) => (map.gateEnterX, map.gateEnterY, map.gateExitX, map.gateExitY) = (0, 0, 3, 1);
    }

    /// <summary>
    /// The tiles go on the first sub-map, and the added one has none. Play must check all sub-maps
    /// and refuse before any scene starts loading.
    /// </summary>
    [Fact]
    public void ARoadWithASubMapWithoutTilesIsNotPlayed()
    {
        using var designer = new Designer().OpenNewLevel().Choose("Goal mode list", "Water road");
        designer.Click("Tile all cells", "Mode", "Add", "Play");
        Assert.Equal(("Error: 0 BackTile", false), (designer.Popup, SceneControlManager.Instance.IsLoadingScene));
    }

    private static void TestPlay(Designer designer, Func<HeadlessGame, HeadlessGame> play, Predicate<GameMain> endedAsMeant)
    {
        var (before, game) = (designer.Records, designer.Game);
        designer.Click("Play");
        game.WaitForScene(SceneType.Game).RunUntil(() => ControlAssistant.IsInputOpen);

        // Taken while the game scene is open, because the result is examined after the return to
        // the editor.
        var session = GameMain.main;
        play(game).WaitForScene(SceneType.MapTool);
        Assert.True(endedAsMeant(session));
        Assert.Equal(before, designer.Records);
    }

    private static HeadlessGame MatchCorner(HeadlessGame game)
    {
        game.Drag(At(2, 1), At(2, 0));
        // Gives the swap and what follows from it time to run before the caller goes on.
        game.Run(2);
        return game;

        static Vector2 At(int x, int y) => ControlAssistant.main.controlCamera.WorldToScreen(BoardManager.main.GetSlot(x, y)!.Position);
    }

    /// <summary>
    /// Does not wait for the next scene. TestPlay does that for each kind of play.
    /// </summary>
    private static HeadlessGame Quit(HeadlessGame game)
    {
        game.Press(Key.Escape);
        game.Click("Quit");
        return game;
    }
}
