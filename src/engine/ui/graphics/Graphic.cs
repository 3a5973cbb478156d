namespace Brevant.Engine;

/// <summary>Something drawn in its node's rectangle. Outside a canvas it is sorted like any other renderer.</summary>
public abstract class Graphic : Renderer, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it stops the pointer. A node with a widget on it does so anyway.</summary>
    public bool RaycastTarget { get; set; }
}
