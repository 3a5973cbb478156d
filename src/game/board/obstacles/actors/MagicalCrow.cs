namespace Brevant.Board;

using static Brevant.Foundation.SpawnStringGamePlayingType;

/// <summary>A crow that eats a chip next to it that is neither plain nor to be brought down, and hops only when there is none.</summary>
public sealed class MagicalCrow : Crow
{
    private const float WindUpTime = 0.26f;
    private const float CastTime = 0.34f;
    private const float SpellEffectTime = 0.667f;
    private const float SpellTime = 0.1f;
    private const float RecoveryTime = 0.4f;

    private static readonly Breed Magical = new(CollectBlockType.MagicalCrow, MagicalCrowMove, MagicalCrowBeAttacked, MagicalCrowRemove);

    protected override Breed Kind => Magical;

    public override void Initialize()
    {
        base.Initialize();
        aniType = IdleAnimationType.MagicalCrow;
    }

    /// <summary>The move the other way round: it hops first, and then eats from its new cell.</summary>
    public IEnumerator<Wait> DoMoveNormal()
    {
        yield return Wait.For(Hop(IsUnclaimed));
        if (PickNeighbour(IsPrey) is { } prey) yield return Wait.For(Eat(prey));
    }

    protected override IEnumerator<Wait> DoMoveCrow()
    {
        if (PickNeighbour(IsPrey) is { } prey)
        {
            yield return Wait.For(Eat(prey));
            yield break;
        }

        // The other crows claim their chips first.
        yield return Wait.Frame;
        yield return Wait.For(Hop(IsUnclaimed));
    }

    private static bool IsPrey(Chip chip) => chip.chipType is not (ChipType.SimpleChip or ChipType.BringDown);

    private static bool IsUnclaimed(Chip chip) => !chip.isLockOnCrowMove && chip.targetAttakMagicCrow is null;

    private IEnumerator<Wait> Eat(Slot prey)
    {
        Session.magicalCrowHitCount++;
        prey.GetChip()?.targetAttakMagicCrow = this;
        Pose(MagicalCrowAttack);
        yield return Wait.Seconds(WindUpTime);
        SoundSFX.PlayCap(SFXIndex.CrowBoomBlock);
        yield return Wait.Seconds(CastTime);
        SpawnStringGamePlaying.GetSpawnObject(MagicalCrowAttackedBlock).ShowAt(prey.Position, SpellEffectTime);
        yield return Wait.Seconds(SpellTime);
        prey.GetChip()?.HideChip(enableCollect: true);
        yield return Wait.Seconds(RecoveryTime);
        EndPose();
    }
}
