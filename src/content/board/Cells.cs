/*
 * Registers the plain cell, the cell with a rail, the wall and the teleport's flash. Both cells
 * come from Cell, which puts the slot and its helpers on one node. A rail cell also hands its slot
 * a function that picks the track's picture once the image number is known.
 */
using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>Cells, walls, and the flash that joins the two ends of a teleport.</summary>
internal static class Cells
{
    /// <summary>
    /// Constants, because the switch that turns the arrow matches against them as well as the
    /// table.
    /// </summary>
    private const string Straight = "board/rail-straight", RightTurn = "board/rail-turn-right", LeftTurn = "board/rail-turn-left";

    /// <summary>The picture and its turn for each rail image from 1 up.</summary>
    private static readonly (string Art, float Turn)[] Rails =
    [
        (Straight, 270), (Straight, 90), (Straight, 180), (Straight, 0),
        (RightTurn, 0), (RightTurn, 270), (RightTurn, 180), (RightTurn, 90),
        (LeftTurn, 90), (LeftTurn, 180), (LeftTurn, 270), (LeftTurn, 0),
        (Straight, 270), (Straight, 90), (Straight, 180), (Straight, 0),
    ];

    /// <summary>
    /// Begins and ends at -4, so the looping arrow glides on without a jump.
    /// </summary>
    private static readonly Motion Nudge = new() { Rise = [(0, -4), (0.35f, 4, Ease.OutCubic), (1, -4)] };

    public static void AddTo(ContentAssistant registry) => registry
        .Add("SlotEmpty", () => Cell(showRail: null))
        .Add("SlotEmptyRail", RailCell)
        .Add("Wall", () => Still("board/wall", BoardOrder.Wall).With(new Wall()))
        .Add("Lightning", Bolt);

    /// <summary>
    /// The components share one node because CellFittings looks up the Slot on its own. The slot
    /// also holds the floor's renderer, so the dark picture is just a start. A null function means
    /// a cell without a rail.
    /// </summary>
    private static Node Cell(Action<int>? showRail)
    {
        var floor = Picture("board/cell-dark", BoardOrder.Cell);
        var slot = new Slot { SlotSpriteRenderer = floor, ShowRailImage = showRail };
        return new Node().With(floor, slot, new SlotForChip(), new SlotGravity(), new CellFittings());
    }

    private static Node RailCell()
    {
        // Has no sprite until Show is called with a valid image.
        var track = new SpriteRenderer { SortingOrder = BoardOrder.Track };
        return Cell(Show).With(new Node("Track").With(track));

        void Show(int image)
        {
            // Images count from 1 to 16, and a number outside that range leaves the track as it
            // is.
            if (image < 1 || image > Rails.Length) return;
            (track.Sprite, track.Node.LocalRotation) = (Resources.Sprite(Rails[image - 1].Art), Rails[image - 1].Turn);
            // The arrow hangs on the turned track, so its own turn is added to the track's. Image
            // 6 is a right turn at 270, and -90 more points the arrow to 180. A straight track
            // needs no extra turn.
            RailArrow().HangOn(track.Node, turn: Rails[image - 1].Art switch { RightTurn => -90, LeftTurn => 90, _ => 0 });
        }
    }

    /// <summary>Chips hide most of a track, so an arrow over the gap between them shows the way on.</summary>
    private static Node RailArrow() => new Fx(BoardOrder.Wall, SortingLayers.Default)
        .At(0, BoardManager.HalfCell).Show("board/rail-arrow", Nudge, 1.1f, ending: Ending.Loop);

    /// <summary>
    /// The fade clip and the Lightning component work on the same line. The clip holds its end, so
    /// the line stays invisible after the fade instead of flashing back.
    /// </summary>
    private static Node Bolt()
    {
        var line = new LineRenderer
        {
            Sprite = Resources.Sprite("effects/band"),
            StartWidth = 12,
            EndWidth = 12,
            Blend = Blend.Additive,
            SortingLayer = SortingLayers.GameEffect,
            SortingOrder = BoardOrder.Effect,
        };
        var fade = new AnimationClip(Lightning.FadeOutClip, 0.25f) { Holds = true }.Track(alpha => line.Alpha = alpha, 1, (0, 1), (1, 0));
        return new Node().With(line, new Lightning { line = line }, new Animator().State(fade));
    }
}
