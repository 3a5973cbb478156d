namespace Brevant.Engine;

/// <summary>Moves a child, the content, behind its node's rectangle: by a drag, which coasts on, by the wheel or by a scrollbar.</summary>
public class ScrollRect : PointerHandler
{
    /// <summary>The share of the speed that is left after a second of coasting.</summary>
    private const float Deceleration = 0.06f;
    private const float RestSpeed = 4;
    private const float SpeedSmoothing = 20;

    private bool isDragged;
    private Vector2 draggedThisFrame;
    private Vector2 lastPlace;

    /// <summary>Raised with the normalised position in a frame in which the content has moved.</summary>
    public event Action<Vector2>? ValueChanged;

    public required Node Content { get; init; }
    public bool Horizontal { get; init; }
    public bool Vertical { get; init; } = true;
    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>Units that one notch of the wheel scrolls.</summary>
    public float WheelStep { get; init; } = 90;

    /// <summary>How fast the content moves, in units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>(0, 0) shows the lower left end of the content, and (1, 1) the upper right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, slack) = (Node.Rect.Area.Min - ContentArea.Min, Slack);
            return new Vector2(slack.X > 0 ? hidden.X / slack.X : 0, slack.Y > 0 ? hidden.Y / slack.Y : 1);
        }
        set => Scroll(Node.Rect.Area.Min - Slack * value - ContentArea.Min);
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    protected internal override Gestures Takes => Gestures.Drag | Gestures.Wheel;

    private Rect ContentArea =>
        Content.Rect.Area.Transformed(Matrix3x2.CreateScale(Content.LocalScale) with { Translation = Content.LocalPosition.XY });

    /// <summary>How much larger the content is than the view.</summary>
    private Vector2 Slack => Vector2.Max(ContentArea.Size - Node.Rect.Size, Vector2.Zero);

    public void StopMovement() => Velocity = default;

    /// <summary>Brings a node of the content as near to the middle of the view as it can go.</summary>
    public void CenterOn(Node item)
    {
        StopMovement();
        Scroll(Node.Rect.Area.Center - Node.InverseTransformPoint(item.Rect.WorldArea.Center.WithZ()).XY);
    }

    /// <summary>The normalised position at which a world point would be seen in the middle of the view, or as near as the content's ends let it.</summary>
    public Vector2 NormalizedPositionCentring(Vector3 worldPoint)
    {
        var (slack, now) = (Slack, NormalizedPosition);
        var away = Node.InverseTransformPoint(worldPoint).XY - Node.Rect.Area.Center;
        var position = new Vector2(slack.X > 0 ? now.X + away.X / slack.X : now.X, slack.Y > 0 ? now.Y + away.Y / slack.Y : now.Y);
        return Vector2.Clamp(position, Vector2.Zero, Vector2.One);
    }

    protected internal override void OnGrab(PointerEvent pointer) => StopMovement();

    protected internal override void OnBeginDrag(PointerEvent pointer) => isDragged = pointer.Button == PointerButton.Left;

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (isDragged) draggedThisFrame += Scroll(pointer.DeltaIn(Node));
    }

    protected internal override void OnEndDrag(PointerEvent pointer) => isDragged = false;

    protected internal override void OnWheel(PointerEvent pointer)
    {
        StopMovement();
        Scroll((Vertical ? -Vector2.UnitY : Vector2.UnitX) * pointer.Notches * WheelStep);
    }

    protected override void OnDisable() => (isDragged, Velocity) = (false, default);

    protected override void LateUpdate()
    {
        float time = Time.UnscaledDeltaTime;
        if (isDragged && time > 0) Velocity = Vector2.Lerp(Velocity, draggedThisFrame / time, Math.Min(1, time * SpeedSmoothing));
        else Coast(time);
        draggedThisFrame = default;

        VerticalScrollbar?.Show(this, Node.Rect.Size.Y / Math.Max(1, ContentArea.Height));
        if (lastPlace == Content.LocalPosition.XY) return;
        lastPlace = Content.LocalPosition.XY;
        ValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>At rest this still pulls back a content that has shrunk, or whose view has grown.</summary>
    private void Coast(float time)
    {
        var moved = Scroll(Velocity * time);
        if (Velocity == default || time <= 0) return;
        Velocity = moved / time * MathF.Pow(Deceleration, time);
        if (Velocity.Length() < RestSpeed) StopMovement();
    }

    /// <summary>Moves the content as far as its ends allow, and returns how far that was. Short content stays at the top left.</summary>
    private Vector2 Scroll(Vector2 by)
    {
        var (view, content) = (Node.Rect.Area, ContentArea);
        var home = new Vector2(view.X - content.X, view.Top - content.Top);
        var moved = new Vector2(
            Horizontal ? Math.Clamp(by.X, home.X - Slack.X, home.X) : 0,
            Vertical ? Math.Clamp(by.Y, home.Y, home.Y + Slack.Y) : 0);
        if (moved.LengthSquared() > 1e-6f) Content.LocalPosition += moved.WithZ();
        return moved;
    }
}
