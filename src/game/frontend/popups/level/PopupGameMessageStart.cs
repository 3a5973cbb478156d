namespace Brevant.Frontend;

/// <summary>The banner that announces a level's goals.</summary>
public sealed class PopupGameMessageStart : PopupGameMessage
{
    /// <summary>How long the cover of the scene change takes to fade.</summary>
    private const float CoverFadeTime = 1;

    public Node? TargetList;
    public required Template PrefabCollect;

    /// <summary>Puts a level's aim into words.</summary>
    public required Func<MapData, string> Wording;

    protected override float ShowDelay => CoverFadeTime;

    protected override void Start()
    {
        base.Start();
        TextMessage.Text = Wording(MapData.main);
        if (TargetList is null) return;

        foreach (var (type, widget) in CPanelGameUI.Instance.Layout.dicCollectObjs)
        {
            if (widget.ImageTarget.Sprite is { } icon)
            {
                Node.Create(PrefabCollect, TargetList).Require<CollectBlockOnlyIcon>().SetData(type, icon);
            }
        }
    }
}
