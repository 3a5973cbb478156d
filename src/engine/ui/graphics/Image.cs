namespace Brevant.Engine;

/// <summary>How a picture meets a rectangle of another shape.</summary>
public enum ImageFit
{
    /// <summary>It takes the rectangle's shape; a sliced sprite keeps its borders.</summary>
    Stretch,

    /// <summary>It keeps its shape and is seen whole.</summary>
    Contain,

    /// <summary>It keeps its shape and is cropped.</summary>
    Cover,
}

/// <summary>A picture, or a plain colour, in a rectangle.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>With no sprite the rectangle is filled with the colour, where otherwise nothing is drawn.</summary>
    public bool IsSolid { get; init; }

    public ImageFit Fit { get; set; }

    /// <summary>Where a picture that keeps its shape is held.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public Blend Blend { get; set; }

    /// <summary>The share of the picture that is shown, from the left.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public void SetNativeSize() => Node.Rect.Size = Sprite?.Size ?? default;

    protected internal override void Draw(DrawList list)
    {
        var area = Node.Rect.Area;
        if ((Sprite is null && !IsSolid) || area.IsEmpty) return;
        if (FillAmount >= 1)
        {
            DrawWhole(list, area);
            return;
        }

        var filled = area with { Width = area.Width * FillAmount };
        list.PushClip(filled.Transformed(Node.LocalToWorld * list.View));
        DrawWhole(list, area);
        list.PopClip();
    }

    private void DrawWhole(DrawList list, Rect area)
    {
        var ratio = area.Size / (Sprite?.Size ?? area.Size);
        if (Fit == ImageFit.Contain) area = Part(area, new Vector2(Math.Min(ratio.X, ratio.Y)) / ratio);
        Rect? crop = Fit == ImageFit.Cover ? Part(Rect.Unit, ratio / Math.Max(ratio.X, ratio.Y)) : null;

        if (crop is null && Sprite is not null && Sprite.Slice != default) list.AddSliced(Sprite, area, Node.LocalToWorld, Color, Blend);
        else if (crop is { } part) list.Add(Sprite, area, Node.LocalToWorld, Color, Blend, part);
        else list.Add(Sprite, area, Node.LocalToWorld, Color, Blend);
    }

    private Rect Part(Rect whole, Vector2 share)
    {
        var corner = whole.Min + whole.Size * (Vector2.One - share) * Alignment;
        return Rect.Between(corner, corner + whole.Size * share);
    }
}
