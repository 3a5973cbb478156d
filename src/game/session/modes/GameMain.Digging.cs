namespace Brevant.Session;

// A digging board scrolls once its blocks have been dug back to near the edge at which new lines enter.
public sealed partial class GameMain
{
    /// <summary>The board scrolls while its farthest block is no more than this many lines from the entry line.</summary>
    private const int DigScrollLine = 2;

    private const float FastScrollShare = 0.3f;

    /// <summary>The time and the curve of the next scroll step.</summary>
    public float movingSlotTime = BoardManager.MOVING_SLOT_TIME;

    /// <inheritdoc cref="movingSlotTime"/>
    public Ease movingSlotEase = Ease.OutBounce;

    /// <summary>Whether the board should scroll. A run of steps is fast, and its last one slow.</summary>
    public bool CheckDiggingCondition()
    {
        int farthest = Board.SearchHighestDigBlock();
        (movingSlotTime, movingSlotEase) = farthest < DigScrollLine
            ? (BoardManager.MOVING_SLOT_TIME * FastScrollShare, Ease.Linear)
            : (BoardManager.MOVING_SLOT_TIME, Ease.OutBounce);
        return farthest <= DigScrollLine && !Board.DigCheckLineDataIndexEnd();
    }

    /// <summary>Scrolls a settled digging board, and again if what then falls digs it out anew.</summary>
    private IEnumerator<Wait> ScrollIfDugOut()
    {
        yield return WaitUntilSettled();
        while (IsOutcomeOpen() && CheckDiggingCondition())
        {
            yield return Wait.For(Board.ProcessDigMoveNextLine());
            yield return WaitUntilSettled();
        }
    }
}
