namespace Brevant.Engine;

/// <summary>A scene is a named template. Scenes are added on top of one another and go away by being destroyed.</summary>
public static class Scenes
{
    public static void Register(string name, Template scene) => Table.Templates[name] = scene;

    /// <summary>Builds a scene and brings it to life. The first one added is where a restart begins again.</summary>
    public static Node Add(string name) => Table.Add(name);

    /// <summary>At the end of this frame, destroys everything, forgets the run's state and adds the first scene again.</summary>
    public static void Restart() => Table.IsRestartRequested = true;

    private static SceneTable Table => Runtime.Current.Scenes;
}

internal sealed class SceneTable
{
    private string? first;

    public Dictionary<string, Template> Templates { get; } = [];
    public bool IsRestartRequested { get; set; }

    public Node Add(string name)
    {
        first ??= name;
        return Node.Create(Templates.GetValueOrDefault(name) ?? throw new ArgumentException($"There is no scene named '{name}'."));
    }

    public void AddFirst()
    {
        if (first is not null) Add(first);
    }

    public bool TakeRestartRequest()
    {
        bool wasRequested = IsRestartRequested;
        IsRestartRequested = false;
        return wasRequested;
    }
}
