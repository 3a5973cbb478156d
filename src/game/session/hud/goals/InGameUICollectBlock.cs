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
        // A goal that is met keeps its 0 beside the tick.
        if (count <= 0) ObjCheck.SetActive(true);
        ShowCount(count);
        TextTargetCount.Node.Pulse();
    }

    public virtual void Reset()
    {
        ObjCheck.SetActive(false);
        ShowCount(targetCount);
    }

    /// <summary>
    /// Takes back a tick that stood for one board alone: the friends' widget counts those on the board, and a tick
    /// kept from the last board would say that the goal is met while this one still holds friends.
    /// </summary>
    public void ShowOwedAgain()
    {
        ObjCheck.SetActive(false);
        UpdateTargetCount(GameMain.main.countOfEachTargetCount[(int)collectType], 0);
    }

    private void ShowCount(int count)
    {
        bool countsTheBoard = collectType == CollectBlockType.RescueFriend && !GameMain.IsTestPlay;
        TextTargetCount.Text = LevelText.Write(countsTheBoard ? BoardManager.main.remainRescueFriendInBoard : Math.Max(0, count));
    }
}
