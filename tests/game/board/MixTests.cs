/*
 * Drives swaps and crushes that set off bomb mixes, and compares the board with a shape or a
 * picture. A test builds a bench, drags one special chip onto its neighbour, and either settles
 * the board or stops part-way to look at the state in between. The later tests cover the locks and
 * counters that a mix holds in the session, which must be given back even when the mix or its
 * board is removed early.
 */
namespace Brevant.Tests;

public sealed class MixTests
{
    /// <summary>
    /// Takes the distances in columns and rows from the cell dragged to, without sign. "square"
    /// around (4, 4) therefore covers x and y from 2 to 6, 25 cells, while "rows" ignores the
    /// column.
    /// </summary>
    private static readonly Dictionary<string, Func<int, int, bool>> Shapes = new()
    {
        ["square"] = (dx, dy) => dx <= 2 && dy <= 2,
        ["cross"] = (dx, dy) => dx == 0 || dy == 0,
        ["rows"] = (_, dy) => dy <= 1,
        ["columns"] = (dx, _) => dx <= 1,
        ["everything"] = (_, _) => true,
    };

    [Theory]
    [InlineData("R*", "B*", "square", 4, 4)]
    [InlineData("R*", "B*", "square", 8, 0)]
    [InlineData("R-", "B|", "cross", 4, 4)]
    [InlineData("R|", "B|", "cross", 8, 8)]
    [InlineData("R-", "B*", "rows", 8, 0)]
    [InlineData("R*", "B|", "columns", 3, 0)]
    [InlineData("@", "@", "everything", 8, 8)]
    public void TwoBombsClearTheirShapeAroundTheCellDraggedTo(string dragged, string other, string shape, int atX, int atY)
    {
        using var bench = new BoardBench(BoardBench.Green((atX - 1, atY, dragged), (atX, atY, other))).Freeze();

        bench.Swap(atX - 1, atY, Side.Right).Settle().IsClearedAt((x, y) => Shapes[shape](Math.Abs(x - atX), Math.Abs(y - atY)));
    }

    [Fact]
    public void ARainbowAndAPlainChipClearThatColourAndHitWhatLiesBesideIt()
    {
        using var bench = new BoardBench("R O2.1 G O2.1\n@ R B R").Freeze().Want(CollectBlockType.NormalRed, 9);

        // The three red chips go, which takes the goal from 9 to 6. Both obstacles stand above a
        // red chip in the bottom row and fall with it, while green and blue stay.
        bench.Swap(0, 0, Side.Right).Settle().Shows("_ _ G _\n_ _ B _");
        Assert.Equal((6, 6), bench.Left(CollectBlockType.NormalRed));
    }

    [Fact]
    public void ARainbowAndAnAreaBombTurnThatColourIntoBombsAndSetOffEveryAreaBomb()
    {
        using var bench = new BoardBench(BoardBench.Green((0, 0, "@"), (1, 0, "R*"), (2, 6, "R"), (7, 2, "B*"), (8, 8, "B-"))).Freeze();

        // The first term is the two swapped cells. The red chip at (2, 6) becomes an area bomb,
        // and the blue one at (7, 2) goes off although its colour was not chosen. The line bomb at
        // (8, 8) must survive.
        bench.Swap(0, 0, Side.Right).Settle().IsClearedAt((x, y) =>
            (y == 0 && x <= 1) || Math.Abs(x - 2) + Math.Abs(y - 6) <= 2 || Math.Abs(x - 7) + Math.Abs(y - 2) <= 2);
    }

