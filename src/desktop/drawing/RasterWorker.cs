using System.Collections.Concurrent;

namespace Brevant.Desktop;

/// <summary>Rasterises sprites on a thread of its own: first those that are on the screen, then those that may be later.</summary>
internal sealed class RasterWorker : IDisposable
{
    /// <summary>Finished pictures wait for the main thread; no more than this many pile up.</summary>
    private const int MostWaiting = 24;

    private readonly ConcurrentQueue<(Sprite, Detail)> urgent = new();
    private readonly ConcurrentQueue<(Sprite, Detail)> ahead = new();
    private readonly ConcurrentQueue<(Sprite, Detail, Pixels)> finished = new();
    private readonly AutoResetEvent wake = new(false);
    private readonly Thread thread;
    private volatile bool isStopping;

    public RasterWorker()
    {
        thread = new Thread(Work) { Name = "Pictures", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    public void Request(Sprite sprite, Detail detail, bool isUrgent)
    {
        (isUrgent ? urgent : ahead).Enqueue((sprite, detail));
        wake.Set();
    }

    public void ForgetAllButUrgent() => ahead.Clear();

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
            if (finished.Count < MostWaiting && (urgent.TryDequeue(out (Sprite Sprite, Detail Detail) job) || ahead.TryDequeue(out job)))
            {
                finished.Enqueue((job.Sprite, job.Detail, Artwork.Rasterise(job.Sprite, job.Detail)));
            }
            else
            {
                wake.WaitOne();
            }
        }
    }
}
