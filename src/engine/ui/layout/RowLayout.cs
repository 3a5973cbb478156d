namespace Brevant.Engine;

/// <summary>Lines children up from left to right, or from top to bottom. Each keeps its size.</summary>
public sealed class RowLayout : LayoutGroup
{
    public bool IsVertical { get; init; }
    public float Spacing { get; init; }

    /// <summary>Makes every child as wide as a column, or as high as a row.</summary>
    public bool FillsAcross { get; init; }

    private protected override void Arrange(List<RectTransform> items)
    {
        float length = Spacing * Math.Max(0, items.Count - 1);
        foreach (var item in items)
        {
            if (FillsAcross) item.Size = IsVertical ? item.Size with { X = Room.Width } : item.Size with { Y = Room.Height };
            length += IsVertical ? item.Size.Y : item.Size.X;
        }

        if (IsVertical) ArrangeColumn(items, length);
        else ArrangeRow(items, length);
    }

    private void ArrangeRow(List<RectTransform> items, float width)
    {
        if (FitsContent) FitWidth(width);
        float x = Align(new Vector2(width, 0)).X;
        foreach (var item in items)
        {
            Place(item, Align(item.Size) with { X = x });
            x += item.Size.X + Spacing;
        }
    }

    private void ArrangeColumn(List<RectTransform> items, float height)
    {
        if (FitsContent) FitHeight(height);
        float top = Align(new Vector2(0, height)).Y + height;
        foreach (var item in items)
        {
            Place(item, Align(item.Size) with { Y = top - item.Size.Y });
            top -= item.Size.Y + Spacing;
        }
    }
}
