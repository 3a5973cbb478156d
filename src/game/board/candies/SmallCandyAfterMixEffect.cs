namespace Brevant.Board;

/// <summary>A candy and a bomb: the candy carries the bomb, which goes off where the roll ends.</summary>
/// <param name="waitTime">How long the two take to become one. No chip falls meanwhile.</param>
public abstract class SmallCandyAfterMixEffect(float waitTime) : SmallCandyMixEffect
{
    /// <summary>The red ones of the effects that show the fusion and the bomb that is carried, where those have colours.</summary>
    protected virtual (SpawnStringEffectType Make, SpawnStringEffectType Line)? RedLooks => null;

    protected override void StartFromSwap(Slot cell, Slot partner, Side swapDirection) => Rolling(swapDirection);

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        if (RedLooks is { } looks) BoardEffects.Show(looks.Make + id, Position + BoardEffects.Nearer, waitTime);
        LockDrop();
        yield return Wait.Seconds(waitTime);

        LockDrop(false);
        yield return Wait.For(base.MixEffect(centre));
    }

    protected override void AfterRollingObjectCreate(Node objRollingCandy)
    {
        if (RedLooks is { } looks) SpawnStringEffect.GetSpawnEffectObject(looks.Line + id).HangOn(objRollingCandy);
    }

    /// <summary>Spawns the bomb that goes off, in this mix's colour.</summary>
    protected T? GetAfterChipEffect<T>(SpawnStringBlockType kind, Slot cell) where T : Chip
    {
        if (PlaceOver<T>(kind, cell) is not { } bomb) return null;

        (bomb.id, bomb.isCandyMix) = (id, true);
        return bomb;
    }
}
