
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
        var victims = bench.Board.AllSlots.Where(cell => cell.GetChip() is SimpleChip).ToList();
        var (lit, hit) = (new Dictionary<Slot, double>(), new Dictionary<Slot, double>());

        if (partner is null) bench.Crush(3, 5);
        else bench.Swap(3, 4, Side.Top);
        bench.Game.TryRunUntil(Watch, timeout: 5);

        Assert.NotEmpty(hit);
        Assert.Equal(victims.Where(hit.ContainsKey), victims.Where(lit.ContainsKey));
        Assert.All(hit, cell => Assert.InRange(lit[cell.Key] - cell.Value, -Slack, Slack));

        bool Watch()
        {
            foreach (var cell in victims.Where(cell => cell.GetChip() is not { destroing: false })) hit.TryAdd(cell, Time.Elapsed);
            foreach (var quad in bench.Game.Draw().Quads.ToArray().Where(quad => quad.Sprite?.Name == CellFlash))
            {
                var middle = (quad.BottomLeft + quad.TopRight) / 2;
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

        foreach (string name in pool.TemplateNames.Concat(pool.TemplateNames).ToList())
        {
            var effect = pool.SpawnRequired(name);
            effect.Layer = ViewLayer.Effect;
            effect.GetInChildren<Label>()?.Text = "1";
            Assert.True(bench.Game.TryRunUntil(() => Shows(effect), timeout: 0.5f), $"{name} shows nothing.");
            bench.Game.Run(2);
            effect.Despawn();
        }

        bool Shows(Node effect)
        {
            int withEffect = bench.Game.Draw().Commands.Length;
            effect.Layer = int.MaxValue;
            int without = bench.Game.Draw().Commands.Length;
            effect.Layer = ViewLayer.Effect;
            return withEffect > without;
        }
    }

    [Fact]
    public void EveryTemplateOfTheRegistryCanBeBuilt()
    {
        using var bench = new BoardBench("R G\nG R");
        Assert.All(ContentAssistant.main.cItems, entry => Assert.NotEmpty(entry.item().GetAllInChildren<Component>(includeInactive: true)));
    }

    [Fact]
    public void ARestingBoardRunsNoClips()
    {
        using var bench = new BoardBench("R G- B|\nG* @ R").Settle();
        bench.Game.Run(1);
        Assert.DoesNotContain(bench.Board.slotGroup!.GetAllInChildren<Animator>(), animator => animator.IsPlaying);
    }
}
