namespace Brevant.Tests;

public sealed class GravityTests
{
    [Theory]
    [InlineData(DropDirection.Down, "R\nG\n_\n_", "_\n_\nR\nG")]
    [InlineData(DropDirection.Up, "_\n_\nG\nR", "G\nR\n_\n_")]
    [InlineData(DropDirection.Right, "R G _ _", "_ _ R G")]
    [InlineData(DropDirection.Left, "_ _ G R", "G R _ _")]
    [InlineData(DropDirection.Down, "R O2.1\nG _", "_ #\nG R")]
    [InlineData(DropDirection.Right, "R G\nO2.1 _", "_ G\n# R")]
    [InlineData(DropDirection.Down, "_ B\nR _\nG _", "_ _\nR _\nG B")]
    [InlineData(DropDirection.Down, "B\nR:O1\n_", "B\nR\n_")]
    public void ChipsFallWithTheirCellsAndSlideOnlyWhereNothingElseCanCome(DropDirection direction, string before, string after)
    {
        using var bench = new BoardBench(new LevelBuilder(before, generators: false).Edit(map =>
        {
            foreach (var (x, y) in MapBoardData.Cells) map.dropDirection[x, y] = direction;
        }));

        bench.Settle().Shows(after);
    }

    /// <summary>
    /// Where falls meet, two cells can each lead into the other: straight, or aslant when each is the other's way down to a
    /// side. Neither passes a chip to the other, whatever chip it is, or it would go back and forth.
    /// </summary>
    [Theory]
    [InlineData("R:DU _\nP:DU Y", "R _\nP Y")]
    [InlineData("P .\nG _:DL", "P .\nG _")]
    [InlineData("R\n_:DU", "R\n_")]
    [InlineData("_:DR R:DL", "_ R")]
    public void AChipDoesNotPassBackAndForthBetweenCellsThatLeadIntoEachOther(string before, string after)
    {
        using var bench = new BoardBench(before);

        bench.Settle().Shows(after);
    }

