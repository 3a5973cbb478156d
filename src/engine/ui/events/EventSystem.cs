namespace Brevant.Engine;

/// <summary>Hands the pointer and the keys to the interface. A run has one; it does nothing in a frame without input.</summary>
public sealed partial class EventSystem
{
    public static EventSystem Current => Runtime.Current.State<EventSystem>();

    /// <summary>Off, no widget hears anything, and a press or a drag under way is dropped.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The widget that gets the keys, or none.</summary>
    public Selectable? Focused
    {
        get;
        set
        {
            if (field == value) return;
            (var old, field) = (field, value);
            old?.OnFocusLost();
        }
    }

    /// <summary>Whether a press now would land on the interface, be the system on or off.</summary>
    public bool IsPointerOverUi => NodeAt(Input.PointerPosition) is not null;

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>The topmost node of any canvas that takes the pointer at a screen point, or none.</summary>
    public Node? NodeAt(Vector2 screen)
    {
        Node? top = null;
        (int, int, int, float, long) topRank = default;
        foreach (var canvas in Canvases)
        {
            if (canvas.Camera is not { IsActiveAndEnabled: true } camera) continue;
            var rank = (camera.Depth, canvas.SortingLayer, canvas.SortingOrder, -canvas.Position.Z, canvas.Arrival);
            if (top is not null && rank.CompareTo(topRank) < 0) continue;
            if (canvas.NodeAt(camera.ScreenToWorld(screen)) is { } hit) (top, topRank) = (hit, rank);
        }
        return top;
    }

    internal void Step(InputState input)
    {
        try
        {
            if (Enabled)
            {
                ReadPointer(input);
                ReadKeys(input);
            }
            else
            {
                EndPress(releasedOver: null);
                Hover(null);
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void ReadKeys(InputState input)
    {
        if (input.Text != "") Focused?.OnTyped(input.Text);
        if (input.Key is { } key && Focused?.OnKey(key) == true) input.Key = null;
    }
}
