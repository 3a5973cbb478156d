namespace Brevant.Board;

/// <summary>Base of everything on the board that has an idle animation. Unless that loops, it is held still until asked for.</summary>
public abstract class AnimationObject : Component
{
    public IdleAnimationType aniType;

    /// <summary>The animator on the object's own node, if it has one.</summary>
    public Animator? animator { get; private set; }

    public virtual void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) { }

    protected static void HoldParticles(Node node)
    {
        foreach (var particles in node.GetAllInChildren<ParticleSystem>())
        {
            particles.PlayOnEnable = particles.Loops = false;
            particles.Stop();
        }
    }

    protected override void OnCreate() => animator = Node.Get<Animator>();

    protected override void Start()
    {
        if (aniType == IdleAnimationType.None || AnimationController.IsRegistedLoopAnimation(aniType)) return;

        animator?.Play(AnimationController.NoAnimationName);
        HoldParticles(Node);
    }

    protected void PlayParticles()
    {
        foreach (var particles in Node.GetAllInChildren<ParticleSystem>()) particles.Play();
    }

    /// <summary>Plays the idle animation as often as the entry asks, each time a little after the objects that began before.</summary>
    protected void PlayStaggered(AnimationProperty prop, Action? play = null)
    {
        if (animator is not { } own) return;

        play ??= () => own.SetTrigger(AnimationController.IdleAnimationName);
        if (prop.numOfAniObj == AnimationProperty.EveryObject) play();
        else StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            for (int i = 0; i < prop.numOfAni; i++)
            {
                yield return Wait.Seconds(AnimationController.AnimationTerm * ++prop.aniCount);
                play();
            }
        }
    }
}
