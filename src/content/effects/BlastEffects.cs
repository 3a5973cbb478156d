/*
 * Registers and builds the blasts of single bombs and of bomb pairs. AddTo hands the pool a
 * factory for each effect; the coloured ones are built from a Hue, the mixes from fixed tints. An
 * Fx chain reads as a timeline: After sets the moment, counted from the start of the effect, at
 * which the following parts begin, so times in a chain may go back as well as forward. Cross is
 * shared with the nautilus mixes.
 */
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>The blasts of bombs and of their mixes. Each lights the cells that it hits, at the moment at which it hits them.</summary>
internal static class BlastEffects
{
    private const float Across = 0;
    private const float Upright = 90;

    /// <summary>
    /// A wind-up is both the length of the straining and the moment the beam starts, so one number
    /// keeps the two joined.
    /// </summary>
    private const float LineWindUp = 0.2f;
    private const float CrossWindUp = 0.15f;
    private const float LineStep = 0.04f;
    private const float BandWindUp = 0.3f;
    private const float BandStep = 0.05f;

    /// <summary>Swells and shivers before it lets go.</summary>
    private static readonly Motion Strain = new()
    {
        Scale = [(0, 1), (1, 1.3f, Ease.OutQuad)],
        Spin = [(0, 0), (0.2f, -7), (0.4f, 7), (0.6f, -7), (0.8f, 7), (1, 0)],
    };

    public static void AddTo(Pool effects) => effects
        .AddColors(BombCrushRed, Diamond)
        .AddColors(HBombCrushRed, hue => Line(hue, "-horizontal", Across))
        .AddColors(VBombCrushRed, hue => Line(hue, "-vertical", Upright))
        .Add(BombBombMixCrush, Square)
        .Add(HVBombMixCrush, () => Cross(Tints.Aqua, Tints.Foam))
        .Add(HBombBombMixCrush, () => Band(Across))
        .Add(VBombBombMixCrush, () => Band(Upright));

    /// <summary>A row and a column at once.</summary>
    public static Fx Cross(Color main, Color light) => new Fx()
        .Implode(light, 220, CrossWindUp).Glow(main, 170, 0.5f).Show("effects/spark", Strain, CrossWindUp, 110, light)
        .After(CrossWindUp).Beam(main, light, Across, LineStep).Beam(main, light, Upright, LineStep)
        .Ring(light, 240, 0.4f).Flash(main, 210, 0.3f).Sparks(12, 110, light, Color.White).Bubbles(8, 80);

    /// <summary>
    /// Lights 13 cells: (1, 1) has the sum 2 and is in, (2, 1) has 3 and is left out by null. The 0
    /// is the moment of lighting, so they all light at once.
    /// </summary>
    private static Node Diamond(Hue hue) => new Fx()
        .Cells(hue.Main, (x, y) => Math.Abs(x) + Math.Abs(y) <= 2 ? 0 : null, time: 0.55f)
        .Glow(hue.Main, 250, 0.4f).Shockwave(hue.Light, 340, 0.42f).Vanish(hue.Art("-bomb"), 0.12f).Flash(hue.Main, 230, 0.3f)
        .Streaks(10, 150, hue.Light, Color.White).Shards(hue.Main, 10, 120).Bubbles(10, 110)
        .After(0.08f).Ring(Color.White, 280, 0.38f);

    private static Node Line(Hue hue, string variant, float axis) => new Fx()
        .Implode(hue.Light, 150, LineWindUp).Glow(hue.Main, 130, 0.4f).Show(hue.Art(variant), Strain, LineWindUp)
        .After(LineWindUp).Beam(hue.Main, hue.Light, axis, LineStep).Flash(hue.Main, 140).Shards(hue.Main, 6).Bubbles(6, 60);

    /// <summary>
    /// The larger of the two distances is the limit here, so the blast covers a full square of 5 by
    /// 5 cells, corners such as (2, 2) included.
    /// </summary>
    private static Node Square() => new Fx()
        .Cells(Tints.Gold, (x, y) => Math.Max(Math.Abs(x), Math.Abs(y)) <= 2 ? 0 : null, time: 0.65f)
        .Rays(Tints.Coral, 420, 0.55f).Shockwave(Tints.Gold, 480, 0.5f).Flash(Tints.Coral, 380, 0.4f)
        .Streaks(16, 230, Tints.Sunlight, Tints.Gold).Stars(14, 190, Tints.Gold, Tints.Coral, Color.White).Bubbles(20, 180)
        .After(0.12f).Ring(Color.White, 440, 0.45f)
        .After(0.26f).Ring(Tints.Coral, 380, 0.5f).Sparks(12, 170, Tints.Sunlight);

    /// <summary>A tidal wave, three cells wide.</summary>
    private static Node Band(float axis)
    {
        var wave = new Fx().Glow(Tints.Aqua, 240, 0.6f).Swirl(Tints.Foam, 210, BandWindUp + 0.1f).Implode(Color.White, 300, BandWindUp)
            .Gather(60, 130, BandWindUp / 2, Tints.Foam, Tints.Gold);
        // The three-lane beam starts at 0.35, one step after the flash, for which the next line
        // sets the time back to 0.3.
        return wave.After(BandWindUp + BandStep).Beam(Tints.Aqua, Tints.Foam, axis, BandStep, lanes: 3)
            .After(BandWindUp).Flash(Tints.Gold, 280, 0.3f).Stars(10, 130, Tints.Gold, Tints.Foam).Bubbles(14, 130);
    }
}
