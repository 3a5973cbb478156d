/*
 * Drives a crow's hop each turn and its departure once it is hit. MoveCrow starts DoMoveCrow,
 * which goes through Hop and PickNeighbour to TradePlaces, where the crow and a chip swap cells.
 * BlockCrush starts RemoveCrow, which plays the hit, sends a bird off and gives up the cell. Goal,
 * looks, take-off time and hit sound come from Kind, so a subclass overrides that for its
 * appearance and DoMoveCrow for its way of moving.
 */
namespace Brevant.Board;

using Look = SpawnStringGamePlayingType;

/// <summary>A goal that changes places with a neighbouring chip after every turn. Only a crush on its own cell drives it off.</summary>
public class Crow : ActorBlock
{
    public const float RemovalTime = 0.583f;

    private const float FlightStartDelay = 0.1f;

    private static readonly Breed Plain = new(
        CollectBlockType.Crow, Look.CrowMove, Look.CrowBeAttacked, Look.CrowRemove, TakeOffTime: 0.0833f, SFXIndex.CrowHit);

    /// <summary>Its body, which is drawn facing left.</summary>
    public required Node ObjHide { get; init; }

    /// <summary>The way it faces: that of its last sideways move.</summary>
    public Side dir { get; private set; } = Side.Left;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    protected virtual Breed Kind => Plain;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void Initialize()
    {
        Enrol(Board.listCrowBlock);
        aniType = IdleAnimationType.Crow;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        if (type == aniType) PlayStaggered(prop);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHitOncePerEvent()) return;

        destroying = true;
        StartRoutine(RemoveCrow());
    }

    public Routine MoveCrow() => StartRoutine(DoMoveCrow());

    protected virtual IEnumerator<Wait> DoMoveCrow() => Hop(static chip => !chip.isLockOnCrowMove);

    /// <summary>Picks one of the uncovered chips next to it that pass a test, and turns toward it.</summary>
    protected Slot? PickNeighbour(Func<Chip, bool> isWanted)
    {
        // Sides beyond the board's edge give null, which OfType drops. A cell with a block is
        // passed over even if it also holds a chip.
        var cells = Utils.straightSides.Select(side => Board.GetNearSlot(slot.x, slot.y, side)).OfType<Slot>()
            .Where(cell => cell.block is null && cell.GetChip() is { } chip && isWanted(chip))
            .ToList();
        if (cells.Count == 0) return null;

        var picked = Rng.Pick(cells);
        // A step from x 4 to x 3 gives -1 and turns it left; a step up or down gives 0 and leaves
        // dir alone.
        if (picked.x != slot.x) dir = Utils.SideOfOffset(picked.x - slot.x, 0);
        Face(ObjHide);
        return picked;
    }

    /// <summary>
    /// Returns the spawned look so that Hop can move it; null if there was none to spawn.
    /// </summary>
    protected Node? Pose(Look kind)
    {
        var look = SpawnStringGamePlaying.GetSpawnObject(kind);
        Pose(look);
        if (look is not null) Face(look);
        return look;
    }

    protected IEnumerator<Wait> Hop(Func<Chip, bool> isFree)
    {
        if (PickNeighbour(isFree) is not { } target || target.GetChip() is not { } chip) yield break;

        // Claimed in the same run as the pick, with no wait between, so a crow that picks later
        // finds the chip taken.
        chip.isLockOnCrowMove = true;
        // Remembered to tell after the wait whether the node still stands for the same chip.
        int life = chip.Node.Life;
        SoundSFX.PlayCap(SFXIndex.CrowMove);
        // The delay and the shortened flight add up to CrowMovingTime, so crow and chip arrive
        // together. With a TakeOffTime of 0 the flight takes all of it.
        Pose(Kind.Flying)
            ?.TweenMove(target.Position, GameMain.CrowMovingTime - Kind.TakeOffTime).SetDelay(Kind.TakeOffTime).SetEase(Ease.Linear);
        var slide = chip.Node.TweenMove(slot.Position, GameMain.CrowMovingTime).SetEase(Ease.Linear);
        yield return Wait.Seconds(GameMain.CrowMovingTime);

        // Stopped first, so that the tween cannot move the chip again once TradePlaces has set its
        // position.
        slide.Kill();
        // Comes before the checks below, so the flying look ends even when no swap follows.
        EndPose();
        if (chip.Node.Life != life) yield break;

        chip.isLockOnCrowMove = false;
        if (Board.Holds(target)) TradePlaces(target, chip);
    }

    private void Face(Node look) => look.LocalScale = new Vector2(dir == Side.Right ? -1 : 1, 1);

    private void TradePlaces(Slot target, Chip chip)
    {
        // Kept in a local because slot is reassigned below. The old cell takes over the target's
        // gravity before the target's own is switched off, so the order of the two halves matters.
        var home = slot;
        home.SetBlock(null);
        home.SetChip(chip);
        (home.gravity, chip.Position) = (target.gravity, home.Position);

        target.SetBlock(this);
        (slot, target.gravity, Position) = (target, false, target.Position);
    }

    private IEnumerator<Wait> RemoveCrow()
    {
        // Chips are yet to fall into its cell, so the turn is not over.
        using var hold = new MatchingHold();
        Retire();
        // A breed without a hit sound, such as the magical one, skips this.
        if (Kind.HitSound is { } cry) SoundSFX.PlayCap(cry);
        Session.PrevThrowCollectItem(Kind.Goal);
        Pose(Kind.Hit);
        yield return Wait.Seconds(RemovalTime);

        // The hit look goes before FlyOff spawns the leaving bird at the same position. LeaveCell
        // comes last, so the cell stays occupied for the whole of RemovalTime.
        EndPose();
        FlyOff();
        LeaveCell();
    }

    private void FlyOff()
    {
        var bird = SpawnStringGamePlaying.GetSpawnObject(Kind.Leaving);
        bird?.Position = Position;
        bool isWanted = Session.countOfEachTargetCount[(int)Kind.Goal] > 0;
        SoundSFX.PlayCap(isWanted ? SFXIndex.CrowFly : SFXIndex.CrowFlyShort);
        // With the goal already met, the bird fades while drifting one slotoffset left and up,
        // instead of heading for the counter at full strength.
        if (!isWanted && bird is not null)
        {
            foreach (var sprite in bird.GetAllInChildren<SpriteRenderer>()) sprite.TweenFade(0, RemovalTime);
            bird.TweenLocalMoveX(bird.LocalPosition.X - BoardManager.slotoffset, RemovalTime, snap: true);
            bird.TweenLocalMoveY(bird.LocalPosition.Y + BoardManager.slotoffset, RemovalTime, snap: true);
            // Runs on Session and not on the crow, which leaves its cell right after this method.
            Session.StartRoutine(Utils.LookAtTarget(bird, RemovalTime));
        }
        Session.ThrowCollectItem(bird, Kind.Goal, FlightStartDelay);
    }

    /// <summary>What tells one kind of crow from the other, short of how it moves.</summary>
    protected sealed record Breed(
        CollectBlockType Goal, Look Flying, Look Hit, Look Leaving, float TakeOffTime = 0, SFXIndex? HitSound = null);
}
