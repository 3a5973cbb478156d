namespace Brevant.Board;

/// <summary>
/// Base of every obstacle: an object that sits on a cell and is hit by crushes on it or beside it. The factory sets
/// <see cref="blockType"/> and <see cref="slot"/> and then calls <see cref="Initialize"/>.
/// </summary>
public abstract class BlockInterface : AnimationObject
{
    public IBlockType blockType;

    /// <summary>Whether its removal has begun.</summary>
    public bool destroying;

    /// <summary>The event in which the obstacle was made or last hit.</summary>
    protected int eventCountBorn;

    /// <summary>The effect of its crush. The first obstacle of a kind adds it to the pool of play objects.</summary>
    public (string Name, Template Template)? PrefabCrushPoolObject { get; init; }

    /// <summary>The cell that it sits on.</summary>
    public Slot slot
    {
        get => field ?? throw new InvalidOperationException($"'{Node.Name}' is on no cell.");
        set;
    }

    public abstract bool EnableBoosterHammer { get; }

    public virtual bool EnableBoosterCandyCrane => false;

    public abstract bool EnableBoosterCandyPack { get; }

    public abstract void Initialize();

    /// <summary>A hit.</summary>
    /// <param name="fromCrushId">The colour id of what hit it, or <see cref="Chip.NoColor"/>.</param>
    /// <param name="subId">The second colour of a mix, or <see cref="Chip.NoColor"/>.</param>
    public abstract void BlockCrush(int fromCrushId, int subId);

    /// <summary>What a booster's blow does to the obstacle beyond an ordinary hit, which it has taken just before.</summary>
    public virtual void CrushByBooster(Booster.BoosterType boosterType) { }

    /// <summary>Whether a match beside it hits it.</summary>
    public abstract bool CanBeCrushedByNearSlot();

    /// <summary>Marks the obstacle as going, and strikes it from the sub-map.</summary>
    public void Crush()
    {
        destroying = true;
        BoardManager.main.boardData.blocks[slot.x, slot.y] = IBlockType.None;
    }

    public Node? GetCrushPoolObject() => PrefabCrushPoolObject is { } effect ? GamePools.PoolGamePlaying.Spawn(effect.Name) : null;

    public void DespawnCrushPoolObject(Node? effect, float time)
    {
        if (time > 0) effect.Despawn(time);
        else effect.Despawn();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (PrefabCrushPoolObject is var (name, template) && !GamePools.PoolGamePlaying.Holds(name))
        {
            GamePools.PoolGamePlaying.Register(name, template);
        }
    }

    protected override void OnDespawn()
    {
        destroying = false;
        Node.Get<SpriteRenderer>()?.Color = Color.White;
    }

    /// <summary>Closes the cell to falling chips. The obstacle takes no hit in the event that made it.</summary>
    protected void FillCell()
    {
        slot.gravity = false;
        eventCountBorn = GameMain.main.eventCount;
    }

    /// <summary>Whether this hit counts. One blast can reach an obstacle from several sides, and it is still one hit.</summary>
    protected bool TakeHitOncePerEvent()
    {
        int now = GameMain.main.eventCount;
        if (destroying || eventCountBorn == now) return false;

        eventCountBorn = now;
        return true;
    }

    /// <summary>Gives the cell back to the chips. The obstacle's object stays.</summary>
    protected void FreeCell()
    {
        Crush();
        slot.gravity = true;
        slot.SetBlock(null);
        SlotGravity.Reshading();
        if (GameMain.HidesFigure(blockType)) GameMain.main.CheckRescueGingerMan(slot.x, slot.y);
    }

    /// <summary>Gives the cell back to the chips and destroys the obstacle, at once or when its last animation has played.</summary>
    protected void LeaveCell(float destroyAfter = 0)
    {
        FreeCell();
        if (destroyAfter > 0) Node.Destroy(destroyAfter);
        else Node.Destroy();
    }

    /// <summary>Shows the crush effect, if the template has one, in front of the obstacle.</summary>
    protected void ShowCrushEffect(float seconds)
    {
        var effect = GetCrushPoolObject();
        effect?.Position = Position + BoardEffects.Nearer;
        DespawnCrushPoolObject(effect, seconds);
    }
}
