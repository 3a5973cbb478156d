using Brevant.Content;

namespace Brevant.Tests;

/// <summary>A player with a game of their own, connected to a backend, who begins in the lobby.</summary>
internal sealed class Diver : IDisposable
{
    private readonly Action<Runtime> provide;

    public Diver(Action<Runtime> provide, HeadlessPlatform? platform = null)
    {
        this.provide = provide;
        Game = new HeadlessGame(platform: platform, provide: provide).Boot();

        // A player on the first level is taken past the lobby.
        PlayerDataManager.Instance.CurrentLevelNo = 2;
        PlayerDataManager.Instance.SaveCurrentLevel();
        GoToLobby();
    }

    public HeadlessGame Game { get; private set; }

    public PlayfabFacebook_Controller Session
    {
        get
        {
            Game.Runtime.MakeCurrent();
            return PlayfabFacebook_Controller.SharedInstance!;
        }
    }

    public string HighScore => Game.Find("High score").Require<Label>().Text;

    public Diver GoToLobby()
    {
        SceneControlManager.Instance.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        Game.WaitForScene(SceneType.Lobby);
        return Rest();
    }

    public Diver Relaunch()
    {
        Game = Game.Relaunch(provide: provide).Boot();
        return this;
    }

    public Diver LogIn(string name)
    {
        Game.Click(ProfilePanel.LoginText);
        Game.TypeInto("Your name", name);
        return Click("Dive in");
    }

    public Diver LogOut() => Click("Profile").Click(ProfilePanel.LogoutText);

    public Diver Post(params int[] scores)
    {
        foreach (int score in scores) Session.OnSaveScoreClickMy(score);
        return Rest();
    }

    /// <summary>Opens the leaderboard and reads it from the podium down.</summary>
    public List<string> Leaderboard()
    {
        Click("Profile").Click("Leaderboard");
        return [.. Places().Select(place => $"{place.RankText?.Text}|{place.NameText.Text}|{place.ScoreText.Text}")];
    }

    public List<LeaderboardEntry> Places() => Game.Runtime.Root.GetAllInChildren<LeaderboardEntry>();

    public Diver Click(string nameOrText)
    {
        Game.Click(nameOrText);
        return Rest();
    }

    /// <summary>Lets every chain of calls come to its end.</summary>
    public Diver Rest()
    {
        Game.Run(0.5f);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
