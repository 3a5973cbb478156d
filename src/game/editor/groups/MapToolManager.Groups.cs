/*
 * Adds, removes and shows the moving and rotating groups of the sub-map. A click on a group button
 * changes the sub-map, then RefreshGroups rebuilds the buttons' state from it; the group menus
 * call it too when they open, close or change a setting that affects fit. Offer then shows handles
 * just where a click would remove a group or add one that fits.
 */
namespace Brevant.Editor;

// Moving and rotating groups. Groups of one kind may not overlap; the two kinds take no notice of each other.
public sealed partial class MapToolManager
{
    public void OnSelectMovingSlot(MapToolMovingButton btn)
    {
        var menu = slotMovingMenu;
        if (btn.IsSelected) SubMap.RemoveMovingSlot(btn.posX, btn.posY);
        else SubMap.AddMovingSlot(btn.posX, btn.posY, menu.direction, menu.sizeWidth, menu.sizeHeight, menu.movingCount);
        RefreshGroups();
    }

    public void OnSelectRotationSlot(MapToolRotationButton btn)
    {
        if (btn.IsSelected) SubMap.RemoveRotationSlot(btn.posX, btn.posY);
        else SubMap.AddRotationSlot(btn.IsGrid, btn.posX, btn.posY, slotRotationMenu.size, slotRotationMenu.isClockwise);
        RefreshGroups();
    }

    /// <summary>Shows the sub-map's groups and, while their settings are open, the places for another.</summary>
    public void RefreshGroups()
    {
        // All buttons are cleared first, since Offer and the click handlers read IsSelected, and a
        // removed group would otherwise still count as selected.
        foreach (var button in grid.dicCellMovingButton.Values) button.Deselect();
        foreach (var button in grid.RotationButtons) button.Deselect();

        // A group whose start equals its target is neither shown nor in the way of others.
        foreach (var group in SubMap.listMovingSlot.Where(Travels))
        {
            grid.dicCellMovingButton.GetValueOrDefault(new BoardPosition(group.startX, group.startY))?.Select(group);
        }

        foreach (var group in SubMap.listRotationSlot)
        {
            var buttons = group.isGrid ? grid.dicGridRotationButton : grid.dicCellRotationButton;
            buttons.GetValueOrDefault(new BoardPosition(group.centerX, group.centerY))?.Select(group.size, group.isClockwork);
        }

        Offer(slotMovingMenu, grid.MovingLayer, grid.dicCellMovingButton.Values, FitsMovingGroup);
        Offer(slotRotationMenu, grid.RotationLayer, grid.RotationButtons, FitsRotatingGroup);
    }

    private static void Offer<T>(MapToolGroupMenu menu, Toggle layer, IEnumerable<T> buttons, Func<T, bool> fits)
        where T : MapToolGroupButton
    {
        if (menu.IsActiveAndEnabled) layer.IsOn = true;
        // A selected place keeps its handle although it overlaps its own group, so that the group
        // can be removed.
        foreach (var button in buttons) button.Handle.SetActive(menu.IsActiveAndEnabled && (button.IsSelected || fits(button)));
    }

    private static bool Travels(MapDataMovingSlot group) => (group.startX, group.startY) != (group.targetX, group.targetY);

    private static IEnumerable<BoardPosition> CellsOf(MapDataSection group) =>
        MapBoardData.Cells.Where(cell => group.Contains(cell.x, cell.y));

    private static bool IsFree(BoardPosition cell, IEnumerable<MapDataSection> groups) =>
        !groups.Any(group => group.Contains(cell.x, cell.y));

    /// <summary>Only the group's cells on the board count, and it may pass over other groups.</summary>
    private bool FitsMovingGroup(MapToolMovingButton button)
    {
        var menu = slotMovingMenu;
        var (dx, dy) = menu.direction.Shift(menu.movingCount);
        var (x, y) = (button.posX, button.posY);
        var candidate = new MapDataMovingSlot(x, y, x + dx, y + dy, menu.sizeWidth, menu.sizeHeight);
        // Parts beyond the edge are missing from CellsOf and so are not checked. With a shift of
        // (2, 0), a cell at (3, 4) must be free and (5, 4) must be on the board.
        return CellsOf(candidate).All(cell =>
            IsFree(cell, SubMap.listMovingSlot.Where(Travels)) && MapToolGrid.IsOnBoard(cell.x + dx, cell.y + dy));
    }

    private bool FitsRotatingGroup(MapToolRotationButton button)
    {
        int size = slotRotationMenu.size;
        if (button.IsGrid != (size % 2 == 0)) return false;

        var candidate = new MapDataRotationSlot(button.IsGrid, button.posX, button.posY, size);
        // Cells off the board are not counted, so the whole square must lie on it: size 3 centred
        // on a corner cell finds 4 of 9 and is refused.
        return CellsOf(candidate).Count(cell => IsFree(cell, SubMap.listRotationSlot)) == size * size;
    }
}
