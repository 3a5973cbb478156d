namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringEffectType;

/// <summary>Between turns it covers one more chip with slime, next to itself or to the slime that joins it.</summary>
public sealed class GreenSlimeParent : StunnableBlock
{
    public const float BreedPoseTime = 1.217f;
    public const float WindUpTime = 0.5f;
    public const float GrowthTime = 0.667f;

    private const float GrowthLookTime = 0.833f;
    private const float GrowthSoundDelay = 0.3f;
    private const float StunStartTime = 0.167f;

    private static readonly Poses SlimeLooks = new(
        (GreenSlimeParentStunStart, StunStartTime), GreenSlimeParentStunLoop, (GreenSlimeParentStunEnd, 0.333f),
        (GreenSlimeParentDeathStart, 0.417f), GreenSlimeParentDeathLoop);

    /// <summary>Whether it grows in the next step. A stun, or the loss of a child, costs it one step.</summary>
    public bool CanBreeding = true;

    protected override Poses Looks => SlimeLooks;

    public override void Initialize() => Enrol(Board.listSlime);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!FeelsCrush || IsDazed) return;

        CanBreeding = false;
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        SoundSFX.PlayCapDelay(this, StunStartTime, SFXIndex.GreenSlimeParentStun);
        Perform(StunnedByCrush());
    }

    /// <summary>Starts its share of the step between two turns.</summary>
    public void Breeding() => StartRoutine(DoBreeding());

    protected override IEnumerator<Wait> CrushByMagicHammer()
    {
        yield return Wait.For(WakeUp());
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentHit);
        yield return Wait.For(base.CrushByMagicHammer());
    }

    /// <summary>Lists a free chip once for each slime that touches it, so the slime tends to fill its hollows.</summary>
    private static void FindAvailableSlot(Slot baseSlot, List<Slot> availableSlot, HashSet<Slot> searchedSlot)
    {
        foreach (var side in Utils.straightSides)
        {
            if (Board.GetNearSlot(baseSlot.x, baseSlot.y, side) is not { } near) continue;

            if (near.block is null && near.GetChip() is not null) availableSlot.Add(near);
            else if (near.block is GreenSlimeChild && searchedSlot.Add(near)) FindAvailableSlot(near, availableSlot, searchedSlot);
        }
    }

    /// <summary>Shows slime creeping into a cell from one of the slimes beside it.</summary>
    private static IEnumerator<Wait> ShowGrowth(Slot target)
    {
        var sources = Utils.straightSides
            .Select((side, way) => (Block: Board.GetNearSlot(target.x, target.y, Utils.MirrorSide(side))?.block, Way: way))
            .Where(source => source.Block is GreenSlimeParent or GreenSlimeChild)
            .ToList();
        if (sources.Count == 0 || Rng.Looks.Pick(sources) is not ({ } source, int way)) yield break;

        var child = (source as GreenSlimeChild)?.Node;
        Utils.DisableAllSpriteRenderer(child);
        if (child is not null) BoardEffects.Show(GreenSlimeBreedingStartT + way, source.Position, GrowthTime);
        BoardEffects.Show(GreenSlimeBreedingEndT + way, source.Position, GrowthLookTime);
        yield return Wait.Seconds(GrowthTime);
        Utils.EnableAllSpriteRenderer(child);
    }

    private IEnumerator<Wait> DoBreeding()
    {
        bool losesStep = isCrushed || !CanBreeding;
        CanBreeding = true;
        if (losesStep) yield break;

        // Nobody waits for this routine, so it must keep the next move out from its first frame to its last.
        using var freeze = new BoardFreeze();
        yield return Wait.For(WakeUp());

        var availableSlot = new List<Slot>();
        FindAvailableSlot(slot, availableSlot, []);
        Utils.Shuffle(availableSlot);
        if (availableSlot is not [var target, ..]) yield break;

        Perform(ShowParentBreedingEffect());
        yield return Wait.Seconds(WindUpTime);
        SoundSFX.PlayCapDelay(this, GrowthSoundDelay, SFXIndex.GreenSlimeMake);
        yield return Wait.For(ShowGrowth(target));
        if (!Board.Holds(target) || target.block is not null) yield break;

        var child = target.Attach("Obstacle_Slime_idle");
        child.Require<GreenSlimeChild>().parentSlime = this;
        BoardManager.PlaceBlock(target, child, IBlockType.GreenSlimeChild, "GreenSlimeChild_");
    }

    private IEnumerator<Wait> ShowParentBreedingEffect()
    {
        Pose(GreenSlimeParentBreed);
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentBreed);
        yield return Wait.Seconds(BreedPoseTime);
        EndPose();
    }
}
