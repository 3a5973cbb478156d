namespace Brevant.Board;

/// <summary>The rainbow bomb. It has no colour; crushed, it clears the colour of whatever hit it.</summary>
public sealed class RainbowBomb : Chip
{
    public RainbowBomb() : base(ChipType.RainbowBomb, RainbowPower) => aniType = IdleAnimationType.Rainbow;

    protected override CreationEffect? Creation => new(SpawnStringBlockType.RainbowBombMake, 0.7f);

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        base.PlayIdleAnimation(type, prop);
        if (!prop.isLoop) PlayParticles();
    }

    protected override void Crush(Slot cell, int fromCrushId, Side crushDir)
    {
        HideChip(enableCollect: true);
        if (BombMixEffect.Place(SpawnStringBlockType.RainbowChipMixEffect, cell) is not { } effect) return;

        effect.targetId = fromCrushId;
        effect.StartMixEffect();
    }
}
