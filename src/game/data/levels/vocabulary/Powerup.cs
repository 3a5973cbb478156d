namespace Brevant.Data;

/// <summary>The kinds of special chip that a level places or a match asks for.</summary>
public enum Powerup
{
    None,
    SimpleBomb,
    CrossBomb,
    RainbowBomb,
    ColorHBomb,
    ColorVBomb,
    ColorDiagonalRBomb,
    ColorDiagonalLBomb,
    ColorRandomLineBomb,
    Plus5Move,
    CandyChip,
    BringDownObject,
    Chameleon,
    OreoCracker,
}
