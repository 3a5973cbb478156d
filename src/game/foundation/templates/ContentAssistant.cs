namespace Brevant.Foundation;

/// <summary>A template of the registry, and the name that it is asked for by.</summary>
public sealed record ContentAssistantItem(string name, Template item);

/// <summary>The game scene's registry of templates that are copied, not pooled: cells, walls, layers and markers.</summary>
public sealed class ContentAssistant : Component
{
    /// <summary>The templates to register when the scene is created. Their names must differ.</summary>
    public List<ContentAssistantItem> cItems = [];

    private readonly Dictionary<string, Template> content = [];

    /// <summary>The copy that the last positioned <see cref="GetItem(string, Vector3)"/> made.</summary>
    public Node? zObj { get; private set; }

    public static ContentAssistant main =>
        PerRun<ContentAssistant>.Value ?? throw new InvalidOperationException("No scene holds the template registry.");

    /// <summary>A new, live copy of a template.</summary>
    /// <exception cref="KeyNotFoundException">No template has that name.</exception>
    public Node GetItem(string key) => Node.Create(content[key]);

    public Node GetItem(string key, Vector3 position)
    {
        var copy = content[key]();
        copy.LocalPosition = position;
        return zObj = Runtime.Current.Root.Add(copy);
    }

    public Node GetItem(string key, Vector3 position, float rotation)
    {
        var copy = GetItem(key, position);
        copy.Rotation = rotation;
        return copy;
    }

    protected override void OnCreate()
    {
        PerRun<ContentAssistant>.Value = this;
        foreach (var (name, item) in cItems) content.Add(name, item);
    }
}
