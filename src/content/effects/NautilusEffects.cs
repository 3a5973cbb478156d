/*
 * Builds the nautilus chip, its rolls, and the effects of mixing it with other chips. AddTo puts
 * the chip, its births, its rolls and the nodes that run the mixes into the block pool, and the
 * bursts and the looks of the bomb mixes into the effect pool. A mix with a bomb has three looks
 * per colour: Fusion joins the two, Crosshairs or Fuse shows the shell carrying the bomb, and a
 * burst ends it. Lengths that the play depends on come from the Board classes, so changing them
 * there changes the pictures too.
 */
using static Brevant.Foundation.SpawnStringBlockType;
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>The nautilus: as a chip, on a roll, grown huge, and carrying a bomb.</summary>
internal static class NautilusEffects
{
    private const string Shell = "chips/nautilus", LargeShell = "chips/nautilus-large";
    private const float ChipSize = 61;
    private const float RollingSize = 72;
    private const float TurnTime = 0.5f, LargeTurnTime = 1.1f;

    /// <summary>A roll runs over the pops that it leaves behind.</summary>
    private const int RollingOrder = BoardOrder.Effect + 3;

    /// <summary>It rocks to and fro, eager to be off.</summary>
    private static readonly Motion Rock = new()
    {
        Spin = [(0, 0), (0.12f, 16), (0.3f, -16), (0.45f, 8), (0.6f, 0)],
        Travel = [(0, 0), (0.12f, -4), (0.3f, 4), (0.45f, -2), (0.6f, 0)],
    };

    public static void AddTo(Pool blocks, Pool effects)
    {
        blocks.Add(SmallCandy, () => Chips.Assemble(new CandyChip(), Resting()))
            .Add(SmallCandyMake, Birth)
            .Add(SmallCandyRolling, () => Rolling(Shell, RollingSize, TurnTime))
            .Add(LargeCandyRolling, () => Rolling(LargeShell, Resources.Sprite(LargeShell).Size.X, LargeTurnTime))
            .Add(LargeCandyMake, Growth);
        AddMixes(blocks);
        effects.Add(CandyCrush, () => new Fx().Ring(Tints.Coral, 150).Splash(Tints.Foam, 110).Stars(6, 60, Tints.Coral).Bubbles(6))
            .Add(LargeCandyCrush, LargeBurst)
            .Add(CollectMakeCandyBlock, () => GoalEffects.Flyer(Shell, Tints.Coral))
            .AddColors(SmallCandyHVMixMakeRed, hue => Fusion(hue, "-horizontal", Board.SmallCandyHVBombMixEffect.FusionTime))
            .AddColors(SmallCandyHVMixLineRed, Crosshairs)
            .AddColors(SmallCandyHVMixRemoveRed, hue => BlastEffects.Cross(hue.Main, hue.Light))
            .AddColors(SmallCandyBombMixMakeRed, hue => Fusion(hue, "-bomb", Board.SmallCandySimpleBombMixEffect.FusionTime))
            .AddColors(SmallCandyBombMixLineRed, Fuse)
            .AddColors(SmallCandyBombMixRemoveRed, hue => new Fx().Rays(hue.Light, 320, 0.5f).Stars(12, 140, hue.Main, Tints.Coral));
    }

    /// <summary>
    /// These nodes hold behaviour and are given no picture here. The rainbow mix alone is handed
    /// its rolling look, as a factory.
    /// </summary>
    private static void AddMixes(Pool blocks) => blocks
        .Add(SpawnStringBlockType.SmallCandyMixEffect, () => new Node().With(new Board.SmallCandyMixEffect()))
        .Add(SpawnStringBlockType.LargeCandyMixEffect, () => new Node().With(new Board.LargeCandyMixEffect()))
        .Add(SpawnStringBlockType.SmallCandyHVBombMixEffect, () => new Node().With(new Board.SmallCandyHVBombMixEffect()))
        .Add(SpawnStringBlockType.SmallCandySimpleBombMixEffect, () => new Node().With(new Board.SmallCandySimpleBombMixEffect()))
        .Add(SpawnStringBlockType.SmallCandyRainbowBombMixEffect,
            () => new Node().With(new Board.SmallCandyRainbowBombMixEffect { PrefabRollingEffect = Starry }))
        .Add(CandyAfterMixEffectBomb, () => new Node().With(new SimpleBomb()))
        .Add(CandyAfterMixEffectHVBomb, () => new Node().With(new Board.HVBombMixEffect()));

