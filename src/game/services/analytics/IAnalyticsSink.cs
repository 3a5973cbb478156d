namespace Brevant.Services;

/// <summary>Something that happened. Each parameter is an <see cref="int"/>, a <see cref="float"/> or a text.</summary>
public sealed record AnalyticsEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters);

/// <summary>Where events go. A run that was given no sink drops them.</summary>
public interface IAnalyticsSink
{
    /// <summary>Takes an event. It returns at once and never fails.</summary>
    void Send(AnalyticsEvent appEvent);
}
