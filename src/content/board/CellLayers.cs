using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>What lies on and under a cell's floor: tiles, gold, the current, trays and buried statues.</summary>
internal static class CellLayers
{
    private const int TileLevels = 3;
    private const int TileOrder = BoardOrder.CellLayer + 2;

    private static readonly (int Width, int Height)[] StatueSizes = [(1, 2), (2, 4), (3, 6), (4, 8)];
    private static readonly Motion Shimmer = new() { Alpha = [(0, 0.3f), (0.5f, 1), (1, 0.3f)] };

    public static void AddTo(ContentAssistant registry)
    {
        registry.Add("RockCandy", Tile)
            .Add("JellyLayer", Gold)
            .Add("MilkLayer", Current)
            .Add("Obstacle_pastrybag_tray", () => Still("board/tray", BoardOrder.CellLayer));
        foreach (var (width, height) in StatueSizes)
        {
            registry.Add($"Eff_Saveginger_{height}{width}", () => Still($"obstacles/statue-{width}x{height}", BoardOrder.Buried));
        }
    }

    private static Node Tile()
    {
        Node splinters = new Fx().Dormant().Debris("effects/shard", 7, (14, 24), 55, Color.White, Tints.Foam, Tints.Steel);
        var tile = new SpriteRenderer { SortingOrder = TileOrder };
        var leaving = new BreakingTile(splinters) { SortingOrder = TileOrder + 1, Enabled = false };
        return new Node()
            .With(new RockCandy { sprites = Stages("board/tile", TileLevels), Tile = tile, Leaving = leaving })
            .With(new Node("Tile").With(tile), new Node("Leaving").With(leaving), splinters);
    }

    private static Node Gold() => new Node().With(new LivingSprite(Resources.Sprite("board/gold"))
    {
        SortingOrder = BoardOrder.CellLayer,
        InFront = [Glint(-24, 24, 3.7f, 18)],
    });

    private static Node Current() =>
        Still("board/current", BoardOrder.CellLayer).With(Stirring("board/current-shine", BoardOrder.CellLayer + 1, Shimmer, 2));

    /// <summary>Throws splinters whenever it is shown.</summary>
    private sealed class BreakingTile(Node splinters) : SpriteRenderer
    {
        protected override void OnEnable()
        {
            base.OnEnable();
            Fx.Replay(splinters);
        }
    }
}
