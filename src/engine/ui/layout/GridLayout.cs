namespace Brevant.Engine;

/// <summary>Gives children one size and sets them in rows, from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; init; } = new(100);
    public Vector2 Spacing { get; init; }

    /// <summary>Cells in a row; 0 means as many as fit.</summary>
    public int Columns { get; init; }

    private protected override void Arrange(List<RectTransform> items)
    {
        var pitch = CellSize + Spacing;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)((Room.Width + Spacing.X) / pitch.X));
        int rows = (items.Count + columns - 1) / columns;
        var block = Vector2.Max(new Vector2(Math.Min(columns, items.Count), rows) * pitch - Spacing, Vector2.Zero);
        if (FitsContent) FitHeight(block.Y);

        var corner = Align(block);
        for (int i = 0; i < items.Count; i++)
        {
            items[i].Size = CellSize;
            Place(items[i], corner + new Vector2(i % columns, rows - 1 - i / columns) * pitch);
        }
    }
}
