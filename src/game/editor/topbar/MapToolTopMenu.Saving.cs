namespace Brevant.Editor;

using static MapToolManager;

// Saving is a chain of requests, each sent when the one before has been answered: the header, perhaps a clearing of the
// stored sub-maps, each sub-map, and then the level is read back. A step that fails ends the chain.
public sealed partial class MapToolTopMenu
{
    private const string SaveGameError = "Save game data error";
    private const string SaveMapError = "Save map data error";
    private const string Insert = "IN";
    private const string Replace = "UP";

    /// <summary>The number under which the server adds a sub-map to those it has.</summary>
    private const int AppendMid = 0;

    /// <summary>The levels whose last save did not get to its end, so that nobody knows which sub-maps the server holds.</summary>
    private readonly HashSet<int> unfinishedSaves = [];

    private bool clearAllMap;
    private int reqSaveMapIndex;

    /// <summary>What to do once the save has been stored and read back. A save that fails does not do it.</summary>
    private Action? afterSave;

    public void OnPressButtonSaveMobile() =>
        PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonYesNo, "Save", "[Mobile] Save ?", actionEvent: OnPressButtonSave);

    public void OnPressButtonSave() => Save(then: null);

    public void Save(Action? then)
    {
        afterSave = then;
        UIManager.Instance.ShowLoading();
        if (Level.SubMapCount > 1 && Level.target is not (GoalTarget.Kestrove or GoalTarget.Digging))
        {
            Level.SetCurrentOneMap();
            Manager.mainMenuMode.ResetSubLevelList();
        }

        // A new sub-map is appended, so it cannot take the place of a stored one.
        int stored = Level.receivedServerMapCount;
        bool brokeOff = !unfinishedSaves.Add(Level.gid);
        clearAllMap = brokeOff || Level.SubMapCount < stored || Level.listBoardData.Take(stored).Any(subMap => subMap.isNewMap);
        if (clearAllMap) MarkSubMaps(isNew: true);

        reqSaveMapIndex = 0;
        NetRequestSaveGameData.Request(new ReqPacketSaveGameData(Level) { type = Level.isNewLevel ? Insert : Replace }, RecvSaveGameData);
    }

    private static void MarkSubMaps(bool isNew) => Level.listBoardData.ForEach(subMap => subMap.isNewMap = isNew);

    /// <summary>A true answer to a save names a sub-map number. When the server refused the save, it says why.</summary>
    private static bool WasStored(string? mid, string error)
    {
        if (!string.IsNullOrEmpty(mid)) return true;

        ShowError(NetworkManager.Instance.lastCmd?.RefusalReason is { } reason ? $"{error}: {reason}" : $"{error} (Network)");
        return false;
    }

    private void RecvSaveGameData(ResPacketSaveGameData? res)
    {
        if (!WasStored(res?.mid, SaveGameError)) return;

        if (clearAllMap) NetRequestSaveMapData.RequestClearAllMap(new ReqPacketClearAllMapData(Level.gid), RecvClearAllMapData);
        else RequestSaveMapData(reqSaveMapIndex);
    }

    private void RecvClearAllMapData(ResPacketSaveMapData? res)
    {
        if (WasStored(res?.mid, SaveMapError)) RequestSaveMapData(reqSaveMapIndex);
    }

    private void RequestSaveMapData(int subMapIndex)
    {
        var subMap = Level.listBoardData[subMapIndex];
        int mid = subMap.isNewMap ? AppendMid : subMapIndex + 1;
        NetRequestSaveMapData.Request(new ReqPacketSaveMapData(Level.gid, mid, Level.target, subMap), RecvSaveMapData);
    }

    private void RecvSaveMapData(ResPacketSaveMapData? res)
    {
        if (!WasStored(res?.mid, SaveMapError)) return;

        if (++reqSaveMapIndex < Level.SubMapCount) RequestSaveMapData(reqSaveMapIndex);
        else NetRequestLoadGameData.Request(Level.gid, RecvReloadCurrentGameData);
    }

    private void RecvReloadCurrentGameData(ResPacketLoadGameData? res)
    {
        if (res is not { game: [{ } header, ..] })
        {
            ShowError("Reload game data error (Network)");
            return;
        }

        MapData.UpdateServerGameData(Level.gid, res);
        Level.receivedServerMapCount = header.map_count;
        NetRequestLoadMapData.Request(Level.gid, RecvReloadCurrentMapData);
    }

    private void RecvReloadCurrentMapData(ResPacketLoadMapData? res)
    {
        if (res is not { map: [_, ..] })
        {
            ShowError("Reload map data error (Network)");
            return;
        }

        MapData.UpdateServerMapData(Level.gid, res);
        unfinishedSaves.Remove(Level.gid);
        Level.isNewLevel = false;
        MarkSubMaps(isNew: false);
        UIManager.Instance.HideLoading();
        ResetLevelList();
        Manager.SetMessageLog("MapData Saved");
        Manager.MarkStored();

        var then = afterSave;
        afterSave = null;
        then?.Invoke();
    }
}
