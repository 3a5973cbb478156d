using Brevant.Backend;

namespace Brevant.Playtest;

/// <summary>
/// Someone who uses the whole game, or the editor, without knowing it: clicks and drags anywhere, presses keys, changes
/// the window's size, leaves the game in the background, closes it and starts it again. All of it follows from the seed.
/// </summary>
public sealed class Monkey : IDisposable
{
    private const float UsualFrame = 1 / 50f;
    private const float HoursAwayAtMost = 30;
    private const float LongestIdle = 240;
    private const int LastActsKept = 40;

    private static readonly Vector2[] WindowSizes =
        [new(640, 1136), new(540, 960), new(1280, 720), new(320, 480), new(1920, 1080), new(800, 600), new(1600, 1000)];

    private static readonly string[] Typed = ["7", "-3", "0", "99999999999", "12", "N1:20", "", "Reef 🐚", "., :/", "2147483648"];

    private readonly RandomStream dice;
    private readonly bool isEditor;
    private readonly ulong seed;
    private readonly GameBackend backend;
    private readonly Ground ground;
    private readonly HangWatch watch = new();
    private readonly (string Name, float Weight, Action Act)[] acts;
    private readonly Queue<string> lastActs = [];
    private bool isNextFrameLong;

    /// <param name="ground">Where the game keeps its files; by default in memory, with every restart checked for losses.</param>
    public Monkey(ulong seed, bool isEditor, Ground? ground = null)
    {
        (this.seed, this.isEditor, this.ground) = (seed, isEditor, ground ?? new Ground());
        dice = new RandomStream(BitOperations.RotateLeft(~seed, 24));
        backend = new GameBackend(new BackendOptions(this.ground.BackendPath, ResourceLibrary.BuiltIn.FindText));
        var platform = new HeadlessPlatform { WindowSize = isEditor ? EditorScene.Size : WindowSizes[0] };
        Game = Start(new HeadlessGame(seed, platform: platform, folder: this.ground.Folder, firstScene: FirstScene, provide: Connect));
        acts =
        [
            ("wait", 30, () => Game.Step(dice.Range(1, 40))),
            ("click a widget", 25, () => Game.Click(PointOf(AnyWidget()), Button())),
            ("click", 12, () => Game.Click(AnyPoint(), Button())),
            ("drag", 8, () => Game.Drag(AnyPoint(), AnyPoint(), dice.Range(1, 20))),
            ("drag a widget", 4, () => Game.Drag(PointOf(AnyWidget()), AnyPoint(), dice.Range(1, 20))),
            ("drag on the board", 10, DragOnBoard),
            ("move", 6, MakeMove),
            ("escape", 2, () => Game.Press(Key.Escape)),
            ("wheel", 2, () => Game.Send(InputEvent.Wheel(AnyPoint(), dice.Range(-5f, 5f)))),
            ("type", isEditor ? 4 : 1, TypeSomething),
            ("resize", 1, Resize),
            ("go away", 1, GoAway),
            ("stall", 0.5f, () => isNextFrameLong = true),
            ("idle", 0.3f, () => Game.Run(dice.Range(10f, LongestIdle))),
            ("restart", 0.1f, Restart),
        ];
    }

    public HeadlessGame Game { get; private set; }

    /// <summary>The errors that the game logged, where errors do not fail the run.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>What the monkey did last, oldest first: the frame, the scene and the act.</summary>
    public IEnumerable<string> LastActs => lastActs;

