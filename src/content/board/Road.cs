using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>The gates of a road, and the current as it runs from cell to cell.</summary>
internal static class Road
{
    private const int GateOrder = BoardOrder.Wall;
    private const float SurgeShare = 0.24f;

    private static readonly Motion Beckon = new() { Rise = [(0, 1), (0.5f, -8), (1, 1)] };
    private static readonly Motion Pour = new() { Alpha = [(0, 0.85f), (0.5f, 1), (1, 0.85f)] };

    public static void AddTo(ContentAssistant registry) => registry
        .Add("KestroveGate", () => Still("board/gate", GateOrder))
        .Add("Eff_straw_arrow2", () => Stirring("board/gate-arrow", GateOrder + 2, Beckon, 0.9f).With(new AnimationKestroveExit()))
        .Add("Eff_QZmode_fillmilk", GateFlow)
        .Add("ConnectionObj", () => Still("obstacles/message-bottle", BoardOrder.Obstacle).With(new ConnectionObj()));

    public static void AddTo(Pool effects) => effects
        .Add(SpawnStringEffectType.FillingSweetMilk, () => Surge("board/current-surge", pivot: new Vector2(0.5f, 0)))
        .Add(SpawnStringEffectType.FillingSweetMilkDiagonal, () => Surge("board/current-surge-corner", pivot: new Vector2(1, 0)));

    private static Node GateFlow()
    {
        var water = Stirring("board/gate-flow", GateOrder + 1, Pour, 0.7f);
        Node spray = new Fx().Ring(Tints.Aqua, 150, 0.5f).Bubbles(8).Glitter(5, 36, 44, Color.White);
        return new Node().With(water, spray).With(new FillsArch(water));
    }

    /// <summary>Water that runs in from the edge or the corner at <paramref name="pivot"/>, and fades once the cell is full.</summary>
    private static Node Surge(string art, Vector2 pivot)
    {
        var picture = Picture(art, BoardOrder.CellLayer + 1);
        picture.Pivot = pivot;
        var water = new Node("Water") { LocalPosition = ((pivot - new Vector2(0.5f)) * BoardManager.slotoffset).WithZ() }.With(picture);
        Keyframe[] growth = [(0, 0), (SurgeShare, 1, Ease.Linear)];
        var run = new AnimationClip("Surge", Slot.fillingMilkEffectTime) { Holds = true }
            .ScaleY(water, growth).Fade(picture, (0.35f, 1), (0.9f, 0));
        if (pivot.X == 1) run.ScaleX(water, growth);
        return new Node().With(water, new Fx().After(0.12f).Bubbles(3, 26)).With(new Animator(run));
    }

    /// <summary>The flow of an exit is turned round, but its water must still fit the arch.</summary>
    private sealed class FillsArch(Node water) : Component
    {
        protected override void Start() => water.LocalRotation = -Node.LocalRotation;
    }
}
