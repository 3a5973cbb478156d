namespace Brevant.Board;

/// <summary>A numbered tile that no crush harms. When its number comes up, it turns into a chip that can be matched.</summary>
public sealed class NumberChocolateBlock : BlockInterface
{
    private const float WakeEffectTime = 1;

    public int colorID { get; private set; }

    /// <summary>The number, from 1 up.</summary>
    public int inOrder { get; private set; }

    /// <summary>Lets the template show the number.</summary>
    public required Action<int> ShowNumber { get; init; }

    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize()
    {
        var board = BoardManager.main;
        FillCell();
        colorID = blockType == IBlockType.NumberChocolate ? board.boardData.GetRandomChip() : blockType - IBlockType.NumberChocolate_1;
        blockType = IBlockType.NumberChocolate_1 + colorID;
        inOrder = board.boardData.inOrder[slot.x, slot.y];
        ShowNumber(inOrder);
        board.ActorsOf<NumberChocolateBlock>().Add(this);
    }

    public override void BlockCrush(int fromCrushId, int subId) { }

    /// <summary>Wakes the block if it carries that number. Several chips can call the same number up; it wakes only once.</summary>
    public void ActiveNumberChocolate(int number)
    {
        if (destroying || number != inOrder) return;

        string name = "NumberChocolate_" + BoardManager.PlaceName(slot.x, slot.y);
        var chip = BoardManager.main.SpawnChip(SpawnStringBlockType.NumberChocolate, name, slot.x, slot.y, slot.Position, colorID);
        (chip as NumberChocolateChip)?.Initialize(colorID, number);
        ShowCrushEffect(WakeEffectTime);
        LeaveCell();
    }
}
