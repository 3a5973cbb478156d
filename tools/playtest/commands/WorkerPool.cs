/*
 * Runs plays in child processes that take one order at a time as a line of JSON and answer with
 * one line. Play queues the jobs, starts the workers and waits for each job in turn; Work keeps
 * one process busy per worker and replaces it after a failure. Each Job carries a completion
 * source, through which the worker that took it passes the result to Play.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Brevant.Playtest;

/// <summary>Spreads plays over processes. A play that kills its process, or never leaves a frame, is a fault too.</summary>
internal static class WorkerPool
{
    /// <summary>
    /// Limits the wait for one answer, which for the first order of a process also covers its
    /// start.
    /// </summary>
    private static readonly TimeSpan LongestPlay = TimeSpan.FromMinutes(2);

    /// <summary>Gives the results in the order of the orders, each as soon as it is known.</summary>
    public static IEnumerable<PlayResult> Play(List<PlayOrder> orders, int processes, List<string> botFlags)
    {
        var jobs = orders.ConvertAll(order => new Job(order, new TaskCompletionSource<PlayResult>()));
        var waiting = new ConcurrentQueue<Job>(jobs);
        var workers = Task.WhenAll(Enumerable.Range(0, processes).Select(_ => Task.Run(() => Work(waiting, botFlags))));
        foreach (var job in jobs)
        {
            // Should no process start at all, its failure is thrown here.
            Task.WhenAny(job.Result.Task, workers).Unwrap().GetAwaiter().GetResult();
            yield return job.Result.Task.Result;
        }
        // The last result can arrive before the processes are stopped, so this waits for them and
        // rethrows a worker's failure.
        workers.Wait();
    }

    private static async Task Work(ConcurrentQueue<Job> waiting, List<string> botFlags)
    {
        while (!waiting.IsEmpty)
        {
            using var process = Start(botFlags);
            while (!process.HasExited && waiting.TryDequeue(out var job)) job.Result.SetResult(await Ask(process, job.Order));
            await Stop(process);
        }
    }

    private static Process Start(List<string> botFlags)
    {
        string program = Environment.ProcessPath!;
        // Under the dotnet host the assembly must come first among the arguments; a program of its
        // own needs no such path.
        string[] assembly = Path.GetFileNameWithoutExtension(program) == "dotnet" ? [typeof(WorkerPool).Assembly.Location] : [];
        return Process.Start(new ProcessStartInfo(program, [.. assembly, WorkCommand.Verb, .. botFlags])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
    }

    private static async Task<PlayResult> Ask(Process process, PlayOrder order)
    {
        try
        {
            await process.StandardInput.WriteLineAsync(JsonSerializer.Serialize(order));
            string? answer = await process.StandardOutput.ReadLineAsync().WaitAsync(LongestPlay);
            return JsonSerializer.Deserialize<PlayResult>(answer ?? throw new EndOfStreamException("It gave no answer."))!;
        }
        catch (Exception exception) when (exception is IOException or JsonException or TimeoutException)
        {
            // The process must not be used again: a late answer would be read as the answer to the
            // next order.
            await Stop(process);
            return exception is TimeoutException
                ? new PlayResult(order.Level, order.Seed, Outcome.Stuck) { Problem = $"No answer in {LongestPlay} of real time." }
                : new PlayResult(order.Level, order.Seed, Outcome.Error) { Problem = $"The process failed. {exception.Message}" };
        }
    }

    private static Task Stop(Process process)
    {
        process.Kill();
        return process.WaitForExitAsync();
    }

    private sealed record Job(PlayOrder Order, TaskCompletionSource<PlayResult> Result);
}
