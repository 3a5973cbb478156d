using System.Globalization;

namespace Brevant.Services;

// The cloud profile: the statistic for the leaderboard, and the high score in the user data.
public sealed partial class PlayfabFacebook_Controller
{
    public const string ScoreStatistic = "score";
    public const string HighScoreKey = "Highscore";

    /// <summary>The best score posted since the login. The last answer can be older than a write that is on its way.</summary>
    private int bestPosted = int.MinValue;

    /// <summary>The last answer that held user data; none after a failed read.</summary>
    public UserDataResult? _UserDataResults { get; private set; }

    /// <summary>Empty until the backend has answered.</summary>
    public string PlayerHighScore { get; private set; } = "";

    /// <summary>Whether a read of the user data has ever finished, with data or with an error.</summary>
    public bool GotPlayerDataComplete { get; private set; }

    /// <summary>Posts the score of a won level.</summary>
    public void OnSaveScoreClickMy(int ScoreAmt)
    {
        if (!CanSaveScore()) return;

        UpdateStat(ScoreStatistic, ScoreAmt);
        if (YourScript.instance is { } panel) panel.StartRoutine(panel.WaitToGetPlayerData());
    }

    /// <summary>Posts a statistic, and then saves its value as the high score unless a better one is stored.</summary>
    public void UpdateStat(string statisticName, int value, Action? successCallback = null)
    {
        if (!IsOnBackend()) return;

        Backend.UpdateStatistics(new Dictionary<string, int> { [statisticName] = value }, InSession(OnPosted), PlayFabErrorCallback);

        void OnPosted()
        {
            successCallback?.Invoke();
            Log.Info($"Score is update to leaderbaord {statisticName}");
            Log.Info("Now we are comparing score with player's highest score");
            _SavePlayerHighScore(value);
        }
    }

    public void _GetUserData() => ReadUserData(then: null);

    public void GetLeaderboard(string statisticName, int maxResultsCount, Action<LeaderboardPage> successCallback, int startPosition = 0)
    {
        if (IsOnBackend())
        {
            Backend.GetLeaderboard(statisticName, maxResultsCount, startPosition, InSession(successCallback), PlayFabErrorCallback);
        }
    }

    internal bool CanSaveScore()
    {
        if (!_IsLoginToFacebook) Log.Info("Cannot save score because you are NOT logged on to Facebook");
        return _IsLoginToFacebook;
    }

    private bool IsOnBackend()
    {
        if (!_IsLoginToPlayfab) Log.Info("Not logged on PlayFab!");
        return _IsLoginToPlayfab;
    }

    /// <summary>Nothing is written before the stored value is known.</summary>
    private void _SavePlayerHighScore(int score)
    {
        bestPosted = Math.Max(bestPosted, score);
        if (_UserDataResults is null) ReadUserData(then: WriteHighScore);
        else WriteHighScore();
    }

    private void WriteHighScore()
    {
        string? stored = _UserDataResults?.ValueOf(HighScoreKey);
        if (int.TryParse(stored, CultureInfo.InvariantCulture, out int highScore) && highScore > bestPosted) return;

        var data = new Dictionary<string, string> { [HighScoreKey] = LevelText.Write(bestPosted) };
        Backend.UpdateUserData(data, InSession(_GetUserData), error => Log.Error($"Got error setting user data\n{error.Report}"));
    }

    /// <param name="then">Runs only after a read that gave data.</param>
    private void ReadUserData(Action? then)
    {
        if (IsOnBackend()) Backend.GetUserData(PlayFabUserId, InSession<UserDataResult>(OnRead), InSession<BackendError>(OnFailed));

        void OnRead(UserDataResult result)
        {
            if (result.data is null)
            {
                Log.Info("No data found");
                return;
            }

            (_UserDataResults, PlayerHighScore, GotPlayerDataComplete) = (result, result.ValueOf(HighScoreKey) ?? "0", true);
            then?.Invoke();
        }

        void OnFailed(BackendError error)
        {
            (_UserDataResults, GotPlayerDataComplete) = (null, true);
            Log.Error($"Got error retrieving user data:\n{error.Report}");
        }
    }

    private void ForgetUserData() => (_UserDataResults, PlayerHighScore, bestPosted) = (null, "", int.MinValue);
}
