using static Brevant.Data.WebCommand;

namespace Brevant.Data;

/// <summary>Asks the level server for the headers of every level, or of one.</summary>
public static class NetRequestLoadGameData
{
    private const string SubUrl = "load_game";

    public static void Request(Action<ResPacketLoadGameData?> handler) =>
        SendToLevelServer(SubUrl, new ReqPacketLoadGameData(), handler, tryRetry: true);

    public static void Request(int gid, Action<ResPacketLoadGameData?> handler) =>
        SendToLevelServer(SubUrl, new ReqPacketReloadGameData { gid = gid }, handler);
}

/// <summary>Asks the level server for the sub-maps of every level, or of one.</summary>
public static class NetRequestLoadMapData
{
    private const string SubUrl = "load_map";

    public static void Request(Action<ResPacketLoadMapData?> handler) =>
        SendToLevelServer(SubUrl, new ReqPacketLoadMapData(), handler, tryRetry: true);

    public static void Request(int gid, Action<ResPacketLoadMapData?> handler) =>
        SendToLevelServer(SubUrl, new ReqPacketReloadMapData { gid = gid }, handler);
}

/// <summary>Saves a level's header on the level server.</summary>
public static class NetRequestSaveGameData
{
    public static void Request(ReqPacketSaveGameData request, Action<ResPacketSaveGameData?> handler) =>
        SendToLevelServer("save_game", request, handler);
}

/// <summary>Saves a sub-map on the level server, or clears those of a level.</summary>
public static class NetRequestSaveMapData
{
    private const string SubUrl = "save_map";

    public static void Request(ReqPacketSaveMapData request, Action<ResPacketSaveMapData?> handler) =>
        SendToLevelServer(SubUrl, request, handler);

    public static void RequestClearAllMap(ReqPacketClearAllMapData request, Action<ResPacketSaveMapData?> handler) =>
        SendToLevelServer(SubUrl, request, handler);
}
