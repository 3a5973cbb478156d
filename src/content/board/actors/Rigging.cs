/*
 * Supplies the standing pictures of ropes, wheels and kelp knots to the content registry, and the
 * short effects for loosening, bursting and cutting them to the effect pool. Both AddTo methods
 * hand over factories rather than finished nodes. Wheel and Knot turn a level into an art path, so
 * the standing picture and its effects use the same art. The longer effects take their length from
 * the timing constants of Yarn and Ribbon.
 */
using static Brevant.Content.Acting;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>What is strung across cells: ropes between ship's wheels, and knotted kelp.</summary>
internal static class Rigging
{
    private const string Roll = "obstacles/kelp-roll";
    /// <summary>
    /// Wheels and knots sort this far above BoardOrder.Obstacle, the order of the rope picture, so
    /// that they show on top of it.
    /// </summary>
    private const int FasteningStep = 2;

    private static readonly Color Wood = Color.Hex(0xb9762f);
    private static readonly Color Kelp = Color.Hex(0x3fae5a);

    public static void AddTo(ContentAssistant registry)
    {
        registry.Add("Yarn", () => new Node().With(new Yarn())).Add("YarnImg", () => Parts.Still("obstacles/rope", BoardOrder.Obstacle));
        foreach (int level in Enumerable.Range(1, Yarn.MaxButtonLevel))
        {
            // The foreach variable is new on each pass, so each factory keeps its own level.
            registry.Add($"ribbon_0{level}_before", () => Parts.Still(Wheel(level), BoardOrder.Obstacle + FasteningStep))
                .Add($"Obstacle_Knot_{level}", () => Parts.Still(Knot(level), BoardOrder.Obstacle + FasteningStep));
        }
    }

    /// <summary>
    /// A plain HP key names the level before the hit and holds the picture one below it, so HP3
    /// turns wheel 2. The Finish keys burst the wheel at its full level instead.
    /// </summary>
    public static void AddTo(Pool effects) => effects
        .Add(RemoveClothButtonHP1, () => WheelBursting(1))
        .Add(RemoveClothButtonHP2, () => WheelTurning(1))
        .Add(RemoveClothButtonHP3, () => WheelTurning(2))
        .Add(RemoveClothButtonHP2Finish, () => WheelBursting(2))
        .Add(RemoveClothButtonHP3Finish, () => WheelBursting(3))
        .Add(RemoveYarn, Fraying)
        .Add(RemoveKnotHP1, () => Leaves(new Fx().Vanish(Knot(1), 0.3f)))
        .Add(RemoveKnotHP2, () => Leaves(Pose(FasteningStep).Hold(Knot(1), Reel, Ribbon.LoosenTime)))
        .Add(RemoveKnotHP3, () => Leaves(Pose(FasteningStep).Hold(Knot(2), Reel, Ribbon.LoosenTime)))
        .Add(RemoveRibbonStart, () => Leaves(new Fx().Vanish(Knot(1), 0.3f).Appear(Roll, Ribbon.CutTime)))
        .Add(RemoveRibbonHV, () => Rolling(new Vector2(-1, 0)))
        .Add(RemoveRibbonCorner, () => Rolling(new Vector2(0, -1)))
        .Add(RemoveRibbonCornerReverse, () => Rolling(new Vector2(0, 1)))
        .Add(RemoveRibbonEnd, () => Leaves(new Fx().Vanish(Roll, 0.3f)));

    private static string Wheel(int level) => $"obstacles/wheel-{level}";

    private static string Knot(int level) => $"obstacles/kelp-knot-{level}";

    private static Node WheelTurning(int levelLeft)
    {
        // A whole turn of -360 ends at the angle where it began, so the held wheel comes to rest
        // upright.
        var turn = new Motion { Spin = [(0, 0), (1, -360, Ease.OutCubic)], Scale = [(0, 0.85f), (0.2f, 1.15f), (0.6f, 1)] };
        return Pose(FasteningStep).Hold(Wheel(levelLeft), turn, 0.9f * Yarn.LoosenTime).Flash(Tints.Gold, 80).Shards(Wood, 5, 50);
    }

    private static Node WheelBursting(int level)
    {
        var runAway = new Motion { Spin = [(0, 0), (1, -540, Ease.InQuad)], Scale = [(0, 1), (1, 1.3f)] };
        return new Fx().Show(Wheel(level), runAway, Yarn.StrainTime)
            .After(Yarn.StrainTime).Flash(Tints.Gold, 120).Ring(Tints.Sunlight, 150).Shards(Wood, 10, 75).Bubbles(5);
    }

    private static Node Fraying() =>
        new Fx().Flash(Tints.Sand, 50).Debris("effects/shard-long", 4, (10, 18), 35, Tints.Sand, Wood).Bubbles(1, 20);

    private static Node Leaves(Fx effect) => effect.Shards(Kelp, 6, 45).Bubbles(3);

    /// <summary>The roll comes in from the right, and leaves the middle of the cell along <paramref name="way"/>.</summary>
    private static Node Rolling(Vector2 way)
    {
        // For (0, -1) the exit is (0, -HalfCell): the roll reaches the middle at half time, then
        // Travel stays at 0 while Rise drops to the lower edge.
        var exit = way * BoardManager.HalfCell;
        var roll = new Motion
        {
            Travel = [(0, BoardManager.HalfCell), (0.5f, 0, Ease.Linear), (1, exit.X, Ease.Linear)],
            Rise = [(0.5f, 0), (1, exit.Y, Ease.Linear)],
            Spin = Motion.Steady(0, 180),
        };
        return new Fx().Hold(Roll, roll, Ribbon.RollTime);
    }
}
