namespace Brevant.Engine;

/// <summary>Hands out objects by template name and takes them back for the next use. It is known by its node's name.</summary>
public sealed class Pool : Component
{
    private readonly Dictionary<string, Template> templates = [];
    private readonly Dictionary<string, Stack<PoolEntry>> resting = [];
    private readonly List<Node> spawned = [];

    public IReadOnlyCollection<string> TemplateNames => templates.Keys;

    /// <summary>The objects that are out, oldest first.</summary>
    public IReadOnlyList<Node> Spawned => spawned;

    public Pool Register(string name, Template template)
    {
        templates.Add(name, template);
        resting.Add(name, []);
        return this;
    }

    public bool Holds(string name) => templates.ContainsKey(name);

    /// <summary>
    /// An active object of the named template, under the pool's node, on the template's layer and in its pose unless a
    /// world position is given. A name that the pool does not hold is logged as an error and gives none.
    /// </summary>
    public Node? Spawn(string name, Vector3? position = null)
    {
        if (!templates.TryGetValue(name, out var template))
        {
            Log.Error($"The pool '{Node.Name}' holds no template named '{name}'.");
            return null;
        }

        var entry = TakeResting(name) ?? new PoolEntry(this, name, template());
        var node = entry.Node;
        entry.IsSpawned = true;
        spawned.Add(node);

        entry.RestorePose();
        if (position is { } at) node.LocalPosition = Node.InverseTransformPoint(at);
        Node.Add(node);
        node.SetActive(true);
        if (position is { } exactly) node.Position = exactly;

        using var loan = ListLoan<Component>.Take(out var components);
        node.Collect(components, includeInactive: true);
        foreach (var component in components) component.NotifySpawn();
        return node;
    }

    public void DespawnAll()
    {
        foreach (var node in spawned.ToArray()) node.Despawn();
    }

    protected override void OnCreate() => Pools.Registry[Node.Name] = this;

    protected override void OnDestroy()
    {
        foreach (var stray in spawned) stray.Destroy();
        if (Pools.Registry.GetValueOrDefault(Node.Name) == this) Pools.Registry.Remove(Node.Name);
    }

    internal void TakeBack(PoolEntry entry)
    {
        var node = entry.Node;
        entry.IsSpawned = false;
        spawned.Remove(node);
        DespawnGuests(node);

        using (ListLoan<Component>.Take(out var components))
        {
            node.Collect(components, includeInactive: true);
            foreach (var component in components) component.NotifyDespawn();
        }

        node.SetActive(false);
        node.EndLife();
        if (Node.IsDestroyed) return;
        Node.Add(node);
        resting[entry.TemplateName].Push(entry);
    }

    internal void Forget(Node node) => spawned.Remove(node);

    /// <summary>Pooled objects that were hung on this one go home too, or they would turn up in its next life.</summary>
    private static void DespawnGuests(Node host)
    {
        for (int i = host.Children.Count - 1; i >= 0; i--)
        {
            if (i >= host.Children.Count) continue;
            var child = host.Children[i];
            if (child.IsSpawned()) child.Despawn();
            else DespawnGuests(child);
        }
    }

    private PoolEntry? TakeResting(string name)
    {
        while (resting[name].TryPop(out var entry))
        {
            if (entry.Node.IsDoomed) continue;

            // A late holder may have given it a tween while it rested.
            entry.Node.EndLife();
            return entry;
        }
        return null;
    }
}

/// <summary>What a pool knows of an object that it made.</summary>
internal sealed class PoolEntry
{
    private readonly (Vector3 Position, float Rotation, Vector2 Scale, int? Layer) pose;

    public PoolEntry(Pool pool, string templateName, Node node)
    {
        (Pool, TemplateName, Node) = (pool, templateName, node);
        pose = (node.LocalPosition, node.LocalRotation, node.LocalScale, node.OwnLayer);
        node.PoolEntry = this;
    }

    public Pool Pool { get; }
    public string TemplateName { get; }
    public Node Node { get; }
    public bool IsSpawned { get; set; }

    public void RestorePose() => (Node.LocalPosition, Node.LocalRotation, Node.LocalScale, Node.OwnLayer) = pose;

    public void Forget()
    {
        if (IsSpawned) Pool.Forget(Node);
        IsSpawned = false;
    }
}
