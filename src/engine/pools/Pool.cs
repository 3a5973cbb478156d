namespace Brevant.Engine;

/// <summary>
/// Hands out objects by template name and takes them back for the next use. It is known by its node's name.
/// It keeps what it takes back until <see cref="Trim"/> lets go of what the last stretch of play did not need at once.
/// </summary>
public sealed class Pool : Component
{
    private readonly Dictionary<string, Shelf> shelves = [];
    private readonly List<Node> spawned = [];

    public IReadOnlyCollection<string> TemplateNames => shelves.Keys;

    /// <summary>The objects that are out, oldest first.</summary>
    public IReadOnlyList<Node> Spawned => spawned;

    public Pool Register(string name, Template template)
    {
        shelves.Add(name, new Shelf(template));
        return this;
    }

    public bool Holds(string name) => shelves.ContainsKey(name);

    /// <summary>The objects of the named template that rest in the pool, ready to be handed out.</summary>
    public int RestingCount(string name) => shelves[name].Resting.Count(entry => !entry.Node.IsDoomed);

    /// <summary>
    /// An active object of the named template, under the pool's node, on the template's layer and in its pose unless a
    /// world position is given. A name that the pool does not hold is logged as an error and gives none.
    /// </summary>
    public Node? Spawn(string name, Vector3? position = null)
    {
        if (!shelves.TryGetValue(name, out var shelf))
        {
            Log.Error($"The pool '{Node.Name}' holds no template named '{name}'.");
            return null;
        }

        var entry = TakeResting(shelf) ?? new PoolEntry(this, shelf, shelf.Template());
        var node = entry.Node;
        entry.IsSpawned = true;
        spawned.Add(node);
        shelf.Out++;
        shelf.Peak = Math.Max(shelf.Peak, shelf.Out);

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

    /// <summary>
    /// Destroys the resting objects of each template beyond the most that were out at once since the last trim, and starts
    /// counting again. A later, busier moment makes what it lacks anew, a few microseconds an object; the trim itself
    /// destroys objects, so it belongs between levels, never in play.
    /// </summary>
    public void Trim()
    {
        foreach (var shelf in shelves.Values)
        {
            int keep = shelf.Peak - shelf.Out;
            var kept = shelf.Resting.Where(entry => !entry.Node.IsDoomed).Take(Math.Max(keep, 0)).Reverse().ToArray();
            foreach (var surplus in shelf.Resting.Except(kept))
            {
                // What a late holder gave it while it rested ends with it.
                surplus.Node.EndLife();
                surplus.Node.Destroy();
            }
            shelf.Resting.Clear();
            foreach (var entry in kept) shelf.Resting.Push(entry);
            shelf.Peak = shelf.Out;
        }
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
        entry.Shelf.Out--;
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
        entry.Shelf.Resting.Push(entry);
    }

    internal void Forget(PoolEntry entry)
    {
        spawned.Remove(entry.Node);
        entry.Shelf.Out--;
    }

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

    private static PoolEntry? TakeResting(Shelf shelf)
    {
        while (shelf.Resting.TryPop(out var entry))
        {
            if (entry.Node.IsDoomed) continue;

            // A late holder may have given it a tween while it rested.
            entry.Node.EndLife();
            return entry;
        }
        return null;
    }
}

/// <summary>What a pool keeps of one template: the template, the objects that rest, and how many are out.</summary>
internal sealed class Shelf(Template template)
{
    public Template Template { get; } = template;
    public Stack<PoolEntry> Resting { get; } = [];
    public int Out { get; set; }

    /// <summary>The most that were out at once since the pool was last trimmed.</summary>
    public int Peak { get; set; }
}

/// <summary>What a pool knows of an object that it made.</summary>
internal sealed class PoolEntry
{
    private readonly (Vector3 Position, float Rotation, Vector2 Scale, int? Layer) pose;

    public PoolEntry(Pool pool, Shelf shelf, Node node)
    {
        (Pool, Shelf, Node) = (pool, shelf, node);
        pose = (node.LocalPosition, node.LocalRotation, node.LocalScale, node.OwnLayer);
        node.PoolEntry = this;
    }

    public Pool Pool { get; }
    public Shelf Shelf { get; }
    public Node Node { get; }
    public bool IsSpawned { get; set; }

    public void RestorePose() => (Node.LocalPosition, Node.LocalRotation, Node.LocalScale, Node.OwnLayer) = pose;

    public void Forget()
    {
        if (IsSpawned) Pool.Forget(this);
        IsSpawned = false;
    }
}
