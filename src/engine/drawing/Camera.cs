namespace Brevant.Engine;

/// <summary>Shows the nodes of one layer on the whole screen, around its own node. Screen points are pixels from the lower left.</summary>
public sealed class Camera : Component
{
    private const float UnitsPerSize = 100;

    /// <summary>Half the height of the view, in hundreds of units: 5.7 shows 1140.</summary>
    public float Size { get; set; } = 5.7f;

    /// <summary>The camera backs away as far as it must to show at least this many units across and up, whatever the window's shape.</summary>
    public Vector2 MinimumView { get; set; }

    /// <summary>Magnifies the view that the size gives.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>The point of the viewport at which the camera's own node is seen.</summary>
    public Vector2 Focus { get; set; } = new(0.5f);

    /// <summary>The <see cref="Node.Layer"/> that the camera sees.</summary>
    public int Layer { get; init; }

    /// <summary>A camera of greater depth draws over one of less.</summary>
    public int Depth
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (!IsActiveAndEnabled) return;

            OnDisable();
            OnEnable();
        }
    }

    public float PixelsPerUnit
    {
        get
        {
            float byHeight = Screen.Height / Math.Max(Size * 2 * UnitsPerSize, MinimumView.Y);
            return Zoom * (MinimumView.X > 0 ? Math.Min(byHeight, Screen.Width / MinimumView.X) : byHeight);
        }
    }

    /// <summary>The width and height of the view, in units.</summary>
    public Vector2 ViewSize => Screen.Size / PixelsPerUnit;

    /// <summary>World to screen.</summary>
    public Matrix3x2 View => Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = WorldToScreen(Vector3.Zero) };

    /// <summary>The topmost enabled camera that sees a layer, or none.</summary>
    public static Camera? For(int layer)
    {
        var cameras = Stage.Current.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            if (cameras[i].Layer == layer) return cameras[i];
        }
        return null;
    }

    public Vector2 WorldToScreen(Vector3 world) => (world - Position).XY * PixelsPerUnit + Screen.Size * Focus;

    public Vector3 ScreenToWorld(Vector2 screen) => ((screen - Screen.Size * Focus) / PixelsPerUnit + Position.XY).WithZ();

    /// <summary>The viewport runs from (0, 0) at the lower left of the screen to (1, 1).</summary>
    public Vector2 WorldToViewport(Vector3 world) => WorldToScreen(world) / Screen.Size;

    public Vector3 ViewportToWorld(Vector2 viewport) => ScreenToWorld(viewport * Screen.Size);

    /// <summary>The point that <paramref name="other"/> shows where this camera shows <paramref name="world"/>.</summary>
    public Vector3 MapTo(Camera other, Vector3 world) => other.ScreenToWorld(WorldToScreen(world));

    protected override void OnEnable()
    {
        var cameras = Stage.Current.Cameras;
        cameras.Insert(cameras.FindLastIndex(camera => camera.Depth <= Depth) + 1, this);
    }

    protected override void OnDisable() => Stage.Current.Cameras.Remove(this);
}
