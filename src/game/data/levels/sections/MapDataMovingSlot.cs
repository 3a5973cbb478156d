namespace Brevant.Data;

/// <summary>A section that slides back and forth. Start and target are its top-left cell at either end.</summary>
public sealed class MapDataMovingSlot(int sx, int sy, int tx, int ty, int w, int h) : MapDataSection
{
    public int startX = sx;
    public int startY = sy;
    public int targetX = tx;
    public int targetY = ty;
    public int width = w;
    public int height = h;

    /// <summary>Whether the section lies at its target, so that its next move leads back.</summary>
    public bool isMoveReverse;

    protected override (int Left, int Top, int Width, int Height) Area =>
        isMoveReverse ? (targetX, targetY, width, height) : (startX, startY, width, height);

    public override void InitForGamePlay()
    {
        base.InitForGamePlay();
        isMoveReverse = false;
    }

    public override void MoveEndGamePlay() => isMoveReverse = !isMoveReverse;
}
