/*
 * Raises Clicked on a pointer click, provided that the inherited Accepts agrees to the pointer.
 */
namespace Brevant.Engine;

/// <summary>A widget that is clicked.</summary>
public class Button(Action? clicked = null) : Selectable
{
    public event Action? Clicked = clicked;

    protected internal override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer)) Clicked?.Invoke();
    }
}
