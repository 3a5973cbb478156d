namespace Brevant.Frontend;

/// <summary>The root of the start picture. On its first frame it sends the program on to the title.</summary>
public sealed class SceneFirstLoad : SceneClass
{
    protected override void Start()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        var scenes = SceneControlManager.Instance;
        (scenes.CurrentScene, scenes.CurrentSceneType) = (this, SceneType.FirstLoad);
        UIManager.Instance.HideCoinCurrentMenuLayer();
        GameDataLoadManager.Instance.MoveToMenuScene();
        TableUpdate.Request();
    }
}
