using static Brevant.Data.WebCommand;

namespace Brevant.Data;

/// <summary>Tells the game server which levels are started and cleared.</summary>
public static class NetRequestLevelClearRateLog
{
    public static void RequestLevelStart(int gid) => Report("game_start", gid);

    public static void RequestLevelClear(int gid) => Report("game_end", gid);

    private static void Report(string subUrl, int gid) =>
        SendToGameServer<ResPacketBase>(subUrl, new ReqPacketLevelClearRateLog { gid = gid }, handler: null);
}

/// <summary>Tells the game server that the game came back from a pause.</summary>
public static class NetRequestResume
{
    public static void Request() => SendToGameServer<ResPacketBase>("resume", new ReqPacketBase(), handler: null);
}

/// <summary>Asks the game server for its tables.</summary>
public static class NetRequestLoadGameTable
{
    private const string SubUrl = "game_data";

    public static void RequestCheckTableVersion(Action<ResPacketCheckTableVersion?> handler) =>
        SendToGameServer(SubUrl, new ReqPacketLoadGameTable { patch = 1 }, handler);

    public static void Request(Action<ResPacketLoadGameTable?> handler, string tableInfo) =>
        SendToGameServer(SubUrl, new ReqPacketLoadGameTable { data_info = tableInfo }, handler);
}

/// <summary>Asks the game server for the strings of a language.</summary>
public static class NetRequestLanguage
{
    public static void Request(string langCode, Action<ResPacketLanguage?> handler) =>
        SendToGameServer("m_json_lang.php", new ReqPacketLanguage { lang = langCode }, handler);
}
