namespace Brevant.Editor;

/// <summary>A place on the grid at which a group can be anchored, and the picture of the group that is anchored there.</summary>
public abstract class MapToolGroupButton(BoardPosition position) : MapToolPanel
{
    public int posX => position.x;
    public int posY => position.y;

    /// <summary>What is clicked. It is there only while a click would add a group or remove one.</summary>
    public required Node Handle { get; init; }

    /// <summary>Laid over the handle while a click would remove the group.</summary>
    public required Node RemoveMark { get; init; }

    /// <summary>The outline of the group.</summary>
    public required Node RectTSelectedGroup { get; init; }

    public bool IsSelected => RectTSelectedGroup.ActiveSelf;

    public void Deselect() => ShowSelected(false);

    protected void ShowGroup(int width, int height)
    {
        RectTSelectedGroup.Rect.Size = new Vector2(width, height) * MapToolGrid.CellSize;
        ShowSelected(true);
    }

    private void ShowSelected(bool isSelected)
    {
        RectTSelectedGroup.SetActive(isSelected);
        RemoveMark.SetActive(isSelected);
    }
}

/// <summary>The top-left cell of a moving group.</summary>
public sealed class MapToolMovingButton(BoardPosition position) : MapToolGroupButton(position)
{
    /// <summary>Points to the right from its pivot, which hangs on the middle of the group.</summary>
    public required Node Arrow { get; init; }

    /// <summary>A faint outline of where the group goes.</summary>
    public required Node Destination { get; init; }

    public void Select(MapDataMovingSlot group)
    {
        var shift = new Vector2(group.targetX - group.startX, group.targetY - group.startY) * MapToolGrid.CellSize;
        ShowGroup(group.width, group.height);
        (Arrow.LocalRotation, Arrow.Rect.Width) = (shift.Angle, shift.Length());
        Destination.Rect.AnchoredPosition = shift;
    }

    public void OnClickButton() => Manager.OnSelectMovingSlot(this);
}

/// <summary>The centre of a rotating group: a cell for an odd size, and a cell's bottom-left corner for an even one.</summary>
public sealed class MapToolRotationButton(BoardPosition position, bool isGrid) : MapToolGroupButton(position)
{
    public bool IsGrid => isGrid;

    public required Image ImageRotation { get; init; }

    /// <summary>Clockwise, then anticlockwise.</summary>
    public required Sprite[] SpriteRotation { get; init; }

    public void Select(int size, bool isRotationClockwise)
    {
        ShowGroup(size, size);
        ImageRotation.Sprite = SpriteRotation[isRotationClockwise ? 0 : 1];
    }

    public void OnClickButton() => Manager.OnSelectRotationSlot(this);
}
