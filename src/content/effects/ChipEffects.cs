/*
 * Builds the pops of chips and the births of special ones. AddTo splits them between two pools:
 * births go to the block pool, pops and the chameleon's effects to the effect pool. A birth lays
 * light around the new chip's picture, which appears at a size taken from Chips. Facing and After
 * stay in force along an Fx chain, so the code resets them before parts that must be upright or
 * start early.
 */
using static Brevant.Foundation.SpawnStringBlockType;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>How chips pop, and how special ones are born. A chip is hidden while its birth plays, so that shows it.</summary>
internal static class ChipEffects
{
    public static void AddTo(Pool blocks, Pool effects)
    {
        effects.AddColors(SimpleChipCrushRed, Pop)
            .Add(ChameleonChipIdle, () => Parts.Stirring("chips/mark-chameleon", BoardOrder.Chip + 1, Motion.Revolve, 6))
            .Add(ChameleonChipAction, ColorChange);
        blocks.AddColors(BombMakeRed, BombBirth)
            .AddColors(HBombMakeRed, hue => LineBombBirth(hue, "-horizontal", 0))
            .AddColors(VBombMakeRed, hue => LineBombBirth(hue, "-vertical", 90))
            .Add(RainbowBombMake, RainbowBirth);
    }

    private static Node Pop(Hue hue) => new Fx()
        .Glow(hue.Main, 100, 0.3f).Vanish(hue.Art("-blink"), 0.13f)
        .After(0.07f).Show("effects/bubble", Motion.Expand, 0.22f, 78, hue.Light).Flash(hue.Light, 66, 0.18f)
        .Shards(hue.Main, 8, 60).Bubbles(4);

    /// <summary>It is placed at the chameleon's feet, and peaks when the colour changes.</summary>
    private static Node ColorChange() => new Fx().At(0, 22)
        .Swirl(Color.White, 100, 0.7f)
        .After(0.55f).Flash(Color.White, 90).Stars(8, 45, Tints.Rainbow);

    /// <summary>
    /// After(0) brings the chip's appearance back to the start; without it the chip would wait
    /// until 0.12, together with the ring.
    /// </summary>
    private static Node BombBirth(Hue hue) => new Fx()
        .Rays(hue.Light, 190, 0.5f).Implode(hue.Light, 170, 0.15f).Glow(hue.Main, 140, 0.45f)
        .After(0.12f).Ring(Color.White, 140, 0.32f).Sparks(6, 50, hue.Light, Color.White)
        .After(0).Appear(hue.Art("-bomb"), 0.42f, Chips.SpecialSize);

    private static Node LineBombBirth(Hue hue, string variant, float axis)
    {
        var inward = new Motion { Travel = [(0, -110), (1, -20, Ease.InQuad)], Alpha = [(0, 0), (0.3f, 1)] };
        var outward = new Motion { Travel = [(0, 20), (1, 62, Ease.OutCubic)], Alpha = [(0.3f, 1), (1, 0)] };
        var birth = new Fx().Glow(hue.Main, 130, 0.4f);
        // Covers both ends of the axis: 90 gives 90 and 270. On each side a streak runs in from
        // 110 to 20, and then a crest runs out from 20 to 62. The second side has to go back to
        // time 0, since the first leaves it at 0.15.
        foreach (float side in (float[])[axis, axis + 180])
        {
            birth.Facing(side).After(0).Show("effects/streak", inward, 0.15f, 100, hue.Light)
                .After(0.15f).Show("effects/wave-crest", outward, 0.28f, 40, hue.Light);
        }
        // The flash comes at 0.15, the time left by the loop, just as the streaks arrive.
        // Facing(0) undoes the last turn so that the new bomb is not tilted.
        return birth.Facing(0).Flash(hue.Light, 120).After(0).Appear(hue.Art(variant), 0.4f, Chips.SpecialSize);
    }

    private static Node RainbowBirth()
    {
        var birth = new Fx().Rays(Tints.Sunlight, 240, 0.7f).Glow(Color.White, 130, 0.6f);
        var spiral = new Motion { Travel = [(0, 95), (1, 10, Ease.InQuad)], Orbit = Motion.Steady(0, -150), Alpha = [(0, 0), (0.3f, 1)] };
        // Stars start 60 degrees apart by Id, so Id 2 starts at 120, and they spiral in within
        // 0.25 while the pearl appears.
        foreach (var hue in Hue.All) birth.Facing(hue.Id * 60).Show("effects/star", spiral, 0.25f, 32, hue.Main);
        return birth.Facing(0).Appear(RainbowEffects.Pearl, 0.6f, Chips.PearlSize)
            .After(0.24f).Ring(Color.White, 180, 0.4f).Stars(10, 70, Tints.Rainbow);
    }
}
