namespace Brevant.Session;

// Whoever raises a busy counter lowers it again, exactly once. The tests here only read them.
public sealed partial class GameMain
{
    /// <summary>Running swaps, banners and moves of the board itself.</summary>
    public int animate;

    /// <summary>Chips that are being crushed.</summary>
    public int matching;

    /// <summary>Candies that are rolling.</summary>
    public int rolling;

    /// <summary>Chips that are falling.</summary>
    public int gravity;

    /// <summary>Resting chips that gravity has just handed on, and that start falling in their next update.</summary>
    public int chipsAboutToFall;

    public int fillingMilkEffectCount;

    /// <summary>Bought or earned items on their way to the panel.</summary>
    public int throwingMoveEffectCount;

    /// <summary>Goal items on their way to the panel.</summary>
    public int throwingCollectItemCount;

    public int SpewingCandyFactoryCount;

    /// <summary>Some mechanic is holding gravity.</summary>
    public bool isLockDrop;

    /// <summary>A generator made a chip in this frame.</summary>
    public bool isJustGenerateChip;

    /// <summary>The session is waiting for the candy factories.</summary>
    public bool canBombCandyFactory;

    public bool completeBombCandyFactory = true;

    /// <summary>The event clock. Hints and shuffles act once for each value, and some obstacles take one hit for each.</summary>
    public int eventCount;

    /// <summary>The event at which the board was last checked for moves.</summary>
    public int shuffleOrder;

    public int lastMovementId;

    public void EventCounter() => eventCount++;

    /// <summary>A new movement id. The chip with the highest one moved last.</summary>
    public int GetMovementID() => ++lastMovementId;

    /// <summary>Whether the board is idle.</summary>
    public bool CanIWait() => IsStill() && fillingMilkEffectCount == 0 && throwingMoveEffectCount == 0;

    /// <summary>
    /// Whether the player may act on the board: it is idle, and no chip that gravity has just handed on still lies a cell away
    /// from its holder, to be swapped or hit where it is not.
    /// </summary>
    public bool CanIAct() => CanIWait() && chipsAboutToFall == 0;

    public bool CanINextTurn() => isTurnResultEnd && IsStill();

    public bool CanIShuffle() => CanINextTurn() && fillingMilkEffectCount == 0 && !isLockDrop && !isJustGenerateChip;

    /// <summary>While an animation runs, chips fall on only if some are falling already.</summary>
    public bool CanIGravity() => !isLockDrop && (animate == 0 || gravity > 0);

    public bool CanIMatch() => animate == 0 && gravity == 0 && rolling == 0;

    public bool CanIAnimate() => gravity == 0 && matching == 0 && rolling == 0;

    public bool IsCompletedThrowCollectItem() => throwingCollectItemCount == 0;

    public bool CanISpewCandyFactory() => SpewingCandyFactoryCount == 0;

    public bool CanMoveBoard() => fillingMilkEffectCount == 0;

    private bool IsStill() => animate == 0 && CanIAnimate();
}
