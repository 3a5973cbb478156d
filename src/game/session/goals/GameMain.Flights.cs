namespace Brevant.Session;

// Collected goal items fly to their icon on the panel, which counts them as they land.
public sealed partial class GameMain
{
    /// <summary>The time of a flight across one cell. Longer ones go faster.</summary>
    public const float throwFlyingTime = 0.5f;

    /// <summary>The gap between items that are thrown in the same frame.</summary>
    private const float throwingIntervalTime = 0.2f;

    /// <summary>
    /// A flight slows down so much at its end that the item counts as landed this long before it: a little longer when
    /// the goals stand above the board than when they stand beside it.
    /// </summary>
    private const float PortraitLandingLead = 0.3f;

    private const float LandscapeLandingLead = 0.2f;

    private const float LandingFadeTime = 0.1f;
    private const float FlightSwell = 1.18f;

    private int throwingIntervalCount;
    private long lastThrowFrame;

    public static float CalculateThrowingTime(Vector3 startPos, Vector3 targetPos) =>
        throwFlyingTime * MathF.Cbrt(Vector2.Distance(startPos.XY, targetPos.XY) / BoardManager.slotoffset);

    /// <summary>
    /// How long a goal item flies from a point. The rules wait for flights, so the time is taken to where the layout
    /// puts the goals in the window that it is made for: a seed plays the same in every window of one layout.
    /// </summary>
    public static float GetThrowingTime(Vector3 startPos) =>
        CalculateThrowingTime(startPos - (Board.slotGroup?.Position ?? default), CPanelGameUI.Instance.Layout.NominalGoalPlace.WithZ());

    /// <summary>How long before the end of its flight an item counts as landed.</summary>
    private static float LandingLead => CPanelGameUI.Instance.IsOrientationPortrait ? PortraitLandingLead : LandscapeLandingLead;

    /// <summary>Counts a goal item as landed; with <paramref name="countPrevValue"/>, as collected too.</summary>
    public void DecreaseCollect(CollectBlockType collectBlockType, bool countPrevValue)
    {
        if (countPrevValue) PrevThrowCollectItem(collectBlockType);
        if (collectBlockType == CollectBlockType.RescueFriend) Board.remainRescueFriendInBoard--;

        int goal = (int)collectBlockType;
        if (countOfEachTargetCount[goal] <= 0)
        {
            if (collectBlockType == CollectBlockType.KestroveConnect) CPanelGameUI.Instance.UpdateCollect(collectBlockType, -1);
            return;
        }

        // What has landed has been collected, whether or not it was announced.
        int remaining = --countOfEachTargetCount[goal];
        countOfEachTargetCountPreValue[goal] = Math.Min(countOfEachTargetCountPreValue[goal], remaining);

        bool showsFriendsOnBoard = collectBlockType == CollectBlockType.RescueFriend && !IsTestPlay;
        CPanelGameUI.Instance.UpdateCollect(collectBlockType, showsFriendsOnBoard ? Board.remainRescueFriendInBoard : remaining);
    }

    /// <summary>Collects a crushed chip, if its colour is still wanted.</summary>
    public void DecreaseCollectCandy(Vector3 startPos, int id) =>
        CollectByEffect(CollectBlockType.NormalRed + id, SpawnStringEffectType.CandyCollectTailBlockRed + id, startPos);

    /// <summary>Collects a special chip that a match has just made, if its kind is still wanted.</summary>
    public void DecreaseCollectMakeSpecialBlock(CollectBlockType collectBlockType, Vector3 startPos, int id)
    {
        var effect = collectBlockType switch
        {
            CollectBlockType.MakeCandyChip => SpawnStringEffectType.CollectMakeCandyBlock,
            CollectBlockType.MakeRainbowChip => SpawnStringEffectType.CollectMakeRainbowBlock,
            _ => SpawnStringEffectType.CandyCollectTailRed + id,
        };
        CollectByEffect(collectBlockType, effect, startPos);
    }

