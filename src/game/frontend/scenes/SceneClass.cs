namespace Brevant.Frontend;

/// <summary>The root of a scene. <see cref="SceneControlManager"/> tells it when its scene is shown and hidden.</summary>
public class SceneClass : Component
{
    /// <summary>Keeps the scene, inactive, when it is left, so that the next visit finds it as it was.</summary>
    public bool DontDestroyAtSceneChange { get; init; }

    /// <summary>Runs behind the cover, which lifts when it ends.</summary>
    public virtual IEnumerator<Wait> OnSceneShow()
    {
        yield return Wait.Frame;
    }

    public virtual void OnSceneHideStart() { }

    public virtual void OnSceneHideEnd() { }

    protected override void OnCreate() => SceneControlManager.Instance.CurrentScene = this;
}
