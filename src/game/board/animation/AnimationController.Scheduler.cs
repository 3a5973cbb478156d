/*
 * Queues timed entries and plays them on board objects from a routine that repeats without end.
 * RegistGoalAnimation turns the panel's goals into entries and pauses, and ProcessAnimation starts
 * the routine that walks them, handing each entry that is not a pause to PlayAnimation and then
 * waiting out its time. PlayAnimation picks the objects, which stagger themselves through the
 * counter in the entry they share. Start fills the loop queue separately.
 */
namespace Brevant.Board;

// The obstacles that make up a level's goals take turns to stir, a few at a time, which draws the player's eye to them.
public sealed partial class AnimationController
{
    /// <summary>The length of one pause of the goal queue, in seconds.</summary>
    public const float waitingNextAnimationTime = 3;

    private const float QuietBeforeFirstPass = 1;
    /// <summary>
    /// With pauses of 3 seconds, each goal is followed by 6 seconds of rest.
    /// </summary>
    private const int PausesPerGoal = 2;
    private const int ObjectsPerEntry = 5;

    /// <summary>The seconds that one play of each type is allowed.</summary>
    private static readonly Dictionary<IdleAnimationType, float> dicAnimationTimeOfType = new()
    {
        [IdleAnimationType.Crow] = 10.767f,
        [IdleAnimationType.MagicalCrow] = 11.15f,
        [IdleAnimationType.ChocolateJail] = 1.5f,
        [IdleAnimationType.PastryBag] = 1,
        [IdleAnimationType.RescueFriend] = 2,
        [IdleAnimationType.Chameleon] = 1,
        [IdleAnimationType.ColorHVBomb] = 1.5f,
        [IdleAnimationType.SimpleBomb] = 1,
        [IdleAnimationType.Rainbow] = 3,
        [IdleAnimationType.SmallCandy] = 5,
        [IdleAnimationType.GingermanUnderTile] = 2,
        [IdleAnimationType.MIlk] = 2,
        [IdleAnimationType.KestroveExit] = 2.483f,
        [IdleAnimationType.BringdownEntryExit] = 1,
        [IdleAnimationType.RailPortal] = 1,
        [IdleAnimationType.BoardLine] = 2,
    };

    /// <summary>
    /// A goal type missing here adds only its pauses to the queue. A type named here also needs a
    /// duration in dicAnimationTimeOfType and a case in TakesPart.
    /// </summary>
    private static readonly Dictionary<CollectBlockType, (IdleAnimationType Type, int Plays)> EntryByGoal = new()
    {
        [CollectBlockType.RescueGingerMan] = (IdleAnimationType.GingermanUnderTile, 2),
        [CollectBlockType.Crow] = (IdleAnimationType.Crow, 1),
        [CollectBlockType.RescueFriend] = (IdleAnimationType.RescueFriend, 2),
        [CollectBlockType.ChocolateJail] = (IdleAnimationType.ChocolateJail, 2),
        [CollectBlockType.MagicalCrow] = (IdleAnimationType.MagicalCrow, 1),
    };

    private readonly List<(IdleAnimationType Type, AnimationProperty Prop)> animationQueueGoal = [];
    private readonly List<(IdleAnimationType Type, AnimationProperty Prop)> animationQueueLoop = [];

    public enum QueueType { Loop, Goal }

    public IReadOnlyList<(IdleAnimationType Type, AnimationProperty Prop)> GetQueueByOrder(QueueType order) =>
        order == QueueType.Goal ? animationQueueGoal : animationQueueLoop;

    /// <param name="count">How many times each chosen object plays.</param>
    /// <param name="pauseTime">The length of the entry, if it is a pause.</param>
    public void RegistAnimation(IdleAnimationType aniType, QueueType queueType, int count, float pauseTime, int numOfAniObj)
    {
        // The time covers all plays in a row: RescueFriend at 2 seconds with 2 plays holds the
        // queue for 4. Pause has no duration in the table, so it takes pauseTime; any other type
        // missing there throws.
        var prop = new AnimationProperty
        {
            isLoop = queueType == QueueType.Loop,
            time = aniType == IdleAnimationType.Pause ? pauseTime : dicAnimationTimeOfType[aniType] * count,
            numOfAni = count,
            numOfAniObj = numOfAniObj,
        };
        (prop.isLoop ? animationQueueLoop : animationQueueGoal).Add((aniType, prop));
    }

