namespace Brevant.Services;

// The leaderboard page.
public abstract partial class ProfilePanel
{
    private const int RuleLength = 52;

    /// <summary>Goes up whenever the rows are cleared, so that a late page or picture is not mixed into the next ones.</summary>
    private int clearings;

    /// <summary>Shown when a page has come.</summary>
    public required Node leaderboardPanel { get; init; }

    public required Node leaderboardEntryParent { get; init; }

    /// <summary>Builds a row with a <see cref="LeaderboardEntry"/> on it.</summary>
    public required Template _LeadEntry { get; init; }

    /// <summary>The size of a page.</summary>
    public int _resultsCount { get; init; } = 10;

    /// <summary>The statistic that is shown.</summary>
    public string LeaderBoardName { get; init; } = PlayfabFacebook_Controller.ScoreStatistic;

    /// <summary>How many places have been shown.</summary>
    public int entries { get; private set; }

    public bool canLoadMore { get; private set; } = true;

    public void onLeaderboardClick()
    {
        if (!IsLoggedIn)
        {
            Log.Info("Cannot Show Leaderboard because you are NOT logged on to Facebook");
            return;
        }

        clearings++;
        leaderboardEntryParent.DestroyChildren();
        OnLeaderboardOpening();
        GetLeaderboard(LeaderBoardName, 0);
    }

    public void GetLeaderboard(string statisticName, int startPosition) =>
        Controller?.GetLeaderboard(statisticName, _resultsCount, UnlessCleared<LeaderboardPage>(GetLeaderboardCallback), startPosition);

    public virtual void GetLeaderboardCallback(LeaderboardPage result)
    {
        leaderboardPanel.SetActive(true);
        if (result.Places.Count < _resultsCount) canLoadMore = false;

        Log.Info("Getting Data From Leaderboard Now");
        foreach (var place in result.Places)
        {
            LogPlace(place);
            Show(place, RowFor(place.position));
            entries++;
        }
    }

    protected virtual void OnLeaderboardOpening() { }

    /// <summary>Where the place at a position is shown.</summary>
    protected virtual LeaderboardEntry RowFor(int position) => Node.Create(_LeadEntry, leaderboardEntryParent).Require<LeaderboardEntry>();

    private static void LogPlace(LeaderboardPlace place)
    {
        string player = $"Player {place.position + 1}";
        Log.Info($"{player} entry");
        Log.Info($"{player} name {place.display_name}");
        Log.Info($"{player} score {place.stat_value}");
        Log.Info($"{player} picture url {place.avatar_url}");
        Log.Info(new string('=', RuleLength));
    }

    private void Show(LeaderboardPlace place, LeaderboardEntry row)
    {
        row.SetUserRank(place.position + 1);
        row.SetUserName(place.display_name ?? "");
        row.SetUserScore(place.stat_value);
        if (Controller is { } controller)
        {
            StartRoutine(controller.GetTextureFromGraphResult(place.avatar_url ?? "", UnlessCleared<Sprite>(row.SetUserPicture)));
        }
    }

    private Action<T> UnlessCleared<T>(Action<T> show)
    {
        int asked = clearings;
        return result =>
        {
            if (asked == clearings && this.IsAlive()) show(result);
        };
    }
}
