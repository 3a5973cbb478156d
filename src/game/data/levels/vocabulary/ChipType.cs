/*
 * Names the chip kinds, in an order that the range test of EnableEpisodeChip relies on.
 */
namespace Brevant.Data;

public enum ChipType
{
    None,
    SimpleChip,
    BringDown,
    SimpleBomb,
    RainbowBomb,
    CrossBomb,
    HBomb,
    VBomb,
    DiagonalRBomb,
    DiagonalLBomb,
    MouseChip,
    CandyChip,
    ChamelonChip,
    OreoCracker,
    NumberChocolate,
    Empty,
}
