namespace Brevant.Board;

/// <summary>Lets a clip of a chip's template hand over to another clip.</summary>
public sealed class ChipAnimationEvent : Component
{
    private Animator? animator;

    public void PlayAnimation(string name) => (animator ??= Node.Get<Animator>())?.Play(name);
}
