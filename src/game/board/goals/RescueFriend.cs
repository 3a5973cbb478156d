namespace Brevant.Board;

/// <summary>A friend that waits on the road. No crush harms it; it flies to the panel once the road reaches it.</summary>
public sealed class RescueFriend : RoadPiece
{
    private const float CheerTime = 1;
    private const float SwellDelay = 0.1f;

    public override void Initialize()
    {
        base.Initialize();
        aniType = IdleAnimationType.GingermanUnderTile;
        BoardManager.main.remainRescueFriendInBoard++;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayStaggered(prop);

    public override void Rescue()
    {
        if (destroying) return;

        destroying = true;
        StartRoutine(Leave());
    }

    private IEnumerator<Wait> Leave()
    {
        // Chips will fall into the freed cell and the road may go on through it, so the turn is not over.
        using var hold = new MatchingHold();
        var session = GameMain.main;
        session.PrevThrowCollectItem(CollectBlockType.RescueFriend);
        Utils.DisableAllSpriteRenderer(Node);
        SoundSFX.Play(SFXIndex.RescueBlockRemove);
        BoardEffects.Show(SpawnStringEffectType.RescueFriendCrush, Position, CheerTime);
        var friend = SpawnStringEffect.GetSpawnEffectObject(SpawnStringEffectType.RescueFriendCollect);
        friend?.Position = Position;
        yield return Wait.Seconds(CheerTime);

        session.ThrowCollectItem(friend, CollectBlockType.RescueFriend, SwellDelay);
        LeaveCell();
    }
}
