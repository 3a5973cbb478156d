/*
 * Registers a builder for each kind of bought item and one for the effect of added moves. The
 * items share Prize, whose lights loop for as long as the node is active, while Delivery plays
 * once and is over within a second. Both are drawn over the interface.
 */
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>Moves and boosters on their way to the panel, after they were bought or won.</summary>
internal static class PurchaseEffects
{
    public static void AddTo(Pool effects) => effects
        .Add(SuccessBuyMove, () => Prize("effects/extra-moves", Tints.Coral))
        .Add(SuccessBuyMagicHammer, () => Prize("boosters/hammer", Tints.Gold))
        .Add(SuccessBuyCandyPack, () => Prize("boosters/bomb", Tints.Gold))
        .Add(SuccessBuyBoosterHBomb, () => Prize("boosters/rocket-horizontal", Tints.Aqua))
        .Add(SuccessBuyBoosterVBomb, () => Prize("boosters/rocket-vertical", Tints.Aqua))
        .Add(UIEffectAddMove, Delivery);

    /// <summary>
    /// Body is sorted above strokes and particles, so the picture stays in front of its lights.
    /// </summary>
    private static Node Prize(string art, Color light) => new Fx()
        .OverInterface().Shine("effects/rays", Motion.Revolve, 5, 300, Tints.Sunlight, Ending.Loop).Halo(light, 210)
        .Trail(light, 60, 0.25f).Glitter(36, 130, 130, Color.White, Tints.Sunlight).Body(art, 130);

    private static Node Delivery() => new Fx()
        .OverInterface().Shockwave(Tints.Sunlight, 240).Flash(Tints.Gold, 170, 0.3f).Stars(12, 100, Tints.Gold, Tints.Coral, Color.White);
}
