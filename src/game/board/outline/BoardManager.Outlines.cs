/*
 * Builds two kinds of highlight from pieces hung on cell nodes, both by walking the edges in
 * CellEdges. For a section, its cells are marked in a grid, GetOutlineSideType finds the edges on
 * the border, and DrawOutlineEffect hangs pieces there, which the section's own list keeps. The
 * hint keeps its pieces and its cursor in fields here, and each draw first removes the previous
 * hint.
 */
namespace Brevant.Board;

// The glowing edges around a moving or rotating section, and around the pair of the first-move hint.
public sealed partial class BoardManager
{
    private const float CursorLiftedScale = 1.3f;
    private const float CursorScaleTime = 0.2f;
    /// <summary>
    /// Counts from the start of the shrink, so it must not be less than CursorScaleTime: 0.7 - 0.2
    /// leaves a pause of 0.5 seconds.
    /// </summary>
    private const float CursorPressTime = 0.7f;
    private const float CursorDragTime = 1;
    private const float CursorReturnTime = 0.74f;
    private const float CursorRestTime = 0.2f;

    private static readonly Vector3 CursorOffset = new(10, 10, 0);

    /// <summary>Each edge of a cell, the step to the neighbour beyond it, and the angle of a piece that lies on it.</summary>
    private static readonly (SideCheckFill Edge, int X, int Y, float Turn)[] CellEdges =
    [
        (SideCheckFill.Left, -1, 0, 0), (SideCheckFill.Right, 1, 0, 180), (SideCheckFill.Top, 0, 1, 270), (SideCheckFill.Bottom, 0, -1, 90),
    ];

    private readonly List<Node> objTutorialEffects = [];
    private Node? objTutorialGuideCursor;

    /// <summary>
    /// The cursor is created only after all checks of the draw have passed, so a refused hint reads
    /// as false.
    /// </summary>
    public bool enabledTutorialOutlineEffect => objTutorialGuideCursor is not null;

    /// <summary>The edges of a cell that face no cell of the given grid.</summary>
    public static SideCheckFill GetOutlineSideType(bool[,] cells, int x, int y)
    {
        var edges = SideCheckFill.None;
        foreach (var (edge, dx, dy, _) in CellEdges)
        {
            // The cast turns -1 into a huge number, so one comparison catches both ends of the
            // grid. With only (0, 0) and (1, 0) set, cell (0, 0) gets Left, Top and Bottom.
            if ((uint)(x + dx) >= width || (uint)(y + dy) >= height || !cells[x + dx, y + dy]) edges |= edge;
        }
        return edges;
    }

    public static void DrawOutlineEffect(List<Node> list, Slot cell, SideCheckFill sides)
    {
        foreach (var (edge, dx, dy, turn) in CellEdges)
        {
            if (!sides.HasFlag(edge)) continue;
            // When no effect object is given, the edge is left out and the others are still drawn.
            if (SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.MovableBoardEffect) is { } piece)
            {
                list.Add(piece.HangOn(cell.Node, HalfCell * new Vector2(dx, dy), turn));
            }
        }
    }

    /// <summary>Outlines a moving or rotating section where it lies now.</summary>
    public void DrawSectionOutlineEffect(MapDataSection section)
    {
        // Must come before drawing, since the new edges and the badge go into the same list.
        section.ClearEffects();
        var inside = new bool[width, height];
        foreach (var (x, y) in MapBoardData.Cells) inside[x, y] = section.Contains(x, y);

        foreach (var cell in AllSlots.Where(cell => inside[cell.x, cell.y]))
        {
            DrawOutlineEffect(section.listEffects, cell, GetOutlineSideType(inside, cell.x, cell.y));
        }
        AddSectionBadge(section);
    }

    /// <summary>Frames the two cells that the level suggests as its first move, and shows a hand that swaps them.</summary>
    public void DrawTutorialOutlineEffect()
    {
        RemoveTutorialOutlineEffect();
        if (GetSlot(boardData.tutorial1X, boardData.tutorial1Y) is not { } one) return;
        if (GetSlot(boardData.tutorial2X, boardData.tutorial2Y) is not { } other) return;
        // Only straight neighbours have distance 1; a diagonal pair gives 2 and the same cell
        // twice gives 0.
        if (Math.Abs(one.x - other.x) + Math.Abs(one.y - other.y) != 1) return;
        if (GameMain.main is not { PrefabTutorialGuideCursor: { } cursor, PrefabTutorialOutlineEffect: { } edge }) return;

        // Neighbours differ by 1 in x + y, so there is no tie: start is the left or the lower
        // cell, whatever order the level names them in.
        var (start, end) = one.x + one.y < other.x + other.y ? (one, other) : (other, one);
        FrameTutorialCell(start, openToward: end, edge);
        FrameTutorialCell(end, openToward: start, edge);

        // The hand drags rightward in a row and downward in a column: for (3, 4) and (3, 5) it
        // goes from (3, 5) to (3, 4).
        var (from, to) = start.y == end.y ? (start, end) : (end, start);
        objTutorialGuideCursor = Node.Create(cursor, Group);
        LoopCursor(objTutorialGuideCursor, from.Node.LocalPosition + CursorOffset, to.Node.LocalPosition + CursorOffset);
    }

    public void RemoveTutorialOutlineEffect()
    {
        foreach (var piece in objTutorialEffects) piece.Destroy();
        objTutorialEffects.Clear();
        objTutorialGuideCursor?.Destroy();
        objTutorialGuideCursor = null;
    }

    private static void LoopCursor(Node cursor, Vector3 from, Vector3 to)
    {
        (cursor.LocalPosition, cursor.LocalScale) = (from, new Vector2(CursorLiftedScale));
        // The last steps restore the position and scale set above, so the loop repeats without a
        // jump.
        Tween.Sequence(cursor)
            .AppendInterval(CursorRestTime)
            .Append(cursor.TweenScale(1, CursorScaleTime))
            .AppendInterval(CursorPressTime - CursorScaleTime)
            .Append(cursor.TweenLocalMove(to, CursorDragTime))
            .Append(cursor.TweenScale(CursorLiftedScale, CursorScaleTime))
            .Append(cursor.TweenLocalMove(from, CursorReturnTime))
            .SetLoops(Tween.Forever);
    }

    private void FrameTutorialCell(Slot cell, Slot openToward, Template edge)
    {
        foreach (var (_, dx, dy, _) in CellEdges)
        {
            // Skipping the shared edge leaves three pieces on each cell, which together enclose
            // the pair as one shape.
            if (cell.x + dx == openToward.x && cell.y + dy == openToward.y) continue;
            objTutorialEffects.Add(edge().HangOn(cell.Node, HalfCell * new Vector2(dx, dy), turn: dy == 0 ? 0 : 90));
        }
    }
}
