namespace Brevant.Board;

/// <summary>
/// A small candy on its way. It crushes cell after cell up to a gap or the board's edge, unless it falls into a pocket
/// or meets another candy, with which it makes a large one.
/// </summary>
public class SmallCandyMixEffect : RollingCandyEffect
{
    /// <summary>How long nothing falls into a cell that the candy has crossed.</summary>
    private const float slotDropLockTime = 0.2f;
    private const float MeetingShake = 3;

    protected override IEnumerator<Wait> MixEffect(Slot centre)
    {
        IsPaintedJelly = false;
        Trample(centre, untilOver: Heading == Side.Top, crushes: centre.block is null);
        if (SpawnRollingObject(SpawnStringBlockType.SmallCandyRolling) is not { } objRollingCandy) yield break;
        AfterRollingObjectCreate(objRollingCandy);
        BeginRoll(SFXIndex.CandyBombRollingLoop);
        if (!IsHeadingStraight) yield break;

        var cell = centre;
        var next = CellAfter(cell);
        for (; next is not null && next.block is not Pocket && !HoldsFreeCandy(next); next = CellAfter(cell))
        {
            RollTo(objRollingCandy, next.x, next.y);
            yield return Wait.Seconds(RollingMoveDelay);

            cell = next;
            Trample(cell, untilOver: Heading == cell.GetSideSlotHead(), crushes: true);
        }

        if (next is null) SoundSFX.Play(SFXIndex.CandyBombRemove);
        else if (next.block is Pocket pocket) pocket.GoalIn(Heading);
        else yield return Wait.For(ChangeLargeCandy(cell, next));

        EndRoll();
        BoardEffects.Show(SpawnStringEffectType.CandyCrush, objRollingCandy.Position, CrushEffectTime);
        objRollingCandy.Despawn();
        yield return Wait.For(AfterEffect(next?.block is Pocket ? next : cell));
    }

    protected virtual void AfterRollingObjectCreate(Node objRollingCandy) { }

    /// <summary>What happens in the cell where the roll has ended.</summary>
    protected virtual IEnumerator<Wait> AfterEffect(Slot lastPositionSlot)
    {
        yield break;
    }

    private static bool HoldsFreeCandy(Slot cell) => cell.block is null && cell.GetChip() is CandyChip;

    private Slot? CellAfter(Slot cell) => Board.GetNearSlot(cell.x, cell.y, Heading) is { canBeCrush: true } next ? next : null;

    /// <param name="untilOver">Keeps the cell empty until the roll ends, for a candy that rolls against the fall.</param>
    private void Trample(Slot cell, bool untilOver, bool crushes)
    {
        if (untilOver) HoldGravity(cell);
        else cell.PauseGravity(slotDropLockTime);

        IsPaintedJelly |= cell.IsPaintedJelly;
        if (!crushes) return;

        if (BoardManager.IsComputersTurn) cell.RockCandyFill();
        else new Blast(id, IsPaintedJelly).Hit(cell.x, cell.y);
    }

    private IEnumerator<Wait> ChangeLargeCandy(Slot toSlot, Slot fromSlot)
    {
        (fromSlot.GetChip() as CandyChip)?.CrushCandyChip();
        BoardEffects.ShakeCamera(RollingMoveDelay, MeetingShake);
        yield return Wait.Frame;

        // The large candy holds these cells afresh, and that must outlast this one.
        ReleaseGravity();
        PlaceOver<LargeCandyMixEffect>(SpawnStringBlockType.LargeCandyMixEffect, toSlot)?.Rolling(Heading, toSlot, fromSlot);
    }
}