    /// <summary>
    /// Flies an object to its goal's icon, counts it there, and then returns it to its pool or destroys it.
    /// An item that no goal wants stays where it is for as long, and counts for nothing.
    /// </summary>
    /// <param name="objThrowItem">What flies; with none, as when a pool had none to give, the item counts at once.</param>
    /// <param name="startDelay">Holds back the item's swelling, not its flight.</param>
    public void ThrowCollectItem(Node? objThrowItem, CollectBlockType collectBlockType, float startDelay = 0)
    {
        if (objThrowItem is null)
        {
            DecreaseCollect(collectBlockType, countPrevValue: false);
            return;
        }

        float flightTime = GetThrowingTime(objThrowItem.Position);
        if (collectBlockType != CollectBlockType.KestroveConnect && countOfEachTargetCount[(int)collectBlockType] == 0)
        {
            StartRoutine(WaitCompleteThrowCollectItem(flightTime, objThrowItem, collectBlockType, isCollectItem: false));
            return;
        }

        float stagger = TakePlaceInVolley() * throwingIntervalTime;
        var icon = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(collectBlockType);
        objThrowItem.TweenMove(icon, flightTime).SetEase(Ease.InOutCubic).SetDelay(stagger);
        foreach (var sprite in objThrowItem.GetAllInChildren<SpriteRenderer>()) sprite.Color = sprite.Color.WithAlpha(1);
        AnimateFlight(objThrowItem, collectBlockType, flightTime, startDelay);

        if (collectBlockType != CollectBlockType.PocketCandy) SoundSFX.PlayCapDelay(this, flightTime, SFXIndex.CollectGet);
        StartRoutine(WaitCompleteThrowCollectItem(flightTime + stagger - LandingLead, objThrowItem, collectBlockType, isCollectItem: true));
    }

    /// <summary>Collects an item that shows itself for some seconds before it flies. It counts as in flight from now on.</summary>
    public void ThrowCollectItemAfter(
        float showTime, Node? item, CollectBlockType collectBlockType, float startDelay = 0, Action? onThrow = null)
    {
        PrevThrowCollectItem(collectBlockType);
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            throwingCollectItemCount++;
            try
            {
                yield return Wait.Seconds(showTime);
                onThrow?.Invoke();
                ThrowCollectItem(item, collectBlockType, startDelay);
            }
            finally
            {
                throwingCollectItemCount--;
            }
        }
    }

    /// <summary>The goal items that have landed so far.</summary>
    public int GetDailyBonusLevelRewardTreasureCount() => MapData.main.collectBlocks.Sum(goal => goal.count) - countOfEachTargetCount.Sum();

    private void CollectByEffect(CollectBlockType collectBlockType, SpawnStringEffectType effect, Vector3 startPos)
    {
        if (countOfEachTargetCountPreValue[(int)collectBlockType] == 0) return;

        PrevThrowCollectItem(collectBlockType);
        var item = SpawnStringEffect.GetSpawnEffectObject(effect);
        item?.Position = startPos;
        ThrowCollectItem(item, collectBlockType);
    }

    /// <summary>How many items were thrown in this frame before the one that asks.</summary>
    private int TakePlaceInVolley()
    {
        if (lastThrowFrame != Time.Frame) (lastThrowFrame, throwingIntervalCount) = (Time.Frame, 0);
        return throwingIntervalCount++;
    }

    private void AnimateFlight(Node item, CollectBlockType collectBlockType, float flightTime, float startDelay)
    {
        if (collectBlockType <= CollectBlockType.NormalPurple) return;
        if (collectBlockType is CollectBlockType.Crow or CollectBlockType.MagicalCrow) StartRoutine(Utils.LookAtTarget(item, flightTime));

        float endScale = collectBlockType == CollectBlockType.RescueGingerMan ? 0.1f : 0.5f;
        Tween.Sequence(item)
            .AppendInterval(startDelay)
            .Append(item.TweenScale(item.LocalScale * FlightSwell, flightTime / 2))
            .Append(item.TweenScale(endScale, flightTime / 2));
    }

    private IEnumerator<Wait> WaitCompleteThrowCollectItem(float duration, Node item, CollectBlockType collectBlockType, bool isCollectItem)
    {
        var (life, homeLayer) = (item.Life, item.Layer);
        if (isCollectItem) item.Layer = ViewLayer.Effect;
        throwingCollectItemCount++;
        try
        {
            yield return Wait.Seconds(duration);

            // A friend that no goal wants has left the board all the same, and the road waits for that.
            bool counts = isCollectItem || collectBlockType == CollectBlockType.RescueFriend;
            if (counts) DecreaseCollect(collectBlockType, countPrevValue: false);
        }
        finally
        {
            throwingCollectItemCount--;

            // A change of board may have sent the item home already, and its pool may have handed it out again.
            if (item.Life == life) RemoveThrowCollectItem(item, homeLayer);
        }
    }

    private static void RemoveThrowCollectItem(Node item, int homeLayer)
    {
        var sprites = item.GetAllInChildren<SpriteRenderer>();
        float shown = sprites.FirstOrDefault()?.Color.A ?? 1;
        Tween.Progress(item, LandingFadeTime, progress => SetAlpha(shown * (1 - progress))).OnComplete(() =>
        {
            SetAlpha(1);
            item.Layer = homeLayer;
            if (item.IsSpawned()) item.Despawn();
            else item.Destroy();
        });

        void SetAlpha(float alpha)
        {
            foreach (var sprite in sprites) sprite.Color = sprite.Color.WithAlpha(alpha);
        }
    }
}
