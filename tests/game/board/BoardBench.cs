using Brevant.Content;

namespace Brevant.Tests;

/// <summary>
/// A board in the real game scene, but with the session's routines stopped: nothing is matched or shuffled, so what
/// happens is the doing of the board alone. Every settling checks that no busy counter, lock or pause is left over.
/// </summary>
public sealed class BoardBench : IDisposable
{
    public BoardBench(string picture, bool generators = false) : this(new LevelBuilder(picture, generators)) { }

    public BoardBench(LevelBuilder level)
    {
        Game.EnterLevel(new LevelBuilder("R G R\nG R G").Build());
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        Game.RunUntil(() => ControlAssistant.IsInputOpen);
        Session.StopAllRoutines();
        MapData.main = level.Build();
        Board.StartBoard();
    }

    public HeadlessGame Game { get; } = new();

    public BoardManager Board => BoardManager.main;

    public GameMain Session => GameMain.main;

    public Slot this[int x, int y] => Board.GetSlot(x, y) ?? throw new ArgumentException($"There is no cell at {x}, {y}.");

    /// <summary>A full board of green chips, but for the cells given.</summary>
    public static LevelBuilder Green(params (int X, int Y, string Cell)[] cells) => new(
        Draw(MapData.MaxWidth, MapData.MaxHeight, " ", (x, y) => cells.FirstOrDefault(cell => (cell.X, cell.Y) == (x, y)).Cell ?? "G"),
        generators: false);

    /// <summary>Keeps every chip where it is, so that a blast leaves its shape behind.</summary>
    public BoardBench Freeze()
    {
        foreach (var cell in Board.AllSlots) cell.slotGravity.Enabled = false;
        return Settle();
    }

    public BoardBench Want(CollectBlockType goal, int count)
    {
        Session.countOfEachTargetCount[(int)goal] = Session.countOfEachTargetCountPreValue[(int)goal] = count;
        return this;
    }

    /// <summary>What a goal still needs: by the items collected, and by those that have landed.</summary>
    public (int Collected, int Landed) Left(CollectBlockType goal) =>
        (Session.countOfEachTargetCountPreValue[(int)goal], Session.countOfEachTargetCount[(int)goal]);

    /// <summary>Crushes a cell as a match would, in an event of its own.</summary>
    public BoardBench Crush(int x, int y, int color = Chip.NoColor, Side direction = Side.Null, bool jelly = false)
    {
        Session.EventCounter();
        Board.SlotCrush(x, y, radius: true, ScoreType.Match3, fromCrushId: color, crushDir: direction, doPaintJelly: jelly);
        return this;
    }

    public BoardBench Swap(int x, int y, Side side)
    {
        this[x, y].GetChip()!.Swap(side);
        return this;
    }

    public BoardBench Settle()
    {
        int quietFrames = 0;
        Game.RunUntil(() => (quietFrames = Session.CanIWait() && Session.throwingCollectItemCount == 0 ? quietFrames + 1 : 0) > 3);

        Assert.False(Session.isLockDrop);
        Assert.All(Board.AllSlots, cell => Assert.False(cell.isInfinityPauseGravity));
        Assert.All(GamePools.PoolGameBlocks.Spawned.Select(node => node.Get<Chip>()).OfType<Chip>(), chip =>
            Assert.True(chip.IsOnCell && chip.Slot!.GetChip() == chip, $"{chip.Node.Name} rests in no cell."));
        return this;
    }

    /// <summary>
    /// Compares the chips, in the notation of <see cref="LevelBuilder"/>; <c>#</c> is an obstacle with no chip, and <c>?</c>
    /// a plain chip of any colour.
    /// </summary>
    public void Shows(string picture) => Compare(picture, " ", Describe);

    /// <summary>The chip of a cell in the notation of <see cref="Shows"/>.</summary>
    public static string Describe(Slot cell) => cell.GetChip() switch
    {
        null => cell.block is null ? "_" : "#",
        RainbowBomb => "@",
        { id: Chip.NoColor } chip => chip.chipType.ToString()[..1].ToLowerInvariant(),
        var chip => BoardManager.chipTypesSimple[chip.id]
            + chip switch { ColorHBomb => "-", ColorVBomb => "|", SimpleBomb => "*", _ => "" },
    };

    /// <summary>Checks that exactly the cells which <paramref name="expected"/> names have no chip.</summary>
    public void IsClearedAt(Func<int, int, bool> expected) => IsMarkedAt(expected, cell => cell.GetChip() is null);

    public void IsMarkedAt(Func<int, int, bool> expected, Func<Slot, bool> isMarked) => Compare(
        Draw(MapData.MaxWidth, MapData.MaxHeight, "", (x, y) => expected(x, y) ? "x" : "o"), "", cell => isMarked(cell) ? "x" : "o");

    public void Dispose() => Game.Dispose();

    private static bool Fits(string expected, string shown)
    {
        if (!expected.Contains('?')) return expected == shown;

        string[] want = expected.Split(' ', '\n'), have = shown.Split(' ', '\n');
        return want.Length == have.Length && want.Zip(have).All(pair =>
            pair.First == pair.Second || (pair.First == "?" && BoardManager.chipTypesSimple.Contains(pair.Second)));
    }

    private static string Draw(int width, int height, string gap, Func<int, int, string> cell) => string.Join('\n',
        Enumerable.Range(0, height).Reverse().Select(y => string.Join(gap, Enumerable.Range(0, width).Select(x => cell(x, y)))));

    private void Compare(string picture, string gap, Func<Slot, string> describe)
    {
        var (width, height) = (Board.AllSlots.Max(cell => cell.x) + 1, Board.AllSlots.Max(cell => cell.y) + 1);
        string shown = Draw(width, height, gap, (x, y) => Board.GetSlot(x, y) is { } cell ? describe(cell) : ".");
        Assert.True(Fits(picture.ReplaceLineEndings("\n"), shown), $"Expected\n{picture}\nbut the board shows\n{shown}");
    }
}
