namespace Brevant.Board;

/// <summary>The pieces of the board's frame. Round ones are outer corners, and Edge ones their square form on digging levels.</summary>
public enum BoardOutlineType
{
    Null = -1,
    LT, RoundLT, RT, RoundRT, LB, RoundLB, RB, RoundRB,
    HT, HB, VL, VR,
    LT_RB, RT_LB,
    LT_Edge, RT_Edge, LB_Edge, RB_Edge,
    Max,
}
