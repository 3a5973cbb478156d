using System.IO.Compression;
using System.Net;
using System.Text;
using Brevant.Backend;
using Brevant.Desktop;
using Brevant.Server;

namespace Brevant.Tests;

public enum Hosting
{
    /// <summary>In the game's process and on its thread: every answer comes in the next frame.</summary>
    Embedded,

    /// <summary>The real server, on two free ports of the loopback address.</summary>
    Loopback,
}

public enum Fault { None, Failing, Refusing, Silent, Nonsense, EmptyObject, TooLarge }

/// <summary>
/// The real backend for headless runs, which may follow one another or go side by side:
/// <c>new HeadlessGame(provide: backend.Connect)</c>. Its database is in memory unless it is given a folder.
/// </summary>
internal sealed class TestBackend : IDisposable
{
    /// <summary>How long a frame waits for the real server, so that game time does not outrun it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>The most that the game reads of a reply.</summary>
    private const int LargestReadReply = 32 << 20;

    private readonly Saboteur saboteur;
    private Listener[] listeners = [];
    private volatile int ignoredRequests;

    public TestBackend(Hosting hosting = Hosting.Embedded, ResourceLibrary? resources = null, string? dataPath = null)
    {
        saboteur = new Saboteur(this);
        if (hosting == Hosting.Loopback)
        {
            listeners = [Listen(isLevelServer: false), Listen(isLevelServer: true)];
            (Settings.GameServerUrl, Settings.LevelServerUrl) = (listeners[0].Url, listeners[1].Url);
        }

        // No request comes before the game does, and the game starts only once this is made. The embedded backend
        // knows the address at which the game reaches it.
        var options = new BackendOptions(dataPath, (resources ?? ResourceLibrary.BuiltIn).FindText);
        Backend = new GameBackend(hosting == Hosting.Loopback ? options with { PublicUrl = Settings.GameServer } : options);
    }

    public GameBackend Backend { get; }

    public GameSettings Settings { get; } = new();

    /// <summary>
    /// What goes wrong with a request, such as <c>request => request.Path == "/save_map" ? Fault.Silent : Fault.None</c>.
    /// </summary>
    public Func<Request, Fault> Faults { get; set; } = _ => Fault.None;

    /// <summary>Every request that arrived, oldest first.</summary>
    public List<Request> Requests { get; } = [];

    public string[] Paths
    {
        get
        {
            lock (Requests) return [.. Requests.Select(request => request.Path)];
        }
    }

    public void Connect(Runtime runtime)
    {
        WebTransport.Connect(runtime.Provide(Settings), NewHandler(), isInline: listeners is []);
        var web = runtime.Service<WebConnection>();
        if (listeners is not []) runtime.FrameEnded += () => SpinWait.SpinUntil(() => web.WaitingCount == ignoredRequests, Patience);
    }

    public HttpMessageHandler NewHandler() => EmbeddedBackend.HandlerFor(() => saboteur);

    /// <summary>Closes the real server's ports.</summary>
    public void StopListening()
    {
        foreach (var listener in listeners) Task.Run(() => listener.DisposeAsync().AsTask()).Wait(Patience);
        listeners = [];
    }

    public void Dispose()
    {
        StopListening();
        Backend.Dispose();
    }

    private Listener Listen(bool isLevelServer) =>
        Task.Run(() => Listener.StartAsync(saboteur, new IPEndPoint(IPAddress.Loopback, 0), isLevelServer)).WaitAsync(Patience).Result;

    private sealed class Saboteur(TestBackend owner) : IBackend
    {
        public async Task<Answer> HandleAsync(Request request, CancellationToken cancellation)
        {
            lock (owner.Requests) owner.Requests.Add(request);
            return owner.Faults(request) switch
            {
                Fault.Failing => Answer.Failure(HttpStatusCode.InternalServerError, "Out of order."),
                Fault.Refusing => Answer.Failure(HttpStatusCode.Forbidden, "Not today."),
                Fault.Nonsense => Answer.Json("<html>Welcome to the hotel</html>"),
                Fault.EmptyObject => Answer.Json("{}"),
                Fault.TooLarge => TooLarge(isCompressed: Encoding.ASCII.GetString(request.Body).Contains("zip=1")),
                Fault.Silent => await Ignore(cancellation).ConfigureAwait(false),
                _ => owner.Backend.Handle(request),
            };
        }

        /// <summary>One byte more than the game reads, once inflated when it asked for a compressed reply.</summary>
        private static Answer TooLarge(bool isCompressed)
        {
            var answer = Answer.Json(new string(' ', LargestReadReply - 1) + "{}");
            if (!isCompressed) return answer;

            var packed = new MemoryStream();
            using (var gzip = new GZipStream(packed, CompressionLevel.Fastest)) gzip.Write(answer.Body);
            return answer with { ContentType = "application/gzip", Body = packed.ToArray() };
        }

        private Task<Answer> Ignore(CancellationToken cancellation)
        {
            var never = new TaskCompletionSource<Answer>();
            Interlocked.Increment(ref owner.ignoredRequests);
            cancellation.Register(() =>
            {
                Interlocked.Decrement(ref owner.ignoredRequests);
                never.SetCanceled(cancellation);
            });
            return never.Task;
        }
    }
}
