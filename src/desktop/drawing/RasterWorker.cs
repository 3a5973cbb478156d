using System.Collections.Concurrent;

namespace Brevant.Desktop;

/// <summary>Works on sprites on a thread of its own: first on those that are on the screen, then on those that may be later.</summary>
internal sealed class RasterWorker : IDisposable
{
    /// <summary>Finished pictures wait for the main thread; no more than this many pile up.</summary>
    private const int MostWaiting = 24;

    private readonly ConcurrentQueue<Job> urgent = new();
    private readonly ConcurrentQueue<Job> ahead = new();
    private readonly ConcurrentQueue<(Sprite, Detail, Pixels)> finished = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool isStopping;

    public RasterWorker()
    {
        thread = new Thread(Work) { Name = "Pictures", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>With no detail, the sprite is only read.</summary>
    public void Request(Sprite sprite, Detail? detail, bool isUrgent)
    {
        (isUrgent ? urgent : ahead).Enqueue(new Job(sprite, detail));
        wake.Set();
    }

    public bool TryTake(out (Sprite Sprite, Detail Detail, Pixels Pixels) result)
    {
        if (!finished.TryDequeue(out result)) return false;
        wake.Set();
        return true;
    }

    public void Dispose()
    {
        isStopping = true;
        wake.Set();
        thread.Join();
        while (TryTake(out var left)) left.Pixels.Dispose();
        wake.Dispose();
    }

    private void Work()
    {
        while (!isStopping)
        {
            if (finished.Count < MostWaiting && urgent.TryDequeue(out var job))
            {
                Do(job);
            }
            else if (finished.Count < MostWaiting && ahead.TryDequeue(out job))
            {
                Do(job);
                if (ahead.IsEmpty) HandBackSpentMemory();
            }
            else
            {
                wake.WaitOne();
            }
        }
    }

    /// <summary>
    /// Reading pictures ahead of time leaves the collector with tens of megabytes that it would keep for good, as the game
    /// allocates next to nothing once it runs. They go back to the system when the reading is done.
    /// </summary>
    private static void HandBackSpentMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private void Do(Job job)
    {
        if (job.Detail is { } detail) finished.Enqueue((job.Sprite, detail, Artwork.Rasterise(job.Sprite, detail)));
        else Artwork.PictureOf(job.Sprite);
    }

    private readonly record struct Job(Sprite Sprite, Detail? Detail);
}
