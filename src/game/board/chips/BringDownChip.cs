/*
 * Plays a bring-down object's exit as a timed routine: the chip's own pictures are hidden, a
 * swallow effect takes their place at the exit, and that effect, not the chip, is handed over as
 * the collected item.
 */
namespace Brevant.Board;

/// <summary>An object of the bring-down goal. From its exit it flies to the panel.</summary>
public sealed class BringDownChip() : ExitChip(ChipType.BringDown)
{
    private const float SwallowTime = 0.5f;

    /// <summary>Which of the three kinds of object it is.</summary>
    public int spriteType;

    protected override bool MustRest => true;

    protected override IEnumerator<Wait> Collect(Slot exit)
    {
        var session = GameMain.main;
        session.PrevThrowCollectItem(CollectBlockType.BringDown);
        Utils.DisableAllSpriteRenderer(Node);
        BoardEffects.Show(SpawnStringEffectType.BringDownEffectLight, exit.Position, SwallowTime);
        var swallow = SpawnStringEffect.GetSpawnEffectObjectBringDownSwallow(spriteType);
        swallow?.Position = exit.Position;
        swallow?.LocalScale = baseScale;
        yield return Wait.Seconds(SwallowTime);

        // Until here the hidden chip still holds its cell, so the cell counts as occupied
        // throughout the swallow.
        ParentRemove();
        yield return Wait.Frame;

        float flightTime = GameMain.GetThrowingTime(swallow?.Position ?? exit.Position);
        if (swallow is not null) SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.BringDownEffectTrail).HangOn(swallow).Despawn(flightTime);
        session.ThrowCollectItem(swallow, CollectBlockType.BringDown);
        // The chip outlives its cell by the flight time, and any matching units it still holds go
        // back only on despawn, through GiveBack.
        Node.Despawn(flightTime);
    }
}
