namespace Brevant.Data;

/// <summary>The header record of a level, as it is stored and sent. The field names are its JSON keys.</summary>
public sealed class PacketGameLevelData
{
    public int gid;

    /// <summary>The <see cref="GoalTarget"/>.</summary>
    public int game_mode;

    public int move_count;

    /// <summary>The collect goals, such as <c>N1:20,O2.1:15</c>.</summary>
    public string collect_data = "";

    /// <summary>The parameters of the goal, such as <c>KeepShow:3,Prob:33/33/34</c>.</summary>
    public string map_mode = "";

    public int star_point_1;
    public int star_point_2;
    public int star_point_3;
    public int map_count;

    /// <summary>The hard-level marker: 1 and 3 are hard.</summary>
    public int res_level;

    public int res_star;
    public int arrival_time;
    public string ab_test = "a";

    public PacketGameLevelData()
    {
    }

    public PacketGameLevelData(MapData level)
    {
        gid = level.gid;
        game_mode = (int)level.target;
        move_count = level.moveCount;
        collect_data = HeaderText.WriteCollectData(level);
        map_mode = HeaderText.WriteMapMode(level);
        (star_point_1, star_point_2, star_point_3) = (level.scorePoint[0], level.scorePoint[1], level.scorePoint[2]);
        map_count = level.SubMapCount;
        res_level = level.bonusOpenConditionLevel;
        res_star = level.bonusOpenConditionStarCount;
    }

    internal void ReadInto(MapData level)
    {
        level.target = (GoalTarget)game_mode;
        level.moveCount = level.orgMoveCount = Math.Clamp(move_count, 0, MapData.MaxMoveCount);
        level.scorePoint = [star_point_1, star_point_2, star_point_3];
        level.bonusOpenConditionLevel = res_level;
        level.bonusOpenConditionStarCount = res_star;
        HeaderText.ReadCollectData(collect_data, level);
        HeaderText.ReadMapMode(map_mode, level);
    }
}
