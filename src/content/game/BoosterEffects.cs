/*
 * Builds the effects of the hammer and the bomb, and the short one for a booster that is refused.
 * AddTo registers the first two under the names that the booster classes define, while Refusal is
 * called directly. The timings come from those same classes, so that the picture and its bursts
 * keep step. Keyframe times are fractions of the length given to Show, whereas After takes seconds
 * from the start of the effect.
 */
namespace Brevant.Content;

/// <summary>What the boosters show on the board.</summary>
internal static class BoosterEffects
{
    /// <summary>
    /// Time from the start of the drop to the explosion. Fuse divides DropTime by it, so its
    /// landing key moves along when either time changes.
    /// </summary>
    private const float Blast = BoosterCandyPack.DropTime + BoosterCandyPack.FuseTime;

    /// <summary>The hammer rears back, comes down at the middle of its time, and rebounds.</summary>
    private static readonly Motion Swing = new()
    {
        Scale = [(0, 0.3f), (0.14f, 1, Ease.OutBack), (0.8f, 1), (1, 0.6f)],
        Spin = [(0, 0), (0.36f, -28), (0.5f, 118, Ease.InCubic), (0.62f, 96, Ease.OutQuad), (1, 90)],
        Travel = [(0, 50), (0.36f, 64), (0.5f, 22, Ease.InCubic), (0.62f, 28)],
        Rise = [(0, 60), (0.36f, 92), (0.5f, 40, Ease.InCubic), (0.62f, 58, Ease.OutQuad)],
        Alpha = [(0.75f, 1), (1, 0)],
    };

    /// <summary>The bomb lands, and throbs ever faster and larger until it goes off.</summary>
    private static readonly Motion Fuse = new()
    {
        Rise = [(0, BoosterCandyPack.DropHeight), (BoosterCandyPack.DropTime / Blast, 0, Ease.InQuad)],
        Squash = [(0.06f, 1.15f), (0.09f, 0.72f), (0.15f, 1.1f), (0.21f, 1)],
        Scale =
        [
            (0.21f, 1), (0.32f, 1.15f), (0.43f, 1.02f), (0.52f, 1.25f), (0.61f, 1.1f), (0.68f, 1.38f), (0.75f, 1.2f), (0.8f, 1.5f),
            (0.85f, 1.32f), (0.89f, 1.62f), (0.93f, 1.45f), (1, 2, Ease.InQuad),
        ],
        Spin = [(0.6f, 0), (0.68f, 6), (0.76f, -7), (0.83f, 9), (0.89f, -10), (0.95f, 10), (1, 0)],
    };

    private static readonly Motion Shake = new()
    {
        Scale = [(0, 0.4f), (0.2f, 1, Ease.OutBack)],
        Travel = [(0.2f, 0), (0.35f, -7), (0.5f, 7), (0.65f, -4), (0.8f, 0)],
        Alpha = [(0.8f, 1), (1, 0)],
    };

    public static void AddTo(ContentAssistant registry) =>
        registry.Add(BoosterMagicHammer.EffectName, Hammer).Add(BoosterCandyPack.EffectName, Bomb);

    /// <summary>
    /// Both pictures get the same motion and the same 0.5 seconds, so the cross stays in the middle
    /// of the bubble as it shakes.
    /// </summary>
    public static Node Refusal() => new Fx().Show("hud/booster-bubble", Shake, 0.5f, 68).Show("icons/cross-red", Shake, 0.5f, 44);

    /// <summary>
    /// Swing plays for twice SwingTime, so its key at 0.5, the blow, falls exactly on SwingTime,
    /// when the implosion ends and the shockwave starts. Changing that key or the factor 2 would
    /// part them.
    /// </summary>
    private static Node Hammer() => new Fx()
        .OverInterface().Implode(Tints.Gold, 170, BoosterMagicHammer.SwingTime)
        .After(BoosterMagicHammer.SwingTime).Shockwave(Tints.Sunlight, 200).Flash(Tints.Gold, 130)
        .Stars(10, 80, Tints.Gold, Tints.Coral, Color.White)
        .After(0).Show("boosters/hammer", Swing, 2 * BoosterMagicHammer.SwingTime, 124);

    /// <summary>
    /// The last implosion starts 0.35 before Blast and lasts 0.35, so it closes just as the glow
    /// and shockwave begin.
    /// </summary>
    private static Node Bomb() => new Fx()
        .OverInterface().At(0, -BoosterCandyPack.DropHeight)
        .After(BoosterCandyPack.DropTime).Ring(Tints.Foam, 170).Bubbles(8, 60)
        .After(0.5f).Rays(Tints.Gold, 300, Blast - 0.3f).Gather(26, 130, Blast - 0.7f, Tints.Gold, Color.White)
        .After(Blast - 0.35f).Implode(Tints.Sunlight, 420, 0.35f)
        .After(0).Show("boosters/bomb", Fuse, Blast, 96)
        .After(Blast).Glow(Tints.Sunlight, 900, 0.8f).Flash(Tints.Gold, 420, 0.35f).Shockwave(Tints.Gold, 1500, 1.1f)
        .Streaks(18, 320, Tints.Gold, Color.White).Stars(24, 260, Tints.Rainbow).Bubbles(18, 220);
}
