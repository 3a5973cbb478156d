namespace Brevant.Services;

public enum DependencyStatus { Available, UnavailableStorage }

/// <summary>The analytics service's client: a sink that collects nothing until it is switched on.</summary>
public interface IAnalyticsClient : IAnalyticsSink
{
    /// <summary>Finds out whether the client can work, without holding up a frame. The answer comes on the game's thread.</summary>
    void CheckDependencies(Action<DependencyStatus> done);

    void EnableCollection();
}
