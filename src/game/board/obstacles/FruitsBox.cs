namespace Brevant.Board;

/// <summary>A box that no crush harms; only a drag across it takes it away. Levels cannot place one.</summary>
public sealed class FruitsBox : BlockInterface
{
    private const float CrushEffectTime = 1;

    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        FillCell();
        SlotGravity.Reshading();
    }

    public override void BlockCrush(int fromCrushId, int subId) { }

    public void RemoveBlock()
    {
        ContentAssistant.main.GetItem("BlockCrush", Position).Destroy(CrushEffectTime);
        FreeCell();
        if (Node.IsSpawned()) Node.Despawn();
        else Node.Destroy();
    }
}
