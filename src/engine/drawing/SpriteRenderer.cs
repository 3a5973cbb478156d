namespace Brevant.Engine;

/// <summary>Draws a sprite on its node.</summary>
public class SpriteRenderer(Sprite? sprite = null) : Renderer, ITinted
{
    public Sprite? Sprite { get; set; } = sprite;
    public Color Color { get; set; } = Color.White;
    public Blend Blend { get; set; }

    /// <summary>The size to draw at, where that is not the sprite's own. A sliced sprite keeps its borders.</summary>
    public Vector2? Size { get; set; }

    /// <summary>The point of the sprite that lies on the node, from (0, 0) at its lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null) return;

        var size = Size ?? Sprite.Size;
        var area = Rect.Around((new Vector2(0.5f) - Pivot) * size, size);
        if (Sprite.Slice == default) list.Add(Sprite, area, Node.LocalToWorld, Color, Blend);
        else list.AddSliced(Sprite, area, Node.LocalToWorld, Color, Blend);
    }
}
