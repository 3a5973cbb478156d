/*
 * Builds the obstacles that goals are about and the effects played when they are hit, filled or
 * collected. One AddTo puts the resting obstacles into the registry under fixed names, and the
 * other ties effects to their spawn types in the pool. Obstacles keep their picture on a child
 * body, so that clips can move it while the node with the rule component stays put. The nautilus's
 * way down and its return in a bubble are timed by one shared constant.
 */
using static Brevant.Content.Parts;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>The obstacles that serve a goal: seal pups, whirlpools and conches.</summary>
internal static class GoalBlocks
{
    private const string Seal = "obstacles/seal", HappySeal = "obstacles/seal-happy";
    /// <summary>
    /// The splash in Swallow and the wait in CarriedNautilus are both reckoned from this, so a
    /// change here shifts them along with the sinking itself.
    /// </summary>
    private const float SinkTime = 0.38f;

    /// <summary>
    /// The first and last keys are equal, so the motion repeats without a jump.
    /// </summary>
    private static readonly Motion Float = new() { Rise = [(0, -1.5f), (0.5f, 1.5f), (1, -1.5f)], Spin = [(0, -2), (0.5f, 2), (1, -2)] };
    /// <summary>
    /// The keys end at 0.3, so with Conch's period of 2.8 the shell gurgles for 0.84 and then rests
    /// for 1.96.
    /// </summary>
    private static readonly Motion Gurgle = new() { Squash = [(0, 1), (0.1f, 0.93f), (0.2f, 1.06f), (0.3f, 1)] };

    /// <summary>
    /// Made anew on every read, so whirlpools do not share one decal.
    /// </summary>
    private static Decal Eddy =>
        new("effects/swirl", Motion.Revolve, 1.4f) { Width = 44, Color = Tints.Aqua.Faded(0.5f), Ending = Ending.Loop };

    public static void AddTo(ContentAssistant registry) => registry
        .Add("Obstacle_gingerman_idle", SealPup)
        .Add("Obstacle_Pocket", Whirlpool)
        .Add("Obstacle_MilkCarton", Conch);

    /// <summary>
    /// The angles count from the right by way of the top: 0, 90, 180, 270. Each must match the side
    /// that its type names.
    /// </summary>
    public static void AddTo(Pool effects) => effects
        .Add(RescueFriendCrush, Cheer)
        .Add(RescueFriendCollect, RescuedPup)
        .Add(PocketGoalInRight, () => Swallow(0))
        .Add(PocketGoalInTop, () => Swallow(90))
        .Add(PocketGoalInLeft, () => Swallow(180))
        .Add(PocketGoalInBottom, () => Swallow(270))
        .Add(PocketCollectFinish, () => new Fx().OverInterface().Splash(Tints.Aqua, 110).Bubbles(8, 55, Tints.Aqua));

    /// <summary>The whirlpool gives a nautilus back in a bubble, once it has gone down.</summary>
    public static Node CarriedNautilus()
    {
        // Bubble and nautilus grow by the same motion in the same time, so they swell as one, and
        // the widths of 72 and 50 keep the nautilus inside. Both hold at the end, to stay in view
        // while they are carried. The wait is 0.38 * 0.7, about 0.27.
        var blown = new Motion { Scale = [(0, 0), (1, 1, Ease.OutBack)] };
        return new Fx().OverInterface().Trail(Tints.Coral).Glitter(22, 30, 30, Color.White, Tints.Foam).After(SinkTime * 0.7f)
            .Show("effects/carrier-bubble", blown, 0.2f, 72, ending: Ending.Hold)
            .Show("chips/nautilus", blown, 0.2f, 50, ending: Ending.Hold);
    }

    private static Node SealPup()
    {
        var body = Stirring(Seal, BoardOrder.Obstacle, Float, 2.6f);
        var (waiting, waving) = (Resources.Sprite(Seal), Resources.Sprite(HappySeal));
        // Two hops in 1.2: the tops come at 0.18 and 0.58, the landings at 0.40 and 0.79. Only the
        // body hops, not the node that holds the RescueFriend.
        var wave = new AnimationClip("Wave", 1.2f)
            .Frames(body.Require<SpriteRenderer>(), waving, waiting, waving, waiting, waving, waving)
            .MoveY(body, (0, 0), (0.15f, 9, Ease.OutQuad), (0.33f, 0, Ease.InQuad), (0.48f, 9, Ease.OutQuad), (0.66f, 0, Ease.InQuad));
        return new Node().With(new RescueFriend(), new Animator().OnTrigger(AnimationController.IdleAnimationName, wave)).With(body);
    }

