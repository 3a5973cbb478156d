namespace Brevant.Content;

/// <summary>The lobby, which is kept when it is left.</summary>
public static class LobbyScene
{
    public static Node Build()
    {
        var screen = Ui.Screen("Lobby screen", ViewLayer.Interface);
        var lobby = new LobbyManager();
        ProfilePanels.AddTo(screen, lobby).Dock(Anchor.TopRight, -16, -14);
        return new Node(SceneNames.Lobby).With(new SceneClass { DontDestroyAtSceneChange = true }, lobby).With(ReefBackdrop.Lobby(), screen);
    }
}
