/*
 * Creates an episode through a chain of requests driven by two counters. SendNewEpisode picks the
 * next request from them, and each answer handler advances its own counter and calls
 * SendNewEpisode again. When both counters reach LevelsPerEpisode, the levels are loaded again.
 */
namespace Brevant.Editor;

// A new episode is stored as the headers of its blank levels, then a blank sub-map for each.
public sealed partial class MapToolTopMenu
{
    /// <summary>
    /// Both the index of the header to send next and the number already stored.
    /// </summary>
    private int newEpisodeSubLevelIndex;
    private int newEpisodeSubMapIndex;

    /// <summary>The levels are loaded again afterwards, so unsaved edits are asked about first.</summary>
    public void OnPressButtonNewEpisode() => Manager.LeaveLevel(() => PopupManager.Instance.OpenCommonPopup(
        PopupType.PopupCommonYesNo, "Really?", "Makes 45Level. Proces ?", actionEvent: OnPressNewEpisodeYes));

    /// <summary>
    /// MaxEpisode, taken as an index from 0, names the episode after the last. With 3 episodes of
    /// 20 levels, index 0 gives level 61. It is read again for each request, so it must not change
    /// during the chain.
    /// </summary>
    private static MapData BlankLevel(int index) => new() { gid = FirstLevelOf(MapData.MaxEpisode) + index, target = GoalTarget.NotAssign };

    private void OnPressNewEpisodeYes()
    {
        UIManager.Instance.ShowLoading();
        newEpisodeSubLevelIndex = newEpisodeSubMapIndex = 0;
        SendNewEpisode();
    }

    private void SendNewEpisode()
    {
        if (newEpisodeSubLevelIndex < LevelsPerEpisode)
        {
            var header = new ReqPacketSaveGameData(BlankLevel(newEpisodeSubLevelIndex)) { type = Insert };
            NetRequestSaveGameData.Request(header, WaitNetworkNewEpisode);
        }
        else if (newEpisodeSubMapIndex < LevelsPerEpisode)
        {
            var blank = BlankLevel(newEpisodeSubMapIndex);
            // Must run before CurrentMapBoardData is read below, since the board it leaves is the
            // one sent.
            blank.MapToolReset();
            var subMap = new ReqPacketSaveMapData(blank.gid, AppendMid, blank.target, blank.CurrentMapBoardData);
            NetRequestSaveMapData.Request(subMap, WaitNetworkNewEpisodeSendMap);
        }
        else
        {
            Manager.RememberSelection();
            Manager.WaitLoadData();
        }
    }

    private void WaitNetworkNewEpisode(ResPacketSaveGameData? res)
    {
        if (!WasStored(res?.mid, SaveGameError)) return;

        // Advances only after a stored answer; without this step the same header would be sent
        // again.
        newEpisodeSubLevelIndex++;
        SendNewEpisode();
    }

    private void WaitNetworkNewEpisodeSendMap(ResPacketSaveMapData? res)
    {
        if (!WasStored(res?.mid, SaveMapError)) return;

        newEpisodeSubMapIndex++;
        SendNewEpisode();
    }
}
