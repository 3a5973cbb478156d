namespace Brevant.Services;

/// <summary>Says whether the backend can be reached. It is asked every frame, so it must answer at once.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}

/// <summary>The state of the network. A run that was given no <see cref="IReachability"/> is always in reach of its backend.</summary>
public static class Network
{
    public static bool IsReachable => Runtime.Current.FindService<IReachability>()?.IsReachable ?? true;
}
