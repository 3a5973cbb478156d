using Brevant.Content;

namespace Brevant.Tests;

/// <summary>
/// A level played in the real scenes, through pointer input alone. Boards are drawn in the notation of
/// <see cref="LevelBuilder"/>, top row first, with (0, 0) at the bottom left.
/// </summary>
/// <remarks>The game shuffles a board that offers no move, so a picture should hold at least one.</remarks>
public sealed class Play : IDisposable
{
    /// <summary>The level number that a drawn board plays under. It has no tutorial.</summary>
    public const int LevelNumber = 2;

    private const string ColorLetters = "ROYGBP";

    private Play(HeadlessGame game) => Game = game;

    public HeadlessGame Game { get; }

    public GameMain Session => GameMain.main;

    public PopupType Popup => PopupManager.Instance.CurrentPopupType;

    /// <summary>Starts a drawn level and plays until input opens.</summary>
    /// <param name="edit">Sets goals, moves and all else that the picture cannot show.</param>
    /// <param name="refill">Whether the top cell of each column drops new chips. Without, holes stay and nothing is left to chance.</param>
    /// <param name="prepare">Runs in the started game, before the level is entered.</param>
    public static Play Board(
        string picture, Action<LevelBuilder>? edit = null, bool refill = false, ulong seed = 1, Action<HeadlessGame>? prepare = null) =>
        Enter(picture, edit, refill, seed, prepare).Settle();

    /// <summary>Like <see cref="Board"/>, but returns while the start message is still up.</summary>
    public static Play Enter(
        string picture, Action<LevelBuilder>? edit = null, bool refill = false, ulong seed = 1, Action<HeadlessGame>? prepare = null)
    {
        var game = new HeadlessGame(seed).Boot();
        var level = new LevelBuilder(picture, refill);
        edit?.Invoke(level);
        level.Store(LevelNumber);
        Array.Clear(ServerDataTable.Instance.TutorialOpenLevel);
        prepare?.Invoke(game);
        game.EnterLevel(LevelNumber);
        return new Play(game);
    }

    /// <summary>Drags from the middle of a cell toward a side, by one cell unless a length in board units is given.</summary>
    public Play Drag((int X, int Y) from, Side toward, float length = 68)
    {
        var offset = new Vector2(Utils.SideOffsetX(toward), Utils.SideOffsetY(toward)) * length;
        Game.Drag(ScreenPoint(from), ScreenPoint(from, offset));
        return this;
    }

    public Play Drag(GameMain.Move move) =>
        Drag((move.fromX, move.fromY), Utils.SideOfOffset(move.toX - move.fromX, move.toY - move.fromY));

    public Play Tap(int x, int y)
    {
        Game.Click(ScreenPoint((x, y)));
        return this;
    }

    /// <summary>Clicks a widget by its name or its text, once it can be reached.</summary>
    public Play Click(string nameOrText)
    {
        Game.Click(nameOrText);
        return this;
    }

    /// <summary>Plays until the player is needed again, with every goal item landed: input is open, or a result popup is.</summary>
    public Play Settle() =>
        Until(() => Session.IsCompletedThrowCollectItem()
            && (ControlAssistant.IsInputOpen || (Session.isGameResult && Popup != PopupType.PopupNone)));

    public Play Until(Func<bool> condition, float timeout = 120)
    {
        if (Game.TryRunUntil(condition, timeout)) return this;

        var s = Session;
        throw new TimeoutException(
            $"Stuck with animate {s.animate}, matching {s.matching}, gravity {s.gravity}, rolling {s.rolling}, " +
            $"playing {s.isPlaying}, settled {s.isTurnResultEnd}, popup {Popup}:\n{Picture()}");
    }

    public Play Wait(float seconds)
    {
        Game.Run(seconds);
        return this;
    }

    public Slot CellAt(int x, int y) =>
        BoardManager.main.GetSlot(x, y) ?? throw new InvalidOperationException($"There is no cell ({x}, {y}).");

    public Chip ChipAt(int x, int y) => CellAt(x, y).GetChip() ?? throw new InvalidOperationException($"({x}, {y}) is empty:\n{Picture()}");

    public BlockInterface? BlockAt(int x, int y) => CellAt(x, y).GetBlock();

    /// <summary>What is left of a goal, as the panel shows it.</summary>
    public int Remaining(CollectBlockType goal) => Session.countOfEachTargetCount[(int)goal];

    /// <summary>Asserts that the board looks like a picture. A cell drawn as <c>?</c> may hold anything.</summary>
    public Play Shows(string expected)
    {
        var (wanted, shown) = (Tokens(expected), Tokens(Picture()));
        bool matches = wanted.Length == shown.Length && wanted.Zip(shown).All(cell => cell.First == "?" || cell.First == cell.Second);
        Assert.True(matches, $"Expected\n{expected}\nbut the board shows\n{Picture()}");
        return this;

        static string[] Tokens(string picture) => picture.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>The chips and obstacles of the board as it stands. What lies under them is not drawn.</summary>
    public string Picture()
    {
        var cells = BoardManager.main.AllSlots.ToList();
        var (width, height) = (cells.Max(cell => cell.x) + 1, cells.Max(cell => cell.y) + 1);
        return string.Join('\n', Enumerable.Range(0, height).Reverse().Select(y =>
            string.Join(' ', Enumerable.Range(0, width).Select(x => Draw(BoardManager.main.GetSlot(x, y))))));
    }

    /// <summary>Where a cell is on the screen; the offset is in board units.</summary>
    public Vector2 ScreenPoint((int X, int Y) cell, Vector2 offset = default) =>
        ControlAssistant.main.controlCamera.WorldToScreen(CellAt(cell.X, cell.Y).Position + offset.WithZ());

    public void Dispose() => Game.Dispose();

    private static string Draw(Slot? cell) => (cell?.GetChip(), cell?.GetBlock()) switch
    {
        _ when cell is null => ".",
        (null, null) => "_",
        ({ } chip, null) => Draw(chip),
        (null, { } block) => Draw(block),
        ({ } chip, { } block) => $"{Draw(chip)}:{Draw(block)}",
    };

    private static string Draw(BlockInterface block) =>
        MapData.GetBlockJsonFormat(block.blockType) is [_, ..] code ? code : $"{block.blockType}";

    private static string Draw(Chip chip) => chip.chipType switch
    {
        ChipType.SimpleChip => $"{ColorLetters[chip.id]}",
        ChipType.HBomb => $"{ColorLetters[chip.id]}-",
        ChipType.VBomb => $"{ColorLetters[chip.id]}|",
        ChipType.SimpleBomb => $"{ColorLetters[chip.id]}*",
        ChipType.RainbowBomb => "@",
        var kind => MapData.GetChipJsonFormat(kind, chip.id + 1),
    };
}
