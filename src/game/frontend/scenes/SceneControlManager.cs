namespace Brevant.Frontend;

/// <summary>Switches between the scenes behind a cover, and keeps the roots of those that were shown before.</summary>
public sealed partial class SceneControlManager : MonoSingleton<SceneControlManager>
{
    private readonly Dictionary<SceneType, SceneClass> dicAllSceneClass = [];

    public SceneClass? CurrentScene { get; set; }

    public SceneType CurrentSceneType { get; set; } = SceneType.None;

    /// <summary>The scene that is being left, or was left last.</summary>
    public SceneClass? OldScene { get; private set; }

    public SceneType OldSceneType { get; private set; } = SceneType.None;

    public bool IsLoadingScene { get; private set; }

    /// <summary>Makes the level editor the current scene of a run that starts with it.</summary>
    public void SetFirstMapToolSet(SceneClass root)
    {
        dicAllSceneClass[SceneType.MapTool] = root;
        (CurrentScene, CurrentSceneType) = (root, SceneType.MapTool);
    }

    /// <summary>Drops the current scene at once and falls back to the one before, so that the same scene can be loaded anew.</summary>
    public void RemoveCurrentScene()
    {
        if (CurrentScene.IsAlive())
        {
            CurrentScene.OnSceneHideStart();
            Dismiss(CurrentScene, CurrentSceneType);
        }
        (CurrentScene, CurrentSceneType) = (OldScene, OldSceneType);
    }

    /// <summary>Ends the hiding of a scene, then puts it aside or destroys it.</summary>
    private void Dismiss(SceneClass root, SceneType type)
    {
        root.OnSceneHideEnd();
        root.Node.SetActive(false);
        if (root.DontDestroyAtSceneChange) return;

        dicAllSceneClass.Remove(type);
        root.Node.Destroy();
    }
}
