/*
 * Follows a play that runs out of moves, is given up or is left early, and checks the popup, the
 * saved failure counts and the state a new start finds. Lost brings a play to its result with a
 * single move, and the tests go on from there through the popup's buttons. Two counts are told
 * apart: lastLevelStreakFailCount has risen by the time more moves are offered, while
 * CountFailStreak rises once the player gives up.
 */
namespace Brevant.Tests;

public class LossTests
{
    /// <summary>
    /// The gap at x = 3 makes two separate halves: (2, 1) down matches three R, (6, 1) down three
    /// Y, and neither disturbs the other.
    /// </summary>
    private const string TwoMoves = """
        G B R . O P Y
        R R B . Y Y P
        """;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static SceneType Scene => SceneControlManager.Instance.CurrentSceneType;

    [Theory]
    [InlineData(1, 7, PopupType.PopupGameOver, GameFailResultReason.ScoreNoStar)]
    [InlineData(2, 6, PopupType.PopupGameOverCollectInfo, GameFailResultReason.MissionFailed)]
    public void RunningOutOfMovesOffersMore(int yellows, int firstStar, PopupType popup, GameFailResultReason reason)
    {
        // The one move crushes three R for 6 points and brings no yellow. A first star at 7 is
        // missed by a point, and that reason comes before the missing yellow; a star at 6 is just
        // reached, which leaves the goal as the reason.
        using var play = Lost(level => level.Collect("N3", yellows).Stars(firstStar, 100, 200));

        Assert.Equal((popup, reason), (play.Popup, play.Session.failReason));
        Assert.Equal(1, Storage.Protected.GetInt("lastLevelStreakFailCount"));
    }

    [Fact]
    public void BoughtMovesTakeUpThePlayWhichCanThenBeWon()
    {
        using var play = Lost(level => level.Collect("N3", 3));
        // The coins must be there before the click, as the moves are paid for with them.
        Player.SetCoin(10_000);

        play.Click("Play on").Settle();
        Assert.Equal(5, play.Session.MoveCount);
        Assert.Equal(0, Storage.Plain.GetInt("CountFailStreak"));

        // The right half is as it was before the loss, so its three Y meet the goal.
        play.Drag((6, 1), Side.Bottom).Settle();
        Assert.Equal(PopupType.PopupGameStart, play.Popup);
    }

    [Fact]
    public void GivingUpCountsTheFailureAndLeadsToTheLobby()
    {
        using var play = Lost(level => level.Collect("N3", 3));

        play.Click("Give up").Until(() => Scene == SceneType.Lobby, timeout: 3);

        Assert.Equal(1, Storage.Plain.GetInt("CountFailStreak"));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(11, 0)]
    public void TheTenthLossInARowEarnsARainbowBomb(int losses, int gifts)
    {
        // The count is set in prepare because the gift, drawn as @, is already on the board when
        // Play.Board returns. It takes exactly 10: at 11 there is none.
        using var play = Play.Board(TwoMoves, prepare: _ => Player.lastLevelStreakFailCount = losses);

        Assert.Equal(gifts, play.Picture().Count('@'));
    }

    [Fact]
    public void TheGiftIsSkippedWhenEveryPlainChipIsCovered()
    {
        // Two chips are jailed and two are special, so none is left that the gift could replace.
        using var play = Play.Board("R:O1 G:O1 B- Y|", prepare: _ => Player.lastLevelStreakFailCount = 10);

        play.Shows("R:O1 G:O1 B- Y|");
    }

    [Fact]
    public void FiveMovesLeftAreAnnouncedBeforeInputOpens()
    {
        using var play = Play.Board(TwoMoves, level => level.Moves(6));

        // The count drops from 6 to 5 first; only a raised animate after that is of interest, and
        // input must still be closed then.
        play.Drag((2, 1), Side.Bottom).Until(() => play.Session.MoveCount == 5).Until(() => play.Session.animate > 0, timeout: 3);

        Assert.False(ControlAssistant.IsInputOpen);
        Assert.True(play.Wait(1).Session.isTurnResultEnd);
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.4f)]
    public void ARetryInTheMiddleOfATurnStartsTheLevelAfresh(float secondsIntoTurn)
    {
        using var play = Play.Board(TwoMoves, level => level.Collect("N1", 9));
        var first = play.Session;

        play.Drag((2, 1), Side.Bottom).Wait(secondsIntoTurn);
        first.OnEventGameRetry();
        play.Until(() => play.Session != first && play.Popup == PopupType.PopupGameMessageStart).Settle().Shows(TwoMoves);

        // The abandoned session must have given back whatever its running turn had counted up, at
        // an early moment and at a later one.
        Assert.Equal((0, 0, 0, 0), (first.animate, first.matching, first.gravity, first.throwingCollectItemCount));
        Assert.Equal((30, 9), (play.Session.MoveCount, play.Remaining(CollectBlockType.NormalRed)));
    }

    [Theory]
    [InlineData("Quit", SceneType.Lobby)]
    [InlineData("Retry", SceneType.Game)]
    public void QuittingOrRetryingIsNoLoss(string button, SceneType scene)
    {
        using var play = Play.Board(TwoMoves, prepare: _ => Player.CurrentLevelNo = Play.LevelNumber);
        var first = play.Session;

        play.Game.Press(Key.Escape);
        // The two extra seconds leave time for a failure that is written late to show up in the
        // counts.
        play.Click(button).Until(() => !first.IsAlive() && Scene == scene, timeout: 3).Wait(2);

        Assert.Equal((0, 0), (Storage.Plain.GetInt("CountFailStreak"), Player.lastLevelStreakFailCount));
    }

    /// <summary>
    /// Moves(1) is set before edit runs, so edit can still override it. The goal that edit sets
    /// must not be met by three R, or the play would be won. The caller disposes of the play it
    /// gets.
    /// </summary>
    private static Play Lost(Action<LevelBuilder> edit) =>
        Play.Board(TwoMoves, level => edit(level.Moves(1)), prepare: _ => Player.CurrentLevelNo = Play.LevelNumber)
            .Drag((2, 1), Side.Bottom).Until(() => GameMain.main.isGameResult);
}