    /// <summary>
    /// Needs a picture for each hue, named after the shell with the hue's name added.
    /// </summary>
    private static string Tinted(Hue hue) => $"{Shell}-{hue.Name}";

    private static LivingSprite Resting() => new(Resources.Sprite(Shell))
    {
        Size = new Vector2(ChipSize),
        Idle = Rock,
        Period = 2.5f,
        Behind = [Parts.Aura(Tints.Foam.Faded(0.7f), 82, 1.25f)],
        InFront = [Parts.Glint(-16, 17, 2.1f)],
    };

    private static Node Birth() => new Fx().Swirl(Tints.Foam, 110, 0.45f).Appear(Shell, 0.45f, ChipSize).Sparks(4, 40, Tints.Coral);

    /// <summary>The first child is turned to face the way, so its bow wave is drawn for a roll upward.</summary>
    private static Node Rolling(string art, float size, float turnTime)
    {
        // Starts and ends at 0.92, so the loop has no visible jump.
        var surge = new Motion { Scale = [(0, 0.92f), (0.5f, 1.08f), (1, 0.92f)] };
        // The crest is turned by 90 and set ahead by 0.3 of the size, 21.6 for a roll of 72. Both
        // are then reset, so that the shell turns about the centre.
        Node shell = new Fx(RollingOrder).Facing(90).At(0, size * 0.3f)
            .Show("effects/wave-crest", surge, 0.2f, size * 0.8f, Tints.Foam.Faded(0.8f), Ending.Loop)
            .Facing(0).At(0, 0).Show(art, Motion.Revolve, turnTime, size, ending: Ending.Loop);
        Node wake = new Fx(RollingOrder - 2).Trail(Tints.Aqua, size * 0.6f, 0.3f).Glitter(size / 2, size, size, Color.White, Tints.Foam);
        // The order matters: swapping the two would turn the wake and leave the bow wave facing
        // upward on a roll in another direction.
        return new Node().With(shell, wake);
    }

    /// <summary>Two whirl into one, which swells until it fills its nine cells.</summary>
    private static Node Growth()
    {
        const float merge = 0.18f;
        var whirl = new Motion { Travel = [(0, 34), (1, 0, Ease.InQuad)], Orbit = Motion.Steady(0, -200) };
        // The large shell overshoots its full size and settles at 0.7 of the time, but goes on
        // turning until the end.
        var swell = new Motion { Scale = [(0, 0.35f), (0.7f, 1, Ease.OutBack)], Spin = [(0, 120), (1, 0, Ease.OutQuad)] };
        // Both shells use one motion from opposite sides and meet in the middle at 0.18. The large
        // one then takes up the rest of MakeEffectTime, which must therefore be longer than merge.
        return new Fx(RollingOrder).Rays(Tints.Coral, 380, 0.5f).Implode(Color.White, 300, merge)
            .Show(Shell, whirl, merge).Facing(180).Show(Shell, whirl, merge).Facing(0)
            .After(merge).Shockwave(Tints.Foam, 340, 0.3f)
            .Show(LargeShell, swell, Board.LargeCandyMixEffect.MakeEffectTime - merge, ending: Ending.Hold);
    }

