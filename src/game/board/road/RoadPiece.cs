namespace Brevant.Board;

/// <summary>Something that waits on the road. No hit or booster touches it; it is rescued when the milk reaches its cell.</summary>
public abstract class RoadPiece : BlockInterface
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        FillCell();
        slot.RockCandyRemove();
    }

    public override void BlockCrush(int fromCrushId, int subId) { }

    /// <summary>Called in every frame in which the road search finds the piece; only the first call counts.</summary>
    public abstract void Rescue();
}
