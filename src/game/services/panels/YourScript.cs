namespace Brevant.Services;

/// <summary>The lobby's profile panel. Its leaderboard has a podium for the first three places, and rows from the fourth on.</summary>
public sealed class YourScript : ProfilePanel
{
    private bool hasStarted;

    /// <summary>The newest panel.</summary>
    public static YourScript? instance => PerRun<YourScript>.Value is var newest && newest.IsAlive() ? newest : null;

    public required Button FBLogin_Btn { get; init; }
    public required Button FBLogin_Infobtn { get; init; }

    /// <summary>The name, score and picture on each step of the podium, from the first place to the third.</summary>
    public required IReadOnlyList<LeaderboardEntry> Podium { get; init; }

    public void Logout_FB()
    {
        if (!IsLoggedIn) return;

        LogOut();
        LobbyManager.Existing?.Profile_Info_Panel?.SetActive(false);
    }

    public void OnSaveScoreClickMy(int ScoreAmt)
    {
        Log.Info($"Enter on Save score click My amount {ScoreAmt}");
        if (Controller?.CanSaveScore() == true) PostScore(ScoreAmt);
    }

    public void CheckFacebookStatus()
    {
        Log.Info("Enter on Check Facebook Status ");
        if (IsLoggedIn) StartWaits();
    }

    public override void GetLeaderboardCallback(LeaderboardPage result)
    {
        Log.Info($"Object Leaderboard {result}");
        base.GetLeaderboardCallback(result);
    }

    internal void ShowBackendLogin()
    {
        ShowButtons(isLoggedIn: true);
        StartProfileWaits();
    }

    protected override void OnCreate() => PerRun<YourScript>.Value = this;

    protected override void Start()
    {
        hasStarted = true;
        Log.Info($"Test Player FB Status :: {IsLoggedIn}");
        if (!IsLoggedIn) return;

        Log.Info("Check that player is Alredy Sign in ");
        StartWaits();
    }

    /// <summary>The lobby is kept while a level is played, but its waits are not.</summary>
    protected override void OnEnable()
    {
        if (hasStarted && IsLoggedIn) StartWaits();
    }

    protected override void ShowButtons(bool isLoggedIn)
    {
        base.ShowButtons(isLoggedIn);
        FBLogin_Btn.Node.SetActive(!isLoggedIn);
        FBLogin_Infobtn.Node.SetActive(isLoggedIn);
    }

    protected override void OnLeaderboardOpening()
    {
        Log.Info($"On Leaderbord Name {LeaderBoardName}");
        leaderboardPanel.SetActive(false);
        foreach (var step in Podium) step.Node.SetActive(false);

        LobbyManager.Existing?.Profile_Info_Panel?.SetActive(false);
        LobbyManager.Existing?.Leaderboard_Panel?.SetActive(true);
    }

    protected override LeaderboardEntry RowFor(int position)
    {
        if (Podium.ElementAtOrDefault(position) is not { } step) return base.RowFor(position);

        step.SetUserPicture(null);
        step.Node.SetActive(true);
        return step;
    }
}

/// <summary>The plain profile panel: every place of its leaderboard is a row, a <see cref="LeaderboardEntry2"/>.</summary>
public sealed class YourScript2 : ProfilePanel;
