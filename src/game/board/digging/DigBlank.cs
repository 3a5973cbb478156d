namespace Brevant.Board;

/// <summary>Fills a position of a digging level that has no cell, so that the gap can scroll like any other.</summary>
public sealed class DigBlank : BlockInterface
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize()
    {
        FillCell();
        slot.canBeCrush = slot.canBeControl = false;
        WallIn();
    }

    public override void BlockCrush(int fromCrushId, int subId) { }

    public void WallIn()
    {
        foreach (var side in Utils.straightSides) slot.SetWall(side);
    }
}
