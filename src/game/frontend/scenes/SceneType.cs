namespace Brevant.Frontend;

/// <summary>The screens of the program.</summary>
public enum SceneType { None = -1, FirstLoad, Title, Lobby, Game, MapTool, LevelTestTool }

/// <summary>What hides a scene change. The value indexes the panels of <see cref="UISceneLoading"/>.</summary>
public enum SceneChangeEffect { None = -1, Color }

/// <summary>The names under which the scenes are registered with the engine.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Menu = "Menu";
    public const string Lobby = "Lobby";
    public const string GamePool = "GamePool";
    public const string Game = "Game";
    public const string MapTool = "MapTool";
    public const string LevelTest = "LevelTest";
}
