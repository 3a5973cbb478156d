namespace Brevant.Session;

// A goal item is counted twice: in the pre-value when it is collected, and in the count when it lands on the panel.
public sealed partial class GameMain
{
    /// <summary>What is left of each goal as the panel shows it, by <see cref="CollectBlockType"/>.</summary>
    public readonly int[] countOfEachTargetCount = new int[(int)CollectBlockType.Max];

    /// <summary>What will be left of each goal once the items in flight have landed.</summary>
    public readonly int[] countOfEachTargetCountPreValue = new int[(int)CollectBlockType.Max];

    /// <summary>The level has at least one collect goal.</summary>
    public bool isCollectMode;

    /// <summary>The answer of the last goal test.</summary>
    public bool reachedTheTarget;

    /// <summary>The bring-down goal: its total, what is still to be collected, and what the board has been given so far.</summary>
    public int targetBringDownCount, targetBringDownRemainCount, createdBringDownCount;

    /// <summary>The row that the milk must reach, and the row that it has reached.</summary>
    public int targetOreoMilkHeight, curOreoMilkHeight = -1;

    public bool canMakeOreoCracker;

    /// <summary>Pastry bags may shoot in the next between-turn pass.</summary>
    public bool canMakeChocolateJail;

    /// <summary>The chameleons that have changed colour in the running step between turns.</summary>
    public int chameleonColorChanged;

    /// <summary>Whether a result is in, or only waits for the last goal items to land.</summary>
    private bool IsDecided => isGameResult || IsGameSuccess(isPreValueCheck: true);

    /// <summary>Whether every goal is met; with <paramref name="isPreValueCheck"/>, items still in flight count too.</summary>
    public bool IsGameSuccess(bool isPreValueCheck)
    {
        ReadOnlySpan<int> remaining = isPreValueCheck ? countOfEachTargetCountPreValue : countOfEachTargetCount;
        return reachedTheTarget = isCollectMode && !remaining.ContainsAnyInRange(1, int.MaxValue);
    }

    /// <summary>Counts a goal item as collected, ahead of its landing.</summary>
    public void PrevThrowCollectItem(CollectBlockType collectBlockType)
    {
        ref int remaining = ref countOfEachTargetCountPreValue[(int)collectBlockType];
        if (remaining > 0) remaining--;
        if (collectBlockType == CollectBlockType.ChocolateJail) canMakeChocolateJail = false;
    }

    /// <summary>Turns every number block of that number into its chip.</summary>
    public void ActiveNumberChocolate(int inOrder)
    {
        foreach (var block in Board.ActorsOf<NumberChocolateBlock>()) block.ActiveNumberChocolate(inOrder);
    }

    private void SetUpGoals()
    {
        isCollectMode = false;
        targetBringDownCount = targetBringDownRemainCount;
        Array.Clear(countOfEachTargetCount);
        Array.Clear(countOfEachTargetCountPreValue);

        foreach (var goal in MapData.main.collectBlocks)
        {
            var kind = goal.GetCollectBlockType();
            if (kind == CollectBlockType.Null || goal.count <= 0) continue;

            isCollectMode = true;
            countOfEachTargetCount[(int)kind] = countOfEachTargetCountPreValue[(int)kind] = goal.count;
            if (kind is CollectBlockType.BringDown or CollectBlockType.OreoCracker)
            {
                targetBringDownCount = targetBringDownRemainCount = goal.count;
            }
        }
        AppEventManager.m_TempBox.SetTotalCollectCount(countOfEachTargetCount);
        ActiveNumberChocolate(1);
    }
}
