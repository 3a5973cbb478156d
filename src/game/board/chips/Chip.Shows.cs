namespace Brevant.Board;

// What a chip shows of itself: its arrival, the move hint and its idle animation.
public abstract partial class Chip
{
    private const float HintScale = 1.3f;
    private const float HintScaleTime = 0.3f;
    private const float WiggleAngle = 15;
    private const float WiggleTime = 0.2f;
    private const int WiggleLaps = 8;
    private const float NudgeDistance = 14;
    private const float NudgeTime = 0.5f;
    private const int NudgeLaps = 6;

    private Routine? creation;

    /// <summary>The effect that stands in for a newly made chip of this kind, if it has one.</summary>
    protected virtual CreationEffect? Creation => null;

    public void ShowCreateEffect()
    {
        Node.LocalScale = baseScale;
        if (Creation is { } effect) creation = StartRoutine(Appear(effect));
    }

    /// <summary>Flashes until the event clock moves on from <paramref name="eventCount"/>.</summary>
    public void Flashing(int eventCount)
    {
        animator?.SetBool(HintFlag, true);
        StartRoutine(UntilNextEvent(eventCount, () => animator?.SetBool(HintFlag, false)));
    }

    /// <summary>Swells and wiggles, at most until the event clock moves on.</summary>
    public void LookAtMe(int eventCount) => SwellFor(eventCount, hint => hint
        .Append(Node.TweenLocalRotate(-WiggleAngle, WiggleTime / 2))
        .Append(Node.TweenLocalRotate(WiggleAngle, WiggleTime).SetLoops(WiggleLaps, LoopType.Yoyo))
        .Append(Node.TweenLocalRotate(0, WiggleTime / 2)));

    /// <summary>Swells and leans toward a neighbour, at most until the event clock moves on.</summary>
    public void CloseToYou(int eventCount, Vector3 dir)
    {
        // Only the pictures lean: a chip that left the middle of its cell would count as falling.
        var pictures = Node.Children.ToArray();
        var shown = Vector3.Zero;
        SwellFor(eventCount, hint => hint.Append(Tween.Progress(Node, NudgeTime, Lean).SetLoops(NudgeLaps, LoopType.Yoyo)), () => Lean(0));

        void Lean(float share)
        {
            var offset = dir * NudgeDistance * share;
            foreach (var picture in pictures) picture.LocalPosition += offset - shown;
            shown = offset;
        }
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        animator?.SetTrigger(AnimationController.IdleAnimationName);
        if (!prop.isLoop) Invoke(prop.time, () => animator?.SetTrigger(AnimationController.IdleStopAnimationName));
    }

    private static IEnumerator<Wait> UntilNextEvent(int eventCount, Action restore)
    {
        try
        {
            while (GameMain.main.eventCount == eventCount) yield return Wait.Frame;
        }
        finally
        {
            restore();
        }
    }

    private void SwellFor(int eventCount, Action<Sequence> addMotion, Action? restore = null)
    {
        var hint = Tween.Sequence(Node).Append(Node.TweenScale(HintScale, HintScaleTime));
        addMotion(hint);
        hint.Append(Node.TweenScale(baseScale, HintScaleTime));
        StartRoutine(UntilNextEvent(eventCount, () =>
        {
            hint.Kill();
            (Node.LocalScale, Node.LocalRotation) = (baseScale, 0);
            restore?.Invoke();
        }));
    }

    private IEnumerator<Wait> Appear(CreationEffect creationEffect)
    {
        Utils.DisableAllSpriteRenderer(Node);
        var effect = SpawnStringBlock.GetSpawnBlockObject(creationEffect.Kind)?.HangOn(Node);
        int life = effect?.Life ?? 0;
        try
        {
            float pinnedTime = creationEffect.PinsChip ? GameMain.BlockDropDelayTime : 0;
            canMove = !creationEffect.PinsChip;
            if (!canMove) yield return Wait.Seconds(pinnedTime);

            canMove = true;
            yield return Wait.Seconds(creationEffect.Seconds - pinnedTime);
        }
        finally
        {
            if (effect?.Life == life) effect.Despawn();
            Utils.EnableAllSpriteRenderer(Node);
        }
    }

    /// <param name="PinsChip">Whether the chip waits in its cell while the rest of its match slides in.</param>
    protected readonly record struct CreationEffect(SpawnStringBlockType Kind, float Seconds, bool PinsChip = true);
}
