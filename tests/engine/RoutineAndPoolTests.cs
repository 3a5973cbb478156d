/*
 * Exercises routines, waits, pooled objects and singletons on a headless host whose frames the
 * tests advance by hand. The constructor puts one pool on a node and registers "Thing", a node
 * carrying a Probe, and the tests take their objects from it through Spawn. What happened is read
 * from the shared diary, from each Probe's own diary of hooks, or from the pool's counts. Run
 * advances by seconds and Step by frames, so time passes only where a test says so.
 */
namespace Brevant.Tests;

public sealed class RoutineAndPoolTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> diary = [];
    private readonly Pool pool;

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the pool's node is
    /// created.
    /// </summary>
    public RoutineAndPoolTests() => pool = Node.Create("Things").Add(new Pool().Register("Thing", () => new Node("thing").With(new Probe())));

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("deactivate")]
    [InlineData("despawn")]
    [InlineData("destroy")]
    public void ARoutineEndsWithItsNodeAndWhoeverWaitsForItGoesOn(string ending)
    {
        var thing = Spawn();
        var worker = thing.StartRoutine(Work());
        // The waiter sits on a node of its own, so it outlives the end of the thing it waits for.
        Node.Create("waiter").Add(new Probe()).StartRoutine(Await());
        // No frame has passed yet: StartRoutine itself runs the routine up to its first yield.
        Assert.Equal(["began"], diary);

        if (ending == "deactivate") thing.Node.SetActive(false);
        else if (ending == "despawn") thing.Node.Despawn();
        else thing.Node.Destroy();
        // Two seconds outlast the one-second wait, so "finished" would show up if the routine had
        // survived its node.
        host.Run(2);

        Assert.Equal(["began", "gave back", "went on"], diary);

        IEnumerator<Wait> Work()
        {
            try
            {
                diary.Add("began");
                yield return Wait.Seconds(1);
                diary.Add("finished");
            }
            finally
            {
                // An abandoned routine must be disposed of, not just forgotten, or this block
                // would not run and whatever it holds would stay taken.
                diary.Add("gave back");
            }
        }

        IEnumerator<Wait> Await()
        {
            yield return worker;
            diary.Add("went on");
        }
    }

    [Fact]
    public void ABombThatReturnsItselfToThePoolStillDealsItsBlast()
    {
        var bomb = Spawn();
        bomb.StartRoutine(Explode());
        host.Step(5);
        Assert.Equal(["blast"], diary);

        IEnumerator<Wait> Explode()
        {
            yield return Wait.Frame;
            bomb.Node.Despawn();
            // The bomb is already in its next life here, yet the code up to the next yield still
            // belongs to the old one and must finish.
            Assert.Same(bomb, Spawn());
            diary.Add("blast");
            yield return Wait.Frame;
            // Must not be reached: despawning ended the routine, and spawning the same object
            // again does not revive it.
            diary.Add("haunting the next life");
        }
    }

    [Fact]
    public void WaitsLastAsManyFramesAsTheySay()
    {
        var frames = new List<long>();
        Spawn().StartRoutine(Steps());
        host.Run(2);
        // A frame lasts 0.02 s. No wait: frame 1. 0.5 s is 25 frames: 26. A negative hold ends at
        // once: 26. 0.03 s rounds up to 2 frames: 28. The last hold of 0.13 s needs 7 frames,
        // fails at 32, counts anew from 33 and ends at 40 instead of 35.
        Assert.Equal([1, 26, 26, 28, 40], frames);

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(0);
            frames.Add(Time.Frame);
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.Frame);
            yield return Wait.For(Utils.WaitFor(() => true, -1));
            frames.Add(Time.Frame);
            yield return Wait.For(Utils.WaitFor(() => true, 0.03f));
            frames.Add(Time.Frame);

            // A single frame in which the condition fails starts the count again.
            yield return Wait.For(Utils.WaitFor(() => Time.Frame != 32, 0.13f));
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void NothingFromOneLifeOfAPooledObjectStrikesTheNext()
    {
        var thing = Spawn();
        var guest = Spawn().Node;
        host.Step();
        guest.SetParent(thing.Node);
        (thing.Node.LocalScale, thing.Node.Layer) = (new(3), 7);
        thing.Node.TweenMove(new(500, 0, 0), 1);
        thing.Node.Despawn(delay: 0.5f);

        // The first call ends this life while a move and a delayed despawn are pending. The second
        // call, and the tween started on the resting node, must have no effect.
        thing.Node.Despawn();
        thing.Node.Despawn();
        thing.Node.TweenScale(5, 1);
        Assert.Same(thing, Spawn());
        // Runs past the 1 s tweens and the 0.5 s delay, so any leftover would have struck the new
        // life by now.
        host.Run(2);

        Assert.Equal([thing.Node], pool.Spawned);
        Assert.Empty(thing.Node.Children);
        Assert.Equal((Vector3.Zero, Vector2.One, 0), (thing.Position, thing.Node.LocalScale, thing.Node.Layer));
        // Three calls to Despawn leave one "despawn", and "start" comes once per object, not once
        // per life.
        Assert.Equal(["create", "spawn", "start", "despawn", "spawn"], thing.Diary.Where(hook => hook is "create" or "start" or "spawn" or "despawn"));
    }

    [Fact]
    public void KillingAnObjectsTweensDoesNotKeepItOutOfItsPool()
    {
        var thing = Spawn().Node;
        thing.Despawn(delay: 0.5f);
        thing.KillTweens();
        // The delayed despawn must survive KillTweens and fall due at 0.5 s, within this run.
        host.Run(1);
        Assert.Empty(pool.Spawned);
    }

    [Fact]
    public void AnObjectUnderADestroyedNodeIsNotHandedOutAgain()
    {
        var (thing, cell) = (Spawn(), Node.Create("cell"));
        thing.Node.SetParent(cell);
        cell.Destroy();
        host.Step();

        // Despawning a node that went down with its parent is accepted, but must not put it back
        // among the resting ones.
        thing.Node.Despawn();
        Assert.Empty(pool.Spawned);
        Assert.NotSame(thing, Spawn());
    }

    [Fact]
    public void ATrimKeepsAsManyAsWereOutAtOnceSinceTheLastAndDestroysTheRestForGood()
    {
        var busy = Enumerable.Range(0, 6).Select(_ => Spawn().Node).ToList();
        busy.ForEach(thing => thing.Despawn());
        pool.Trim();
        // Six were out at once, so the first trim keeps all six. The peak is then counted afresh.
        Assert.Equal(6, pool.RestingCount("Thing"));

        var (one, two) = (Spawn().Node, Spawn().Node);
        one.Despawn();
        two.Despawn();
        var struck = new List<Node>();
        // Gives each node a pending call, to show that those destroyed by the trim never get
        // theirs.
        busy.ForEach(thing => Tween.Call(thing, 0.5f, () => struck.Add(thing)));
        pool.Trim();
        host.Run(1);

        // Only two were out since the last trim, so four of the six resting nodes are destroyed.
        Assert.Equal(2, pool.RestingCount("Thing"));
        var gone = busy.Where(thing => thing.IsDestroyed).ToList();
        Assert.Equal(4, gone.Count);
        Assert.Empty(struck.Intersect(gone));

        var handedOut = Enumerable.Range(0, 3).Select(_ => Spawn()).ToList();
        host.Step();
        Assert.Empty(handedOut.Select(thing => thing.Node).Intersect(gone));
        // Looks only at the hooks since the latest spawn: a reused object must be updated again in
        // its new life.
        Assert.All(handedOut, thing => Assert.Contains("update", thing.Diary[thing.Diary.LastIndexOf("spawn")..]));

        handedOut.ForEach(thing => thing.Node.Despawn());
        pool.Trim();
        Assert.Equal(3, pool.RestingCount("Thing"));
        // Nothing was out between these two trims, so the second keeps none.
        pool.Trim();
        Assert.Equal(0, pool.RestingCount("Thing"));
        Assert.Equal("create", Spawn().Diary[0]);
    }

    [Fact]
    public void ANameThatThePoolDoesNotHoldIsAnErrorAndGivesNothing()
    {
        // The error is expected here, so it must not fail the test by itself.
        host.FailsOnErrors = false;
        Assert.Null(pool.Spawn("Other"));
        Assert.Equal(LogType.Error, Assert.Single(host.Logged).Type);
    }

    [Fact]
    public void AManagerIsFoundOrMadeAndTheNewestWins()
    {
        var made = Manager.Instance;
        Assert.Same(made, Manager.Instance);

        var newer = Node.Create("newer").Add(new Manager());
        Assert.Same(newer, Manager.Instance);

        newer.Node.Destroy();
        host.Step();
        // The older manager was only displaced, not destroyed, so it takes over again and no third
        // one is made.
        Assert.Same(made, Manager.Instance);
    }

    private Probe Spawn() => pool.Spawn("Thing")!.Require<Probe>();

    private sealed class Manager : MonoSingleton<Manager>;
}
