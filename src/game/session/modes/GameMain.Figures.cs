namespace Brevant.Session;

// A buried figure is freed once none of its cells is covered.
public sealed partial class GameMain
{
    /// <summary>The triggers of a freed figure: one that lies on its side, and one that stands.</summary>
    public const string FigureRotationTrigger = "Rotation", FigureNoRotationTrigger = "NoRotation";

    private const float FigureShowTime = 1;
    private const float FigureSwellDelay = 0.1f;

    /// <summary>Whether a kind of obstacle keeps the figure under it buried.</summary>
    public static bool HidesFigure(IBlockType type) => type is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild
        or (>= IBlockType.SpriteDrink_1_HP1 and <= IBlockType.SpriteDrink_6_HP3);

    /// <summary>Frees the figure under a cell whose cover has broken or moved, if that was its last.</summary>
    public void CheckRescueGingerMan(int x, int y)
    {
        var map = Board.boardData;
        var size = map.rescueGinerManSize[x, y];
        if (size == RescueGingerManSize.Null) return;

        var (left, top) = (x - map.rescueGingerManSubPosX[x, y], y + map.rescueGingerManSubPosY[x, y]);
        if (IsFigureCovered(left, top, size) || Board.GetSlotFromSlotPosition(left, top) is null) return;
        if (Board.ObjRescueGingerMan.Remove(BoardManager.PlaceName(left, top), out var figure)) AnimateRescueGingerManObject(figure, size);
    }

    private static bool IsFigureCovered(int left, int top, RescueGingerManSize size)
    {
        for (int down = 0; down < Utils.GetRescueGingerManSizeHeight(size); down++)
        {
            for (int across = 0; across < Utils.GetRescueGingerManSizeWidth(size); across++)
            {
                if (Board.GetSlotFromSlotPosition(left + across, top - down) is not { } cell) continue;
                if (cell.IsExistRockCandy() || (cell.block is { } cover && HidesFigure(cover.blockType))) return true;
            }
        }
        return false;
    }

    /// <summary>Looks under every cell, after covers have moved.</summary>
    private void CheckAllFigures()
    {
        if (countOfEachTargetCount[(int)CollectBlockType.RescueGingerMan] <= 0) return;
        foreach (var (x, y) in MapBoardData.Cells) CheckRescueGingerMan(x, y);
    }

    private void AnimateRescueGingerManObject(Node figure, RescueGingerManSize size)
    {
        bool liesDown = Utils.GetRescueGingerManSizeWidth(size) > Utils.GetRescueGingerManSizeHeight(size);
        figure.Get<Animator>()?.SetTrigger(liesDown ? FigureRotationTrigger : FigureNoRotationTrigger);
        foreach (var sprite in figure.GetAllInChildren<SpriteRenderer>()) sprite.SortingLayer = GameEffectSortingLayerID;
        SoundSFX.Play(SFXIndex.GingerManRemove);
        ThrowCollectItemAfter(FigureShowTime, figure, CollectBlockType.RescueGingerMan, FigureSwellDelay);
    }
}
