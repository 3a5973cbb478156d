/*
 * Counts steps between turns and, when enough have passed, throws a chocolate jail at a random
 * plain chip anywhere on the board. ShotChocolate is called once a step; it settles a lost step,
 * wakes the bag, counts, and then runs DoShotChocolate, which picks the cell and leaves the show
 * to ShowShot. BlockCrush only sets isStunned and plays the daze, and the next ShotChocolate pays
 * for it. The base class keeps the crushed and dazed states and the routine for their poses, while
 * shotCoroutine keeps the throw apart from them.
 */
namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringEffectType;

/// <summary>Throws a jail over a plain chip every few turns.</summary>
public sealed class PastryBag : StunnableBlock
{
    public const float WindUpTime = 0.567f;
    public const float RecoilTime = 1.08f;
    public const float JailMakeTime = 1.083f;

    private const float ShotSoundDelay = 0.416f;
    private const float PauseBeforeJail = 0.02f;
    private const float JailSoundDelay = 0.333f;

    private static readonly Vector3 JailMakeOffset = new(0, -BoardManager.HalfCell, -1);

    private static readonly Poses BagLooks =
        new((PastryBagStunStart, 0.583f), PastryBagStunLoop, (PastryBagStunEnd, 0.15f), (PastryBagDamaged, 0.833f), PastryBagCrushed);

    /// <summary>
    /// Stays set after the throw has ended, so test IsRunning to learn whether one is under way.
    /// </summary>
    private Routine? shotCoroutine;

    /// <summary>The steps that it lets pass between two throws.</summary>
    public int makeTurnCount { get; set; }

    public int currentTurnCount { get; private set; }

    /// <summary>Whether it has been hit since the last step, and so loses the next.</summary>
    public bool isStunned { get; private set; }

    protected override Poses Looks => BagLooks;

    public override void Initialize()
    {
        Enrol(Board.listPastryBag);
        makeTurnCount = Board.boardData.param1[slot.x, slot.y];
        aniType = IdleAnimationType.PastryBag;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        animator?.SetTrigger(AnimationController.IdleAnimationName);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        Crush();
        if (!FeelsCrush || isStunned) return;

        isStunned = true;
        // The step is lost either way; only the show is skipped. A bag that still looks dazed need
        // not fall again, and a throw in progress keeps its own poses.
        if (IsDazed || shotCoroutine is { IsRunning: true }) return;

        SoundSFX.PlayCap(SFXIndex.PastryBagStun);
        Perform(StunnedByCrush());
    }

    /// <summary>The bag's share of the step between two turns.</summary>
    public IEnumerator<Wait> ShotChocolate()
    {
        // Cleared after it is read, so several hits between two steps cost one step. The daze
        // itself lasts until WakeUp in a later step.
        bool losesStep = isCrushed || isStunned;
        isStunned = false;
        if (losesStep) yield break;

        yield return Wait.For(WakeUp());
        // With makeTurnCount 2, the calls see 0, 1 and 2, so the third one throws; with 0 each
        // call does. Lost steps return earlier and do not count.
        if (currentTurnCount++ < makeTurnCount) yield break;

        currentTurnCount = 0;
        yield return shotCoroutine = StartRoutine(DoShotChocolate());
    }

    protected override IEnumerator<Wait> CrushByMagicHammer()
    {
        // Stopping the pose routine does not stop a throw, so the breaking poses wait until it is
        // over.
        if (shotCoroutine is not null) yield return shotCoroutine;
        yield return Wait.For(base.CrushByMagicHammer());
    }

    /// <summary>A jail would stall a rail, a tunnel or a generator.</summary>
    private static bool CanBeJailed(Slot cell)
    {
        var (data, place) = (Board.boardData, new BoardPosition(cell.x, cell.y));
        return cell is { block: null } && cell.GetChip()?.chipType == ChipType.SimpleChip
            && !data.rail[cell.x, cell.y] && data.tunnel[cell.x, cell.y] == 0
            && !Board.dicGeneratorDrop.ContainsKey(place) && !Board.dicGeneratorSpecialDrop.ContainsKey(place);
    }

    private IEnumerator<Wait> DoShotChocolate()
    {
        var candidates = Board.AllSlots.Where(CanBeJailed).ToList();
        Utils.Shuffle(candidates);
        // Taking the first after a shuffle is a random pick. If no cell fits, nothing is thrown,
        // and the count, already reset, starts again.
        if (candidates is not [var target, ..]) yield break;

        // The jail stands, unseen, from the start, so that no other bag picks the same chip.
        var jail = Board.CompatibleCreateBlock(target.x, target.y, IBlockType.ChocolateJail)?.Node;
        Utils.DisableAllSpriteRenderer(jail);
        using var freeze = new BoardFreeze();
        // The finally block shows the jail even if the throw is cut short; otherwise it would stay
        // in the cell unseen.
        try
        {
            yield return Wait.For(ShowShot(target));
        }
        finally
        {
            Utils.EnableAllSpriteRenderer(jail);
        }
    }

    private IEnumerator<Wait> ShowShot(Slot target)
    {
        Pose(PastryBagAction);
        SoundSFX.PlayCapDelay(this, ShotSoundDelay, SFXIndex.PastryBagAction);
        yield return Wait.Seconds(WindUpTime);
        // Not waited for: the drop flies for 1 s while the recoil pose runs for 1.08 s, so it
        // lands shortly before the pose ends.
        StartRoutine(Lob.Throw(SpawnStringEffect.GetSpawnEffectObject(ThrowingChocolateDrop), Position, target.Position));
        yield return Wait.Seconds(RecoilTime);
        EndPose();
        yield return Wait.Seconds(PauseBeforeJail);

        // Starts 0.567 + 1.08 + 0.02 = 1.667 s into the throw, 0.1 s after the landing. The wait
        // for it brings the whole to 2.75 s, when the real jail is shown in its place.
        BoardEffects.Show(ChocolateJailMake, target.Position + JailMakeOffset, JailMakeTime);
        SoundSFX.PlayCapDelay(this, JailSoundDelay, SFXIndex.PastryBagChocolateJailCreate);
        yield return Wait.Seconds(JailMakeTime);
    }
}
