namespace Brevant.Board;

// The layers of the whole board: jelly, trays and milk.
public sealed partial class BoardManager
{
    public void GenerateJelly()
    {
        Slot.isFirstJellyComplete = false;
        foreach (var cell in AllSlots) cell.GenerateJellyLayer();
    }

    /// <summary>Throws the opening jelly. A level that starts with none has nothing to wait for.</summary>
    public void GenerateJellyFirst()
    {
        bool isAnyThrown = false;
        foreach (var cell in AllSlots) isAnyThrown |= boardData.jellyTile[cell.x, cell.y] && cell.PaintJellyFirst();
        if (!isAnyThrown) Slot.isFirstJellyComplete = true;
    }

    /// <summary>Shows a tray under every candy factory and pastry bag.</summary>
    public void GenerateEmptyTile()
    {
        foreach (var cell in AllSlots)
        {
            cell.GenerateEmptyLayer();
            var type = boardData.blocks[cell.x, cell.y];
            if (type is IBlockType.PastryBag or (>= IBlockType.CandyFactory_1 and <= IBlockType.CandyFactory_6)) cell.EnableEmptyLayer();
        }
    }

    public void GenerateMilkTileFirst()
    {
        var session = GameMain.main;
        session.curOreoMilkHeight = 0;
        foreach (var cell in AllSlots.Where(cell => boardData.milkTile[cell.x, cell.y]))
        {
            session.curOreoMilkHeight = Math.Max(session.curOreoMilkHeight, cell.y);
            cell.FillMilkTile();
        }
    }

    public void GenerateMilkTileRow(int row)
    {
        for (int x = 0; x < boardData.width; x++) GetSlot(x, row)?.FillMilkTile();
    }
}
