namespace Brevant.Editor;

/// <summary>The settings of the next group. While they are on show, the grid offers the places where such a group fits.</summary>
public abstract class MapToolGroupMenu : MapToolPanel
{
    protected override void OnEnable() => Manager.RefreshGroups();

    protected override void OnDisable() => Manager.RefreshGroups();

    protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        if (IsActiveAndEnabled) Manager.RefreshGroups();
    }
}

/// <summary>The settings of the next moving group.</summary>
public sealed class MapToolMainMenuSlotSubMenuMoving : MapToolGroupMenu
{
    public MovingDirection direction { get; set => Change(ref field, value); } = MovingDirection.Right;

    /// <summary>How many cells the group travels.</summary>
    public int movingCount { get; set => Change(ref field, value); } = 2;

    public int sizeWidth { get; set => Change(ref field, value); } = 1;
    public int sizeHeight { get; set => Change(ref field, value); } = 1;

    /// <summary>A level has no place for this.</summary>
    public int turnCount { get; set; } = 3;
}

/// <summary>The settings of the next rotating group.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation : MapToolGroupMenu
{
    public int size { get; set => Change(ref field, value); } = 2;

    public bool isClockwise { get; set; } = true;
}
