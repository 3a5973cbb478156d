namespace Brevant.Editor;

// The selected palette item, and the strokes that carry it over the grid.
public sealed partial class MapToolManager
{
    /// <summary>The button of the press that began on the grid and is still held.</summary>
    private PointerButton? strokeButton;

    private MapToolSlot? prevInputDownSlot;

    /// <summary>The rail cell that waits for its next cell.</summary>
    private BoardPosition? selectedRailPosition;

    /// <summary>The tab of the selected item, which need not be the tab on show.</summary>
    public MenuType SelectedMenuType { get; private set; }

    public string SelectedSpriteKey { get; private set; } = "";

    /// <summary>Takes a palette key as the brush. A key that has no picture leaves no brush.</summary>
    /// <param name="isLocked">The key is a drop direction, and is to be painted with its lock.</param>
    public void OnSelectItem(MenuType menu, string key, bool isLocked = false)
    {
        var art = GetBlockSprite(key);
        SelectedMenuType = menu;
        SelectedSpriteKey = art is null ? "" : isLocked ? key + "L" : key;
        StopLinkingRail();
        brushCard.Show(art, isRed: isLocked, note: isLocked ? "locked" : "");
    }

    /// <summary>A press on a cell begins a stroke.</summary>
    public void OnPressSlot(PointerEvent pointer)
    {
        (strokeButton, prevInputDownSlot) = (pointer.Button, null);
        OnSelectSlot(pointer);
    }

    /// <summary>Paints the cell that a stroke has come to. The right button clears it.</summary>
    public void OnSelectSlot(PointerEvent pointer)
    {
        if (strokeButton is not { } button || pointer.Target.Get<MapToolSlot>() is not { } slot || slot == prevInputDownSlot) return;

        prevInputDownSlot = slot;
        var (x, y) = slot.boardPosition;
        if (button == PointerButton.Right) Clear(x, y);
        else Paint(SelectedSpriteKey, x, y);
        RefreshSlot(x, y);
        RefreshRing();
    }

    protected override void Update()
    {
        if (strokeButton is { } button && !Input.IsHeld(button)) strokeButton = null;
    }

    private void DropBrush()
    {
        OnSelectItem(SelectedMenuType, "");
        brushCard.Frame(null);
    }

    /// <summary>A rail is drawn a link at a time: one click marks a cell, and the next says where it leads.</summary>
    private void PaintRail(int x, int y)
    {
        var cell = new BoardPosition(x, y);
        if (selectedRailPosition is { } start)
        {
            if (start == cell) SubMap.RemoveRail(x, y);
            else SubMap.SetRailNextPosition(start.x, start.y, x, y);
            StopLinkingRail();
        }
        else if (SubMap.rail[x, y])
        {
            SubMap.RemoveRail(x, y);
        }
        else if (SubMap.slots[x, y])
        {
            selectedRailPosition = cell;
            brushCard.Show(GetBlockSprite(SelectedSpriteKey), isRed: true, note: "now click the next cell");
        }
    }

    private void StopLinkingRail()
    {
        if (selectedRailPosition is not { } start) return;

        selectedRailPosition = null;
        brushCard.Show(GetBlockSprite(SelectedSpriteKey));
        RefreshSlot(start.x, start.y);
    }
}
