namespace Brevant.Session;

// Bought and earned items fly to their widget and count when they land.
public abstract partial class InGameUIOrientationVariable
{
    private const float ThrowAppearTime = 0.5f;
    private const float throwEffectTime = 1.5f;
    private const float ThrowPeakScale = 1.18f;
    private const float ThrowEndScale = 0.5f;
    private const float LandingEffectTime = 1;
    private const float textTweenTime = 1.2f;
    private const float TextRise = 30;

    /// <summary>Runs on the panel, which stays active when the layouts change over.</summary>
    public IEnumerator<Wait> BuyEffect(SpawnStringEffectType type, Node target, int count, Vector3? start, Action landed)
    {
        var session = GameMain.main;
        session.throwingMoveEffectCount++;

        // What was bought is given even if the pool has nothing to show it with.
        if (SpawnStringEffect.GetSpawnEffectObject(type) is { } item)
        {
            item.Layer = ViewLayer.Effect;
            item.Position = MapData.main.target == GoalTarget.Digging && start is { } cell ? cell : Hud.BoardCamera.Position;
            item.LocalScale = Vector2.Zero;
            Tween.Sequence(item)
                .Append(item.TweenScale(1, ThrowAppearTime))
                .Append(Flight(item, target))
                .Join(item.TweenScale(ThrowPeakScale, throwEffectTime / 2))
                .Insert(ThrowAppearTime + throwEffectTime / 2, item.TweenScale(ThrowEndScale, throwEffectTime / 2));
            item.Despawn(ThrowAppearTime + throwEffectTime);
        }
        SoundSFX.Play(SFXIndex.BuyBooster);
        yield return Wait.Seconds(ThrowAppearTime + throwEffectTime);

        SoundSFX.Play(SFXIndex.IncreaseBooster);
        landed();
        ShowLanding(target, count);
        session.throwingMoveEffectCount--;
    }

    private static void ShowLanding(Node target, int count)
    {
        Hud.PlayOver(target, SpawnStringEffectType.UIEffectAddMove, LandingEffectTime);
        if (Hud.PlayOver(target, SpawnStringEffectType.TextEffectAddStuffs, textTweenTime) is not { } label) return;

        if (label.GetInChildren<Label>() is { } text) text.Text = $"+{count}";
        label.TweenLocalMoveY(label.LocalPosition.Y + TextRise, textTweenTime).SetEase(Ease.OutBack);
    }

    /// <summary>The two axes ease differently, which bends the path. The target is followed in case the window changes.</summary>
    private Tween Flight(Node item, Node target)
    {
        var from = item.Position;
        var (easeX, easeY) =
            orientationType == OrientationType.Portrait ? (Ease.InOutBack, Ease.InOutCubic) : (Ease.InOutCubic, Ease.InOutBack);
        return Tween.Progress(item, throwEffectTime, progress =>
            item.Position = from + (Hud.ToEffectView(target.Position) - from) * new Vector3(easeX.At(progress), easeY.At(progress), 0))
            .SetEase(Ease.Linear);
    }
}
