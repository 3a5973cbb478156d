namespace Brevant.Data;

/// <summary>The goal of a level. The numbers are stored in level headers.</summary>
public enum GoalTarget
{
    NotAssign = -1,
    Score = 0,
    BringDown = 1,

    /// <summary>Connect the road from its entry gate to its exit gate.</summary>
    Kestrove = 2,
    RescueVS = 3,
    RescueMouse = 4,
    RescueGingerMan = 5,
    BonusRoulette = 6,
    BonusScore = 7,
    Jelly = 8,
    Digging = 9,
    CollectCracker = 10,
    Max = 11,
}
