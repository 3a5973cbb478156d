namespace Brevant.Data;

// What is sent to the game server and the level server. The field names are the JSON keys.

/// <summary>What every request holds: who is asking.</summary>
public class ReqPacketBase
{
    public string device = GlobalSetting.storeMarket switch
    {
        StoreMarket.AppStore => "ios",
        StoreMarket.AmazonStore => "amazon",
        StoreMarket.OneStore => "onestore",
        _ => "android",
    };

    public string device_id = PlayerDataManager.GetDeviceID();
    public string userversion = LevelText.Write(GlobalSetting.ConfigData.AppVersionNumber);
    public string signed_key = "";
    public string access_token = "";
    public int order;

    /// <summary>1 asks for a compressed reply.</summary>
    public int zip;
}

/// <summary>Asks for the language table of one language.</summary>
public sealed class ReqPacketLanguage : ReqPacketBase
{
    public string lang = "EN";
}

/// <summary>Reports that a level was started or cleared.</summary>
public sealed class ReqPacketLevelClearRateLog : ReqPacketBase
{
    public int gid;
}

/// <summary>Asks for the game tables; with <see cref="patch"/> 1, only for their versions.</summary>
public sealed class ReqPacketLoadGameTable : ReqPacketBase
{
    public string data_info = "";
    public int patch;
}

/// <summary>What every request to the level server holds.</summary>
public abstract class ReqPacketLevelServer : ReqPacketBase
{
    public string ab_test = "a";
}

/// <summary>Asks for every level header.</summary>
public sealed class ReqPacketLoadGameData : ReqPacketLevelServer;

/// <summary>Asks for every sub-map.</summary>
public sealed class ReqPacketLoadMapData : ReqPacketLevelServer;

/// <summary>Asks for the header of one level.</summary>
public sealed class ReqPacketReloadGameData : ReqPacketLevelServer
{
    public int gid;
}

/// <summary>Asks for the sub-maps of one level.</summary>
public sealed class ReqPacketReloadMapData : ReqPacketLevelServer
{
    public int gid;
}

/// <summary>Deletes every sub-map of one level.</summary>
public sealed class ReqPacketClearAllMapData(int gid) : ReqPacketLevelServer
{
    public int gid = gid;
    public int mid = 999999;
    public int del = 1;
}

/// <summary>Saves a level's header.</summary>
public sealed class ReqPacketSaveGameData : ReqPacketLevelServer
{
    /// <summary>"IN" for a new level, "UP" for an update.</summary>
    public string type = "";

    public int gid, game_mode, move_count, map_count, res_level, res_star, star_point_1, star_point_2, star_point_3;
    public string collect_data, map_mode;

    public ReqPacketSaveGameData(MapData level)
    {
        var header = new PacketGameLevelData(level);
        (gid, game_mode, move_count, map_count) = (header.gid, header.game_mode, header.move_count, header.map_count);
        (res_level, res_star) = (header.res_level, header.res_star);
        (star_point_1, star_point_2, star_point_3) = (header.star_point_1, header.star_point_2, header.star_point_3);
        (collect_data, map_mode) = (header.collect_data, header.map_mode);
    }
}

/// <summary>Saves one sub-map of a level.</summary>
public sealed class ReqPacketSaveMapData : ReqPacketLevelServer
{
    public int gid, mid;
    public string board_data, drop, drop_block_prob, map_param, moving, road, rotation;

    public ReqPacketSaveMapData(int gid, int mid, GoalTarget goalTarget, MapBoardData boardData)
    {
        var record = new PacketGameMapData(gid, mid, goalTarget, boardData);
        (this.gid, this.mid) = (gid, mid);
        (board_data, drop, drop_block_prob) = (record.board_data, record.drop, record.drop_block_prob);
        (map_param, moving, road, rotation) = (record.map_param, record.moving, record.road, record.rotation);
    }
}
