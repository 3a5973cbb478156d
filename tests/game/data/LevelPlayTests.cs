/*
 * Checks the level data that play starts from: the random first fill, colour weights, special
 * spouts, rings of falls, the end bonus, digging and movable sections. Fill builds a level, makes
 * it MapData.main, and runs InitForGamePlay before FirstChipGeneration; tests that need no whole
 * level do the last two steps on a bare MapBoardData. Spout builds one special spout from text.
 * Random results are repeated over many rounds or draws, so that a rare failure is likely to show.
 */
namespace Brevant.Tests;

public sealed class LevelPlayTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstFillUsesOnlyWeightedColoursAndShowsNoLineAndNoSquare()
    {
        for (int round = 0; round < 50; round++)
        {
            var map = new MapBoardData { dropBlockProb = [0, 0, 25, 25, 25, 0] };
            map.InitForGamePlay();
            map.FirstChipGeneration();

            foreach (var (x, y) in MapBoardData.Cells)
            {
                bool Same(int dx, int dy) => map.GetChip(x + dx, y + dy) == map.chips[x, y];
                Assert.InRange(map.chips[x, y], 2, 4);
                // Looking right and up is enough: each cell gets its turn as the start, so a line
                // or square is found from its leftmost or lowest cell.
                Assert.False((Same(1, 0) && Same(2, 0)) || (Same(0, 1) && Same(0, 2)) || (Same(1, 0) && Same(0, 1) && Same(1, 1)));
            }
        }
    }

    [Fact]
    public void TheFirstFillMindsFixedChipsAndBlocks()
    {
        for (int round = 0; round < 20; round++)
        {
            var map = Fill(new LevelBuilder("? O O . O2.1 _ O13.3:1 O13.3:2 _:O1").Colors("OBG"));

            // The fixed O chips keep colour 1, the "." and "_" cells and the O2.1 block hold -1,
            // and of the two O13.3 cells the first has 2 and the second -1.
            Assert.Equal([1, 1, -1, -1, -1, 2, -1], Enumerable.Range(1, 7).Select(x => map.chips[x, 0]));
            // Two O chips lie to the right, so a third 1 would make a line, and 3 and 4 remain.
            // The last cell, under its O1, may get any of the three colours.
            Assert.True(map.chips[0, 0] is 3 or 4);
            Assert.True(map.chips[8, 0] is 1 or 3 or 4);
        }
    }

    /// <summary>Where fewer than three colours really fall, play makes up the rest, so that refills stop lining up.</summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 9, 0 }, new[] { 4 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { -5, int.MinValue, 3, 3, 0, 0 }, new[] { 2, 3 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue, 1, 0, 0, 0 }, new[] { 0, 1 })]
    [InlineData(new[] { 2_000_000_000, 2_000_000_000, -5, 1, 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 25, 25, 25, 25, 25, 25 }, new[] { 0, 1, 2, 3, 4, 5 })]
    public void OddWeightsStillGiveABoardOfAtLeastThreeColours(int[] weights, int[] given)
    {
        // Weights below zero count as none. The huge ones would overflow an int if they were added
        // up as ints, so those rows test the sum as well.
        var map = new MapBoardData { dropBlockProb = weights };
        map.InitForGamePlay();
        map.FirstChipGeneration();

        // A colour stands in the pool as often as its share demands, so its count against the
        // pool's length tells whether it really falls.
        var inPlay = map.dropRandomChipColor.CountBy(color => color).Where(pair => DropWeights.ReallyFalls(pair.Value, map.dropRandomChipColor.Length)).Select(pair => pair.Key).ToList();
        Assert.Superset(given.ToHashSet(), inPlay.ToHashSet());
        Assert.Equal(Math.Max(given.Length, 3), inPlay.Count);
        Assert.Equal(map.dropRandomChipColor.Distinct().Count(), map.chipCount);
        Assert.All(map.chips.Cast<int>(), chip => Assert.Contains(chip, map.dropRandomChipColor));
        Assert.NotEqual(given[0], map.GetRandomChipExceptOneColor(given[0]));
    }

    /// <summary>
    /// A weight above zero is not enough: 10 beside three of 100 is 10 of 310, about 3 per cent,
    /// and does not count as falling. With no weight at all, the first four colours fall.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25, 25, 25, 25, 0, 0 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 20, 20, 0, 0, 0, 0 }, new[] { 0, 1 })]
    [InlineData(new[] { 0, 0, 0, 100, 0, 0 }, new[] { 3 })]
    [InlineData(new[] { 2_000_000_000, 2_000_000_000, -5, 1, 1, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 100, 100, 100, 10, 0, 0 }, new[] { 0, 1, 2 })]
    public void OnlyColoursWithAFairShareOfTheWeightsReallyFall(int[] weights, int[] falling)
    {
        Assert.Equal(falling, new MapBoardData { dropBlockProb = weights }.GetFallingColors());
    }

    /// <summary>
    /// N1 stands for colour 0 and N4 for colour 3. N0W adds no colour to the others and N0L alone
    /// gives an empty list, while N0R, like a spout without entries, gives the board's own colours
    /// 2, 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("N1-20 N2-20 N3-20 N4-20", new[] { 0, 1, 2, 3 })]
    [InlineData("N1-40 N2-40 N1H-1", new[] { 0, 1 })]
    [InlineData("N1-40 N2-40 N4V-40 N0W-30", new[] { 0, 1, 3 })]
    [InlineData("N0L-100", new int[0])]
    [InlineData("N0R-10", new[] { 2, 3, 4 })]
    [InlineData("", new[] { 2, 3, 4 })]
    [InlineData("N1-2000000000 N2-2000000000 N3-2000000000 N4-1", new[] { 0, 1, 2 })]
    public void ASpecialSpoutDropsTheColoursOfItsWeightedEntriesOrElseThoseOfTheBoard(string entries, int[] falling)
    {
        Assert.Equal(falling, Spout(entries).GetFallingColors([2, 3, 4]));
    }

    [Fact]
    public void AHugeSpoutWeightIsDrawnAsOftenAsItsShare()
    {
        // The weights add up to 6,000,000,001, more than an int can hold.
        var spout = Spout("N1-2000000000 N2-2000000000 N3-2000000000 N4-1");
        spout.RefreshTotalProb([0, 1, 2, 3]);

        var drawn = Enumerable.Range(0, 3000).Select(_ => spout.DrawOne()!.Value.chipColor).CountBy(color => color).ToDictionary();
        // Each of the three is due about 1000 of the 3000 draws. A margin of 150 is nearly six
        // standard deviations, so chance will hardly ever fail this.
        Assert.All([1, 2, 3], color => Assert.InRange(drawn.GetValueOrDefault(color), 850, 1150));
    }

    [Theory]
    [InlineData("N1-40 N2-40")]
    [InlineData("N0L-100")]
    [InlineData("N5V-7 N0W-7")]
    public void ASpoutOfFewerThanThreeColoursDropsMadeUpOnesBesideItsOwn(string entries)
    {
        var spout = Spout(entries);
        spout.RefreshTotalProb([0, 1, 2, 3]);

        var draws = Enumerable.Range(0, 3000).Select(_ => spout.DrawOne()!.Value).ToList();
        // Draws without a colour are left out of the groups but stay in draws.Count, so a colour's
        // share is taken of everything dropped.
        var colors = draws.CountBy(draw => MapDataGeneratorSpecialDrop.ColorOf(draw.chipType, draw.chipColor) ?? Chip.NoColor).Where(pair => pair.Key != Chip.NoColor);
        Assert.True(colors.Count(pair => DropWeights.ReallyFalls(pair.Value, draws.Count)) >= DropWeights.FewestFallingColors);
        Assert.All(spout.dropBlocks.Where(entry => entry.prob > 0), entry => Assert.Contains(draws, draw => draw.chipType == entry.chipType && draw.chipColor == entry.chipColor));
    }

    /// <summary>The only cells, given as "x,y Direction", with a trailing "L" where the drop is locked.</summary>
    [Theory]
    [InlineData("7,2 Down|6,1 Down L|6,0 Left|5,1 Up|6,2 Right L", "", "5,1 6,0 6,1 6,2 7,2")]
    [InlineData("7,2 Down L|6,1 Down L|6,0 Left|5,1 Up|6,2 Right L", "", "")]
    [InlineData("7,2 Down|6,1 Down L|6,0 Left|5,1 Up|6,2 Right L", "wall right of 6,2", "")]
    [InlineData("7,2 Down|6,1 Down L|6,0 Left|5,1 Up|6,2 Right L", "tunnel at 6,0", "")]
    [InlineData("0,1 Right|1,1 Down|1,0 Left|0,0 Up", "", "0,0 0,1 1,0 1,1")]
    [InlineData("3,4 Right|4,4 Left", "", "")]
    [InlineData("4,4 Up|4,5 Down|3,5 Down", "", "")]
    public void FallsThatGoRoundInARingAreFoundStraightOrAslant(string directions, string barrier, string ring)
    {
        // In the five-cell ring, (7,2) has no cell below and slides aslant to (6,1); the falls go
        // on to (6,0), (5,1), (6,2) and back to (7,2). A lock forbids the slide, so locking (7,2)
        // breaks the ring, while (6,1) and (6,2) fall straight and may be locked.
        var map = new MapBoardData { slots = new bool[MapData.MaxWidth, MapData.MaxHeight] };
        foreach (var cell in directions.Split('|').Select(cell => cell.Split(' ', ',')))
        {
            var (x, y) = (int.Parse(cell[0]), int.Parse(cell[1]));
            map.slots[x, y] = true;
            map.dropDirection[x, y] = Enum.Parse<DropDirection>(cell[2]);
            map.dropLock[x, y] = cell.Length > 3;
        }
        map.wallsV[6, 2] = barrier == "wall right of 6,2";
        map.tunnel[6, 0] = barrier == "tunnel at 6,0" ? 2 : 0;

        Assert.Equal(ring, string.Join(' ', map.FindFallRing().OrderBy(cell => (cell.x, cell.y)).Select(cell => $"{cell.x},{cell.y}")));
    }

    [Fact]
    public void TheEndBonusAddsAMissingColourToBothKindsOfGenerator()
    {
        var map = Fill(new LevelBuilder("?").Colors("ROYGB"));
        foreach (int color in new[] { 1, 2, 4, 5, 6 }) map.SetGeneratorSpecialDropBlock(new(0, 0), color - 1, $"N{color}", 2);
        var generators = map.dicGeneratorSpecialDropBlock.Values;

        map.AddChipTypeInRandomList(generators);
        map.AddChipTypeInRandomList(generators);

        // The second call must add nothing. The pool has 125 entries and gains 20 of colour 5,
        // which the board lacked; the spout's five weights of 2 gain the missing N3 with 30, which
        // makes 40.
        Assert.Equal((145, 20), (map.dropRandomChipColor.Length, map.dropRandomChipColor.Count(color => color == 5)));
        var generator = generators.Single();
        Assert.Equal((40, 3, 30), (generator.totalProb, generator.dropBlocks[2].chipColor, generator.dropBlocks[2].prob));
    }

    [Theory]
    [InlineData(MapData.ScrollUp, 0, 8)]
    [InlineData(MapData.ScrollDown, 0, 0)]
    [InlineData(MapData.ScrollRight, 8, 0)]
    [InlineData(MapData.ScrollLeft, 0, 0)]
    public void DiggingScrollsInTheNearEdgeOfEachSubMapInTurn(int direction, int x, int y)
    {
        var builder = new LevelBuilder("?").Goal(GoalTarget.Digging).Configure(level => level.diggingScrollDirection = direction);
        foreach (int color in new[] { 2, 3 }) builder.SubMap(".").Edit(map => map.SetChip(x, y, ChipType.SimpleChip, color));
        var map = Fill(builder);

        foreach (var (line, color) in new[] { (1, 2), (2, 0), (10, 3) })
        {
            MapData.main.currentLineDataIndex = line;
            var (digX, digY) = MapData.main.TransformXYConsiderCurrentLineDataIndex(0, 0);
            Assert.Equal((color, IBlockType.DiggingBlank), (map.GetChipDig(digX, digY), MapData.main.blocksDig[digX, digY]));
        }
    }

    [Fact]
    public void ASectionIsTriggeredOnlyFromInsideWhereItLiesNow()
    {
        var moving = new MapDataMovingSlot(2, 5, 2, 2, 3, 2);
        // The section is 3 by 2 cells, measured from its upper left corner: (2,5) reaches down to
        // y 4 and, after the move, (2,2) down to y 1. A rotation of 3 lies around its centre; a
        // grid of 2 reaches one cell left and down.
        Assert.Equal((2, 4, 4, 5), Span(moving));
        moving.MoveEndGamePlay();
        Assert.Equal((2, 1, 4, 2), Span(moving));
        Assert.Equal((3, 3, 5, 5), Span(new MapDataRotationSlot(isGrid: false, 4, 4, 3)));
        Assert.Equal((3, 3, 4, 4), Span(new MapDataRotationSlot(isGrid: true, 4, 4, 2)));

        static (int, int, int, int) Span(MapDataSection section)
        {
            var cells = MapBoardData.Cells.Where(cell =>
            {
                // Each cell is tried in a fresh turn, otherwise the trigger of an earlier cell
                // would still be set.
                section.TurnStartGamePlay();
                section.CheckTriggerCrushSlot(cell.x, cell.y);
                return section.IsTriggerOnGamePlay();
            }).ToList();
            return (cells[0].x, cells[0].y, cells[^1].x, cells[^1].y);
        }
    }

    /// <summary>A special spout whose entries are given as "code-weight".</summary>
    private static MapDataGeneratorSpecialDrop Spout(string entries)
    {
        var map = new MapBoardData();
        var place = new BoardPosition(0, 8);
        // The spout must be in the dictionary before its entries can be set.
        map.AddGeneratorSpecialDropList(place);
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(entry => entry.Split('-')))
        {
            map.SetGeneratorSpecialDropBlock(place, MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(entry[0]), entry[0], int.Parse(entry[1]));
        }
        return map.dicGeneratorSpecialDropBlock[place];
    }

    private static MapBoardData Fill(LevelBuilder builder)
    {
        var map = (MapData.main = builder.Build()).CurrentMapBoardData;
        map.InitForGamePlay();
        map.FirstChipGeneration();
        return map;
    }
}