    private static Node Cheer() => new Fx(BoardOrder.Effect - 3)
        .Rays(Tints.Sunlight, 220, 1).Splash(Tints.Foam, 120).Ring(Tints.Aqua, 160).Bubbles(8, 60)
        .After(0.3f).Debris("effects/heart", 6, (18, 28), 70, Tints.Coral);

    /// <summary>Leaps for joy, and has landed again by the time that it flies off.</summary>
    private static Node RescuedPup()
    {
        Node pup = new Fx().Body(HappySeal);
        // The full turn is over at 0.7, just before the landing at 0.75, so the pup comes down
        // upright. The squash at 0.82 takes up the landing and is gone by the end.
        var leap = new AnimationClip("Leap", 1)
            .MoveY(pup, (0.1f, 0), (0.42f, 44, Ease.OutQuad), (0.75f, 0, Ease.InQuad))
            .Rotate(pup, (0.15f, 0), (0.7f, -360))
            .Squash(pup, (0, 1), (0.1f, 0.78f), (0.25f, 1.12f), (0.72f, 1), (0.82f, 0.82f), (1, 1));
        Node trail = new Fx().Trail(Tints.Aqua).Glitter(22, 40, 40, Color.White, Tints.Foam);
        // The pup hangs below the trail, so the clip moves it only in relation to the outer node,
        // which stays free to be flown elsewhere.
        return trail.With(pup).With(new Animator(leap));
    }

    private static Node Whirlpool() => new Node()
        .With(new Pocket())
        .With(new Node("Body").With(new LivingSprite(Resources.Sprite("obstacles/whirlpool"))
        {
            SortingOrder = BoardOrder.Obstacle,
            Idle = Motion.Revolve,
            Period = 7,
            InFront = [Eddy],
        }));

    /// <summary>A nautilus comes in from the cell that lies <paramref name="from"/> degrees off, and spirals down.</summary>
    private static Node Swallow(float from)
    {
        // Starts one cell away, is 14 from the middle at 0.35, and circles inward while it shrinks
        // to nothing. Orbit and shrinking both wait until 0.3, so the nautilus first comes in
        // straight and whole.
        var sink = new Motion
        {
            Travel = [(0, BoardManager.slotoffset), (0.35f, 14, Ease.Linear), (1, 0)],
            Orbit = [(0.3f, 0), (1, -400, Ease.Linear)],
            Spin = Motion.Steady(0, -540),
            Scale = [(0.3f, 1), (1, 0, Ease.InQuad)],
        };
        // The facing turns the line of travel, so 90 brings the nautilus in from above. It is set
        // back to 0 before the remaining pieces are added, lest they be turned too.
        return new Fx().Swirl(Tints.Foam, 130, 0.8f).Facing(from).Show("chips/nautilus", sink, SinkTime).Facing(0)
            .After(0.2f).Implode(Tints.Aqua, 170, 0.3f)
            .After(SinkTime).Splash(Tints.Foam, 100).Bubbles(9, 55);
    }

    private static Node Conch()
    {
        var body = Stirring("obstacles/conch", BoardOrder.Obstacle, Gurgle, 2.8f);
        var conch = new MilkCarton { PrefabCrushPoolObject = ("ConchSpout", Spout) };
        return new Node().With(conch, new Animator().OnTrigger(Crunky.LevelDownTrigger, Barriers.Jolt(body))).With(body);
    }

    /// <summary>
    /// Glow and ring stay in the middle of the cell; what follows the shift starts 26 higher.
    /// </summary>
    private static Node Spout() => new Fx()
        .Glow(Tints.Aqua, 150).Ring(Tints.Foam, 170, 0.45f)
        .At(0, 26).Splash(Tints.Aqua, 120, 0.45f).Debris("effects/droplet", 12, (12, 20), 90, Tints.Aqua, Tints.Foam).Bubbles(10, 70);
}
