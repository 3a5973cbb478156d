/*
 * Checks when adverts appear around a level and what they leave behind. Each test starts a lobby
 * visit, stores easy levels so that wins come quickly, and plays through the buttons a player
 * would use. Time scale, sound volume, popups and sent events then show whether the game stopped
 * and resumed and whether a reward was given.
 */
using Brevant.Content;

namespace Brevant.Tests;

public class AdvertTests
{
    [Fact]
    public void EveryThirdWinShowsAnAdvertUnderWhichTheResultWaits()
    {
        using var game = LobbyVisit.Begin(level: 2);
        // Four wins play levels 2 to 5, and the last "Next" needs level 6 to exist.
        for (int level = 2; level <= 6; level++) LobbyVisit.StoreEasyLevel(level);
        game.Click("Level 2");

        for (int wins = 1; wins <= 4; wins++)
        {
            game.Win();
            game.Run(1);
            Assert.Equal(wins == 3, game.Shows("Close advert"));
            // Under the advert both time and effect volume are 0; after the other wins both stay
            // at 1.
            Assert.Equal(wins == 3 ? (0, 0) : (1, 1), (Time.Scale, SoundManager.EffectsVolume));

            // An advert that nobody closes ends by itself.
            game.Click("Next", patience: LocalAds.InterstitialLength + 1);
        }
    }

    [Fact]
    public void ThreeMovesForTheNextLevelComeOnlyWithAVideoWatchedToItsEnd()
    {
        const string Watched = "REWARD_AD_WATCHING_COMPLETED_M_7";
        using var game = LobbyVisit.Begin(level: 3);
        LobbyVisit.StoreEasyLevel(3);
        LobbyVisit.StoreEasyLevel(4);
        game.Click("Level 3");
        game.Win();
        game.Run(1);

        game.Click("+3 Moves");
        // One second short of the end, so closing earns nothing and the start popup remains for
        // another try.
        game.Run(LocalAds.VideoLength - 1);
        game.Click("Close advert");
        Assert.Equal(PopupType.PopupGameStart, PopupManager.Instance.CurrentPopupType);
        Assert.DoesNotContain(game.Events, e => e.Name == Watched);

        game.Click("+3 Moves");
        game.Run(LocalAds.VideoLength + 1);
        game.RunUntil(() => MapData.main.gid == 4 && ControlAssistant.IsInputOpen);

        Assert.Equal(MapData.main.moveCount + 3, GameMain.main.MoveCount);
        Assert.Single(game.Events, e => e.Name == Watched);
        Assert.Single(game.Events, e => e.Name == "POPUP_LEVEL_CLEARED");
        // The flag must be used up, or a later level would get the three moves as well.
        Assert.False(GameMain.rewardMove3ByADStart);
    }

    [Fact]
    public void TheAdvertAfterGivingUpCanBeClosedAndLeavesThePlayerInTheLobby()
    {
        using var game = LobbyVisit.Begin();
        LobbyVisit.StoreEasyLevel(3);
        game.Click("Level 3");
        game.WaitForScene(SceneType.Game).RunUntil(() => ControlAssistant.IsInputOpen);
        GameMain.main.ResultGameLose(GameFailResultReason.MissionFailed);
        game.Run(3);

        game.Click("Give up");
        game.Click("Close advert", patience: 3);

        Assert.Equal((SceneType.Lobby, 1), (SceneControlManager.Instance.CurrentSceneType, Time.Scale));
        // No patience: the card must be clickable at once, with nothing left lying over the lobby.
        game.Click("Stage card", patience: 0);
    }
}
