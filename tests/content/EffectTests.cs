
/*
 * Checks what effects and animations put on the screen by running a small board frame by frame and
 * reading the draw list. Several tests pass a local function to TryRunUntil, which serves as a
 * probe in each frame as well as a condition to stop. Positions are compared in screen points, so
 * drawn quads can be matched with the cells of the board.
 */
namespace Brevant.Tests;

public class EffectTests
{
    private const string CellFlash = "effects/cell-flash";

    /// <summary>How far apart, in seconds, a cell's flash and the end of its chip may be.</summary>
    private const float Slack = 0.07f;

    [Theory]
    [InlineData("R*", null)]
    [InlineData("R-", null)]
    [InlineData("R|", null)]
    [InlineData("R*", "B*")]
    [InlineData("R-", "B|")]
    [InlineData("R-", "B*")]
    [InlineData("R|", "B*")]
    [InlineData("@", "@")]
    public void ABlastLightsExactlyTheCellsThatItHitsAsItHitsThem(string bomb, string? partner)
    {
        using var bench = new BoardBench(BoardBench.Green((3, 5, bomb), (3, 4, partner ?? "G"), (4, 5, "."))).Freeze();
        // Taken before the blast, since the chips are gone or replaced afterwards.
        var victims = bench.Board.AllSlots.Where(cell => cell.GetChip() is SimpleChip).ToList();
        var (lit, hit) = (new Dictionary<Slot, double>(), new Dictionary<Slot, double>());

        // A lone bomb is crushed where it lies, at (3, 5); a pair goes off when the partner at (3,
        // 4) is swapped upwards into it.
        if (partner is null) bench.Crush(3, 5);
        else bench.Swap(3, 4, Side.Top);
        // Watch returns false throughout, so the run lasts the full five seconds and late flashes
        // are caught too.
        bench.Game.TryRunUntil(Watch, timeout: 5);

        Assert.NotEmpty(hit);
        // Both sides follow the order of victims, so the order in which cells were lit or hit
        // plays no part.
        Assert.Equal(victims.Where(hit.ContainsKey), victims.Where(lit.ContainsKey));
        Assert.All(hit, cell => Assert.InRange(lit[cell.Key] - cell.Value, -Slack, Slack));

        bool Watch()
        {
            // A cell counts as hit once its chip is gone or being destroyed. TryAdd keeps the
            // first time only, here and for the flashes.
            foreach (var cell in victims.Where(cell => cell.GetChip() is not { destroing: false })) hit.TryAdd(cell, Time.Elapsed);
            foreach (var quad in bench.Game.Draw().Quads.ToArray().Where(quad => quad.Sprite?.Name == CellFlash))
            {
                var middle = (quad.BottomLeft + quad.TopRight) / 2;
                // Single throws when a flash lies a pixel or more off the middle of every cell.
                var under = bench.Board.AllSlots.Single(cell => Vector2.Distance(bench.Game.ScreenPointOf(cell.Node), middle) < 1);
                lit.TryAdd(under, Time.Elapsed);
            }
            return false;
        }
    }

    [Fact]
    public void EveryPooledEffectShowsItselfInEachOfItsLives()
    {
        using var bench = new BoardBench("R G\nG R").Freeze();
        var pool = GamePools.PoolGameEffect;

        // The names go round twice, so each effect is spawned again after it has been despawned,
        // which shows whether its first life left it unable to show.
        foreach (string name in pool.TemplateNames.Concat(pool.TemplateNames).ToList())
        {
            var effect = pool.Spawn(name)!;
            effect.Layer = ViewLayer.Effect;
            effect.GetInChildren<Label>()?.Text = "1";
            Assert.True(bench.Game.TryRunUntil(() => Shows(effect), timeout: 0.5f), $"{name} shows nothing.");
            bench.Game.Run(2);
            effect.Despawn();
        }

        bool Shows(Node effect)
        {
            // Draws the same moment with the effect and then with its layer out of view. Only a
            // higher number of draw commands, say 41 against 40, counts as showing.
            int withEffect = bench.Game.Draw().Commands.Length;
            effect.Layer = int.MaxValue;
            int without = bench.Game.Draw().Commands.Length;
            effect.Layer = ViewLayer.Effect;
            return withEffect > without;
        }
    }

    [Fact]
    public void ASpoutsSpecialChipAndTheEffectOfItsMakingShowOnlyInsideTheBoard()
    {
        using var bench = new BoardBench(new LevelBuilder("_\n_").Colors("P").Edit(map =>
            map.dicGeneratorDropBlock.Values.Single().dropBlocks[0].SetCode("N2H")));
        var (spout, below) = (bench[0, 1], bench[0, 0]);
        var cell = bench.Game.ScreenPointOf(spout.Node);
        // Points from the lower cell to the spout and is one cell long, so half of it beyond the
        // spout's middle gives the board's edge.
        var back = cell - bench.Game.ScreenPointOf(below.Node);
        var edge = cell + back / 2;
        int framesOutside = 0;

        Assert.True(bench.Game.TryRunUntil(Watch, timeout: 3));
        // Without this the test would pass if the chip were never seen on its way in.
        Assert.True(framesOutside > 1);

        bool Watch()
        {
            // Frames before the chip appears and after it has reached its cell are not examined;
            // the run ends when it arrives in the cell below.
            if (spout.GetChip() is not ColorHBomb { IsOnCell: false }) return below.GetChip() is ColorHBomb;

            framesOutside++;
            var list = bench.Game.Draw();
            foreach (var command in list.Commands)
            {
                if (command.IsText || list.Quads[command.Index] is not { Sprite.Name: var name } quad) continue;
                if (!name.Contains("-horizontal", StringComparison.Ordinal) && !name.StartsWith("effects/", StringComparison.Ordinal)) continue;

                // A quad may be turned, so its bounds come from all four corners. What the
                // command's clip cuts away is not on screen and does not count.
                var min = Vector2.Min(Vector2.Min(quad.BottomLeft, quad.BottomRight), Vector2.Min(quad.TopLeft, quad.TopRight));
                var max = Vector2.Max(Vector2.Max(quad.BottomLeft, quad.BottomRight), Vector2.Max(quad.TopLeft, quad.TopRight));
                var shown = Rect.Between(min, max).Intersect(command.Clip);
                if (shown.IsEmpty) continue;
                // Measures how far the farthest corner lies past the edge, in pixels: 3 past it
                // gives 3 and fails, while a corner inside gives a negative number.
                float beyond = new[] { shown.Min, shown.Max, new(shown.X, shown.Top), new(shown.Right, shown.Y) }
                    .Max(corner => Vector2.Dot(corner - edge, Vector2.Normalize(back)));
                Assert.True(beyond < 1, $"{name} shows {beyond} pixels outside the board.");
            }
            return false;
        }
    }

    [Fact]
    public void EveryTemplateOfTheRegistryCanBeBuilt()
    {
        using var bench = new BoardBench("R G\nG R");
        // Calling item() builds the template, and inactive components count because a template may
        // hold nothing else.
        Assert.All(ContentAssistant.main.cItems, entry => Assert.NotEmpty(entry.item().GetAllInChildren<Component>(includeInactive: true)));
    }

    [Fact]
    public void ARestingBoardRunsNoClips()
    {
        using var bench = new BoardBench("R G- B|\nG* @ R").Settle();
        // Gives clips that start late a second to show themselves after the board has settled.
        bench.Game.Run(1);
        Assert.DoesNotContain(bench.Board.slotGroup!.GetAllInChildren<Animator>(), animator => animator.IsPlaying);
    }
}
