namespace Brevant.Board;

/// <summary>The idle animations that board objects have.</summary>
public enum IdleAnimationType
{
    None,

    /// <summary>A wait in the scheduler's queue, never an animation.</summary>
    Pause,
    Crow,
    MagicalCrow,
    ChocolateJail,
    PastryBag,
    RescueFriend,
    Chameleon,
    ColorHVBomb,
    SimpleBomb,
    Rainbow,
    SmallCandy,
    GingermanUnderTile,
    MIlk,
    KestroveExit,
    BringdownEntryExit,
    RailPortal,
    BoardLine,
    Hint,
}
