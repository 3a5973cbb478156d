/*
 * Registers the templates of cages, stones and coral with the effects that they leave when they
 * break. Each obstacle is a root with its rule component and an Animator, over a child that holds
 * the picture. The clips move that child and leave the root's own transform alone. Jolt is shared
 * by stone and coral, and Rubble by the stone and the BlockCrush entry.
 */
using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>The obstacles that only stand in the way: cages, stone blocks and coral.</summary>
internal static class Barriers
{
    private const int StoneLevels = 3;

    public static void AddTo(ContentAssistant registry)
    {
        registry.Add("ChocolateJail", Cage).AddColors("Obstacle_Sprite_Drink_", Coral).Add("BlockCrush", Rubble);
        // Registers Obstacle_Crunky_lv1 to lv3. The loop gives each template its own copy of the
        // level, so it still holds when the template runs later.
        foreach (int level in Enumerable.Range(1, StoneLevels)) registry.Add($"Obstacle_Crunky_lv{level}", () => Stone(level));
    }

    /// <summary>The jolt of an obstacle that takes a hit and stands.</summary>
    public static AnimationClip Jolt(Node body) => new AnimationClip("Jolt", 0.35f)
        .Scale(body, (0, 0.84f), (0.4f, 1.08f), (1, 1))
        .Rotate(body, (0, 0), (0.2f, 6), (0.5f, -4), (1, 0));

    /// <summary>
    /// The bars are a node of their own, so the rattle turns them about without turning the jail's
    /// root.
    /// </summary>
    private static Node Cage()
    {
        var bars = Still("obstacles/cage", BoardOrder.Obstacle);
        var rattle = new AnimationClip("Rattle", 0.6f).Rotate(bars, (0, 0), (0.15f, 5), (0.35f, -5), (0.55f, 4), (0.75f, -2), (1, 0));
        var jail = new ChocolateJail { PrefabCrushPoolObject = ("CageBreak", CageBreak) };
        return new Node().With(jail, new Animator().OnTrigger(AnimationController.IdleAnimationName, rattle)).With(bars);
    }

    private static Node CageBreak()
    {
        // Times are fractions of the 0.18 seconds given below: the cage swells from the start, but
        // begins to fade only after 0.4 of it, about 0.07 seconds.
        var burst = new Motion { Scale = [(0, 1), (1, 1.35f, Ease.OutCubic)], Alpha = [(0.4f, 1), (1, 0)] };
        return new Fx().Show("obstacles/cage", burst, 0.18f).Ring(Tints.Steel, 120).Flash(Tints.Gold, 70)
            .After(0.06f).Debris("effects/cage-bar", 7, (9, 13), 70).Sparks(4, 50, Tints.Sunlight).Bubbles(4);
    }

    private static Node Stone(int level)
    {
        var block = new Crunky { level = level, PrefabCrushPoolObject = ("StoneBreak", Rubble) };
        var looks = Stages("obstacles/stone", level);
        // The last stage is the look of an unharmed stone. The hit clip steps down through the
        // others.
        var picture = new SpriteRenderer(looks[^1]) { SortingOrder = BoardOrder.Obstacle };
        var body = new Node("Body").With(picture);
        // The picture changes as the clip starts, from the level at that moment, so the level must
        // be lowered before the trigger is set. A stone that drops from 3 to 2 shows looks[1]. At
        // level 0 the index is -1, which gives no sprite instead of an exception.
        var hit = Jolt(body).Event(0, () => picture.Sprite = looks.ElementAtOrDefault(block.level - 1));
        return new Node().With(block, new Animator().OnTrigger(Crunky.LevelDownTrigger, hit)).With(body);
    }

    private static Node Rubble() => new Fx()
        .Flash(Tints.Sand, 90).Puffs(5, 36, Tints.Sand, Color.White).Debris("effects/pebble", 8, (14, 26), 65, Tints.Sand, Tints.Steel);

    /// <summary>
    /// The picture starts empty: SpriteDrink is given the renderer and the stages, so the jolt here
    /// changes no sprite, unlike that of a stone.
    /// </summary>
    private static Node Coral(Hue hue)
    {
        var picture = new SpriteRenderer { SortingOrder = BoardOrder.Obstacle };
        var body = new Node("Body").With(picture);
        var coral = new SpriteDrink
        {
            spriteRenderer = picture,
            levelSprites = Stages($"obstacles/coral-{hue.Name}", SpriteDrink.LevelCount),
            PrefabCrushPoolObject = ("CoralBreak" + hue.Letter, () => CoralBreak(hue)),
        };
        return new Node().With(coral, new Animator().OnTrigger(Crunky.LevelDownTrigger, Jolt(body))).With(body);
    }

    private static Node CoralBreak(Hue hue) => new Fx()
        .Glow(hue.Main, 120).Ring(hue.Light, 110).Debris("effects/pebble", 9, (10, 20), 60, hue.Main, hue.Light).Bubbles(7, 50, hue.Light);
}
