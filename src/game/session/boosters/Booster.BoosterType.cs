namespace Brevant.Session;

public abstract partial class Booster
{
    /// <summary>The kinds of booster. The first five index the player's booster counts.</summary>
    public enum BoosterType
    {
        Hammer,
        CandyPack,
        Shuffle,
        HBomb,
        VBomb,

        /// <summary>The number of boosters that have a button.</summary>
        Max,

        /// <summary>Five more moves: a reward, not a button.</summary>
        Move5,

        /// <summary>One more move: a reward, not a button.</summary>
        Move1,
        NONE,
    }
}
