namespace Brevant.Data;

/// <summary>How the game tables number the things that a player can be given.</summary>
public enum ServerItemIndex
{
    None = 0,
    Coin = 1,
    BoosterHammer = 7,
    BoosterCandyPack = 8,
    BoosterShuffle = 16,
    BoosterHBomb = 17,
    BoosterVBomb = 18,
    Max = 19,
}