    [Fact]
    public void ARainbowAndAnAreaBombTakeTheirTimeForATargetThatHasGoneButMakeNoBombThere()
    {
        using var bench = new BoardBench(BoardBench.Green((0, 0, "@"), (1, 0, "R*"), (4, 4, "R"), (6, 6, "R"), (8, 2, "R"), (2, 8, "R")))
            .Freeze();
        List<Chip> RedChips() => [.. bench.Board.AllChips.OfType<SimpleChip>().Where(chip => chip.id == 0)];

        bench.Swap(0, 0, Side.Right).Game.RunUntil(() => RedChips().Count == 3);
        // The cells are read through the chips, so they are noted before the chips are hidden.
        var gone = RedChips().Select(chip => chip.Slot!).ToList();
        foreach (var chip in RedChips()) chip.HideChip(enableCollect: false);
        var bomb = Assert.Single(bench.Board.AllChips.OfType<SimpleBomb>());

        // Four turns of 0.1 s and a pause of 0.3 s come before the first bomb goes off.
        bench.Game.Run(0.55f);
        // One red chip has already turned, so three turns and the pause, at least 0.6 s, remain.
        // Were the missing targets skipped without their 0.1 s each, the bomb would have gone off
        // within the 0.55 s.
        Assert.False(bomb.destroing);
        Assert.All(gone, cell => Assert.Null(cell.GetChip()));
        bench.Settle();
    }

    [Fact]
    public void ARainbowAndALineBombMakeLineBombsOfBothKinds()
    {
        using var bench = new BoardBench(BoardBench.Green((0, 0, "@"), (1, 0, "G-"), (8, 8, "R"))).Freeze();

        // The red chip at (8, 8) is the one plain chip left once the greens have turned into
        // bombs.
        bench.Swap(0, 0, Side.Right).Game.RunUntil(() => bench.Board.AllChips.OfType<SimpleChip>().Count() == 1);

        Assert.InRange(bench.Board.AllChips.OfType<ColorHBomb>().Count(), 20, 58);
        bench.Settle().IsClearedAt((_, _) => true);
    }

    [Fact]
    public void ChipsStayPutUntilTheLastOfTwoRainbowsIsOver()
    {
        using var bench = new BoardBench("B B B B B B\nR G G G G G\n@ @ G G G G").Settle();
        bench.Crush(0, 0, color: 0).Crush(1, 0, color: 3);

        // The first rainbow has one red chip to clear and the second has nine greens, so the first
        // ends sooner. The drop lock must outlast it, or the blues would fall too early.
        bench.Game.RunUntil(() => bench[0, 0].GetChip() is null);
        Assert.True(bench.Session.isLockDrop);
        bench.Settle().Shows("_ _ _ _ _ _\n_ _ _ _ _ _\nB B B B B B");
    }

    [Fact]
    public void AMixThatIsCutShortLetsGoOfEverything()
    {
        using var bench = new BoardBench("G R\n@ R").Settle();
        bench.Swap(0, 0, Side.Right).Game.Run(0.35f);

        Assert.IsType<RainbowChipMixEffect>(bench[1, 0].GetChip()).HideChip(enableCollect: false);
        SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowChipMixEffect)!.Require<BombMixEffect>().StartMixEffect();

        // Nothing but a fall can fill (0, 0) after the swap, so a chip there shows that the cut
        // mix no longer holds the drop lock.
        Assert.NotNull(bench.Settle()[0, 0].GetChip());
    }

    [Fact]
    public void ABoardRemovedInTheMiddleOfAMixLeavesTheNextOneAlone()
    {
        using var bench = new BoardBench("R R:O1 R\n@ R G").Settle();
        bench.Swap(0, 0, Side.Right).Game.Run(0.7f);
        bench.Crush(1, 1);

        bench.Board.RemoveBoard();
        Assert.Equal((0, 0, false), (bench.Session.matching, bench.Session.gravity, bench.Session.isLockDrop));

        MapData.main = new LevelBuilder("R B R\nB R G", generators: false).Build();
        bench.Board.StartBoard();
        // Three seconds give anything left over from the old mix time to act on the new board,
        // which must still match its map.
        bench.Game.Run(3);
        bench.Settle().Shows("R B R\nB R G");
    }
}
