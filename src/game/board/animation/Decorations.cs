namespace Brevant.Board;

/// <summary>Base of the decorations whose idle animation is their particles.</summary>
public abstract class ParticleDecoration : AnimationObject
{
    protected ParticleDecoration(IdleAnimationType type) => aniType = type;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();
}

/// <summary>The edge of a section that moves.</summary>
public sealed class AnimationBoardLine() : ParticleDecoration(IdleAnimationType.BoardLine);

/// <summary>A portal of a rail.</summary>
public sealed class AnimationRailPortal() : ParticleDecoration(IdleAnimationType.RailPortal);

/// <summary>The milk of a cell.</summary>
public sealed class AnimationMilk() : ParticleDecoration(IdleAnimationType.MIlk)
{
    /// <summary>The child that holds the particles. It is switched off until the cell is filled.</summary>
    public required Node milk { get; init; }

    protected override void Start()
    {
        base.Start();
        HoldParticles(milk);
    }
}

/// <summary>Base of the markers of the bring-down goal, whose idle animation is their tweens.</summary>
public abstract class BringdownDecoration : AnimationObject
{
    protected BringdownDecoration() => aniType = IdleAnimationType.BringdownEntryExit;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        foreach (var tween in Node.GetAllInChildren<TweenAnimation>()) tween.Restart();
    }
}

/// <summary>The marker of a cell where goal objects come in.</summary>
public sealed class AnimationBringdownEntry : BringdownDecoration;

/// <summary>The marker of a cell where goal objects leave.</summary>
public sealed class AnimationBringdownExit : BringdownDecoration;

/// <summary>The exit gate of a road.</summary>
public sealed class AnimationKestroveExit : AnimationObject
{
    public AnimationKestroveExit() => aniType = IdleAnimationType.KestroveExit;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        animator?.SetTrigger(AnimationController.IdleAnimationName);
}

/// <summary>A figure that lies buried under the cells.</summary>
public sealed class AnimationGingermanUnderTile : AnimationObject
{
    /// <summary>The state of a figure that has been freed, which no idle animation may break off.</summary>
    public const string RisingState = "Rotation_90";

    public AnimationGingermanUnderTile() => aniType = IdleAnimationType.GingermanUnderTile;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayStaggered(prop, SetTriggerIdleAnimation);

    public void SetTriggerIdleAnimation()
    {
        if (animator is { CurrentState: not RisingState }) animator.SetTrigger(AnimationController.IdleAnimationName);
    }
}
