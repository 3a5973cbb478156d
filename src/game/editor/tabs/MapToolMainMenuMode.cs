/*
 * Keeps the goal-specific settings on screen in step with the static Level, and writes edits
 * straight back to it. Reset redraws everything from Level, while ShowSubMenus and
 * ResetSubLevelList redraw one part each and can be called alone. Choosing, adding or removing a
 * sub-map ends in Manager.ResetCurrentBoardData when the current board may have changed.
 */
namespace Brevant.Editor;

/// <summary>The Mode tab: the settings that only some goals have, the list of sub-maps among them.</summary>
public sealed class MapToolMainMenuMode : MapToolPanel
{
    /// <summary>Each part of the tab, and the goals for which it is shown.</summary>
    public required (Node Menu, GoalTarget[] Goals)[] SubMenus { get; init; }

    /// <summary>Shown for a goal that has no settings.</summary>
    public required Node ObjNoSettings { get; init; }

    public required MapToolWeights BringDownWeights { get; init; }
    public required MapToolWeights BossThrowWeights { get; init; }
    public required InputField InputFieldBringDownKeepShowObject { get; init; }

    /// <summary>One for each scroll direction, from 1.</summary>
    public required Toggle[] ToggleDiggingDirections { get; init; }

    public required Dropdown DropDownSubLevel { get; init; }

    public static void OnValueChangeBringDownKeepShowObject(string value) => Level.keepShowBringDownObjectCount = LevelText.Number(value);

    public static void OnValueChangedDiggingDirection(int direction) => Level.diggingScrollDirection = direction;

    public void Reset()
    {
        BringDownWeights.Refresh();
        BossThrowWeights.Refresh();
        ShowNumber(InputFieldBringDownKeepShowObject, Level.keepShowBringDownObjectCount);
        // Directions count from 1 but toggles from 0, so direction 3 turns on the toggle at i = 2.
        // A direction of 0 leaves them all off.
        foreach (var (i, toggle) in ToggleDiggingDirections.Index()) toggle.SetIsOnWithoutNotify(i + 1 == Level.diggingScrollDirection);
        ResetSubLevelList();
        ShowSubMenus();
    }

    public void ShowSubMenus()
    {
        foreach (var (menu, goals) in SubMenus) menu.SetActive(goals.Contains(Level.target));
        // Reads the ActiveSelf values the loop has just set, so it must come after it.
        ObjNoSettings.SetActive(!SubMenus.Any(part => part.Menu.ActiveSelf));
    }

    public void ResetSubLevelList()
    {
        // At least one entry is listed even when the count is 0. Level 12 with 3 sub-maps gives
        // "12 - 1" to "12 - 3".
        DropDownSubLevel.SetOptions(Enumerable.Range(1, Math.Max(1, Level.SubMapCount)).Select(number => $"{Level.gid} - {number}"));
        DropDownSubLevel.SetValueWithoutNotify(Level.currentBoardDataIndex);
    }

    public void OnSelectDropDownSubLevel(int index)
    {
        // Choosing the sub-map already being edited does not reset the board.
        if (index == Level.currentBoardDataIndex) return;

        Level.currentBoardDataIndex = index;
        Manager.ResetCurrentBoardData();
    }

    public void OnPressButtonNewSubLevel()
    {
        if (Level.SubMapCount >= MapData.MaxSubMapCount) return;

        Level.AddNewSubMap();
        // The count is read after the addition, so with 3 sub-maps index 2 is selected.
        OnSelectDropDownSubLevel(Level.SubMapCount - 1);
    }

    public void OnPressButtonPrevSubLevel() => DropDownSubLevel.Value--;

    public void OnPressButtonNextSubLevel() => DropDownSubLevel.Value++;

    public void OnPressButtonRemoveSubLevel()
    {
        Level.RemoveSubMap(Level.currentBoardDataIndex);
        // Called directly because another sub-map may now sit at the same index, which
        // OnSelectDropDownSubLevel would ignore.
        Manager.ResetCurrentBoardData();
    }
}
