namespace Brevant.Session;

/// <summary>Why a play ended.</summary>
public enum GameFailResultReason
{
    Clear,

    /// <summary>The moves ran out below the first star's score.</summary>
    ScoreNoStar,

    /// <summary>The moves ran out with a goal still open.</summary>
    MissionFailed,

    /// <summary>No shuffle could give the board a move.</summary>
    ShuffleLimit,

    UserManualQuitButton,
    Other,
}
