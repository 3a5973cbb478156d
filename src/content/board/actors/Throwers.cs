/*
 * Builds the ink pots and cannons with their rule components, and the effects of what they throw,
 * from the shot to the landing. An ink pot is animated in place: its rules fire triggers on an
 * Animator, whose clips change the picture and replay effects kept inside the node. The cannon has
 * only a jolt of its own, and its firing, stun and wreck are separate pool effects that draw the
 * cannon themselves. Flight and wind-up lengths are read from Lob and PastryBag.
 */
using static Brevant.Content.Acting;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>The obstacles that throw things: ink pots, and cannons that fire cages.</summary>
internal static class Throwers
{
    private const string CannonArt = "obstacles/cannon";

    public static void AddTo(ContentAssistant registry) => registry.AddColors("Eff_jam_", InkPot).Add("Obstacle_pastrybag_idle", Cannon);

    public static void AddTo(Pool effects) => effects
        .AddColors(JamShootRed, InkDrop)
        .AddColors(JamSpreadRed, InkSplat)
        .Add(PastryBagAction, Firing)
        .Add(ThrowingChocolateDrop, () => new Fx().Trail(Tints.Foam, 20).Show("obstacles/cannonball", Thrown(540), Lob.FlightTime + 0.1f))
        .Add(ChocolateJailMake, CageClosing)
        .Add(PastryBagStunStart, () => Knocked(CannonArt + "-stunned", 0.58f))
        .Add(PastryBagStunLoop, () => Dazed(CannonArt + "-stunned"))
        .Add(PastryBagStunEnd, () => Waking(CannonArt, 0.15f))
        .Add(PastryBagDamaged, Wrecking)
        .Add(PastryBagCrushed, () => Pose().Hold(CannonArt + "-broken", Motion.Still, 1));

    private static Node InkPot(Hue hue)
    {
        var factory = new CandyFactory();
        // One sprite for each count of hits from 0 to CreateCount, hence the + 1. The index is the
        // number of hits taken, so fills[0] is the empty pot and fills[^1] the full one.
        Sprite[] fills = [.. Enumerable.Range(0, CandyFactory.CreateCount + 1).Select(hits => Resources.Sprite($"obstacles/ink-pot-{hue.Name}-{hits}"))];
        var picture = new LivingSprite(fills[0]) { SortingOrder = BoardOrder.Obstacle, Idle = Breathe, Period = 3 };
        var body = new Node("Body").With(picture);
        // Both effects are built once, dormant, and replayed by Show on each use, so they must
        // stay children of the pot.
        Node gulp = new Fx().Dormant().Implode(hue.Light, 130, 0.25f).Glow(hue.Main, 110).Bubbles(4, 25, hue.Light);
        Node spout = new Fx().Dormant().At(0, 28).Splash(hue.Main, 80).Debris($"effects/ink-drop-{hue.Name}", 5, (10, 16), 45);

        // The count is read when the clip starts, so the factory has to lower it before it fires
        // the trigger. With a CreateCount of 3 and 2 still needed, the pot shows fills[1].
        var fill = Barriers.Jolt(body).Event(0, () => Show(CandyFactory.CreateCount - factory.needCreateCandyCount, gulp));
        // Loops until another trigger takes over. The sprite is set here too, so the pot looks
        // full even if no fill clip ran before.
        var boil = new AnimationClip("Boil", 0.24f) { Loops = true }
            .Rotate(body, (0, 0), (0.25f, 6), (0.75f, -6), (1, 0))
            .Scale(body, (0, 1.06f), (0.5f, 1.13f), (1, 1.06f))
            .Event(0, () => picture.Sprite = fills[^1]);
        // The pot stays full through the first squeeze. At 0.1 it turns to the empty sprite, just
        // as the spout bursts out.
        var spit = new AnimationClip("Spit", 0.55f)
            .Squash(body, (0, 0.72f), (0.2f, 1.3f, Ease.OutQuad), (0.55f, 0.88f), (0.8f, 1.05f), (1, 1))
            .Event(0.1f, () => Show(0, spout));
        var animator = new Animator()
            .OnTrigger(CandyFactory.FillTrigger, fill).OnTrigger(CandyFactory.FullTrigger, boil).OnTrigger(CandyFactory.ThrowTrigger, spit);
        return new Node().With(factory, animator).With(body, gulp, spout);

        void Show(int hits, Node effect)
        {
            picture.Sprite = fills[hits];
            Fx.Replay(effect);
        }
    }

