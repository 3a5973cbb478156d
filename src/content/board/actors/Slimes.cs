/*
 * Supplies the standing slime pictures, each joined to its rule component, and the effects for
 * breeding, stunning, popping and dying. Breeding is told in three effects: the monster spits, a
 * slime leans towards a neighbour, and a blob crosses there and spreads. Their lengths come from
 * the constants of GreenSlimeParent, so the pictures follow a change of the rules' timing.
 */
using static Brevant.Content.Acting;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>The slime monster, and the slime that it spreads.</summary>
internal static class Slimes
{
    private const string Monster = "obstacles/slime-monster", Slime = "obstacles/slime", Blob = "effects/slime-blob";

    private static readonly Color Green = Color.Hex(0x9be02c);
    /// <summary>
    /// The first and last keys are equal, so the motion can repeat without a jump.
    /// </summary>
    private static readonly Motion Heave =
        new() { Squash = [(0, 0.95f), (0.5f, 1.05f), (1, 0.95f)], Rise = [(0, -1.5f), (0.5f, 1.5f), (1, -1.5f)] };

    public static void AddTo(ContentAssistant registry) => registry
        .Add("Obstacle_Slime_body_idle", () => Parts.Stirring(Monster, BoardOrder.Obstacle, Heave, 1.7f).With(new GreenSlimeParent()))
        .Add("Obstacle_Slime_idle", () => Parts.Stirring(Slime, BoardOrder.Obstacle, Breathe, 2.3f).With(new GreenSlimeChild()));

    public static void AddTo(Pool effects)
    {
        effects.Add(GreenSlimeParentBreed, Spitting)
            .Add(GreenSlimePop, Pop)
            .Add(GreenSlimeParentStunStart, () => Knocked(Monster + "-stunned", 0.167f))
            .Add(GreenSlimeParentStunLoop, () => Dazed(Monster + "-stunned"))
            .Add(GreenSlimeParentStunEnd, () => Waking(Monster, 0.33f))
            .Add(GreenSlimeParentDeathStart, Squashed)
            .Add(GreenSlimeParentDeathLoop, () => Pose().Hold(Monster + "-dead", Motion.Still, 1));
        // The index of the side is added to the enum base, so the members that follow each base
        // must keep the order of Utils.straightSides.
        foreach (var (way, side) in Utils.straightSides.Index())
        {
            var heading = new Vector2(Utils.SideOffsetX(side), Utils.SideOffsetY(side));
            effects.Add(GreenSlimeBreedingStartT + way, () => Leaning(heading)).Add(GreenSlimeBreedingEndT + way, () => Creeping(heading));
        }
    }

    private static Node Spitting()
    {
        // The spit takes what the wind-up leaves, so the two poses together last BreedPoseTime.
        const float windUp = GreenSlimeParent.WindUpTime, spit = GreenSlimeParent.BreedPoseTime - windUp;
        var swell = new Motion { Scale = [(0, 1), (1, 1.22f)], Squash = [(0, 1), (1, 0.84f)] };
        // Starts at scale 1.22, where the swell ends, so the size does not jump as the picture
        // changes.
        var heave = new Motion { Scale = [(0, 1.22f), (1, 1)], Squash = [(0, 1.25f), (0.35f, 0.88f), (0.7f, 1.06f), (1, 1)] };
        return Pose(2).Show(Monster, swell, windUp).After(windUp).Hold(Monster + "-spitting", heave, spit).Debris(Blob, 4, (8, 14), 35);
    }

    private static Node Squashed() => Pose(2).Hold(Monster + "-dead", Reel, 0.41f).Splash(Green, 150).Debris(Blob, 8, (12, 24));

    private static Node Leaning(Vector2 heading)
    {
        // The slime leans 10 units along the heading by 35% of the time, then springs back. Squash
        // goes to 1.18 for a lean up or down and to 0.82 for one sideways.
        var lean = new Motion
        {
            Travel = [(0, 0), (0.35f, 10 * heading.X), (1, 0, Ease.OutBack)],
            Rise = [(0, 0), (0.35f, 10 * heading.Y), (1, 0, Ease.OutBack)],
            Squash = [(0, 1), (0.35f, heading.X == 0 ? 1.18f : 0.82f), (1, 1, Ease.OutBack)],
        };
        return Pose().Hold(Slime, lean, GreenSlimeParent.GrowthTime);
    }

    /// <summary>A blob crosses into the next cell and spreads over it.</summary>
    private static Node Creeping(Vector2 heading)
    {
        const float crossing = 0.3f;
        var end = heading * BoardManager.slotoffset;
        var cross = new Motion { Travel = [(0, 0), (1, end.X)], Rise = [(0, 0), (1, end.Y)], Scale = [(0, 0.6f), (1, 1.4f)] };
        var spread = new Motion { Scale = [(0, 0.5f), (0.6f, 1.08f, Ease.OutCubic), (1, 1)], Squash = [(0, 0.8f), (0.6f, 1.08f), (1, 1)] };
        // At moves what follows to the middle of the neighbour, as the effect itself starts from
        // the old cell. Crossing and spreading add up to GrowthTime + 0.03, whatever the crossing
        // takes.
        return Pose(3).Show(Blob, cross, crossing)
            .After(crossing).At(end.X, end.Y).Splash(Green, 100).Show(Slime, spread, GreenSlimeParent.GrowthTime - crossing + 0.03f)
            .Bubbles(4, 25, Green);
    }

    /// <summary>
    /// The burst starts at 0.1, halfway through the vanishing, so the splash covers the slime as it
    /// goes.
    /// </summary>
    private static Node Pop() => new Fx().Vanish(Slime, 0.2f)
        .After(0.1f).Splash(Green, 120).Ring(Green, 110).Debris(Blob, 8, (12, 24), 60).Bubbles(4, 40, Green);
}
