namespace Brevant.Session;

/// <summary>One goal on the panel: its icon, and how many are still owed or a tick.</summary>
public class InGameUICollectBlock : Component
{
    public required Image ImageTarget;
    public required Label TextTargetCount;
    public required Node ObjCheck;

    public CollectBlockType collectType { get; private set; }
    public int targetCount { get; private set; }

    public virtual void SetData(CollectBlockType type, int count, Sprite sprite)
    {
        ObjCheck.SetActive(false);
        (collectType, targetCount) = (type, count);
        ImageTarget.Sprite = sprite;
        UpdateTargetCount(count, 0);
    }

    /// <param name="count">How many are still owed.</param>
    /// <param name="grade">Which kind of treasure was found, for the widget that shows several.</param>
    public virtual void UpdateTargetCount(int count, int grade)
    {
        ShowCount(count);
        TextTargetCount.Node.Pulse();
    }

    public virtual void Reset() => ShowCount(targetCount);

    /// <summary>Shows the count again for a new board, on which the friends' widget counts those that this board holds.</summary>
    public void ShowOwedAgain() => UpdateTargetCount(GameMain.main.countOfEachTargetCount[(int)collectType], 0);

    /// <summary>
    /// Shows how many are still owed and, when none is, a tick beside the 0. The friends' goal counts the friends on
    /// the board, so its tick comes and goes with each board: it must not stand beside friends still to be rescued.
    /// </summary>
    private void ShowCount(int count)
    {
        bool countsTheBoard = collectType == CollectBlockType.RescueFriend && !GameMain.IsTestPlay;
        int shown = Math.Max(0, countsTheBoard ? BoardManager.main.remainRescueFriendInBoard : count);
        TextTargetCount.Text = LevelText.Write(shown);
        ObjCheck.SetActive(shown == 0);
    }
}
