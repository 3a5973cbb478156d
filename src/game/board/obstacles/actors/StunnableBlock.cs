namespace Brevant.Board;

/// <summary>An actor that a crush on its cell only stuns. The hammer breaks it for good, and its wreck stays in the cell.</summary>
public abstract class StunnableBlock : ActorBlock
{
    private Routine? performance;

    /// <summary>Whether the hammer has broken it.</summary>
    public bool isCrushed { get; private set; }

    /// <summary>Whether it looks stunned. It wakes only when it next acts, which is a step after the one that it lost.</summary>
    public bool IsDazed { get; private set; }

    public override bool EnableBoosterHammer => !isCrushed;

    public override bool EnableBoosterCandyPack => false;

    protected abstract Poses Looks { get; }

    /// <summary>Whether a crush may stun it now.</summary>
    protected bool FeelsCrush => !isCrushed && !BoosterMagicHammer.isMagicHammerUsing;

    public override bool CanBeCrushedByNearSlot() => false;

    public override void CrushByBooster(Booster.BoosterType type)
    {
        if (type != Booster.BoosterType.Hammer || isCrushed) return;

        isCrushed = true;
        Perform(CrushByMagicHammer());
    }

    /// <summary>Starts a run of poses, which cuts the one before it short.</summary>
    protected void Perform(IEnumerator<Wait> steps)
    {
        performance?.Stop();
        performance = StartRoutine(steps);
    }

    protected IEnumerator<Wait> StunnedByCrush()
    {
        IsDazed = true;
        yield return Wait.For(Hold(Looks.StunStart));
        if (IsDazed) Pose(Looks.StunLoop);
    }

    protected IEnumerator<Wait> WakeUp()
    {
        if (!IsDazed) yield break;

        IsDazed = false;
        yield return Wait.For(Hold(Looks.StunEnd));
        if (!isCrushed) EndPose();
    }

    protected virtual IEnumerator<Wait> CrushByMagicHammer()
    {
        yield return Wait.For(WakeUp());
        yield return Wait.For(Hold(Looks.Breaking));
        Pose(Looks.Broken);
    }

    private IEnumerator<Wait> Hold((SpawnStringEffectType Kind, float Seconds) look)
    {
        Pose(look.Kind);
        yield return Wait.Seconds(look.Seconds);
    }

    /// <summary>The looks of being stunned and broken; those that pass come with their length.</summary>
    protected sealed record Poses(
        (SpawnStringEffectType, float) StunStart, SpawnStringEffectType StunLoop, (SpawnStringEffectType, float) StunEnd,
        (SpawnStringEffectType, float) Breaking, SpawnStringEffectType Broken);
}
