namespace Brevant.Content;

/// <summary>The lobby, which is kept when it is left.</summary>
public static class LobbyScene
{
    public static Node Build() => new Node(SceneNames.Lobby).With(new SceneClass { DontDestroyAtSceneChange = true }).With(ReefBackdrop.Lobby());
}
