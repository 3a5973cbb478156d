namespace Brevant.Engine;

/// <summary>A number between two bounds, shown from left to right. One that is not interactable is a gauge.</summary>
public sealed class Slider : Selectable
{
    private float value;

    public Slider() => (Swells, DisabledTint) = (false, Color.White);

    /// <summary>Raised for every change, by the pointer or by code.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Stretched over the share of its parent that the value stands for.</summary>
    public Node? Fill { get; init; }

    /// <summary>Anchored at the value's place in its parent.</summary>
    public Node? Handle { get; init; }

    public float MinValue { get; set => SetBound(ref field, value); }

    public float MaxValue { get; set => SetBound(ref field, value); } = 1;

    public float Value
    {
        get => value;
        set
        {
            float before = this.value;
            SetValueWithoutNotify(value);
            if (this.value != before) ValueChanged?.Invoke(this.value);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;

    protected internal override Gestures Takes => Interactable ? Gestures.Press | Gestures.Drag : Gestures.None;

    public void SetValueWithoutNotify(float wanted)
    {
        value = Math.Max(MinValue, Math.Min(wanted, MaxValue));
        if (Fill is not null) Fill.Rect.AnchorMax = Fill.Rect.AnchorMax with { X = NormalizedValue };
        if (Handle is not null) Handle.Rect.AnchorMin = Handle.Rect.AnchorMax = new Vector2(NormalizedValue, 0.5f);
    }

    protected internal override void OnGrab(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var track = Handle?.Parent ?? Node;
        var area = track.Rect.Area;
        if (Accepts(pointer) && area.Width > 0) Value = float.Lerp(MinValue, MaxValue, (pointer.PositionIn(track).X - area.X) / area.Width);
    }

    protected override void OnCreate() => SetValueWithoutNotify(value);

    private void SetBound(ref float bound, float to)
    {
        bound = to;
        SetValueWithoutNotify(value);
    }
}
