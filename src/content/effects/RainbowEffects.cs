/*
 * Builds the effects of the rainbow pearl and registers Shining and Dance with the blocks,
 * ShootingStar and Tide with the effects. Shining and ShootingStar loop while their node is
 * active; Dance and Tide run out by themselves. Within a chain, After, At and Facing stay in force
 * until they are set again, so the order of the words matters.
 */
namespace Brevant.Content;

/// <summary>The rainbow pearl at work.</summary>
internal static class RainbowEffects
{
    public const string Pearl = "chips/rainbow-pearl";

    /// <summary>The shooting stars come out from behind the pearl.</summary>
    private const int OverStars = BoardOrder.Effect + 3;

    private const float DanceTime = 2.5f;
    private const float FirstDiscDelay = 0.12f;
    private const float DiscStep = 0.1f;

    /// <summary>The dance is spawned this far above the cell, under the scale of a chip.</summary>
    private const float DanceLift = 21 / 1.1f;

    public static void AddTo(Pool blocks, Pool effects)
    {
        blocks.Add(SpawnStringBlockType.RainbowBombUse, Shining).Add(SpawnStringBlockType.RainbowRainbowMixMake, Dance);
        effects.Add(SpawnStringEffectType.RainbowThrow, ShootingStar).Add(SpawnStringEffectType.RainbowRainbowMixRemove, Tide);
    }

    private static Node Shining()
    {
        var whirl = new Motion { Scale = [(0, 1.2f), (0.5f, 1.36f), (1, 1.2f)], Spin = Motion.Steady(0, -360) };
        var circling = new Motion { Travel = [(0, 52)], Orbit = Motion.Steady(0, 360), Spin = Motion.Steady(0, 144) };
        var shining = new Fx(OverStars).Shine("effects/rays", Motion.Revolve, 4, 230, Tints.Sunlight, Ending.Loop)
            .Halo(Color.White, 140, 0.4f);
        // Facing turns the orbit too, which spaces the six stars 60 degrees apart. The last one
        // leaves it at 300, so the pearl needs Facing(0).
        foreach (var hue in Hue.All) shining.Facing(hue.Id * 60).Show("effects/star", circling, 1.1f, 20, hue.Main, Ending.Loop);
        return shining.Facing(0).Show(Pearl, whirl, 0.7f, Chips.PearlSize, ending: Ending.Loop)
            .Ring(Color.White, 220, 0.4f).Glitter(18, 120, 120, Tints.Pastels);
    }

    private static Node ShootingStar() => new Fx()
        .Trail(Tints.Coral, 28, 0.16f).Glitter(36, 14, 14, Tints.Rainbow)
        .Halo(Tints.Coral, 84, 0.25f).Show("effects/star", Motion.Revolve, 0.6f, 46, ending: Ending.Loop);

    /// <summary>Two pearls circle each other ever faster, become one, and that one collapses.</summary>
    private static Node Dance()
    {
        var circling = new Motion
        {
            Travel = [(0, 0), (0.2f, 78, Ease.OutBack), (0.6f, 66), (1, 0, Ease.InQuad)],
            Orbit = [(0, 0), (1, -1440, Ease.InQuad)],
            Scale = [(0, 1), (0.2f, 1.5f)],
        };
        var swelling = new Motion
        {
            Scale = [(0, 1.5f), (0.65f, 2.9f, Ease.OutCubic), (1, 0.4f, Ease.InBack)],
            Spin = Motion.Steady(0, -540),
        };
        var dawn = new Motion
        {
            Scale = [(0, 0.2f), (0.9f, 1), (1, 0.3f)],
            Spin = [(0, 0), (1, 240, Ease.InQuad)],
            Alpha = [(0, 0), (0.3f, 1)],
        };
        const float merge = 1.8f;

        // The node sits DanceLift too high, so everything is centred that far below it: 21 / 1.1
        // units, which a chip's scale of 1.1 turns into 21. Gather stops 0.25 seconds early
        // because its last glints need that long to reach the centre.
        var dance = new Fx().At(0, -DanceLift).Show("effects/halo", Motion.Linger, DanceTime + 0.3f, 520, Tints.Deep.Faded(0.8f))
            .Shine("effects/rays", dawn, DanceTime, 400, Tints.Sunlight)
            .Shine("effects/halo", dawn, DanceTime, 240, Color.White).Gather(45, 190, DanceTime - 0.25f, Tints.Rainbow);
        // One ring for each hue, the last starting at 0.2 + 5 * 0.33 = 1.85 seconds and closed at
        // 2.4, just inside DanceTime.
        foreach (var hue in Hue.All) dance.After(0.2f + hue.Id * 0.33f).Implode(hue.Main, 380, 0.55f);
        // After(0) undoes the delay left by the loop. Facing(180) puts the second pearl opposite
        // the first, and stays on so that the merged pearl starts at the angle where the second
        // one ended. Swelling also starts at the scale of 1.5 that circling ends with, so the
        // change does not show.
        return dance.After(0).Show(Pearl, circling, merge).Facing(180).Show(Pearl, circling, merge)
            .After(merge).Flash(Tints.Sunlight, 300, 0.3f).Show(Pearl, swelling, DanceTime - merge);
    }

    /// <summary>A rainbow that runs out over the whole board.</summary>
    private static Node Tide()
    {
        var tide = new Fx();
        foreach (var hue in Hue.All)
        {
            // Discs take the hues in turn, so a cell lights in one hue only. The cell at (3, 4)
            // lies on disc 5, which gives blue (id 4) at 0.12 + 4 * 0.1 = 0.52 seconds; disc 7 is
            // red again.
            tide.Cells(hue.Main, (x, y) => (Disc(x, y) - 1) % Hue.All.Count == hue.Id ? HitTime(x, y) : null, time: 0.6f);
        }
        return tide.Shockwave(Color.White, 460, 0.45f).Flash(Tints.Sunlight, 400, 0.4f)
            .Streaks(22, 320, Tints.Pastels).Stars(26, 330, Tints.Rainbow).Debris("effects/confetti", 30, (12, 18), 260, Tints.Rainbow);

        // The lower bound puts the centre on disc 1 with its four direct neighbours; without it
        // the index would be -1 and no hue would light the centre.
        static int Disc(int x, int y) => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(x * x + y * y)));

        static float HitTime(int x, int y) => FirstDiscDelay + (Disc(x, y) - 1) * DiscStep;
    }
}
