namespace Brevant.Board;

/// <summary>Base of the candies that roll. One holds a unit of the session's rolling counter from its start to its stop.</summary>
public abstract class RollingCandyEffect : BombMixEffect
{
    /// <summary>The time from one cell to the next.</summary>
    public const float RollingMoveDelay = 0.2f;

    protected const float CrushEffectTime = 0.6f;

    private GameMain? rollingIn;

    /// <summary>The way that the candy rolls.</summary>
    protected Side Heading { get; private set; }

    /// <summary>Once the candy has touched jelly, it paints every cell that it crushes.</summary>
    protected bool IsPaintedJelly { get; set; }

    /// <summary>A roll belongs to the event that set it off; the next one begins when it stops.</summary>
    protected override bool StartsAnEvent => false;

    protected static BoardManager Board => BoardManager.main;

    protected (int X, int Y) Step => (Utils.SideOffsetX(Heading), Utils.SideOffsetY(Heading));

    /// <summary>Only a straight way can be rolled; any other roll is over at once.</summary>
    protected bool IsHeadingStraight => Heading != Side.Null && !Utils.IsDiagonalSide(Heading);

    /// <summary>Starts the roll from the effect's cell.</summary>
    public void Rolling(Side sideDirection)
    {
        Heading = sideDirection;
        StartMixEffect();
    }

    /// <summary>Spawns a chip that acts from a cell without taking the place of whatever is in it; none if the pool has none.</summary>
    protected static T? PlaceOver<T>(SpawnStringBlockType kind, Slot cell) where T : Chip
    {
        if (SpawnStringBlock.GetSpawnBlockObject(kind) is not { } node) return null;

        var chip = node.HangOn(cell.Node).Require<T>();
        chip.parentSlot = cell.slotForChip;
        return chip;
    }

    protected static Tween RollTo(Node objRollingCandy, int x, int y) =>
        objRollingCandy.TweenMove(Board.GetSlotPosition(x, y) + BoardEffects.Nearer, RollingMoveDelay).SetEase(Ease.Linear);

    /// <summary>Shows the candy. Its first child is drawn rolling upward, and is turned to face the way.</summary>
    /// <returns>The candy, or none if the pool has none: then there is nothing to roll.</returns>
    protected Node? SpawnRollingObject(SpawnStringBlockType kind)
    {
        if (SpawnStringBlock.GetSpawnBlockObject(kind)?.HangOn(Node) is not { } candy) return null;

        candy.Children[0].LocalRotation = new Vector2(Step.X, Step.Y).Angle - 90;
        candy.Children[0].LocalScale = new Vector2(Heading == Side.Left ? -1 : 1, 1);
        return candy;
    }

    protected void BeginRoll(SFXIndex loop)
    {
        ParentRemove();
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        LoopSound(loop);
        rollingIn = GameMain.main;
        rollingIn.rolling++;
    }

    protected void EndRoll()
    {
        if (rollingIn is null) return;

        rollingIn.rolling--;
        rollingIn.EventCounter();
        rollingIn = null;
        StopLoopSound();
    }

    protected override void GiveBack()
    {
        EndRoll();
        base.GiveBack();
        SlotGravity.Reshading();
    }
}
