using System.Globalization;

namespace Brevant.Services;

/// <summary>Base of the panels that show the social session: the player's profile, the login button and a leaderboard.</summary>
public abstract partial class ProfilePanel : Component
{
    public const string LoginText = "Login to FB";
    public const string LogoutText = "Logout of FB";

    public required Image profilePicture { get; init; }
    public required Label userName { get; init; }
    public required Label playerHighScore { get; init; }

    /// <summary>The text on the login button.</summary>
    public required Label ButtonText { get; init; }

    /// <summary>A field for a test score. The game's own lobby has none.</summary>
    public InputField? scoreField { get; init; }

    protected static PlayfabFacebook_Controller? Controller => PlayfabFacebook_Controller.SharedInstance;

    protected static bool IsLoggedIn => Controller is { _IsLoginToFacebook: true };

    /// <summary>Logs in or, when the player is logged in, out.</summary>
    public void OnLoginToFacebookClick()
    {
        if (string.IsNullOrEmpty(Controller?.playFabTitleId))
        {
            Log.Error("PlayFab Title Id is null. put your ID in the inpector - PlayfabFacebookController");
        }
        else if (IsLoggedIn)
        {
            LogOut();
        }
        else
        {
            Controller.LogOnFacebook(_ => StartWaits());
        }
    }

    /// <summary>Posts the test score.</summary>
    public void OnSaveScoreClick()
    {
        if (Controller?.CanSaveScore() != true) return;

        if (string.IsNullOrEmpty(scoreField?.Text)) Log.Info("Score field is Empty - enter some numbers and try it again.");
        else if (int.TryParse(scoreField.Text, CultureInfo.InvariantCulture, out int score)) PostScore(score);
    }

    public IEnumerator<Wait> WaitingToGetPlayfabLogin()
    {
        Log.Info($"Waiting to get Playfab Login {Controller?._IsLoginToPlayfab}");
        while (Controller is not { _IsLoginToPlayfab: true }) yield return Wait.Frame;

        ShowButtons(isLoggedIn: true);
        Log.Info("Logged in to Facebook and Playfab = Getting player Saved Data from playfab");
        Controller._GetUserData();
    }

    public IEnumerator<Wait> WaitToGetPlayerData()
    {
        Log.Info("Check now for player Data with method WaitToGetPlayerData");
        while (Controller is not { GotPlayerDataComplete: true }) yield return Wait.Frame;

        string? highScore = Controller._UserDataResults?.ValueOf(PlayfabFacebook_Controller.HighScoreKey);
        if (highScore is null) Log.Info("Most be a new player - no data found in playfab");
        playerHighScore.Text = highScore ?? "no games played";
    }

    public IEnumerator<Wait> WaitToGetProfilePicture()
    {
        Log.Info("Waiting for profile picture from Facebook with method WaitToGetProfilePicture");
        yield return Wait.For(ShowPictureWhenKnown(profilePicture));
    }

    public IEnumerator<Wait> WaitToGetUserName()
    {
        Log.Info("Checking for username from facebook with mthod WaitToGetUserName");
        yield return Wait.For(ShowNameWhenKnown(userName));
    }

    internal static IEnumerator<Wait> ShowPictureWhenKnown(Image image)
    {
        while (Controller?.FacebookUserProfilePicture is null) yield return Wait.Frame;
        image.Sprite = Controller.FacebookUserProfilePicture;
    }

    internal static IEnumerator<Wait> ShowNameWhenKnown(Label label)
    {
        while (string.IsNullOrEmpty(Controller?.FacebookUserName)) yield return Wait.Frame;
        (label.RichText, label.Text) = (false, Controller.FacebookUserName);
    }

    protected override void LateUpdate() => playerHighScore.Text = Controller?.PlayerHighScore ?? "";

    protected virtual void ShowButtons(bool isLoggedIn) => ButtonText.Text = isLoggedIn ? LogoutText : LoginText;

    protected void StartWaits()
    {
        StartRoutine(WaitingToGetPlayfabLogin());
        StartProfileWaits();
    }

    protected void StartProfileWaits()
    {
        StartRoutine(WaitToGetUserName());
        StartRoutine(WaitToGetPlayerData());
        StartRoutine(WaitToGetProfilePicture());
    }

    protected void PostScore(int score)
    {
        Controller?.UpdateStat(LeaderBoardName, score);
        StartRoutine(WaitToGetPlayerData());
    }

    protected void LogOut()
    {
        Controller?.LogOutFacebook();
        StopAllRoutines();
        (profilePicture.Sprite, userName.Text, playerHighScore.Text) = (null, "Your not signed into Facebook", "");
        ShowButtons(isLoggedIn: false);
        leaderboardPanel.SetActive(false);
    }
}
