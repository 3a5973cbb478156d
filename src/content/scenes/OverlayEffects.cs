/*
 * Builds the overlay screen and gives its manager a place for effects and a factory for the ribbon
 * fireworks. Each call of the factory makes a fresh effect of three staggered bursts.
 */
namespace Brevant.Content;

/// <summary>The layer for celebrations over the popups.</summary>
public static class OverlayEffects
{
    /// <summary>
    /// The flashes below pick entries 0, 2 and 4, so with white at the end there must be at least
    /// four hues.
    /// </summary>
    private static readonly Color[] Festive = [.. Hue.All.Select(hue => hue.Main), Color.White];

    public static Node Build()
    {
        var screen = Ui.Screen("Overlay effects", ViewLayer.Overlay);
        return screen.With(new UIOverlayEffectManager { posParent = screen.Group("Stage"), PrefabEffectRibbonFireworks = RibbonFireworks });
    }

    /// <summary>
    /// Each later burst states its delay twice, for the flash and for its particles; change both
    /// together.
    /// </summary>
    private static Node RibbonFireworks() => new Fx()
        .At(-190, 180).Add(Ribbons(delay: 0)).Flash(Festive[2], 200)
        .After(0.3f).At(190, 260).Add(Ribbons(delay: 0.3f)).Flash(Festive[4], 200)
        .After(0.65f).At(0, 330).Add(Ribbons(delay: 0.65f)).Flash(Festive[0], 240);

    private static ParticleSystem Ribbons(float delay) => new(Resources.Sprite("ui/confetti"))
    {
        Delay = delay,
        Burst = 44,
        Speed = (200, 900),
        Drag = 3.2f,
        Gravity = new Vector2(0, -190),
        Sway = 14,
        Lifetime = (1.7f, 2.5f),
        Size = (13, 22),
        Rotation = (0, 360),
        Spin = (-420, 420),
        Colors = Festive,
    };
}