    private static Node LargeBurst() => new Fx(RollingOrder)
        .Shockwave(Tints.Foam, 400, 0.5f).Vanish(LargeShell, 0.16f)
        .After(0.08f).Flash(Tints.Coral, 300, 0.3f).Shards(Tints.Coral, 18, 150).Streaks(12, 180, Tints.Foam);

    /// <summary>The nautilus circles the bomb, swallows it, takes its colour and spins up.</summary>
    private static Node Fusion(Hue hue, string variant, float time)
    {
        // Splits the time so that the two stages fill it exactly: for a time of 1, the whirl takes
        // 0.55 and the spin-up 0.45.
        float merge = time * 0.55f;
        // Makes one and a half turns while the distance grows to 40 and then shrinks to 0, so the
        // two circle on opposite sides and end on the same spot.
        var whirl = new Motion
        {
            Travel = [(0, 10), (0.3f, 40, Ease.OutQuad), (1, 0, Ease.InQuad)],
            Orbit = [(0, 0), (1, -540, Ease.InQuad)],
        };
        // Starts at 1.6 × 72 = 115.2 and shrinks to the size of a roll. The full turn leaves the
        // shell upright when it is held.
        var spinUp = new Motion { Scale = [(0, 1.6f), (1, 1, Ease.OutQuad)], Spin = [(0, 0), (1, -360, Ease.InQuad)] };
        return new Fx(RollingOrder).Rays(hue.Light, 240, time).Gather(40, 100, merge, hue.Light, Color.White)
            .Show(hue.Art(variant), whirl, merge).Facing(180).Show(Shell, whirl, merge).Facing(0)
            .After(merge).Flash(hue.Main, 190).Ring(hue.Light, 200, time - merge)
            .Show(Tinted(hue), spinUp, time - merge, RollingSize, ending: Ending.Hold);
    }

    private static Node Crosshairs(Hue hue)
    {
        // The crest is fully visible for the first half and gone at the outer end, which hides its
        // jump back when the loop restarts.
        var pulse = new Motion { Travel = [(0, 36), (1, 62, Ease.OutQuad)], Alpha = [(0.5f, 1), (1, 0)] };
        var carrier = new Fx(RollingOrder + 1);
        // Stops short of 360, which would lay a second crest over the first; four remain, at 0,
        // 90, 180 and 270.
        for (int turn = 0; turn < 360; turn += 90) carrier.Facing(turn).Show("effects/wave-crest", pulse, 0.3f, 26, hue.Light, Ending.Loop);
        return Carrying(carrier.Facing(0), hue);
    }

    private static Node Fuse(Hue hue) => Carrying(
        new Fx(RollingOrder + 1).Show("effects/burst", Motion.Throb, 0.2f, 130, hue.Light, Ending.Loop)
            .Shine("effects/ring", Motion.Expand, 0.4f, 170, hue.Light, Ending.Loop),
        hue);

    /// <summary>
    /// Adds the shell after the parts already in effect, which must face 0 by then: Crosshairs
    /// resets its last turn of 270 for this reason.
    /// </summary>
    private static Node Carrying(Fx effect, Hue hue) =>
        effect.Show(Tinted(hue), Motion.Revolve, TurnTime, RollingSize + 6, ending: Ending.Loop).Glitter(30, 70, 70, hue.Light);

    private static Node Starry()
    {
        // A single key keeps the distance at 48, and a full orbit of 360 brings the stars back to
        // where they began, so their path closes when the loop restarts.
        var circling = new Motion { Travel = [(0, 48)], Orbit = Motion.Steady(0, -360), Spin = Motion.Steady(0, 144) };
        var stars = new Fx(RollingOrder + 1).Shine("effects/halo", Motion.Throb, 0.3f, 120, Color.White.Faded(0.4f), Ending.Loop);
        foreach (var hue in Hue.All) stars.Facing(hue.Id * 60).Show("effects/star", circling, 0.7f, 26, hue.Main, Ending.Loop);
        return stars.Glitter(50, 70, 70, Tints.Rainbow);
    }
}
