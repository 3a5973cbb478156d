using System.Text.Json;

namespace Brevant.Editor;

// Every edit goes into the level at once, so what would take the level away (another level, or the end of the editor)
// first asks while the level differs from what was stored: the designer saves it, drops the edits, or stays.
public sealed partial class MapToolManager : ICloseGuard
{
    public const string UnsavedTitle = "Not saved";

    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>The records of the level as it was opened or last saved; none when what is shown was never stored.</summary>
    private string? storedRecords;

    private Popup? leaveQuestion;

    /// <summary>What the designer last asked to do, to be done once the level is saved or its edits are dropped.</summary>
    private Action? leaving;

    /// <summary>Whether closing the window during a test play should ask once the editor is back.</summary>
    private bool isClosingAfterPlay;

    /// <summary>The frame in which the window was closed while requests were on their way.</summary>
    private long? closeAskedWhileLoadingIn;

    /// <summary>Whether the level holds edits that a save would store, and that leaving it would lose.</summary>
    public bool HasUnsavedEdits => RecordsOf(editedLevel ?? MapData.main) != storedRecords;

    /// <summary>Takes the level as it stands for what is stored, as just after it was opened or saved.</summary>
    public void MarkStored() => storedRecords = RecordsOf(MapData.main);

    /// <summary>The level as it stands was never stored under its number, as after a paste.</summary>
    public void MarkNotStored() => storedRecords = null;

    /// <summary>Does <paramref name="leave"/> at once, or asks first while the level holds unsaved edits.</summary>
    public void LeaveLevel(Action leave)
    {
        if (!HasUnsavedEdits)
        {
            leave();
            return;
        }

        // The last wish holds: closing the window while the question is up makes it a question about closing.
        leaving = leave;
        var popups = PopupManager.Instance;
        if (leaveQuestion is not null && popups.CurrentPopup == leaveQuestion) return;

        // A question that was up, such as whether to save, has its answer in this one.
        if (popups.CurrentPopupType == PopupType.PopupCommonYesNo) popups.Close();
        leaveQuestion = popups.OpenCommonPopup(
            PopupType.PopupCommonYesNo, UnsavedTitle, $"Level {MapData.main.gid} has edits that are not saved. Save them first? No drops them.",
            actionCloseEvent: Stay, actionEvent: SaveAndLeave, actionNegativeEvent: Leave);
    }

    /// <summary>The window is closing. With unsaved edits it asks first, and in a test play it goes back to the editor to ask.</summary>
    public bool HoldsClose()
    {
        if (!HasUnsavedEdits) return false;

        if (editedLevel is not null)
        {
            // However often the window is closed, the play goes back once.
            if (!isClosingAfterPlay) GameMain.Existing?.BackToMapTool();
            isClosingAfterPlay = true;
            return true;
        }

        if (UIManager.Instance.IsModalLoading)
        {
            // Requests are on their way, perhaps those of a save: the question waits for their end. As an answer may
            // never come, closing again later closes the window; one close comes as two events in one frame.
            if (closeAskedWhileLoadingIn is { } frame) return frame == Time.Frame;

            closeAskedWhileLoadingIn = Time.Frame;
            StartRoutine(AskOnceLoaded());
            return true;
        }

        LeaveLevel(Application.Quit);
        return true;
    }

    private IEnumerator<Wait> AskOnceLoaded()
    {
        yield return Wait.Until(() => !UIManager.Instance.IsModalLoading);
        closeAskedWhileLoadingIn = null;
        LeaveLevel(Application.Quit);
    }

    /// <summary>A close that came during a test play is asked about once the editor shows the level again.</summary>
    internal void AskAfterPlay()
    {
        if (!isClosingAfterPlay) return;

        isClosingAfterPlay = false;
        LeaveLevel(Application.Quit);
    }

    private void SaveAndLeave()
    {
        if (topMenu.WhyNotSaved is { } reason)
        {
            Stay();
            ShowError(reason);
            return;
        }

        topMenu.Save(then: Leave);
    }

    private void Leave()
    {
        var leave = leaving;
        leaving = null;
        leave?.Invoke();
    }

    private void Stay() => leaving = null;

    /// <summary>The level as a save would send it.</summary>
    private static string RecordsOf(MapData level) => JsonSerializer.Serialize(
        new
        {
            header = new PacketGameLevelData(level),
            subMaps = level.listBoardData.Select((subMap, i) => new PacketGameMapData(level.gid, i + 1, level.target, subMap)),
        },
        WithFields);
}
