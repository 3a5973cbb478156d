namespace Brevant.Data;

/// <summary>A rectangle of cells that moves between turns when something inside it was crushed.</summary>
public abstract class MapDataSection
{
    /// <summary>The pooled pieces of the section's outline.</summary>
    public readonly List<Node> listEffects = [];

    public bool isTrigger;

    public int Left => Area.Left;
    public int Top => Area.Top;

    /// <summary>The top-left cell and the size of the section as it lies now.</summary>
    protected abstract (int Left, int Top, int Width, int Height) Area { get; }

    public virtual void InitForGamePlay()
    {
        isTrigger = false;
        ClearEffects();
    }

    public void TurnStartGamePlay() => isTrigger = false;

    /// <summary>Tells the section that it has finished its move.</summary>
    public virtual void MoveEndGamePlay()
    {
    }

    public bool IsTriggerOnGamePlay() => isTrigger;

    /// <summary>Triggers the section when the crushed cell lies inside it.</summary>
    public void CheckTriggerCrushSlot(int x, int y)
    {
        if (Contains(x, y)) isTrigger = true;
    }

    /// <summary>Whether a position lies inside the section, where that is now.</summary>
    public bool Contains(int x, int y)
    {
        var (left, top, width, height) = Area;
        return x >= left && x < left + width && y > top - height && y <= top;
    }

    /// <summary>Gives the outline pieces back to their pool.</summary>
    public void ClearEffects()
    {
        foreach (var effect in listEffects) effect.Despawn();
        listEffects.Clear();
    }
}
