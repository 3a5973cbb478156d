namespace Brevant.Board;

/// <summary>A piece that flies to the road's own goal when the milk reaches it. Levels cannot place one.</summary>
public sealed class ConnectionObj : RoadPiece
{
    private const float SwellDelay = 0.1f;

    public override void Rescue()
    {
        if (destroying) return;

        GameMain.main.ThrowCollectItem(Node, CollectBlockType.KestroveConnect, SwellDelay);
        FreeCell();
    }
}
