/*
 * Decides which pairs of swapped chips mix and starts the effect for them. ContainsPair only asks
 * the table; Mix looks the pair up, spreads jelly between the two cells, plays the fusion sound,
 * places the effect in the target cell and starts it. A pair that is not in the table leaves Mix
 * before any of this happens.
 */
namespace Brevant.Board;

// Which chips mix when they are swapped, and into what.
public abstract partial class BombMixEffect
{
    private const float CandyBombFusionDelay = 0.2f;

    /// <summary>
    /// Each combination is listed in one order only, so finding a pair swapped the other way rests
    /// on the equality of BombPair. A plain chip mixes only with a rainbow bomb. Entries are set
    /// through the indexer, so a repeated key would silently replace the earlier one.
    /// </summary>
    private static readonly Dictionary<BombPair, SpawnStringBlockType> data = new()
    {
        [new(ChipType.SimpleBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleSimpleMixEffect,
        [new(ChipType.VBomb, ChipType.VBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.HBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.VBomb)] = SpawnStringBlockType.HVBombMixEffect,
        [new(ChipType.VBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleVBombMixEffect,
        [new(ChipType.HBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.SimpleHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleChip)] = SpawnStringBlockType.RainbowChipMixEffect,
        [new(ChipType.RainbowBomb, ChipType.RainbowBomb)] = SpawnStringBlockType.RainbowRainbowMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleBomb)] = SpawnStringBlockType.RainbowSimpleMixEffect,
        [new(ChipType.RainbowBomb, ChipType.HBomb)] = SpawnStringBlockType.RainbowHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.VBomb)] = SpawnStringBlockType.RainbowVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.CandyChip)] = SpawnStringBlockType.LargeCandyMixEffect,
        [new(ChipType.CandyChip, ChipType.HBomb)] = SpawnStringBlockType.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.VBomb)] = SpawnStringBlockType.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.SimpleBomb)] = SpawnStringBlockType.SmallCandySimpleBombMixEffect,
        [new(ChipType.CandyChip, ChipType.RainbowBomb)] = SpawnStringBlockType.SmallCandyRainbowBombMixEffect,
    };

    public static bool ContainsPair(ChipType pa, ChipType pb) => ContainsPair(new BombPair(pa, pb));

    /// <summary>
    /// Reads the same table as Mix, so a pair accepted here is also found there.
    /// </summary>
    public static bool ContainsPair(BombPair pair) => data.ContainsKey(pair);

    /// <inheritdoc cref="Mix(BombPair, SlotForChip, SlotForChip, int, int, Side)"/>
    public static void Mix(ChipType pa, ChipType pb, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId, Side swapDirection) =>
        Mix(new BombPair(pa, pb), slot, slotFrom, targetId, subId, swapDirection);

    /// <summary>Starts the mix of two swapped chips, which have left their cells, in <paramref name="slot"/>.</summary>
    public static void Mix(BombPair pair, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId, Side swapDirection)
    {
        if (!data.TryGetValue(pair, out var kind)) return;

        var (cell, partner) = (slot.slot, slotFrom.slot);
        // Jelly on either cell spreads to the other. PaintJelly skips a cell already painted, so
        // with one of the two painted at most one is added to the goal; with neither painted,
        // nothing spreads.
        if (cell.IsPaintedJelly || partner.IsPaintedJelly)
        {
            cell.PaintJelly(decreaseCollect: true);
            partner.PaintJelly(decreaseCollect: true);
        }

        if (pair.CompareTo(ChipType.SimpleBomb, ChipType.CandyChip)) SoundSFX.PlayCapDelay(slot, CandyBombFusionDelay, SFXIndex.Fusion);
        else SoundSFX.PlayCap(SFXIndex.Fusion);

        // When no effect can be placed, the jelly and the sound above have already taken place.
        if (Place(kind, cell) is not { } effect) return;

        (effect.id, effect.targetId, effect.subId) = (targetId, targetId, subId);
        // The ids must be set before this call, because the mix reads them: a band mix, for one,
        // shows its look only when id is not NoColor. Both id and targetId carry the target's
        // value.
        effect.StartFromSwap(cell, partner, swapDirection);
    }
}
