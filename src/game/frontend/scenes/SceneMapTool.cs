namespace Brevant.Frontend;

/// <summary>The root of the level editor, which is a first scene of its own and waits, inactive, while a level is test-played.</summary>
public sealed class SceneMapTool : SceneClass
{
    public SceneMapTool() => DontDestroyAtSceneChange = true;

    public override IEnumerator<Wait> OnSceneShow()
    {
        SoundManager.StopMusic();
        UIManager.Instance.HideCoinCurrentMenuLayer();
        return base.OnSceneShow();
    }

    // This runs before anything below the root wakes, so no menu ever sees the level that was played.
    protected override void OnEnable() => MapToolManager.Instance.EndTestGamePlay();

    protected override void Start()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        SceneControlManager.Instance.SetFirstMapToolSet(this);
        MapToolManager.Instance.topMenu.RefreshSaveAndPlayButtonInteractive();
        UIManager.Instance.HideLoading();
    }
}