    /// <summary>Fills the goal queue from the goals that the panel shows.</summary>
    public void RegistGoalAnimation()
    {
        animationQueueGoal.Clear();
        foreach (var goal in CPanelGameUI.Instance.Layout.dicCollectObjs.Keys)
        {
            if (EntryByGoal.TryGetValue(goal, out var entry)) RegistAnimation(entry.Type, QueueType.Goal, entry.Plays, 0, ObjectsPerEntry);
            for (int i = 0; i < PausesPerGoal; i++)
            {
                RegistAnimation(IdleAnimationType.Pause, QueueType.Goal, 1, waitingNextAnimationTime, AnimationProperty.EveryObject);
            }
        }
    }

    /// <summary>Plays the goal queue over and over, from the first time that the board is quiet.</summary>
    public void ProcessAnimation()
    {
        // Stopping first means a repeated call replaces the running pass; two at once would share
        // the entries and reset each other's aniCount.
        StopAllRoutines();
        StartRoutine(ProcessAnimationByQueueOrder(QueueType.Goal));
    }

    public void PlayAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        // When nothing can play, the scheduler still waits out the entry's time.
        if (GameMain.main.isGameResult || BoardManager.main.slotGroup is not { } cells) return;

        using var loan = ListLoan<AnimationObject>.Take(out var players);
        cells.Collect(players);
        // Runs backward so that a removal shifts only candidates already checked.
        for (int i = players.Count - 1; i >= 0; i--)
        {
            if (!TakesPart(players[i], type)) players.RemoveAt(i);
        }

        bool isEveryObject = prop.numOfAniObj == AnimationProperty.EveryObject;
        // Only a capped entry needs the shuffle, which varies who is among the first numOfAniObj.
        // If fewer objects qualify, all of them play.
        if (!isEveryObject) Rng.Looks.Shuffle(players);
        for (int i = 0; i < players.Count && (isEveryObject || i < prop.numOfAniObj); i++) players[i].PlayIdleAnimation(type, prop);
    }

    protected override void Start()
    {
        foreach (var type in listLoopAnimation) RegistAnimation(type, QueueType.Loop, 1, 0, AnimationProperty.EveryObject);
    }

    /// <summary>
    /// A type that falls to the default matches no object, so its entry would pass in stillness.
    /// </summary>
    private static bool TakesPart(AnimationObject candidate, IdleAnimationType type) => type switch
    {
        IdleAnimationType.Crow => candidate is Crow,
        IdleAnimationType.MagicalCrow => candidate is MagicalCrow,
        IdleAnimationType.ChocolateJail => candidate is ChocolateJail,
        IdleAnimationType.RescueFriend => candidate is RescueFriend,
        IdleAnimationType.GingermanUnderTile => candidate is AnimationGingermanUnderTile,
        _ => false,
    };

    private IEnumerator<Wait> ProcessAnimationByQueueOrder(QueueType order)
    {
        // This wait stands outside the loop, so later passes do not repeat it.
        yield return Wait.For(Utils.WaitFor(GameMain.main.CanIWait, QuietBeforeFirstPass));

        // This is the live list, not a copy. Indexing with a fresh Count check lets
        // RegistGoalAnimation refill it during a wait, where a foreach would throw.
        var queue = GetQueueByOrder(order);
        while (true)
        {
            for (int i = 0; i < queue.Count; i++)
            {
                var (type, prop) = queue[i];
                if (type != IdleAnimationType.Pause) PlayAnimation(type, prop);
                yield return Wait.Seconds(prop.time);

                // Each play raises aniCount and waits 0.1 seconds times the new value, so five
                // objects begin at 0.1 to 0.5 seconds. Without the reset, the next pass would
                // start counting from there and lag further each time.
                prop.aniCount = 0;
            }
            // Keeps an empty queue from spinning forever without yielding.
            yield return Wait.Seconds(AnimationTerm);
        }
    }
}
