/*
 * Registers the layers of a cell's floor and the statues buried beneath them. Sorting orders do
 * much of the work: gold, trays and the current lie on the cell layer, tiles above it, and the rim
 * of a statue above the tiles. Effects that belong to an object are built with it, asleep, and
 * replayed when a clip or a renderer wakes them.
 */
using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>What lies on and under a cell's floor: tiles, gold, the current, trays and buried statues.</summary>
internal static class CellLayers
{
    private const int TileLevels = 3;
    private const int TileOrder = BoardOrder.CellLayer + 2;

    /// <summary>
    /// Widths and heights in cells. Each statue is twice as high as it is wide.
    /// </summary>
    private static readonly (int Width, int Height)[] StatueSizes = [(1, 2), (2, 4), (3, 6), (4, 8)];
    /// <summary>
    /// Ends at the value it starts from, so the loop has no jump.
    /// </summary>
    private static readonly Motion Shimmer = new() { Alpha = [(0, 0.3f), (0.5f, 1), (1, 0.3f)] };

    public static void AddTo(ContentAssistant registry)
    {
        registry.Add("RockCandy", Tile)
            .Add("JellyLayer", Gold)
            .Add("MilkLayer", Current)
            .Add("Obstacle_pastrybag_tray", () => Still("board/tray", BoardOrder.CellLayer));
        foreach (var (width, height) in StatueSizes)
        {
            // The name puts the height first, while the picture's name puts the width first: a
            // statue 1 wide and 2 high is Eff_Saveginger_21, drawn from statue-1x2.
            registry.Add($"Eff_Saveginger_{height}{width}", () => Statue(width, height));
        }
    }

    /// <summary>It wriggles under its tiles. Once freed it rises, upright and shining, at a size that can fly to the panel.</summary>
    private static Node Statue(int width, int height)
    {
        var picture = Picture($"obstacles/statue-{width}x{height}", BoardOrder.Buried);
        // The same picture again, added as light over the first. It stays off until the wriggle
        // gives it a strength above zero, and goes off again when that falls back to zero.
        var gleam = new SpriteRenderer(picture.Sprite) { SortingOrder = BoardOrder.Buried + 1, Blend = Blend.Additive, Enabled = false };
        var body = new Node("Body").With(picture, gleam);

        // Tiles and chips hide most of a statue, so a rim shows which cells must be cleared.
        var rim = Picture("board/statue-bed", TileOrder + 2);
        rim.Size = new Vector2(width, height) * BoardManager.slotoffset;

        // Shrinks large statues more, yet keeps them larger than small ones. A height of 2 gives a
        // scale of 1.2 and shows 2.4 cells high, while a height of 8 gives 0.6 and shows 4.8.
        float reach = height * BoardManager.HalfCell, shownScale = 2.4f / MathF.Sqrt(2 * height);
        Node shine = new Fx().Dormant().Rays(Tints.Sunlight, 260 + reach, 1).Shockwave(Tints.Gold, 3 * reach)
            .Stars(12, reach + 30, Tints.Gold, Color.White);
        var wriggle = new AnimationClip("Wriggle", 0.6f)
            .Squash(body, (0, 1), (0.25f, 0.96f), (0.55f, 1.03f), (1, 1))
            .Track(light => (gleam.Enabled, gleam.Color) = (light > 0, Color.White.Faded(light)), 0, (0, 0), (0.4f, 0.7f), (1, 0));
        // The two rising triggers differ in the turn: one ends where it began, the other at -90
        // degrees, for a statue that lies on its side. Each calls Rise for a clip of its own,
        // since the rotation is added to the clip.
        var animator = new Animator()
            .OnTrigger(AnimationController.IdleAnimationName, wriggle)
            .OnTrigger(GameMain.FigureNoRotationTrigger, Rise().Rotate(body, (0.2f, 0), (0.45f, 8), (0.7f, -6), (1, 0)))
            .OnTrigger(GameMain.FigureRotationTrigger, Rise().Rotate(body, (0.1f, 0), (0.7f, -90, Ease.OutBack)));
        return new Node().With(new Node("Rim").With(rim), body, shine).With(animator, new AnimationGingermanUnderTile());

        // Holds its last frame, so the statue keeps its shown scale after the clip has ended.
        AnimationClip Rise() => new AnimationClip(AnimationGingermanUnderTile.RisingState, 1) { Holds = true }
            .Scale(body, (0, 1), (0.3f, 1.2f, Ease.OutBack), (1, shownScale))
            .Event(0, () =>
            {
                // Lifts the statue from beneath the tiles to above the board's effects, before it
                // grows. The rim has done its work by then.
                picture.SortingOrder = BoardOrder.Effect + 5;
                rim.Enabled = false;
                Fx.Replay(shine);
            });
    }

    /// <summary>
    /// Two renderers share the cell: one for the tile that remains, and one above it for the layer
    /// that is breaking off.
    /// </summary>
    private static Node Tile()
    {
        Node splinters = new Fx().Dormant().Debris("effects/shard", 7, (14, 24), 55, Color.White, Tints.Foam, Tints.Steel);
        var tile = new SpriteRenderer { SortingOrder = TileOrder };
        // Starts disabled, because enabling it is what throws the splinters.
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

    private static Node Current()
    {
        var shine = Stirring("board/current-shine", BoardOrder.CellLayer + 1, Shimmer, 2);
        // The shine is both a child of this node and the one that AnimationMilk holds, so it must
        // be the same object.
        return new Node().With(new RisingCurrent { SortingOrder = BoardOrder.CellLayer }, new AnimationMilk { milk = shine }).With(shine);
    }

    /// <summary>Throws splinters whenever it is shown.</summary>
    private sealed class BreakingTile(Node splinters) : SpriteRenderer
    {
        /// <summary>
        /// Runs at each enabling, so a renderer that is left on throws nothing for the next layer.
        /// It has to be disabled in between.
        /// </summary>
        protected override void OnEnable()
        {
            base.OnEnable();
            Fx.Replay(splinters);
        }
    }
}
