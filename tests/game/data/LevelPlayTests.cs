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
                Assert.False((Same(1, 0) && Same(2, 0)) || (Same(0, 1) && Same(0, 2)) || (Same(1, 0) && Same(0, 1) && Same(1, 1)));
            }
        }
    }

    [Fact]
    public void TheFirstFillMindsFixedChipsAndBlocks()
    {
        for (int round = 0; round < 20; round++)
        {
            var map = Fill(new LevelBuilder("? O O . O2.1 _ O13.3:1 O13.3:2 _:O1").Colors("OB"));

            Assert.Equal([4, 1, 1, -1, -1, -1, 2, -1], Enumerable.Range(0, 8).Select(x => map.chips[x, 0]));
            Assert.True(map.chips[8, 0] is 1 or 4);
        }
    }

    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 9, 0 }, new[] { 4 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { -5, int.MinValue, 3, 3, 0, 0 }, new[] { 2, 3 })]
    [InlineData(new[] { int.MaxValue, int.MaxValue, 1, 0, 0, 0 }, new[] { 0, 1, 2 })]
    public void OddWeightsStillGiveABoard(int[] weights, int[] colors)
    {
        var map = new MapBoardData { dropBlockProb = weights };
        map.InitForGamePlay();
        map.FirstChipGeneration();

        Assert.Equal(colors, map.dropRandomChipColor.Distinct());
        Assert.Equal(colors.Length, map.chipCount);
        Assert.All(map.chips.Cast<int>(), chip => Assert.Contains(chip, colors));
        Assert.Equal(colors.Length == 1, map.GetRandomChipExceptOneColor(colors[0]) == colors[0]);
    }

    [Fact]
    public void TheEndBonusAddsAMissingColourToBothKindsOfGenerator()
    {
        var map = Fill(new LevelBuilder("?").Colors("ROYGB"));
        foreach (int color in new[] { 1, 2, 4, 5, 6 }) map.SetGeneratorSpecialDropBlock(new(0, 0), color - 1, $"N{color}", 2);
        var generators = map.dicGeneratorSpecialDropBlock.Values;

        map.AddChipTypeInRandomList(generators);
        map.AddChipTypeInRandomList(generators);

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
        Assert.Equal((2, 4, 4, 5), Span(moving));
        moving.MoveEndGamePlay();
        Assert.Equal((2, 1, 4, 2), Span(moving));
        Assert.Equal((3, 3, 5, 5), Span(new MapDataRotationSlot(isGrid: false, 4, 4, 3)));
        Assert.Equal((3, 3, 4, 4), Span(new MapDataRotationSlot(isGrid: true, 4, 4, 2)));

        static (int, int, int, int) Span(MapDataSection section)
        {
            var cells = MapBoardData.Cells.Where(cell =>
            {
                section.TurnStartGamePlay();
                section.CheckTriggerCrushSlot(cell.x, cell.y);
                return section.IsTriggerOnGamePlay();
            }).ToList();
            return (cells[0].x, cells[0].y, cells[^1].x, cells[^1].y);
        }
    }

    private static MapBoardData Fill(LevelBuilder builder)
    {
        var map = (MapData.main = builder.Build()).CurrentMapBoardData;
        map.InitForGamePlay();
        map.FirstChipGeneration();
        return map;
    }
}
