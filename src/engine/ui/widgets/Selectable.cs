namespace Brevant.Engine;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// A widget that swells under the pointer, sinks when pressed and dims when it cannot be used. All of that happens in the
/// drawing alone, so the node's pose and colours stay free for tweens.
/// </summary>
public abstract class Selectable : PointerHandler, ICanvasEffect
{
    private const float SwellTime = 0.09f;
    private const float HoverSwell = 6;
    private const float PressSwell = -10;
    private const float PressDepth = 3;

    private static readonly Color PressTint = new(0.88f, 0.88f, 0.88f);

    private bool isHovered;
    private bool isPressed;
    private float swellFrom;
    private float swellTo;
    private double swellStart;
    private Sprite? enabledSprite;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public SelectionState State { get; private set; }

    /// <summary>Off, the widget looks the same in every state.</summary>
    public bool HasTransition { get; set; } = true;

    /// <summary>Off, the widget keeps its size under the pointer.</summary>
    public bool Swells { get; init; } = true;

    public Color DisabledTint { get; set; } = new(0.72f, 0.72f, 0.76f);

    /// <summary>What the image on the widget's node shows while the widget cannot be used.</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>Whether the widget and every group above it are interactable.</summary>
    public bool IsInteractable
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false }) return false;
            }
            return Interactable;
        }
    }

    public bool IsFocused => EventSystem.Current.Focused == this;

    protected internal override Gestures Takes => Gestures.Press;

    private float Swell => float.Lerp(swellFrom, swellTo, Ease.OutQuad.At((float)(Time.UnscaledElapsed - swellStart) / SwellTime));

    protected internal override void OnPointerEnter(PointerEvent pointer) => Set(ref isHovered, true);

    protected internal override void OnPointerExit(PointerEvent pointer) => Set(ref isHovered, false);

    protected internal override void OnPointerDown(PointerEvent pointer) => Set(ref isPressed, Accepts(pointer));

    protected internal override void OnPointerUp(PointerEvent pointer) => Set(ref isPressed, false);

    /// <summary>A key went down while the widget has the focus. True keeps the key from everyone else.</summary>
    protected internal virtual bool OnKey(Key key) => false;

    protected internal virtual void OnTyped(string typed) { }

    protected internal virtual void OnFocusLost() { }

    /// <summary>Whether a press on that node leaves the focus here.</summary>
    protected internal virtual bool KeepsFocusFor(Node? hit) => hit is not null && hit.IsUnder(Node);

    protected bool Accepts(PointerEvent pointer) => pointer.Button == PointerButton.Left && IsInteractable;

    protected override void OnEnable()
    {
        State = Interactable ? SelectionState.Normal : SelectionState.Disabled;
        DoStateTransition(State, instant: true);
    }

    protected override void OnDisable()
    {
        (isHovered, isPressed) = (false, false);
        if (IsFocused) EventSystem.Current.Focused = null;
    }

    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        float swell = state switch { SelectionState.Highlighted => HoverSwell, SelectionState.Pressed => PressSwell, _ => 0 };
        (swellFrom, swellTo, swellStart) = (instant ? swell : Swell, swell, Time.UnscaledElapsed);
        if (DisabledSprite is null || Node.Get<Image>() is not { } image) return;

        if (image.Sprite != DisabledSprite) enabledSprite = image.Sprite;
        image.Sprite = state == SelectionState.Disabled && HasTransition ? DisabledSprite : enabledSprite ?? image.Sprite;
    }

    void ICanvasEffect.Apply(DrawList list)
    {
        if (!HasTransition) return;
        if (State == SelectionState.Disabled) list.Tint *= DisabledTint;
        if (State == SelectionState.Pressed) list.Tint *= PressTint;

        float swell = Swell;
        if (!Swells || swell == 0) return;
        var area = Node.Rect.WorldArea;
        if (area.IsEmpty) return;

        var sinking = Matrix3x2.CreateTranslation(0, -PressDepth * Math.Max(0, swell / PressSwell));
        list.View = Matrix3x2.CreateScale(1 + swell / Math.Max(Node.Rect.Size.X, Node.Rect.Size.Y), area.Center) * sinking * list.View;
    }

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState()
    {
        if (!IsActiveAndEnabled) return;
        var state = !Interactable ? SelectionState.Disabled
            : !isHovered ? SelectionState.Normal
            : isPressed ? SelectionState.Pressed
            : SelectionState.Highlighted;
        if (state == State) return;
        State = state;
        DoStateTransition(state, instant: false);
    }
}
