namespace Brevant.Session;

// Between two turns the board acts by itself. Each actor starts only when the one before it has ended.
public sealed partial class GameMain
{
    /// <summary>The actors that move things about, after a move and after a booster, in their order.</summary>
    private static readonly BoardActor[] MovingActors =
    [
        new(board => board.listRailStartSlot.Count > 0, (session, _) => session.DoMoveRailBoard(), ActsInFirstPass: false),
        new(board => board.boardData.listMovingSlot.Count > 0, (session, isFirstPass) => session.ActMovingSections(isFirstPass)),
        new(board => board.boardData.listRotationSlot.Count > 0, (session, isFirstPass) => session.DoRotationBoard(isFirstPass)),
        new(board => board.listCrowBlock.Count > 0, (session, _) => session.DoMoveCrow(), ActsInFirstPass: false),
    ];

    /// <summary>The actors that cover more of the board, after a move only, in their order.</summary>
    private static readonly BoardActor[] SpreadingActors =
    [
        new(board => board.listPastryBag.Count > 0, (session, _) => session.DoShotPastryBag()),
        new(board => board.listSlime.Count > 0, (session, _) => session.DoBreedingSlime()),
    ];

    /// <summary>The number of coming passes in which the board keeps still.</summary>
    public int ObsPauseTurnCount;

    /// <summary>The full pass. Its caller opens input again.</summary>
    public IEnumerator<Wait> waitDynamicBoard(bool firstMove, float delayTime)
    {
        while (!Slot.isFirstJellyComplete) yield return Wait.Frame;
        if (delayTime > 0) yield return Wait.Seconds(delayTime);

        isTurnResultEnd = false;
        if (!isGameResult && !IsTurnOverlong && !SpendPauseTurn())
        {
            yield return Wait.For(waitDynamicBoardCommon(firstMove));
            yield return Wait.For(RunActors(SpreadingActors, firstMove));
        }
        EventCounter();
    }

    /// <summary>The share of the pass that also follows a booster.</summary>
    /// <param name="moveBoardForce">Whether this is the first pass of the level.</param>
    public IEnumerator<Wait> waitDynamicBoardCommon(bool moveBoardForce)
    {
        while (!completeBombCandyFactory) yield return Wait.Frame;
        if (isConnectedKestrove || isGameResult || IsTurnOverlong) yield break;

        yield return Wait.For(RunActors(MovingActors, moveBoardForce));
        SetBestMovesNull();
    }

    private bool SpendPauseTurn()
    {
        if (ObsPauseTurnCount <= 0) return false;
        ObsPauseTurnCount--;
        return true;
    }

    private IEnumerator<Wait> RunActors(BoardActor[] actors, bool isFirstPass)
    {
        foreach (var actor in actors)
        {
            if ((actor.ActsInFirstPass || !isFirstPass) && actor.IsOnBoard(Board)) yield return Wait.For(actor.Act(this, isFirstPass));
        }
    }

    /// <summary>Something that acts between turns. <paramref name="Act"/> is told whether the pass is the level's first.</summary>
    private sealed record BoardActor(
        Func<BoardManager, bool> IsOnBoard, Func<GameMain, bool, IEnumerator<Wait>> Act, bool ActsInFirstPass = true);
}
