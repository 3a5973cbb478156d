/*
 * Gives the editor its cells by board position and shows or hides what lies over them.
 * MapToolManager looks cells up through SlotAt to repaint them from the level, and switches every
 * layer back on when it shows a sub-map anew. From OnCreate on, a change of a layer's toggle
 * reaches the nodes or cells through its event.
 */
namespace Brevant.Editor;

/// <summary>The 9 × 9 cells, and the layers that lie over them and can be switched off.</summary>
public sealed class MapToolGrid : Component
{
    /// <summary>The side of a cell on the canvas.</summary>
    public const float CellSize = 62;

    /// <summary>Row by row from the bottom.</summary>
    public required MapToolSlot[] SlotsInfo { get; init; }

    public required Dictionary<BoardPosition, MapToolMovingButton> dicCellMovingButton { get; init; }
    public required Dictionary<BoardPosition, MapToolRotationButton> dicCellRotationButton { get; init; }
    public required Dictionary<BoardPosition, MapToolRotationButton> dicGridRotationButton { get; init; }

    public required Node GroupMovingPoint { get; init; }
    public required Node GroupRotationPoint { get; init; }
    public required Node ObjParentRescueGingerMan { get; init; }

    // The switches of the layer menu.
    public required Toggle DirectionLayer { get; init; }
    public required Toggle MovingLayer { get; init; }
    public required Toggle RotationLayer { get; init; }
    public required Toggle RescueBearLayer { get; init; }

    /// <summary>
    /// Built anew at each read. A toggle left out here would stay off when the manager resets the
    /// board.
    /// </summary>
    public Toggle[] Layers => [DirectionLayer, MovingLayer, RotationLayer, RescueBearLayer];

    public IEnumerable<MapToolRotationButton> RotationButtons => dicCellRotationButton.Values.Concat(dicGridRotationButton.Values);

    /// <summary>
    /// Keeps SlotAt's index from running into a neighbouring row: at width 9, (2, 3) gives 2 + 9 ×
    /// 3 = 29, but (9, 0) would give 9, the cell (0, 1).
    /// </summary>
    public static bool IsOnBoard(int x, int y) => x is >= 0 and < MapData.MaxWidth && y is >= 0 and < MapData.MaxHeight;

    /// <summary>None outside the grid.</summary>
    public MapToolSlot? SlotAt(int x, int y) => IsOnBoard(x, y) ? SlotsInfo[x + MapData.MaxWidth * y] : null;

    protected override void OnCreate()
    {
        DirectionLayer.ValueChanged += ToggleShowDirectionLayer;
        MovingLayer.ValueChanged += GroupMovingPoint.SetActive;
        RotationLayer.ValueChanged += GroupRotationPoint.SetActive;
        RescueBearLayer.ValueChanged += ObjParentRescueGingerMan.SetActive;
    }

    private void ToggleShowDirectionLayer(bool on)
    {
        // Directions have no parent node here to switch, so each cell is told.
        foreach (var slot in SlotsInfo) slot.ShowsDirection = on;
    }
}
