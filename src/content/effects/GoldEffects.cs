/*
 * Shows gold reaching the cells: a drop that flies with a trail, a splat, and the gilding that
 * spreads over a cell.
 */
using static Brevant.Foundation.SpawnStringEffectType;

namespace Brevant.Content;

/// <summary>How cells are gilded.</summary>
internal static class GoldEffects
{
    private const float SpreadTime = 0.4f;

    public static void AddTo(Pool effects) => effects.Add(JellyLayerMake, Gilding).Add(JellyShoot, Drop).Add(JellySpread, Splat);

    /// <summary>Lies under the chip, and stands in for the cell's own gold until that is shown.</summary>
    private static Node Gilding()
    {
        var flood = new Motion { Scale = [(0, 0.4f), (1, 1, Ease.OutCubic)], Alpha = [(0, 0), (0.5f, 1)] };
        // Order and layer are given here to keep the gold under the chip. The splat and the flood
        // both take 0.4, and the flood is then held at full size.
        Node gilding = new Fx(BoardOrder.CellLayer, SortingLayers.Default)
            .Show("effects/gold-splat", Motion.Expand, SpreadTime, 92).Show("board/gold", flood, SpreadTime, ending: Ending.Hold);
        // The sparks get an Fx of their own, as the first one's order would put them under the
        // chip too. They start at 0.2, halfway through the spread.
        return gilding.With(new Fx().After(SpreadTime / 2).Sparks(4, 32, Tints.Sunlight, Tints.Gold));
    }

    private static Node Drop() =>
        new Fx().OverInterface().Trail(Tints.Gold, 26).Glitter(20, 24, 24, Tints.Sunlight).Body("effects/gold-drop", 26);

    private static Node Splat() => new Fx()
        .Show("effects/gold-splat", Motion.Flare, 0.5f, 96).Ring(Tints.Sunlight, 130)
        .Debris("effects/gold-drop", 5, (12, 20)).Sparks(4, 45, Tints.Sunlight);
}
