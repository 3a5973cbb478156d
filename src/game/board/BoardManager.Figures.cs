namespace Brevant.Board;

// The figures that lie buried under several cells. Each hangs to the right and down from its anchor cell.
public sealed partial class BoardManager
{
    /// <summary>The figures by the <see cref="PlaceName"/> of their anchor.</summary>
    public readonly Dictionary<string, Node> ObjRescueGingerMan = [];

    public Node? rescueGingerManGroup;

    private void GenerateRescueGingerMan()
    {
        var sizes = boardData.rescueGinerManSize;
        var anchors = MapBoardData.Cells
            .Select(place => (place.x, place.y, size: sizes[place.x, place.y]))
            .Where(anchor => anchor.size != RescueGingerManSize.Null)
            .ToList();

        // Each figure that fits marks its cells again.
        Array.Clear(sizes);
        foreach (var (x, y, size) in anchors) PlaceFigure(x, y, size);
    }

    private void PlaceFigure(int x, int y, RescueGingerManSize size)
    {
        var (w, h) = (Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));
        var footprint = Enumerable.Range(0, w * h).Select(index => (across: index % w, down: index / w)).ToList();
        if (footprint.Count == 0 || !footprint.TrueForAll(part => boardData.GetSlot(x + part.across, y - part.down))) return;

        foreach (var (across, down) in footprint)
        {
            boardData.rescueGinerManSize[x + across, y - down] = size;
            boardData.rescueGingerManSubPosX[x + across, y - down] = across;
            boardData.rescueGingerManSubPosY[x + across, y - down] = down;
        }

        rescueGingerManGroup ??= Node.Create("RescueGingerMan", Group);
        var middle = GetSlotOffset(x, y) + HalfCell * new Vector2(w - 1, 1 - h);
        var figure = ContentAssistant.main.GetItem($"Eff_Saveginger_{Math.Max(w, h)}{Math.Min(w, h)}");
        figure.HangOn(rescueGingerManGroup, middle, turn: h < w ? 90 : 0).Name = PlaceName(x, y);
        ObjRescueGingerMan[figure.Name] = figure;
    }
}
