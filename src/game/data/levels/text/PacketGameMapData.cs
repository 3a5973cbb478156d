namespace Brevant.Data;

/// <summary>
/// The record of one sub-map, as it is stored and sent. The field names are its JSON keys. A text that is empty or
/// "NULL" is absent.
/// </summary>
public sealed class PacketGameMapData
{
    public int gid;

    /// <summary>The place of the sub-map in its level, from 1.</summary>
    public int mid;

    /// <summary>The six colour weights, such as <c>25,25,25,25,0,0</c>.</summary>
    public string drop_block_prob = "";

    /// <summary>The entry and exit gates, such as <c>02:87</c>.</summary>
    public string road = "";

    /// <summary>The moving sections as start, target and size, such as <c>2522:22</c>.</summary>
    public string moving = "";

    /// <summary>The rotating sections as centre, size and sense, such as <c>44:3C</c>.</summary>
    public string rotation = "";

    /// <summary>The first-move hint, such as <c>Tutorial:4,3,4,4</c>.</summary>
    public string map_param = "";

    /// <summary>The generators' drop lists, such as <c>45=0:N2:0:0:0:0:0,GS|48=N1-10:N3H-5</c>.</summary>
    public string drop = "";

    /// <summary>The 81 cell texts, row by row from the bottom.</summary>
    public string board_data = "";

    public PacketGameMapData()
    {
    }

    public PacketGameMapData(int gid, int mid, GoalTarget goal, MapBoardData subMap)
    {
        this.gid = gid;
        this.mid = mid;
        SubMapTextWriter.Write(subMap, goal, this);
    }

    public PacketGameMapData Clone() => (PacketGameMapData)MemberwiseClone();
}