    [Theory]
    [InlineData("nothing", "_ _\nG R")]
    [InlineData("drop lock", "R _\nG _")]
    [InlineData("wall over the gap", "R _\nG _")]
    [InlineData("wall beside the gap", "R _\nG _")]
    [InlineData("tunnel", "R _\nG _")]
    public void ASlideCanBeBarred(string barrier, string after)
    {
        using var bench = new BoardBench(new LevelBuilder("R _\nG _", generators: false).Edit(map =>
        {
            map.dropLock[0, 1] = barrier == "drop lock";
            map.wallsH[1, 0] = barrier == "wall over the gap";
            map.wallsV[0, 0] = barrier == "wall beside the gap";
            map.tunnel[1, 0] = barrier == "tunnel" ? 2 : 0;
        }));

        bench.Settle().Shows(after);
    }

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.1f)]
    public void ChipsFollowATunnelRoundItsCornerAtAnyFrameRate(float frameTime)
    {
        using var bench = new BoardBench(new LevelBuilder("R . .\nG . .\n_ . .\n_ . .\n_ _ _", generators: false).Edit(map =>
        {
            (map.tunnel[0, 0], map.tunnel[1, 0]) = (5, 1);
            for (int x = 0; x < 3; x++) map.dropDirection[x, 0] = DropDirection.Right;
        }));
        bench.Game.FrameTime = () => frameTime;

        bench.Settle().Shows("_ . .\n_ . .\n_ . .\n_ . .\n_ R G");
    }

    [Theory]
    [InlineData("R\n_", "0,0 Up", "R\n_")]
    [InlineData("R _\nG B", "0,1 Right|1,1 Down|1,0 Left|0,0 Up", "R _\nG B")]
    [InlineData("R _\n_ _", "0,1 Right|1,1 Down|1,0 Left|0,0 Up", "R _\n_ _")]
    [InlineData("R .\n. _", "1,0 Up", "R .\n. _")]
    public void ChipsRestInCellsWhoseDropDirectionsGoRoundInALoop(string picture, string directions, string after)
    {
        using var bench = new BoardBench(new LevelBuilder(picture, generators: false).Edit(map =>
        {
            foreach (var cell in directions.Split('|').Select(cell => cell.Split(' ', ',')))
            {
                map.dropDirection[int.Parse(cell[0]), int.Parse(cell[1])] = Enum.Parse<DropDirection>(cell[2]);
            }
        }));

        bench.Settle().Shows(after);
    }

    /// <summary>
    /// Two chips on a ring of five cells whose falls go round through slides: down a locked cell, to the left, up, to the
    /// right along a locked cell, and down aslant. They go round for a while and then rest.
    /// </summary>
    [Fact]
    public void ChipsComeToRestOnARingOfFallsThroughSlides()
    {
        using var bench = new BoardBench(". _:DRL R\nG:DU _:DDL .\n. _:DL .");
        Assert.Equal(5, MapData.main.CurrentMapBoardData.FindFallRing().Count);

        bench.Settle();
        Assert.Equal(2, bench.Board.AllSlots.Count(cell => cell.GetChip() is not null));
    }

    [Fact]
    public void APauseWithoutEndOutlastsATimedOne()
    {
        using var bench = new BoardBench("R\n_");
        bench[0, 0].PauseGravity(0.5f);
        bench[0, 0].PauseGravity(Slot.UntilResumed);

        bench.Game.Run(1);
        bench.Shows("R\n_");
        bench[0, 0].ResumeGravity();
        bench.Settle().Shows("_\nR");
    }

    [Theory]
    [InlineData(15, "_ . G\nB . R")]
    [InlineData(12, "B . _\nG . _")]
    public void ATeleportFeedsItsExitForAsLongAsThatIsFree(int exitId, string after)
    {
        string before = exitId == 15 ? "B . _\nG . R" : after;
        using var bench = new BoardBench(new LevelBuilder(before, generators: false).Edit(map => map.teleport[0, 0] = exitId));

        bench.Settle().Shows(after);
    }

    [Fact]
    public void AClearedColumnIsRefilledFromItsOwnGenerator()
    {
        using var bench = new BoardBench(new LevelBuilder("R G R\nR G R\nR G R").Colors("B")).Settle();

        bench.Crush(1, 0).Crush(1, 1).Crush(1, 2).Settle().Shows("R ? R\nR ? R\nR ? R");
    }

    [Fact]
    public void AGeneratorDropsItsListInOrderAndPlainChipsForEntriesThatMakeNone()
    {
        using var bench = new BoardBench(new LevelBuilder("_\n_\n_\n_\n_\n_\n_\n_").Colors("P").Edit(map =>
        {
            var list = map.dicGeneratorDropBlock.Values.Single().dropBlocks;
            foreach (var (entry, code) in list.Zip(["N1", "N2H", "N0W", "E", "N5B", "N4", "N3"])) entry.SetCode(code);
            list[5].chipColor = 9;
        }));

        bench.Settle().Shows("?\nY\n?\nB*\n?\n@\nO-\nR");
    }

    /// <summary>
    /// A spout drops its entries by weight, and plain chips where its entries would give fewer than three colours: none
    /// when it has no weight, and a chameleon entry makes a plain chip.
    /// </summary>
    [Theory]
    [InlineData("N5V", 7, "B|")]
    [InlineData("N5V", 0, null)]
    [InlineData("N0R", 7, null)]
    [InlineData("N0L", 7, "c")]
    public void ASpecialGeneratorDrawsByWeight(string code, int weight, string? dropped)
    {
        using var bench = new BoardBench(new LevelBuilder(string.Join('\n', Enumerable.Repeat("_", 9)), generators: false).Colors("P").Edit(map =>
        {
            var generator = map.dicGeneratorSpecialDropBlock[new BoardPosition(0, 8)] = new MapDataGeneratorSpecialDrop(0, 8);
            var entry = generator.dropBlocks[MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(code)];
            entry.SetCode(code);
            entry.prob = weight;
        }));

        var drops = bench.Settle().Board.AllSlots.Select(BoardBench.Describe).ToList();
        if (dropped is not null) Assert.Contains(dropped, drops);
        Assert.All(drops, chip => Assert.True(chip == dropped || BoardManager.chipTypesSimple.Contains(chip), chip));
    }

    /// <summary>Spouts of special chips crush a few chips a second, and so reach the time long before the count.</summary>
    [Theory]
    [InlineData(GameMain.MostCrushesInATurn + 1, 0)]
    [InlineData(1, GameMain.MostTurnSeconds + 1)]
    public void AfterTheMostCrushesOrTheLongestTimeOfATurnRefillsMakeNoLineAndNoSquare(int crushes, double seconds)
    {
        var row = string.Join(' ', Enumerable.Repeat('_', MapData.MaxWidth));
        using var bench = new BoardBench(new LevelBuilder(string.Join('\n', Enumerable.Repeat(row, MapData.MaxHeight))).Colors("ROY"));
        var generators = bench.Board.AllSlots.Select(cell => cell.Node.Get<SlotGenerator>()).OfType<SlotGenerator>().ToList();
        for (int crush = 0; crush < crushes; crush++) bench.Session.CountCrush();
        generators.ForEach(generator => generator.Enabled = false);
        bench.Game.Run((float)seconds);
        generators.ForEach(generator => generator.Enabled = true);

        Assert.Empty(LinesOnceSettled(bench));
    }

    /// <summary>
    /// The one generator's column is full, so its first chip slides aside onto two greens. Where it is made, only a red
    /// would make a line; where it comes to rest, only a green would.
    /// </summary>
    [Fact]
    public void AnOverlongTurnsRefillThatSlidesAsideStillMakesNoLine()
    {
        using var bench = new BoardBench(new LevelBuilder(". _:G\n_ R\nG R\nG Y").Colors("GR"));
        var generator = bench[1, 3].Node.Require<SlotGenerator>();
        generator.Enabled = false;
        for (int crush = 0; crush <= GameMain.MostCrushesInATurn; crush++) bench.Session.CountCrush();
        generator.Enabled = true;

        Assert.Empty(LinesOnceSettled(bench));
    }

    /// <summary>
    /// Where spouts feed each other's cells, chips do not always come to rest where they were foreseen to: a red refill of an
    /// overlong turn that lands beside two reds turns into another colour, while any other chip keeps its own.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnOverlongTurnsRefillThatComesToRestInALineTakesAnotherColour(bool isLateRefill, bool staysRed)
    {
        using var bench = new BoardBench(new LevelBuilder(". . _\nR R _", generators: false).Colors("ROY"));
        for (int crush = 0; crush <= GameMain.MostCrushesInATurn; crush++) bench.Session.CountCrush();
        bench.Board.GetNewSimpleChip(2, 0, bench[2, 1].Position, 0)!.isLateRefill = isLateRefill;

        bench.Settle();

        Assert.Equal(staysRed, bench[2, 0].GetChip()!.id == 0);
        Assert.Equal(isLateRefill, bench[2, 0].GetChip()!.isLateRefill);
    }

    /// <summary>
    /// A red refill of an overlong turn lands on two reds between two yellows and two oranges, where every colour makes a
    /// line: the red refill below it takes another colour, so that the column does not line up again after every refill.
    /// </summary>
    [Fact]
    public void WhereNoColourFitsALandingRefillAnotherRefillOfItsLineTakesOne()
    {
        using var bench = new BoardBench(new LevelBuilder("""
            . . _ . .
            Y Y _ O O
            . . _ . .
            . . R . .
            """, generators: false).Colors("ROY"));
        for (int crush = 0; crush <= GameMain.MostCrushesInATurn; crush++) bench.Session.CountCrush();
        bench.Board.GetNewSimpleChip(2, 1, bench[2, 1].Position, 0)!.isLateRefill = true;
        bench.Settle();

        bench.Board.GetNewSimpleChip(2, 2, bench[2, 3].Position, 0)!.isLateRefill = true;
        bench.Settle();

        int?[] column = [.. Enumerable.Range(0, 3).Select(y => bench[2, y].GetChip()?.id)];
        Assert.Equal(0, column[0]);
        Assert.NotNull(column[1]);
        Assert.NotEqual(0, column[1]);
        Assert.Equal(0, column[2]);
    }

    private static List<BoardPosition> LinesOnceSettled(BoardBench bench)
    {
        bench.Settle();
        int? Color(int x, int y) => bench.Board.GetSlot(x, y)?.GetChip()?.id;
        return MapBoardData.Cells.Where(cell =>
        {
            var (x, y) = (cell.x, cell.y);
            bool Same(int dx, int dy) => Color(x + dx, y + dy) == Color(x, y);
            return Color(x, y) is not null && ((Same(1, 0) && Same(2, 0)) || (Same(0, 1) && Same(0, 2)) || (Same(1, 0) && Same(0, 1) && Same(1, 1)));
        }).ToList();
    }

    /// <summary>Bring-down starts atop three columns of six cells, with no way out.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void GeneratorsKeepAsManyGoalObjectsOnTheBoardAsTheLevelAsks(int keptOnShow)
    {
        var row = string.Join(' ', Enumerable.Repeat('_', 3));
        using var bench = new BoardBench(new LevelBuilder(string.Join('\n', Enumerable.Repeat(row, 6))).Colors("P").Goal(GoalTarget.BringDown)
            .Configure(level => level.keepShowBringDownObjectCount = keptOnShow)
            .Edit(map => Enumerable.Range(0, 3).ToList().ForEach(x => map.bringDownGenerator[x, 5] = true)));
        bench.Session.targetBringDownCount = bench.Session.targetBringDownRemainCount = 20;

        bench.Settle();

        Assert.Equal(keptOnShow, bench.Board.AllChips.Count(chip => chip.chipType == ChipType.BringDown));
    }

    /// <summary>All that enters the first column falls straight out of it, and the level keeps any number on show.</summary>
    [Fact]
    public void AWayStraightFromAStartToAnExitStillGivesThePlayerATurn()
    {
        using var play = Play.Enter("_ B- P|\n_ G Y\n_ Y G", level => level.Goal(GoalTarget.BringDown).Collect("N0D", 1000)
            .Configure(level => level.keepShowBringDownObjectCount = 1000)
            .Edit(map => (map.bringDownGenerator[0, 2], map.bringDownGoal[0, 0]) = (true, true)), refill: true);

        int? madeByTheBound = null;
        play.Until(() =>
        {
            if (play.Session.IsTurnOverlong) madeByTheBound ??= play.Session.createdBringDownCount;
            return ControlAssistant.IsInputOpen;
        });

        Assert.InRange(madeByTheBound ?? 0, 11, 999);
        Assert.Equal(madeByTheBound, play.Session.createdBringDownCount);
    }

    [Fact]
    public void InputDoesNotOpenBetweenTheStepsOfAnOpeningCascade()
    {
        using var play = Play.Enter("Y O Y\nO Y O\nG G G\nR R R\nB B B");
        play.Game.Step();
        play.Session.isLockDrop = true;
        play.Until(() => play.Session.isFirstBoardSetting);
        play.Session.isLockDrop = false;

        play.Until(() => ControlAssistant.IsInputOpen).Shows("_ _ _\n_ _ _\n_ _ _\nY O Y\nO Y O");
    }

    /// <summary>
    /// A cell can hand its resting chip on after the chip's own update of the frame, and the chip sets off only in its next
    /// one. Until then it lies a cell away from its holder, where the player must not swap or hit it.
    /// </summary>
    [Fact]
    public void InputStaysClosedUntilAChipHandedOnAtRestSetsOff()
    {
        using var play = Play.Board("Y G Y B\nR R B R");
        play.ChipAt(0, 0).Node.Despawn();
        var chip = play.ChipAt(0, 1);

        Assert.True(play.CellAt(0, 1).slotGravity.GravityReaction());
        Assert.Same(chip, play.ChipAt(0, 0));
        Assert.False(chip.IsOnCell);
        Assert.False(ControlAssistant.IsInputOpen);

        play.Settle();
        Assert.True(chip.IsOnCell);
    }

    [Fact]
    public void FallingAndScanningAllocateNothing()
    {
        using var bench = new BoardBench("R G\nG R\n_ _\n_ _\n_ _\n_ _");
        bench.Game.Step(3);
        var cells = bench.Board.AllSlots.ToArray();

        Assert.Equal(0, Allocations.Of(Work));

        void Work()
        {
            foreach (var cell in cells)
            {
                cell.slotGravity.GravityReaction();
                cell.GetChip()?.RunDrop();
                cell.slotForChip.MatchAnaliz();
            }
        }
    }
}
