/*
 * Edits the level's collect goals, which pair with the Goals widgets by index. Switching a goal's
 * toggle on selects it and opens the item list, and OnPressSelectBlock then gives the selected
 * goal its item. Handlers that change a goal write to the level first and then call Refresh, which
 * redraws the goals and the top menu from it.
 */
namespace Brevant.Editor;

/// <summary>The widgets of one collect goal. The frame shows whether it is the selected one.</summary>
public sealed record GoalWidgets(Toggle Toggle, Graphic Frame, PaletteImage Image, InputField Count);

/// <summary>The Collect tab: the level's goals.</summary>
public sealed class MapToolMainMenuCollect : MapToolPanel
{
    /// <summary>The item of the goal list that clears a goal.</summary>
    public const string NoGoal = "X";

    private const string RescueFigure = "RB";

    private int? selectedBlockIndex;

    public List<GoalWidgets> Goals { get; } = [];

    public required Node ObjListSelectCollectBlock { get; init; }
    public required Node ObjListSelectRescueBear { get; init; }

    public void Refresh()
    {
        foreach (var (goal, widgets) in Level.collectBlocks.Zip(Goals))
        {
            ShowNumber(widgets.Count, goal.count);
            (widgets.Image.Art, widgets.Image.Color) = (Manager.GetBlockSprite(goal.blockType), goal.count == 0 ? Dimmed : Color.White);
        }

        Manager.topMenu.RefreshCollect();
    }

    public void Reset()
    {
        // Only the toggle is switched here; the selection, frame and lists are reset in
        // OnChangedToggleBlocks.
        if (selectedBlockIndex is { } index) Goals[index].Toggle.IsOn = false;
        Refresh();
    }

    public void OnChangedToggleBlocks(int index, bool isOn)
    {
        selectedBlockIndex = isOn ? index : null;
        Goals[index].Frame.Color = isOn ? Red : Color.White;
        ObjListSelectCollectBlock.SetActive(isOn);
        ShowRescueFigures(isOn && Level.collectBlocks[index].blockType == RescueFigure);
    }

    public void OnPressSelectBlock(string code)
    {
        if (selectedBlockIndex is not { } index) return;

        var goal = Level.collectBlocks[index];
        // With left Shift held an item is not taken, but NoGoal still clears the goal. A new item
        // keeps the old count.
        bool isChosen = code != NoGoal && !Input.IsHeld(Modifiers.LeftShift);
        if (code == NoGoal) (goal.blockType, goal.count) = ("", 0);
        if (isChosen) goal.blockType = code;
        ShowRescueFigures(isChosen && code == RescueFigure);
        Refresh();
    }

    /// <summary>A text that is no number changes nothing, and a goal without an item counts nothing.</summary>
    public void OnChangedInputText(int index, string text)
    {
        var goal = Level.collectBlocks[index];
        // Refresh runs even after a rejected text, so that the field shows the stored count again.
        if (LevelText.TryNumber(text) is { } count) goal.count = goal.blockType == "" ? 0 : count;
        Refresh();
    }

    public void OnPressControlCountButton(int index, int step)
    {
        var goal = Level.collectBlocks[index];
        // The count stops at 0: 3 with a step of -5 gives 0.
        if (goal.blockType != "") goal.count = Math.Max(0, goal.count + step);
        Refresh();
    }

    private void ShowRescueFigures(bool isShown)
    {
        ObjListSelectRescueBear.SetActive(isShown);
        // Only switched on here: hiding the list leaves the layer as it is.
        if (isShown) Manager.grid.RescueBearLayer.IsOn = true;
    }
}
