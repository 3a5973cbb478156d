namespace Brevant.Foundation;

/// <summary>Base of the managers that live on a node and are reached through their class. The one created last is the instance.</summary>
public abstract class MonoSingleton<T> : Component where T : MonoSingleton<T>, new()
{
    /// <summary>The live instance: the registered one, else one found in the scenes, else a new one on a node of its own.</summary>
    public static T Instance =>
        Existing ?? (PerRun<T>.Value = Node.FindFirst<T>() ?? Node.Create(typeof(T).Name).Add(new T()));

    /// <summary>The registered instance, for callers that must not bring one into being.</summary>
    public static T? Existing => PerRun<T>.Value is var known && known.IsAlive() ? known : null;

    protected override void OnCreate() => PerRun<T>.Value = (T)this;
}

/// <summary>Base of plain objects of which a run has one, made on first use.</summary>
public abstract class Singleton<T> where T : class, new()
{
    public static T Instance => Runtime.Current.State<T>();
}
