/*
 * Builds the signs laid over the board, nearly all of them single pictures that are still or
 * repeat a small motion. The registry gets the named templates, while the pool gets the section
 * edge by its type and the section badges by the names that BoardManager holds. The edges and the
 * hint hand have public builders, so other code can make them directly.
 */
using static Brevant.Content.Parts;

namespace Brevant.Content;

/// <summary>The signs on the board: where things come and go, which cells move, and what to swap first.</summary>
public static class Markers
{
    /// <summary>
    /// Like Rock, Shuttle and Breathe, this ends on the value it began with, so that the loop shows
    /// no seam.
    /// </summary>
    private static readonly Motion Bob = new() { Rise = [(0, 2), (0.5f, -3), (1, 2)] };
    private static readonly Motion Rock = new() { Spin = [(0, -7), (0.5f, 7), (1, -7)] };
    private static readonly Motion Shuttle = new() { Travel = [(0, -3), (0.5f, 3), (1, -3)] };
    /// <summary>
    /// One whole turn, so the end looks like the start and the next round follows smoothly.
    /// </summary>
    private static readonly Motion Unwind = new() { Spin = Motion.Steady(0, 360) };
    private static readonly Motion Breathe = new() { Alpha = [(0, 0.7f), (0.5f, 1), (1, 0.7f)] };

    /// <summary>
    /// The portals get one template for each hue: the hue's letter ends the template's name, and
    /// its full name picks the picture.
    /// </summary>
    public static void AddTo(ContentAssistant registry) => registry
        .Add("BringDownEndInfo", () => Stirring("board/drink-exit", BoardOrder.Marker, Bob, 1).With(new AnimationBringdownExit()))
        .Add("BringDownStartInfo", () => Entry().With(new AnimationBringdownEntry()))
        .Add("CowBell", () => Stirring("board/bell-buoy", BoardOrder.Marker, Rock, 2.2f))
        .Add("DragLine", () => Still("board/drag-line", BoardOrder.Marker))
        .Add("Eff_DB_booster", Gift)
        .AddColors("EffPotal", hue => Stirring($"board/portal-{hue.Name}", BoardOrder.Marker, Breathe, 1).With(new AnimationRailPortal()));

    public static void AddTo(Pool playing) => playing
        .Add(SpawnStringGamePlayingType.MovableBoardEffect, SectionEdge)
        .Register(BoardManager.MovingBadge, () => Stirring("board/section-move", BoardOrder.Marker, Shuttle, 1.6f))
        .Register(BoardManager.ClockwiseBadge, () => Stirring("board/section-clockwise", BoardOrder.Marker, Motion.Revolve, 4))
        .Register(BoardManager.AnticlockwiseBadge, () => Stirring("board/section-anticlockwise", BoardOrder.Marker, Unwind, 4));

    public static Node SectionEdge() => Stirring("board/section-edge", BoardOrder.Wall, Breathe, 2).With(new AnimationBoardLine());

    public static Node HintEdge() => Still("board/hint-edge", BoardOrder.Marker);

    public static Node HintHand() => Still("board/hint-hand", BoardOrder.Effect);

    /// <summary>Shows what comes in here: drinks, or sand dollars.</summary>
    private static Node Entry()
    {
        // The goal is read when the sign is built, not when its template is registered, so the
        // level's map data must be in place by then. Goals other than CollectCracker get the drink
        // sign.
        if (MapData.main.target != GoalTarget.CollectCracker) return Still("board/drink-entry", BoardOrder.Marker);

        // Made with Picture rather than Still, because the renderer is needed in hand to set its
        // size.
        var badge = Picture(Chips.SandDollar, BoardOrder.Marker);
        badge.Size = new Vector2(34);
        return new Node().With(badge);
    }

    /// <summary>Points out the special chip that a level starts with as a present.</summary>
    private static Node Gift() =>
        new Fx().Rays(Tints.Sunlight, 260, 0.9f).Shockwave(Tints.Gold, 220).Stars(12, 90, Tints.Gold, Tints.Coral);
}
