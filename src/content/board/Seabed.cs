/*
 * Builds the diggable blocks, the bedrock and the finds that come out of the blocks. The registry
 * gets one template for every pairing of kind and level, and the pool gets the effects for the
 * collected goods. A block's look follows its Dig component: animator triggers play the jolt or
 * the crumbling, and the jolt reads the level afresh to choose the next picture.
 */
using static Brevant.Content.Parts;
using static Brevant.Foundation.SpawnStringGamePlayingType;

namespace Brevant.Content;

/// <summary>What a digging level is made of: blocks of seabed, what lies buried in them, and bedrock.</summary>
internal static class Seabed
{
    private static readonly Color Earth = Color.Hex(0xb9834a);

    /// <summary>The stem of each kind's template names, and the picture of what it holds.</summary>
    private static readonly (string Stem, string? Buried)[] Kinds =
    [
        ("normal", null), ("normal_Candy", "pearl"),
        ("Question_b1", "blast"), ("Question_b2", "moves"), ("Question_b3", "beam"),
        ("normal_Treasure_G1", "chest-gold"), ("normal_Treasure_G2", "chest-silver"), ("normal_Treasure_G3", "chest-bronze"),
    ];

    public static void AddTo(ContentAssistant registry)
    {
        registry.Add("Obstacle_D_Blank", () => Still("obstacles/bedrock", BoardOrder.CellLayer).With(new DigBlank()));
        foreach (var (stem, buried) in Kinds)
        {
            foreach (int level in Enumerable.Range(1, Dig.LevelCount))
            {
                // The kind "normal_Candy" at level 2 becomes "Obstacle_D_normal_Candy_lv2". The
                // loop variables are new in each round, so every template keeps its own level and
                // content.
                registry.Add($"Obstacle_D_{stem}_lv{level}", () => Block(level, buried));
            }
        }
    }

    public static void AddTo(Pool playing) => playing
        .Add(EffectDiggingCollect, () => Find("goals/pearl"))
        .Add(EffectDiggingCollectTreasureG1, () => Find("goals/chest-gold"))
        .Add(EffectDiggingCollectTreasureG2, () => Find("goals/chest-silver"))
        .Add(EffectDiggingCollectTreasureG3, () => Find("goals/chest-bronze"));

    /// <summary>
    /// Builds a block that starts at the given level; a null content leaves it plain. The inlay
    /// hangs on the body, so it shakes and shrinks together with the ground.
    /// </summary>
    private static Node Block(int level, string? buried)
    {
        var block = new Dig { level = level, PrefabCrushPoolObject = ("SeabedBreak", Silt) };
        var ground = Picture($"obstacles/seabed-{level}", BoardOrder.Obstacle);
        var body = new Node("Body").With(ground);
        if (buried is not null) body.Add(Inlay(buried));

        // This reads the block's level when the hit plays, not the level it was built with, so the
        // level must be lowered before the trigger is set. A block built at 3 and now at 2 changes
        // to "seabed-2".
        var hit = Barriers.Jolt(body).Event(0, () => ground.Sprite = Resources.Sprite($"obstacles/seabed-{block.level}"));
        // Swells to 1.1 at about 0.05 and then shrinks to nothing. Holds keeps it at that last
        // scale, or the block could spring back into view.
        var crumble = new AnimationClip("Crumble", 0.16f) { Holds = true }.Scale(body, (0, 1), (0.3f, 1.1f), (1, 0, Ease.InQuad));
        var animator = new Animator().OnTrigger(Crunky.LevelDownTrigger, hit).OnTrigger(Dig.LevelDownCompleteTrigger, crumble);
        return new Node().With(block, animator).With(body);
    }

    /// <summary>
    /// Lies one order above the ground, so that it shows through on top of whichever seabed picture
    /// is current.
    /// </summary>
    private static Node Inlay(string buried) => new Node("Buried").With(new LivingSprite(Resources.Sprite($"obstacles/buried-{buried}"))
    {
        SortingOrder = BoardOrder.Obstacle + 1,
        InFront = [Glint(12, 13, 2.9f)],
    });

    private static Node Silt() =>
        new Fx().Puffs(6, 40, Tints.Sand, Earth).Debris("effects/pebble", 8, (10, 22), 60, Tints.Sand, Earth).Bubbles(3);

    /// <summary>A goal item that springs out of its block before it flies off.</summary>
    private static Node Find(string art)
    {
        // The item is drawn three orders above BoardOrder.Effect.
        Node item = new Fx(BoardOrder.Effect + 3).Body(art);
        // Grows from 0.6 to 1.4 by 0.225 and settles at its true size by 0.5. The shine is a
        // sibling, not a child, so it is not scaled along.
        var spring = new AnimationClip("Spring", 0.5f).Scale(item, (0, 0.6f), (0.45f, 1.4f, Ease.OutBack), (1, 1));
        Node shine = new Fx().Rays(Tints.Sunlight, 170, 0.55f).Sparks(6, 55, Tints.Gold, Color.White);
        return new Node().With(shine, item).With(new Animator(spring));
    }
}
