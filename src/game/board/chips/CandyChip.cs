namespace Brevant.Board;

/// <summary>The small candy. It has no colour, and rolls when it is dragged or crushed.</summary>
public sealed class CandyChip : Chip
{
    public CandyChip() : base(ChipType.CandyChip) => aniType = IdleAnimationType.SmallCandy;

    protected override CreationEffect? Creation => new(SpawnStringBlockType.SmallCandyMake, 0.58f);

    /// <summary>The way a crushed candy rolls: across a straight hit, along a diagonal one, and anywhere after one from nowhere.</summary>
    public static Side RollingSideAfter(Side crushDir) => crushDir switch
    {
        Side.Top or Side.Bottom => Rng.Pick([Side.Right, Side.Left]),
        Side.Right or Side.Left => Rng.Pick([Side.Top, Side.Bottom]),
        Side.Null => Rng.Pick(Utils.straightSides),
        _ => crushDir,
    };

    /// <summary>Takes the candy out of its cell and returns it to the pool.</summary>
    public void CrushCandyChip() => Node.Despawn();

    /// <summary>Turns the candy into one that rolls off toward a side.</summary>
    public void Roll(Side side)
    {
        if (Slot is not { } cell) return;

        CrushCandyChip();
        (BombMixEffect.Place(SpawnStringBlockType.SmallCandyMixEffect, cell) as SmallCandyMixEffect)?.Rolling(side);
    }

    protected override void Crush(Slot cell, int fromCrushId, Side crushDir) => Roll(RollingSideAfter(crushDir));
}
