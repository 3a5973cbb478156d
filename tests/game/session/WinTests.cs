/*
 * Wins a level with its first move and follows what comes after: the end bonus that spends the
 * moves left, the result popup, the saved progress and the way on to the next level or the lobby.
 * Winnable builds the usual play, whose goal of three reds is met by dragging (2, 1) down. The
 * number of moves it is given decides how long the bonus lasts; with one move there is none to
 * spend.
 */
namespace Brevant.Tests;

public class WinTests
{
    /// <summary>(2, 1) down collects three reds.</summary>
    private const string Board = """
        O P Y B G O
        G B R Y P B
        R R B O G Y
        """;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    [Fact]
    public void TheEndBonusTurnsTheMovesLeftIntoSpecialChipsInTurnAndSetsThemOff()
    {
        using var play = Winnable(moves: 5).Drag((2, 1), Side.Bottom);
        List<Chip> made = [];

        play.Until(() =>
        {
            // Runs on each check, so chips are listed in the order they turn special. The inner
            // list is built in full before AddRange starts, because Except reads made, which must
            // not grow meanwhile.
            made.AddRange([.. BoardManager.main.AllChips.Where(chip => chip.chipType != ChipType.SimpleChip).Except(made)]);
            return play.Session.MoveCount == 0;
        });
        // Five moves less the winning one leave four, and the three kinds take turns, so the
        // fourth is an HBomb again.
        Assert.Equal([ChipType.HBomb, ChipType.VBomb, ChipType.SimpleBomb, ChipType.HBomb], made.Select(chip => chip.chipType));

        play.Settle();
        Assert.Equal(PopupType.PopupGameStart, play.Popup);
        // MoveCount has been spent down to 0, but the number left at the win is kept here.
        Assert.Equal(4, play.Session.remainMoveCount);
        Assert.All(BoardManager.main.AllChips, chip => Assert.Equal(ChipType.SimpleChip, chip.chipType));
    }

    /// <summary>The move that wins crushes more than a turn may; the end bonus that follows counts afresh.</summary>
    [Fact]
    public void TheEndBonusIsATurnOfItsOwn()
    {
        using var play = Winnable(moves: 5);
        int turns = play.Session.turnsStarted;
        // Waits for the move's own turn to start, so that the crushes below are counted in it.
        // turns has to be read before the drag.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.turnsStarted > turns);
        // The <= makes one crush more than the limit.
        for (int crush = 0; crush <= GameMain.MostCrushesInATurn; crush++) play.Session.CountCrush();
        Assert.True(play.Session.IsTurnOverlong);

        play.Until(() => play.Session.isBonusTime);

        Assert.False(play.Session.IsTurnOverlong);
    }

    /// <summary>With nearly a thousand moves left the bonus would play for minutes: once its turn is overlong, the rest stay unspent.</summary>
    [Fact]
    public void AnEndBonusOfTheMostMovesGivesTheResultInTime()
    {
        using var play = Play.Board(Board, level => level.Moves(MapData.MaxMoveCount).Collect("N1", 3), refill: true).Drag((2, 1), Side.Bottom);

        play.Until(() => play.Popup == PopupType.PopupGameStart, timeout: (float)GameMain.MostTurnSeconds + 30);

        Assert.Equal(MapData.MaxMoveCount - 1, play.Session.remainMoveCount);
        // The bonus starts with MaxMoveCount - 1 moves, so at least 99 must have been spent and at
        // least one left over.
        Assert.InRange(play.Session.MoveCount, 1, MapData.MaxMoveCount - 100);
    }

    [Theory]
    [InlineData(". . R\nR R B")]
    [InlineData(". . R . .\nR R B . G-:O1")]
    [InlineData(". . R\nR R N0D")]
    public void AWinningMoveThatLeavesNothingToPlayWithStillEndsInTheResult(string picture)
    {
        using var play = Play.Board(picture, level => level.Moves(20).Collect("N1", 3));

        play.Drag((2, 1), Side.Bottom).Settle();

        Assert.Equal(PopupType.PopupGameStart, play.Popup);
        // The bonus makes an HBomb first, so none may be left lying about. In the second picture
        // the jailed rocket, there from the start, must be gone as well.
        Assert.DoesNotContain(BoardManager.main.AllChips, chip => chip.chipType == ChipType.HBomb);
    }

    [Fact]
    public void AWinIsSavedAndLeadsOnToTheNextLevel()
    {
        using var play = Winnable(moves: 1);
        // Both counts start at 4, so the zeros below can only come from the win.
        Player.lastLevelStreakFailCount = AppEventManager.m_TempBox.countFailStreak = 4;

        play.Drag((2, 1), Side.Bottom).Settle();

        // Six points fill no gauge, but a win counts for one star.
        Assert.Equal((6, 1), (Player.dicPlayedLevelScore[Play.LevelNumber], Player.dicPlayedLevelStarPoint[Play.LevelNumber]));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, Storage.Plain.GetInt("2_stars_", -1));
        Assert.Equal(0, Storage.Plain.GetInt("CountFailStreak", -1));
        Assert.Equal(0, Storage.Protected.GetInt("lastLevelStreakFailCount", -1));

        var won = play.Session;
        // The result popup belongs to the old session, so the wait asks for a new session and its
        // start message together.
        play.Click("Next").Until(() => play.Session != won && play.Popup == PopupType.PopupGameMessageStart).Settle();
        Assert.Equal(Play.LevelNumber + 1, MapData.main.gid);
        Assert.Equal((0, MapData.main.moveCount), (play.Session.Score, play.Session.MoveCount));
    }

    [Theory]
    [InlineData("close", 99)]
    [InlineData("Next", Play.LevelNumber)]
    public void ClosingTheResultOrWinningTheLastLevelLeadsToTheLobby(string button, int lastLevel)
    {
        using var play = Winnable(moves: 1);
        // With 99 there is a next level and only closing leads to the lobby; with the played level
        // as the last one, Next has nowhere else to go.
        ServerDataTable.MAX_LEVEL = lastLevel;

        play.Drag((2, 1), Side.Bottom).Settle().Click(button);

        play.Until(() => SceneControlManager.Instance.CurrentSceneType == SceneType.Lobby, timeout: 3);
    }

    private static Play Winnable(int moves) =>
        Play.Board(Board, level => level.Moves(moves).Collect("N1", 3), prepare: _ => Player.CurrentLevelNo = Play.LevelNumber);
}
