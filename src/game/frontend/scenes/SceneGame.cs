namespace Brevant.Frontend;

/// <summary>The root of the game scene: it starts the level when it is shown, and clears the board away when it is left.</summary>
public sealed class SceneGame : SceneClass
{
    private Node? ObjPoolGamePlaying;

    public required Template PrefabGamePlayingPool { get; init; }

    /// <summary>Pools of character effects, which go with the playing pool if the scene has them.</summary>
    public Node? ObjPoolGameCharacterEffectGretel { get; init; }

    public Node? ObjPoolGameCharacterEffectWitch { get; init; }

    public override IEnumerator<Wait> OnSceneShow()
    {
        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        ObjPoolGamePlaying = Node.Create(PrefabGamePlayingPool);
        if (SceneControlManager.Instance.OldSceneType == SceneType.MapTool) GameMain.main.StartProto(MapData.main);
        else GameMain.main.StartProto(MapData.main.gid);
        yield return Wait.Frame;
    }

    public override void OnSceneHideStart()
    {
        BoardManager.Existing?.RemoveBoard();
        if (GamePools.IsEnablePoolGameEffect) GamePools.PoolGameEffect.DespawnAll();
        if (GamePools.IsEnablePoolGameBlocks) GamePools.PoolGameBlocks.DespawnAll();
    }

    public override void OnSceneHideEnd()
    {
        ObjPoolGamePlaying?.Destroy();
        ObjPoolGameCharacterEffectGretel?.Destroy();
        ObjPoolGameCharacterEffectWitch?.Destroy();
    }
}
