namespace Brevant.Content;

/// <summary>The way into the game, for the window, the tests and the tools alike.</summary>
public static class GameApp
{
    private static readonly (string Name, Template Build)[] AllScenes =
    [
        (SceneNames.Loading, LoadingScene.Build),
        (SceneNames.Menu, TitleScene.Build),
        (SceneNames.Lobby, LobbyScene.Build),
        (SceneNames.GamePool, GamePoolScene.Build),
        (SceneNames.Game, GameScene.Build),
        (SceneNames.MapTool, EditorScene.Build),
        (SceneNames.LevelTest, LevelTestScene.Build),
    ];

    /// <summary>
    /// Registers the scenes and adds the first one; the game begins with the run's next frame. Provide the run's services
    /// first. Without them it has default <see cref="GameSettings"/>, a <see cref="DataFolder"/> in memory and no analytics.
    /// </summary>
    public static void Start(Runtime runtime, string firstScene = SceneNames.Loading)
    {
        runtime.MakeCurrent();
        foreach (var (name, build) in AllScenes) Scenes.Register(name, build);
        Scenes.Add(firstScene);
    }
}
