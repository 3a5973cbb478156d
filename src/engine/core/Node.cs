namespace Brevant.Engine;

/// <summary>Builds a fresh tree of nodes that is not yet part of the world.</summary>
public delegate Node Template();

/// <summary>
/// A named place in the world that carries components and other nodes. A node made with <c>new</c> is inert, so a
/// template can build and wire a whole tree in peace; its hooks run when the tree is put under a live node.
/// </summary>
public sealed partial class Node(string name = "")
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;
    private bool isDoomed;
    private (Node? CanvasNode, int? LayerBelowCanvas, int Layer)? placement;

    public string Name { get; set; } = name;
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch. It is <see cref="IsActive"/> only when every node above it is on too.</summary>
    public bool ActiveSelf
    {
        get => activeSelf;
        init => activeSelf = value;
    }

    public bool IsActive { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>Goes up when the node is despawned, spawned again or destroyed, so a holder can tell its lives apart.</summary>
    public int Life { get; private set; }

    /// <summary>Chooses the camera that sees the node. Unless it is set, it is the parent's.</summary>
    public int Layer
    {
        get => Placement.Layer;
        set => OwnLayer = value;
    }

    /// <summary>The place among the parent's children; a value outside the list means its nearer end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { children: var siblings }) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent.RearrangeChildren();
        }
    }

    internal int? OwnLayer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            Unplace();
        }
    }

    /// <summary>The node's first canvas, kept apart so that drawing can look for one without a search of components.</summary>
    internal Canvas? OwnCanvas { get; private set; }

    /// <summary>
    /// Where drawing finds the node, which it asks of every renderer in every frame: the nearest node at or above it that
    /// has a canvas, the first layer set on the way up to that node (or to the top), and the layer that the node is on.
    /// It is kept until the node moves or a layer or a canvas is set above it.
    /// </summary>
    internal (Node? CanvasNode, int? LayerBelowCanvas, int Layer) Placement => placement ??= Place();

    /// <summary>The pool's record of this node, when a pool made it.</summary>
    internal PoolEntry? PoolEntry { get; set; }

    /// <summary>Whether the node is destroyed, or will be at the end of this frame.</summary>
    internal bool IsDoomed => isDoomed || IsDestroyed;

    /// <summary>Makes an empty live node, at the top of the world unless a parent is given.</summary>
    public static Node Create(string name, Node? parent = null) => (parent ?? Runtime.Current.Root).Add(new Node(name));

    /// <summary>Builds a template and brings it to life. Its creation hooks have run when this returns.</summary>
    public static Node Create(Template template, Node? parent = null) => (parent ?? Runtime.Current.Root).Add(template());

    /// <summary>The first active component of a type anywhere in the world. This walks the whole tree.</summary>
    public static T? FindFirst<T>() where T : class => Runtime.Current.Root.GetInChildren<T>();

    internal static Node NewRoot() => new("Root") { IsActive = true };

    /// <summary>Adds a child, keeping its local position, and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Adds a component and returns it.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        if (component is Canvas canvas && OwnCanvas is null)
        {
            OwnCanvas = canvas;
            Unplace();
        }
        component.Create();
        component.RefreshEnabled();
        return component;
    }

    /// <summary>Adds components and returns this node, for building templates.</summary>
    public Node With(params ReadOnlySpan<Component> parts)
    {
        foreach (var part in parts) Add(part);
        return this;
    }

    /// <summary>Adds children and returns this node, for building templates.</summary>
    public Node With(params ReadOnlySpan<Node> parts)
    {
        foreach (var part in parts) Add(part);
        return this;
    }

    /// <summary>Moves the node under another, or to the top of the world. By default it stays where it is seen.</summary>
    public void SetParent(Node? parent, bool keepWorld = true)
    {
        parent ??= Runtime.Current.Root;
        if (IsDestroyed || parent == Parent) return;
        if (parent.IsDestroyed) throw new InvalidOperationException($"'{Name}' cannot go under '{parent.Name}', which is destroyed.");
        if (parent.IsUnder(this)) throw new InvalidOperationException($"'{Name}' cannot go under itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Parent?.children.Remove(this);
        Parent?.RearrangeChildren();
        Parent = parent;
        parent.children.Add(this);
        Invalidate();
        Unplace();
        if (keepWorld) (Rotation, WorldScale, Position) = (rotation, scale, position);
        rect?.Refresh(keepPlace: keepWorld);
        parent.RearrangeChildren();
        RefreshActive();
    }

    public void SetActive(bool active)
    {
        bool changes = activeSelf != active;
        activeSelf = active;
        if (changes) Parent?.RearrangeChildren();
        RefreshActive();
    }

    private (Node?, int?, int) Place()
    {
        var above = Parent?.Placement;
        int layer = OwnLayer ?? above?.Layer ?? 0;
        return OwnCanvas is not null ? (this, null, layer) : (above?.CanvasNode, OwnLayer ?? above?.LayerBelowCanvas, layer);
    }

    private void Unplace()
    {
        // Nothing below a node that is not placed can be placed: placing it would have placed this one.
        if (placement is null) return;
        placement = null;
        foreach (var child in children) child.Unplace();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or hangs somewhere below it.</summary>
    public bool IsUnder(Node ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>Destroys the node and all below it at the end of this frame.</summary>
    public void Destroy()
    {
        if (IsDoomed) return;
        isDoomed = true;
        Runtime.Current.Doom(this);
    }

    /// <summary>Destroys the node after some seconds of game time, whether it is active by then or not.</summary>
    public void Destroy(float delay) => Tween.Call(this, delay, Destroy);

    public void DestroyChildren()
    {
        foreach (var child in children) child.Destroy();
    }

    public override string ToString() => Name;

    internal void DestroyNow()
    {
        if (IsDestroyed) return;

        SetActive(false);
        foreach (var child in children.ToArray())
        {
            if (child.Parent == this) child.DestroyNow();
        }
        foreach (var component in components.ToArray()) component.NotifyDestroy();

        IsDestroyed = true;
        Life++;
        Parent?.children.Remove(this);
        PoolEntry?.Forget();
    }

    internal void EndLife()
    {
        Life++;
        foreach (var child in children) child.EndLife();
    }

    private void RefreshActive()
    {
        bool active = activeSelf && !IsDestroyed && Parent is { IsActive: true };
        if (active == IsActive) return;

        // The whole tree changes state before any hook runs, and the hooks walk a list of their own,
        // so they are free to make, move and destroy nodes.
        using var loan = ListLoan<Component>.Take(out var affected);
        MarkActive(active, affected);
        foreach (var component in affected)
        {
            if (active) component.Create();
            else component.StopAllRoutines();
        }
        foreach (var component in affected) component.RefreshEnabled();
    }

    private void MarkActive(bool active, List<Component> affected)
    {
        IsActive = active;
        affected.AddRange(components);
        foreach (var child in children)
        {
            if (child.activeSelf) child.MarkActive(active, affected);
        }
    }
}
