namespace Brevant.Frontend;

/// <summary>The root of the level editor, which is a first scene of its own.</summary>
public sealed class SceneMapTool : SceneClass
{
    protected override void Start()
    {
        SceneControlManager.Instance.SetFirstMapToolSet(this);
        UIManager.Instance.HideLoading();
    }
}
