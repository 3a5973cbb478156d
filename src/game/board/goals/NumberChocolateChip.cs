namespace Brevant.Board;

/// <summary>A numbered chip that matches by its colour. Clearing it counts for the goal and wakes the next number.</summary>
public sealed class NumberChocolateChip() : Chip(ChipType.NumberChocolate)
{
    private const float RemovalTime = 0.1f;

    /// <summary>The number, from 1 up.</summary>
    public int inOrder { get; private set; }

    /// <summary>Lets the template show a colour id and a number.</summary>
    public required Action<int, int> ShowLook { get; init; }

    public void Initialize(int colorId, int number)
    {
        (id, inOrder) = (colorId, number);
        ShowLook(colorId, number);
    }

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginRemoval();
        animator?.SetTrigger(LeaveTrigger);
        yield return Wait.Seconds(RemovalTime);

        GameMain.main.ActiveNumberChocolate(inOrder + 1);
        GameMain.main.DecreaseCollect(CollectBlockType.NumberChocolate, countPrevValue: true);
        Node.Despawn();
    }
}
