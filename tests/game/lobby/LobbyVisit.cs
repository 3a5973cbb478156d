using Brevant.Content;

namespace Brevant.Tests;

/// <summary>Takes a player from the start of the game to the lobby, with adverts on and their consent given.</summary>
internal static class LobbyVisit
{
    /// <summary>One move, <see cref="Win"/>, clears it.</summary>
    private const string EasyBoard = """
        O P Y B G O
        G B R Y P B
        R R B O G Y
        """;

    public static HeadlessGame Begin(int level = 3, int maxLevel = 500, int coins = 0, ulong seed = 1)
    {
        var game = new HeadlessGame(seed, provide: LocalAds.Connect);
        Storage.Protected.SetInt("LocalGid", Math.Max(2, level));
        game.Boot().Click("Allow");
        PlayerDataManager.Instance.SetCoin(coins);
        ToLobby(game, maxLevel);

        // The title sends a player on level 1 past the lobby.
        PlayerDataManager.Instance.CurrentLevelNo = level;
        return game;
    }

    /// <summary>Quits, and comes back to the lobby some hours later.</summary>
    public static HeadlessGame ComeBack(this HeadlessGame game, double hours = 0) =>
        ToLobby(game.Relaunch(TimeSpan.FromHours(hours), LocalAds.Connect), maxLevel: 500);

    public static void StoreEasyLevel(int number) =>
        new LevelBuilder(EasyBoard, generators: false).Moves(1).Stars(1, 2, 1000).Collect("N1", 3).Store(number);

    /// <summary>Plays a level of <see cref="StoreEasyLevel"/> up to its result, which is two stars.</summary>
    public static void Win(this HeadlessGame game)
    {
        game.WaitForScene(SceneType.Game).RunUntil(() => ControlAssistant.IsInputOpen);
        game.Drag(game.ScreenPointOf(BoardManager.main.GetSlot(2, 1)!.Node), game.ScreenPointOf(BoardManager.main.GetSlot(2, 0)!.Node));
        game.RunUntil(() => PopupManager.Instance.CurrentPopupType == PopupType.PopupGameStart);
    }

    public static bool Shows(this HeadlessGame game, string nameOrText) => game.FindAll(nameOrText).Any();

    private static HeadlessGame ToLobby(HeadlessGame game, int maxLevel)
    {
        game.Boot();
        ServerDataTable.MAX_LEVEL = maxLevel;
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        game.Click("Play");
        return game.WaitForScene(SceneType.Lobby);
    }
}