    /// <summary>Frames played so far, over all the runs.</summary>
    public long Frames { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>The frames that a replay plays to repeat the last thing that the monkey did.</summary>
    public long FramesToRepeatLast { get; private set; }

    /// <summary>Frames played in each scene, to show how far the monkey got.</summary>
    public Dictionary<SceneType, long> FramesIn { get; } = [];

    /// <summary>The popups that were seen open, with the frames that each was on top.</summary>
    public Dictionary<PopupType, long> FramesUnder { get; } = [];

    private string FirstScene => isEditor ? SceneNames.MapTool : SceneNames.Loading;

    /// <summary>Plays until that many frames have passed. A hang or a loss is thrown as a <see cref="MonkeyFault"/>.</summary>
    public void Play(long frames)
    {
        while (Frames < frames)
        {
            Game.Runtime.MakeCurrent();
            FramesToRepeatLast = Frames + 1;
            Pick().Invoke();
            if (Game.Runtime.IsQuitRequested) Restart();
            if (watch.Check() is { } hang) throw new MonkeyFault(hang);
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        backend.Dispose();
    }

    private HeadlessGame Start(HeadlessGame game)
    {
        game.FrameTime = NextFrameTime;
        game.FailsFrom = ground.FailsFrom;
        Errors.AddRange(game.Logged.Where(entry => entry.Type == LogType.Error).Select(entry => entry.Message));
        game.Runtime.Logged += entry =>
        {
            if (entry.Type == LogType.Error) Errors.Add(entry.Message);
        };
        Game = game;
        watch.Reset();
        return game;
    }

    /// <summary>Gives a run a backend that outlives it, which answers in the next frame, and the adverts.</summary>
    public static void Connect(Runtime runtime, IBackend backend)
    {
        var kept = new KeptBackend(backend);
        WebTransport.Connect(runtime.Provide(new GameSettings()), EmbeddedBackend.HandlerFor(() => kept), isInline: true);
        LocalAds.Connect(runtime);
    }

    private void Connect(Runtime runtime) => Connect(runtime, backend);

    private float NextFrameTime()
    {
        Frames++;
        var scene = SceneControlManager.Existing?.CurrentSceneType ?? SceneType.None;
        FramesIn[scene] = FramesIn.GetValueOrDefault(scene) + 1;
        var popup = PopupManager.Existing?.CurrentPopupType ?? PopupType.PopupNone;
        FramesUnder[popup] = FramesUnder.GetValueOrDefault(popup) + 1;
        if (!isNextFrameLong) return UsualFrame;

        isNextFrameLong = false;
        return Time.MaxDeltaTime;
    }

    private Action Pick()
    {
        float roll = dice.Range(0f, acts.Sum(act => act.Weight));
        var (name, _, act) = Array.Find(acts, act => (roll -= act.Weight) < 0);
        if (act is null) (name, _, act) = acts[0];

        if (lastActs.Count == LastActsKept) lastActs.Dequeue();
        lastActs.Enqueue($"{Frames} {SceneControlManager.Existing?.CurrentSceneType} {name}");
        return act;
    }

    private PointerButton Button() => dice.Value < 0.9f ? PointerButton.Left : PointerButton.Right;

    private Vector2 AnyPoint() => new(dice.Range(0f, Game.Platform.WindowSize.X), dice.Range(0f, Game.Platform.WindowSize.Y));

    /// <summary>Anything on show that takes the pointer, whether or not something covers it.</summary>
    private Node? AnyWidget()
    {
        var widgets = Game.Runtime.Root.GetAllInChildren<PointerHandler>().Where(handler => Camera.For(handler.Node.Layer) is not null);
        return widgets.ToList() is { Count: > 0 } seen ? dice.Pick(seen).Node : null;
    }

    private Vector2 PointOf(Node? node) =>
        node is null ? AnyPoint() : Camera.For(node.Layer)!.WorldToScreen(node.Rect.WorldArea.Center.WithZ());

    /// <summary>Drags from a cell of the board onto one of its neighbours, or further.</summary>
    private void DragOnBoard()
    {
        if (BoardManager.Existing?.AllSlots.ToList() is not { Count: > 0 } cells || PerRun<ControlAssistant>.Value is not { } control)
        {
            Game.Step();
            return;
        }

        var from = dice.Pick(cells);
        var to = dice.Value < 0.8f && from[dice.Pick(Utils.straightSides)] is { } next ? next : dice.Pick(cells);
        Game.Drag(control.controlCamera.WorldToScreen(from.Position), control.controlCamera.WorldToScreen(to.Position), dice.Range(1, 6));
    }

    /// <summary>Makes a move that the game takes, so that levels are won as well as lost.</summary>
    private void MakeMove()
    {
        if (GameMain.Existing is null || !ControlAssistant.IsInputOpen || MoveFinder.FindAll() is not { Count: > 0 } moves)
        {
            Game.Step();
            return;
        }
        (dice.Value < 0.5f ? Policies.Goal(moves, dice) : dice.Pick(moves)).Make(Game);
    }

    private void TypeSomething()
    {
        if (dice.Value < 0.5f) Game.Type(dice.Pick(Typed));
        else Game.Press(dice.Pick(Enum.GetValues<Key>()));
    }

    private void Resize()
    {
        Game.Platform.WindowSize = dice.Value < 0.7f
            ? dice.Pick(WindowSizes)
            : new Vector2(dice.Range(1, 2000), dice.Range(1, 2000));
        Game.Step();
    }

    /// <summary>Minimises the window, and comes back to it some time later.</summary>
    private void GoAway()
    {
        Game.Runtime.SetPaused(true);
        Game.Platform.Date += TimeSpan.FromHours(dice.Range(0f, HoursAwayAtMost));
        Game.Runtime.SetPaused(false);
        isNextFrameLong = true;
        Game.Step();
    }

    /// <summary>Closes the game and starts it again, which must lose nothing of what it had saved.</summary>
    private void Restart()
    {
        Restarts++;
        // Boosters still in flight are granted as the game closes, so what it held is read as it goes.
        string before = Kept();
        Game.Runtime.FrameEnded += () => before = Kept();
        Start(Game.Relaunch(TimeSpan.FromSeconds(dice.Range(1f, 600f)), Connect));
        // The editor asks the level server for the stored levels from its first frame on.
        if (isEditor) Game.RunUntil(() => Time.Frame > 1 && !UIManager.Instance.IsModalLoading);
        else Game.Boot();

        if (ground.ChecksWhatIsKept && Kept() is var after && after != before) throw new MonkeyFault($"A restart lost what was kept. {Difference(before, after)}");
    }

    private static string Difference(string before, string after)
    {
        var (old, now) = (before.Split('\n'), after.Split('\n'));
        int line = Enumerable.Range(0, Math.Min(old.Length, now.Length)).FirstOrDefault(i => old[i] != now[i], -1);
        return line < 0
            ? $"Before there were {old.Length} records, after {now.Length}."
            : $"Before: {old[line]}\nAfter:  {now[line]}";
    }

    /// <summary>What must survive a restart: the player's state in the game, the stored levels in the editor.</summary>
    private string Kept() => isEditor ? StoredLevels() : PerRun<PlayerDataManager>.Value is { } player ? PlayerState.Of(player).ToString() : "";

    private string StoredLevels() => string.Join(
        '\n',
        MapData.dicServerGameData.OrderBy(level => level.Key).Select(level =>
            DataJson.Write(level.Value) + DataJson.Write(MapData.dicArrayServerMapData.GetValueOrDefault(level.Key) ?? [])));

    /// <summary>The one shared backend, which outlives every run.</summary>
    private sealed class KeptBackend(IBackend backend) : IBackend
    {
        public Task<Answer> HandleAsync(Request request, CancellationToken cancellation) => backend.HandleAsync(request, cancellation);
    }
}

public sealed class MonkeyFault(string message) : Exception(message);

/// <summary>Where a monkey's game keeps its files, and what the monkey may let pass there.</summary>
/// <param name="Folder">The game's data folder; null keeps it in memory.</param>
/// <param name="BackendPath">The folder of the backend's database; null keeps it in memory.</param>
/// <param name="ChecksWhatIsKept">Whether a restart must find all that the game held.</param>
/// <param name="FailsFrom">The least grave log line that is a fault.</param>
public sealed record Ground(
    DataFolder? Folder = null, string? BackendPath = null, bool ChecksWhatIsKept = true, LogType FailsFrom = LogType.Error);
