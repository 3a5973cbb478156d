namespace Brevant.Engine;

// Finding components and nodes in the tree, and handing a message to a node's components.
public sealed partial class Node
{
    /// <summary>The node's first component of a type, or none.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }
        return null;
    }

    /// <summary>A component that the node's template is bound to have.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of a type on this node or below it.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.activeSelf) && child.GetInChildren<T>(includeInactive) is { } found) return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this node and below it, in tree order.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Appends what <see cref="GetAllInChildren{T}"/> would return, for callers that keep a list.</summary>
    public void Collect<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.activeSelf) child.Collect(found, includeInactive);
        }
    }

    /// <summary>The first node of that name anywhere below this one, active or not.</summary>
    public Node? Find(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.Find(name)) is { } found) return found;
        }
        return null;
    }

    /// <summary>Offers a named message to the node's components. Nobody has to take it.</summary>
    public void SendMessage(string message)
    {
        foreach (var component in components.ToArray()) component.NotifyMessage(message);
    }
}
