namespace Brevant.Editor;

// Loading every level from the level server.
public sealed partial class MapToolManager
{
    private const string NoSuchEpisode = "해당 에피소드가 없어 1 에피소드로 이동합니다.";

    /// <summary>The episode to open after the next load.</summary>
    public int CurrentSelectEpisodeIndex { get; set; }

    /// <summary>The entry of the level list to open after the next load.</summary>
    public int CurrentSelectLevelIndex { get; set; }

    /// <summary>Ends a chain of requests that has failed.</summary>
    public static PopupCommon? ShowError(string message, Action? accepted = null)
    {
        UIManager.Instance.HideLoading();
        return PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", message, actionEvent: accepted);
    }

    public void RememberSelection() =>
        (CurrentSelectEpisodeIndex, CurrentSelectLevelIndex) = (topMenu.DropDownEpisode.Value, topMenu.DropDownLevel.Value);

    public void WaitLoadData()
    {
        UIManager.Instance.ShowLoading();
        NetRequestLoadGameData.Request(RecvGameData);
    }

    private void RecvGameData(ResPacketLoadGameData? res)
    {
        if (res?.game is { } headers) NetRequestLoadMapData.Request(answer => RecvMapData(headers, answer));
        else OfferRetry("Load game data error (Network)");
    }

    // The headers are stored only together with their sub-maps, so a load that breaks off changes nothing.
    private void RecvMapData(PacketGameLevelData[] headers, ResPacketLoadMapData? res)
    {
        if (res?.map is not { } subMaps)
        {
            OfferRetry("Load map data error (Network)");
            return;
        }

        MapData.ReceiveServerGameData(headers);
        MapData.ReceiveServerMapData(subMaps);
        UIManager.Instance.HideLoading();
        topMenu.ResetEpisodeList(MapData.MaxEpisode);
        if (CurrentSelectEpisodeIndex >= MapData.MaxEpisode)
        {
            PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonInfo, "Error", NoSuchEpisode);
            CurrentSelectEpisodeIndex = 0;
        }

        topMenu.Open(CurrentSelectEpisodeIndex, CurrentSelectLevelIndex);
    }

    private void OfferRetry(string message) => ShowError(message, accepted: WaitLoadData)?.SetText(null, null, button: "Retry");
}
