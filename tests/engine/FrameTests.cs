/*
 * Checks the frame loop and what hangs on it: hooks, routines, node transforms, errors, random
 * numbers, restarts, draw order and input. A HeadlessHost stands for the running game and moves
 * only when a test steps it, so each test arranges its nodes first and then counts frames exactly.
 * Many tests attach a Probe, which writes each hook it receives into its Diary and passes the
 * hook's name to During, where a test can act in the middle of a frame.
 */
namespace Brevant.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        var probe = Node.Create("probe").Add(new Probe());
        probe.StartRoutine(Steps());
        Tween.Call(probe.Node, 0, () => probe.Diary.Add("tween"));
        host.Runtime.Post(() => probe.Diary.Add("callback"));
        // Destroying only marks the node: it still goes through the whole coming frame, and its
        // destroy hook comes last.
        probe.Node.Destroy();

        host.Step();

        Assert.Equal(["create", "callback", "start", "update", "routine", "tween", "animate", "late", "end of frame", "destroy"], probe.Diary);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            probe.Diary.Add("routine");
            yield return Wait.EndOfFrame;
            probe.Diary.Add("end of frame");
        }
    }

    [Fact]
    public void ALongFrameIsCappedAndAPauseStopsOnlyGameTime()
    {
        // Five seconds are cut to a tenth, so one long stall cannot move the game far.
        host.Runtime.Step(5);
        Assert.Equal(0.1f, Time.DeltaTime);

        Time.Scale = 0;
        host.Step();
        // An ordinary step lasts 0.02 seconds, and a scale of zero stops the scaled time alone.
        Assert.Equal((0f, 0.02f), (Time.DeltaTime, Time.UnscaledDeltaTime));
    }

    [Fact]
    public void CreationHooksWaitUntilTheTreeIsWholeAndActive()
    {
        int childrenSeen = 0;
        var probe = new Probe();
        probe.During = _ => childrenSeen = probe.Node.Children.Count;

        // The node is born inactive, so its create hook waits for SetActive, and by then both
        // children added after the probe are in place.
        var node = Node.Create(() => new Node { ActiveSelf = false }.With(probe).With(new Node(), new Node()));
        Assert.Empty(probe.Diary);

        node.SetActive(true);
        Assert.Equal(["create"], probe.Diary);
        Assert.Equal(2, childrenSeen);
    }

    [Theory]
    [InlineData("create")]
    [InlineData("start")]
    [InlineData("update")]
    [InlineData("late")]
    [InlineData("destroy")]
    public void NodesMayBeMadeMovedAndDestroyedDuringAnyHook(string hook)
    {
        var (victim, moved) = (Node.Create("victim").Add(new Probe()), Node.Create("moved"));
        Probe? made = null;
        var actor = new Probe();
        actor.During = current =>
        {
            // Acts once, on the first call of the hook under test; without the second condition,
            // update would make new nodes in every frame.
            if (current != hook || made is not null) return;
            made = Node.Create("made").Add(new Probe());
            moved.SetParent(made.Node);
            victim.Node.Destroy();
            // Destruction is deferred, so the victim still counts as alive within the hook that
            // destroys it.
            Assert.True(victim.IsAlive());
        };

        // The actor is destroyed as soon as it is made, so its one frame takes it through every
        // hook, destroy included. The second step gives a node made in that last hook its own
        // update.
        Node.Create(() => new Node().With(actor)).Destroy();
        host.Step(2);

        Assert.False(victim.IsAlive());
        Assert.Equal(made!.Node, moved.Parent);
        Assert.Contains("update", made.Diary);
    }

    [Fact]
    public void AWorldPositionReadsBackExactlyUnderAScaledAndTurnedParent()
    {
        var parent = Node.Create(() => new Node { LocalPosition = new(13.7f, -4.1f, 0), LocalRotation = 33, LocalScale = new(1.1f, 0.7f) });
        var child = Node.Create("child", parent);
        var place = new Vector3(68.3f, -271.9f, -1);

        child.Position = place;
        // Writing back a parent's own position must not shift the child by a rounding error; the
        // comparison allows no tolerance.
        parent.Position = parent.Position;
        Assert.Equal(place, child.Position);

        child.SetParent(null);
        child.SetParent(parent);
        Assert.Equal(place, child.Position);

        // A child placed on its parent's origin has to stay exactly there however the parent moves
        // or turns.
        child.Position = parent.Position;
        parent.LocalPosition += new Vector3(0.1f, 68, 0);
        parent.LocalRotation = 90;
        Assert.Equal(parent.Position, child.Position);
    }

    [Fact]
    public void AnExceptionIsLoggedAndEndsOnlyTheRoutineItCameFrom()
    {
        // Errors are only collected from here on, where the host would otherwise throw at the
        // first one.
        host.FailsOnErrors = false;
        var faulty = Node.Create("faulty").Add(new Probe());
        var bystander = Node.Create("bystander").Add(new Probe());
        faulty.During = hook => _ = hook == "update" ? throw new InvalidOperationException("hook") : 0;
        // Two routines on the same component: the first throws when it runs, and the second, still
        // waiting out its second, must survive it.
        var failing = faulty.Invoke(0, () => throw new InvalidOperationException("routine"));
        var sibling = faulty.Invoke(1, () => { });
        host.Runtime.FrameEnded += () => _ = Time.Frame == 1 ? throw new InvalidOperationException("listener") : 0;
        host.Runtime.FrameEnded += () => bystander.Diary.Add("ended");

        host.Step();

        // One entry each for the update hook, the routine and the first listener. The bystander's
        // diary then shows that later hooks and the next listener were still reached.
        Assert.Equal([LogType.Exception, LogType.Exception, LogType.Exception], host.Logged.Select(entry => entry.Type));
        Assert.Equal((false, true), (failing.IsRunning, sibling.IsRunning));
        Assert.Equal(["late", "ended"], bystander.Diary[^2..]);

        host.FailsOnErrors = true;
        Assert.Throws<LoggedFailureException>(() => host.Step());
    }

    [Fact]
    public void DrawingTakesNothingFromTheRulesRandomStream()
    {
        Assert.Equal(Roll(seed: 7, draws: false), Roll(seed: 7, draws: true));
        // A different seed must give a different number, or the equality above would prove
        // nothing.
        Assert.NotEqual(Roll(seed: 7, draws: false), Roll(seed: 8, draws: false));

        static int Roll(ulong seed, bool draws)
        {
            using var run = new HeadlessHost(seed);
            Node.Create("sparks").With(new Camera(), new ParticleSystem(Resources.Sprite("chips/crab")) { Burst = 9, Speed = (1, 99) });
            run.Step();
            // The nine quads show that the particles really were drawn before the number is taken.
            if (draws) Assert.Equal(9, run.Draw().Quads.Length);
            return Rng.Range(0, int.MaxValue);
        }
    }

    [Fact]
    public void ARestartOrANewRunFindsNothingOfTheOldOne()
    {
        Scenes.Register("First", () => new Node("first"));
        var first = Scenes.Add("First");
        // Leaves stale state behind on purpose: a per-run value, a stopped clock and a probe that
        // makes a node on each hook, even while it is being destroyed. None of it may remain after
        // the restart.
        PerRun<Node>.Value = first;
        Time.Scale = 0;
        first.Add(new Probe()).During = hook => Node.Create($"made on {hook}");

        Scenes.Restart();
        host.Step();
        Assert.False(first.IsAlive());
        Assert.Equal("first", Assert.Single(host.Runtime.Root.Children).Name);
        Assert.Equal((null, 1f), (PerRun<Node>.Value, Time.Scale));

        PerRun<Node>.Value = first;
        // A second host started beside the first must reset the per-run values and the frame count
        // too.
        using var next = new HeadlessHost();
        Assert.Equal((null, 0L), (PerRun<Node>.Value, Time.Frame));
    }

    [Fact]
    public void DrawingGoesByCameraDepthSortingLayerOrderAndZ()
    {
        Node.Create("top").Add(new Camera { Layer = 1, Depth = 1 });
        var camera = Node.Create("main").Add(new Camera());
        (int Layer, int SortingLayer, int Order, float Z)[] frontToBack = [(1, 0, 0, 0), (0, 1, 0, 0), (0, 0, 1, 0), (0, 0, 0, -1), (0, 0, 0, 0)];
        // The rank is stored as the red value, which identifies each quad later. Nodes are made
        // front first, so drawing in order of creation would give 0 to 4 and fail; each entry
        // differs from the last by one sort key.
        foreach (var (rank, (layer, sortingLayer, order, z)) in frontToBack.Index())
        {
            var renderer = new SpriteRenderer(Resources.Sprite("chips/crab")) { SortingLayer = sortingLayer, SortingOrder = order, Color = new(rank, 0, 0) };
            Node.Create(() => new Node { Layer = layer, LocalPosition = new(0, 0, z) }.With(renderer));
        }

        Assert.Equal([4f, 3, 2, 1, 0], host.Draw().Quads.ToArray().Select(quad => quad.Color.R));
        Assert.Equal(1140, camera.ViewSize.Y, precision: 2);
        // The view is 1140 units high, so 570 above its centre is the top edge of the screen.
        Assert.Equal(Screen.Height, camera.WorldToScreen(new Vector3(0, 570, 0)).Y, precision: 2);
    }

    [Fact]
    public void AWholeDragWithinOneFrameIsStillSeenStepByStep()
    {
        var seen = new List<(bool Held, float X)>();
        Node.Create("reader").Add(new Probe()).During = hook =>
        {
            if (hook == "update") seen.Add((Input.IsHeld(), Input.PointerPosition.X));
        };

        host.Send(InputEvent.Press(new(10, 0)), InputEvent.Move(new(40, 0)), InputEvent.Release(new(80, 0)));

        // The press gets a frame at its own place, the next frame shows the pointer still held at
        // its last place, and only then is it released. The stop at 40 is merged into the later
        // position.
        Assert.Equal([(true, 10), (true, 80), (false, 80)], seen);
    }
}
