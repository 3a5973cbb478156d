namespace Brevant.Data;

/// <summary>Which levels the player is asked to rate.</summary>
public sealed class RealTimeOptionData
{
    public readonly List<int> ListRatingLevel = [];
    public readonly List<int> listUserRatedLevel = [];
    public bool IsEnableUserLevelRating;

    /// <summary>Whether to ask for a rating of the level now. No level is asked about twice.</summary>
    public bool AskLevelRating(int level)
    {
        if (!IsEnableUserLevelRating || !ListRatingLevel.Contains(level) || listUserRatedLevel.Contains(level)) return false;

        listUserRatedLevel.Add(level);
        return true;
    }
}
