namespace Brevant.Engine;

/// <summary>
/// The top of an interface. Its rectangle is all that the camera of its layer sees. It draws every renderer below it in
/// tree order, parents first, except those on another layer or under another canvas.
/// </summary>
public sealed class Canvas : Renderer
{
    private (Vector2 Screen, Vector2 Center, float PixelsPerUnit) fitted;

    /// <summary>The camera that shows the canvas: the one given, or else that of its layer.</summary>
    public Camera? Camera
    {
        get => field ?? Camera.For(Node.Layer);
        init;
    }

    /// <summary>Whether a canvas above draws the renderer in its tree, and otherwise the layer that the renderer is seen on.</summary>
    internal static bool Draws(Renderer renderer, out int layer)
    {
        var (canvasNode, layerBelowCanvas, nodeLayer) = renderer.Node.Placement;
        if (renderer is Canvas || canvasNode is null)
        {
            layer = nodeLayer;
            return false;
        }

        // With no layer of its own on the way up, the renderer is on the canvas's layer.
        layer = layerBelowCanvas ?? canvasNode.Layer;
        return layerBelowCanvas is null || layerBelowCanvas == canvasNode.Layer;
    }

    /// <summary>Lays the canvas over the camera's view now. This also happens by itself when the window or the camera changes.</summary>
    public void Fit()
    {
        if (Camera is not { } camera) return;
        fitted = ViewOf(camera);
        float pixelsPerUnit = Node.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFactor : camera.PixelsPerUnit;
        Node.WorldScale = new Vector2(pixelsPerUnit / camera.PixelsPerUnit);
        Node.Rect.Size = Screen.Size / pixelsPerUnit;
        Position = fitted.Center.WithZ(Position.Z);
    }

    protected override void OnCreate() => Fit();

    protected override void OnEnable()
    {
        base.OnEnable();
        EventSystem.Current.Canvases.Add(this);
        Fit();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EventSystem.Current.Canvases.Remove(this);
    }

    protected override void Start() => Fit();

    protected override void ReadInput()
    {
        if (Camera is { } camera && fitted != ViewOf(camera)) Fit();
    }

    protected internal override void Draw(DrawList list) => DrawTree(Node, list);

    /// <summary>The topmost node that takes the pointer at a world point, or none.</summary>
    internal Node? NodeAt(Vector3 point) => NodeAt(Node, point);

    private static (Vector2, Vector2, float) ViewOf(Camera camera) =>
        (Screen.Size, camera.ScreenToWorld(Screen.Size / 2).XY, camera.PixelsPerUnit);

    // The parent is the canvas's node or one that it owns, so a child with no layer of its own is on the canvas's layer.
    private bool Owns(Node child) =>
        child.ActiveSelf && child.OwnCanvas is null && (child.OwnLayer is not { } layer || layer == Node.Layer);

    private Node? NodeAt(Node node, Vector3 point)
    {
        bool takesPointer = false;
        for (int i = 0; i < node.Components.Count; i++)
        {
            switch (node.Components[i])
            {
                case CanvasGroup { Enabled: true, BlocksRaycasts: false }:
                case ClipMask { Enabled: true } when !node.Rect.Contains(point):
                    return null;
                case Graphic { Enabled: true, RaycastTarget: true } or PointerHandler { Enabled: true }:
                    takesPointer = true;
                    break;
            }
        }

        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Owns(node.Children[i]) && NodeAt(node.Children[i], point) is { } hit) return hit;
        }
        return takesPointer && node.Rect.Contains(point) ? node : null;
    }

    private void DrawTree(Node node, DrawList list)
    {
        var (view, tint) = (list.View, list.Tint);
        CanvasMask? mask = null;
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ICanvasEffect effect and Component { Enabled: true }) effect.Apply(list);
            if (node.Components[i] is CanvasMask { Enabled: true } found) mask = found;
        }

        if (list.Tint.A > 0)
        {
            DrawRenderers(node, list);
            if (mask is null) DrawChildren(node, list);
            else DrawMasked(mask, list);
        }
        (list.View, list.Tint) = (view, tint);
    }

    private static void DrawRenderers(Node node, DrawList list)
    {
        for (int i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is Renderer { IsActiveAndEnabled: true } renderer and not Canvas) renderer.Draw(list);
        }
    }

    private void DrawChildren(Node node, DrawList list)
    {
        for (int i = 0; i < node.Children.Count; i++)
        {
            if (Owns(node.Children[i])) DrawTree(node.Children[i], list);
        }
    }

    private void DrawMasked(CanvasMask mask, DrawList list)
    {
        using var loan = ListLoan<Rect>.Take(out var windows);
        mask.AddWindows(list, windows);
        foreach (var window in windows)
        {
            list.PushClip(window);
            if (!list.Clip.IsEmpty) DrawChildren(mask.Node, list);
            list.PopClip();
        }
    }
}

/// <summary>A component that changes the view or the tint with which a canvas draws its node and all below it.</summary>
internal interface ICanvasEffect
{
    void Apply(DrawList list);
}
