namespace Brevant.Board;

/// <summary>
/// Base of every piece that a cell holds. Chips are pooled. One that goes back to its pool, or is destroyed, gives back
/// its cell and every unit of the session's busy counters that it holds.
/// </summary>
public abstract partial class Chip(ChipType kind, int power = Chip.PlainPower) : AnimationObject
{
    /// <summary>The colour id of a chip, or a crush, that has none.</summary>
    public const int NoColor = -1;

    public const int PlainPower = 0, AreaBombPower = 1, LineBombPower = 2, RainbowPower = 3;

    /// <summary>The animator's triggers and flag.</summary>
    public const string ClickTrigger = "setClick", BounceTrigger = "setBounce", LeaveTrigger = "setLeave", HintFlag = "isHint";

    public const string idleAnimationName = "Idle";

    private const float ClickAnimationTime = 0.5f;

    public static readonly Vector2 baseScale = new(1.1f, 1.1f);
    public static readonly Vector2 dropScale = new(1.05f, 1.2f);

    private static readonly int[] PotentialByPower = [1, 7, 12, 5];

    public readonly ChipType chipType = kind;
    public readonly int powerId = power;

    /// <summary>The colour id 0-5, or <see cref="NoColor"/>.</summary>
    public int id = NoColor;

    public SlotForChip? parentSlot;

    /// <summary>The id of the last swap that moved the chip; 0 for a fresh one.</summary>
    public int movementID;

    /// <summary>False pins the chip: it neither falls nor matches.</summary>
    public bool canMove = true;

    public bool destroyable = true;
    public bool destroing;

    /// <summary>Whether the chip is sliding into the special chip that its match makes.</summary>
    public bool isCombineBomb;

    public bool isCandyMix;
    public bool isLockOnCrowMove;
    public BlockInterface? targetAttakMagicCrow;
    public SwapDiagonalType swapDirection;
    public bool isPlayingClickAnimation;

    /// <summary>Whether crushes pass the chip by.</summary>
    public bool isMuteki;

    private float mutekiSetTime;
    private float mutekiDurationTime;
    private MatchScan askedIn;
    private bool wasMatchable;

    /// <summary>The session whose counters the chip raises: the one in which it was spawned.</summary>
    private GameMain? session;

    private int matchingUnits;

    public bool IsMuteki => isMuteki;

    /// <summary>Whether the level cannot be won without this very chip.</summary>
    public bool IsGoalObject => chipType is ChipType.BringDown or ChipType.OreoCracker or ChipType.NumberChocolate;

    /// <summary>Each setting to true takes a unit of the session's matching counter, and each setting to false gives one back.</summary>
    public bool IsMatching
    {
        get => matchingUnits > 0;
        set
        {
            if (!value && matchingUnits == 0) return;

            int change = value ? 1 : -1;
            matchingUnits += change;
            session?.matching = Math.Max(0, session.matching + change);
        }
    }

    /// <summary>The cell that holds the chip, or none.</summary>
    public Slot? Slot => parentSlot?.slot;

    public static int GetPotential(int powerId) => (uint)powerId < PotentialByPower.Length ? PotentialByPower[powerId] : 0;

    /// <summary>What the chip adds to the worth of a match.</summary>
    public int GetPotential() => GetPotential(powerId);

    /// <summary>Spares the chip while the board is still busy, for some seconds at most.</summary>
    public void SetMutekiTime(float seconds) => (isMuteki, mutekiSetTime, mutekiDurationTime) = (true, seconds, 0);

    /// <summary><see cref="IsMatchable()"/> as a scan of the board sees it: asked once, however many runs of the scan pass the chip.</summary>
    public bool IsMatchable(MatchScan scan)
    {
        if (scan.IsNone) return IsMatchable();
        if (askedIn != scan) (askedIn, wasMatchable) = (scan, IsMatchable());
        return wasMatchable;
    }

    public bool IsMatchable()
    {
        if (id < 0 || destroing || isCombineBomb || !canMove || session is null) return false;
        if (session.gravity == 0) return true;
        if (Slot is not { } cell || move || velocity != 0 || !IsOnCell) return false;

        foreach (var side in Utils.straightSides)
        {
            if (cell[side] is { gravity: true } neighbour && neighbour.GetChip() is null && !neighbour.GetShadow()) return false;
        }
        return true;
    }

    public virtual void OnClick()
    {
        if (animator is null || isPlayingClickAnimation || PopupManager.Existing?.CurrentPopup is not null) return;

        animator.SetTrigger(ClickTrigger);
        isPlayingClickAnimation = true;
        GameMain.main.EventCounter();
        GameMain.main.shuffleOrder++;
        Invoke(ClickAnimationTime, () => isPlayingClickAnimation = false);
        SoundSFX.Play(SFXIndex.ClickBlock);
    }

    /// <summary>Starts the player's swap with the neighbour on a side, unless a wall or the board's edge is there.</summary>
    public void Swap(Side side)
    {
        if (parentSlot?[side] is { } neighbour) AnimationAssistant.main.SwapTwoItem(this, neighbour.GetChip(), side);
    }

    /// <summary>Leaves the cell.</summary>
    public void ParentRemove()
    {
        if (parentSlot?.chip == this) parentSlot.chip = null;
        parentSlot = null;
    }

    protected override void OnSpawn()
    {
        session = GameMain.Existing;
        movementID = 0;
        canMove = true;
        destroing = isCombineBomb = isCandyMix = isMuteki = isPlayingClickAnimation = isLockOnCrowMove = isLateRefill = false;
        targetAttakMagicCrow = null;
        Node.LocalScale = Vector2.One;
        Utils.EnableAllSpriteRenderer(Node);
        ResetMotion();
    }

    protected override void OnDespawn()
    {
        // Routines tidy up after themselves, which must not undo what follows.
        StopAllRoutines();
        GiveBack();
        Node.LocalScale = baseScale;
        Node.Get<SpriteRenderer>()?.Color = Color.White;
    }

    protected override void OnDestroy() => GiveBack();

    protected override void Update()
    {
        RunDrop();
        if (isMuteki) WearOffMuteki();
    }

    /// <summary>Lets go of all that the chip holds. It may run more than once.</summary>
    protected virtual void GiveBack()
    {
        while (IsMatching) IsMatching = false;
        move = false;
        ParentRemove();
    }

    private void WearOffMuteki()
    {
        if (mutekiDurationTime >= mutekiSetTime || session?.CanIMatch() != false) isMuteki = false;
        else mutekiDurationTime += Time.DeltaTime;
    }
}
