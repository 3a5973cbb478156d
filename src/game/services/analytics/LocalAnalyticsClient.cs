namespace Brevant.Services;

/// <summary>Collects events in a file on this device. Those of the first frames wait until collection is switched on.</summary>
public sealed class LocalAnalyticsClient(string path) : IAnalyticsClient, IDisposable
{
    private const int MostEventsWaiting = 64;

    private readonly List<AnalyticsEvent> waiting = [];
    private AnalyticsFileSink? file;

    public void CheckDependencies(Action<DependencyStatus> done)
    {
        var runtime = Runtime.Current;
        Task.Run(() =>
        {
            var status = RollingFile.CanWrite(path) ? DependencyStatus.Available : DependencyStatus.UnavailableStorage;
            runtime.Post(() => done(status));
        });
    }

    public void EnableCollection()
    {
        file ??= new AnalyticsFileSink(path);
        waiting.ForEach(file.Send);
        waiting.Clear();
    }

    public void Send(AnalyticsEvent appEvent)
    {
        if (file is not null) file.Send(appEvent);
        else if (waiting.Count < MostEventsWaiting) waiting.Add(appEvent);
    }

    public void Dispose() => file?.Dispose();
}