    /// <summary>
    /// The drop is shown for exactly Lob.FlightTime, while the cannonball above stays 0.1 longer.
    /// </summary>
    private static Node InkDrop(Hue hue) => new Fx().Trail(hue.Main, 24).Show($"effects/ink-drop-{hue.Name}", Thrown(0), Lob.FlightTime);

    private static Node InkSplat(Hue hue)
    {
        var soakIn = new Motion { Scale = [(0, 0.6f), (0.18f, 1.25f, Ease.OutCubic), (1, 1.1f)], Alpha = [(0.35f, 1), (1, 0)] };
        return new Fx().Show($"effects/ink-splat-{hue.Name}", soakIn, 0.55f).Ring(hue.Light, 130)
            .Debris($"effects/ink-drop-{hue.Name}", 6, (10, 18), 55);
    }

    private static Node Cannon()
    {
        var body = Resting(CannonArt, Tints.Foam, Breathe, 2.6f);
        // The trigger named idle plays a single jolt here. The steady breathing comes from Resting
        // and needs no trigger.
        var animator = new Animator().OnTrigger(AnimationController.IdleAnimationName, Barriers.Jolt(body));
        return new Node().With(new PastryBag(), animator).With(body);
    }

    private static Node Firing()
    {
        const float flashTime = 0.4f;
        var crouch = new Motion
        {
            Squash = [(0, 1), (1, 0.72f)],
            Rise = [(0, 0), (1, -8)],
            Spin = [(0.4f, 0), (0.55f, 4), (0.7f, -4), (0.85f, 4), (1, 0)],
        };
        var kick = new Motion { Squash = [(0, 1.32f), (0.5f, 0.86f), (1, 1)], Rise = [(0, 9), (0.5f, -4), (1, 0)] };
        // After counts from the start of the effect, not from the step before, so the last one
        // adds both times. At(0, 34) lifts the flash and smoke above the middle, and At(0, 0) has
        // to undo that or the final cannon would stand too high.
        return Pose(2).Show(CannonArt, crouch, PastryBag.WindUpTime)
            .After(PastryBag.WindUpTime).Show(CannonArt + "-firing", kick, flashTime)
            .At(0, 34).Flash(Tints.Gold, 90).Puffs(6, 32, Color.White, Tints.Steel).Sparks(4, 45, Tints.Sunlight)
            .At(0, 0).After(PastryBag.WindUpTime + flashTime).Hold(CannonArt, Motion.Still, 1);
    }

    /// <summary>The rules put this at the foot of the cell.</summary>
    private static Node CageClosing()
    {
        const float slamTime = 0.33f;
        // Scale comes down to 1 at half of the total 2 × 0.33, which is 0.33, the moment when the
        // ring and sparks go off. The shaking fills the second half.
        var slam = new Motion
        {
            Scale = [(0, 0.3f), (0.3f, 1.5f, Ease.OutCubic), (0.5f, 1, Ease.InQuad)],
            Spin = [(0.5f, 0), (0.62f, 7), (0.75f, -5), (0.88f, 2), (1, 0)],
        };
        // Raises the cage by half a cell, from the foot of the cell to its middle.
        return Pose(2).At(0, BoardManager.HalfCell).Flash(Tints.Steel, 100).Hold("obstacles/cage", slam, 2 * slamTime)
            .After(slamTime).Ring(Tints.Steel, 140).Sparks(5, 50, Tints.Sunlight).Bubbles(5);
    }

    /// <summary>
    /// Ends on the same broken picture that PastryBagCrushed holds still, so the one can follow the
    /// other without a change.
    /// </summary>
    private static Node Wrecking() => Pose(2).Hold(CannonArt + "-broken", Reel, 0.7f).Flash(Tints.Gold, 120)
        .Puffs(7, 40, Tints.Steel, Color.White).Debris("effects/pebble", 8, (10, 20), 65, Tints.Deep, Tints.Steel, Tints.Gold);
}
