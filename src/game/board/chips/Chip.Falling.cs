namespace Brevant.Board;

// A chip moves itself toward the cell that holds it.
public abstract partial class Chip
{
    public const float velocityLimit = 1000;
    public const float acceleration = 2000;

    private const float StartVelocity = 2;
    private const float SmallestFall = 0.1f;
    private const float OnCellTolerance = 1e-10f;
    private const float PushDamping = 6;
    private const float PushAtRest = 2;

    /// <summary>
    /// As many hand-ons as the board has cells: far more than a chip makes in a turn where falls go round in no ring, as
    /// each takes it a cell further along a way that does not come back.
    /// </summary>
    private const int MostHandOnsInATurn = BoardManager.MaxSlotCount;

    public float velocity;

    /// <summary>A spout made the chip in an overlong turn: wherever it comes to rest while a turn is overlong, it makes no line.</summary>
    public bool isLateRefill;

    /// <summary>A push away from the cell, from which the chip springs back.</summary>
    public Vector3 impulse;

    private Vector3? impulsParent;
    private long bounceFrame = -1;

    // How often gravity has handed the chip on in the session's current turn.
    private int handOns;
    private int handOnTurn = -1;

    /// <summary>Whether the chip is falling, and so holds a unit of the gravity counter. A new chip falls until it lands.</summary>
    public bool move
    {
        get;
        set
        {
            // Whoever sets the chip moving or at rest has taken its motion over.
            isAboutToFall = false;
            if (field == value) return;
            field = value;
            session?.gravity += value ? 1 : -1;
        }
    }

    /// <summary>
    /// Whether gravity has handed the chip on while it rested, and it has yet to set off, as it does in its next update. Until
    /// then it lies a cell away from its holder, and the player may not act on the board.
    /// </summary>
    private bool isAboutToFall
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            session?.chipsAboutToFall += value ? 1 : -1;
        }
    }

    /// <summary>True only in the frame of the landing; the animator plays the rest by itself.</summary>
    public bool isBouncePlaying => bounceFrame == Time.Frame;

    /// <summary>Whether the chip lies exactly on the cell that holds it.</summary>
    public bool IsOnCell => parentSlot is not null && Vector2.DistanceSquared(Position.XY, parentSlot.Position.XY) < OnCellTolerance;

    /// <summary>
    /// Counts one hand-on by gravity, which follows at once. A chip handed on more often in a turn than it could be on a board
    /// without rings is going round one, which drop directions, locks and moved sections can make: it rests where it is until
    /// the next turn.
    /// </summary>
    public bool TakeHandOn()
    {
        int turn = session?.turnsStarted ?? 0;
        if (handOnTurn != turn) (handOnTurn, handOns) = (turn, 0);
        if (handOns >= MostHandOnsInATurn) return false;

        handOns++;
        isAboutToFall = !move;
        return true;
    }

    public void RunDrop()
    {
        if (!move && impulse == Vector3.Zero && IsOnCell)
        {
            // Whatever brought the chip back onto its cell, it has no fall ahead.
            isAboutToFall = false;
            return;
        }
        if (destroing || isCombineBomb || session is not { doingStartCameraTween: false }) return;
        if (!session.isPlaying && !session.isGameResult) return;

        if (impulse != Vector3.Zero) SpringBack(Time.DeltaTime);
        else if (!canMove || !session.CanIGravity()) return;
        else if (parentSlot is null || IsOnCell) Land();
        else Fall(parentSlot, Time.DeltaTime);
    }

    public void SetBoundEffect()
    {
        if (!isBouncePlaying && Node.IsActive) animator?.SetTrigger(BounceTrigger);
        bounceFrame = Time.Frame;
        SoundSFX.PlayCap(SFXIndex.BlockDrop);
    }

    /// <summary>True when there was a bounce to stop.</summary>
    public bool StopBounceEffect()
    {
        bool wasPlaying = isBouncePlaying;
        bounceFrame = -1;
        return wasPlaying;
    }

    private static float SnapWithin(float reach, float value, float target) => Math.Abs(target - value) < reach ? target : value;

    private void ResetMotion()
    {
        (velocity, impulse, impulsParent) = (1, Vector3.Zero, null);
        (handOns, handOnTurn) = (0, -1);
        StopBounceEffect();
        move = true;
    }

    private void Land()
    {
        if (!move) return;

        ComeToRest();
        if (isLateRefill && session is { IsTurnOverlong: true } && BoardManager.main.RecolorLandingRefill(this)) return;
        SetBoundEffect();
    }

    private void ComeToRest()
    {
        move = false;
        velocity = 0;
        Node.LocalScale = baseScale;
    }

    private void Fall(SlotForChip holder, float deltaTime)
    {
        var (from, target) = (Position, holder.Position);
        if (!move && Vector2.Distance(from.XY, target.XY) <= SmallestFall)
        {
            Position = target;
            return;
        }
        if (!move) (move, velocity, Node.LocalScale) = (true, StartVelocity, dropScale);

        velocity = Math.Min(velocity + acceleration * deltaTime, velocityLimit);
        float step = velocity * deltaTime;
        Position = new Vector3(SnapWithin(step, from.X, target.X), SnapWithin(step, from.Y, target.Y), from.Z);
        if (IsOnCell)
        {
            // A cell that passes the chip straight on does not hold it up.
            if (!holder.slot.slotGravity.GravityReaction()) return;
            Position = from;
        }
        StepTowardCell(step);
    }

    private void StepTowardCell(float step)
    {
        if (parentSlot is null) return;

        var (from, target) = (Position.XY, parentSlot.Position.XY);
        var heading = new Vector2(Math.Sign(target.X - from.X), Math.Sign(target.Y - from.Y));
        if (heading == Vector2.Zero) return;

        var reached = from + Vector2.Normalize(heading) * step;
        Position = Vector2.Clamp(reached, Vector2.Min(from, target), Vector2.Max(from, target)).WithZ(Position.Z);
    }

    private void SpringBack(float deltaTime)
    {
        if ((impulsParent ??= parentSlot?.Position) is not { } home)
        {
            impulse = Vector3.Zero;
            return;
        }

        move = true;
        StopBounceEffect();
        Position += impulse * deltaTime;
        Position += (home - Position) * deltaTime;
        impulse = (impulse * (1 - deltaTime) - (Position - home)) * (1 - PushDamping * deltaTime);
        if (Vector3.Distance(Position, home) >= PushAtRest * deltaTime || impulse.Length() >= PushAtRest) return;

        (impulse, impulsParent, Position) = (Vector3.Zero, null, home);
        ComeToRest();
    }
}
