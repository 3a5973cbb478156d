/*
 * Builds the node tree of the editor's board and hands its parts to one MapToolGrid. Fill makes
 * the cells first, then the statue, moving and rotation layers over them, with a hidden button for
 * each place where a group can be anchored. Later siblings are drawn over earlier ones, so the
 * order of creation matters throughout. Positions go through Middle and OnCell, which count from
 * the centre of the grid. Pointer events on the cells go to the MapToolManager.
 */
namespace Brevant.Content;

/// <summary>The editor's grid: the cells, their numbers along two edges, and the layers of statues and groups over them.</summary>
internal static class EditorGrid
{
    private const float Cell = MapToolGrid.CellSize;
    /// <summary>
    /// The width serves for both directions, so the grid is square.
    /// </summary>
    private const float Side = Cell * MapData.MaxWidth;
    private const int Last = MapData.MaxWidth - 1;
    private const float StatueAlpha = 0.6f;

    private static readonly Color MovingTint = Color.Hex(0xFF7AB0);
    private static readonly Color RotationTint = Color.Hex(0xD9A0FF);

    /// <param name="layers">The switches of the arrows, the moving groups, the rotating groups and the statues.</param>
    public static void Fill(Node board, MapToolManager manager, Toggle[] layers)
    {
        var area = board.Group("Grid").Box(25, 15, Side, Side);
        var cells = area.Group("Cells");
        var (statues, moving, rotation) = (Layer(area, "Statue layer"), Layer(area, "Moving layer"), Layer(area, "Rotation layer"));
        // A single frame shared by all cells: each cell moves it to itself when the pointer
        // enters.
        var cursor = area.Picture("editor/frame").Sized(Cell).Tinted(Color.White.WithAlpha(0.7f)).Hidden().Node;
        var (movingHandles, rotationHandles) = (moving.Group("Handles"), rotation.Group("Handles"));

        // From the top right, so that a wall lies over the neighbour with which it shares its edge.
        var slots = MapBoardData.Cells.Reverse().Select(cell => AddCell(cells, statues, cursor, manager, cell)).Reverse().ToArray();
        // Leaves out the first column and row, as a corner is taken at the lower left of its cell
        // and needs neighbours on both sides. Turning about a cell needs a neighbour on all four
        // sides, so that dictionary drops the last column and row as well.
        var corners = MapBoardData.Cells.Where(cell => cell is { x: > 0, y: > 0 });
        area.Add(new MapToolGrid
        {
            SlotsInfo = slots,
            dicCellMovingButton = MapBoardData.Cells.ToDictionary(cell => cell, cell => MovingButton(moving, movingHandles, cell)),
            dicCellRotationButton = corners.Where(cell => cell is { x: < Last, y: < Last })
                .ToDictionary(cell => cell, cell => RotationButton(rotation, rotationHandles, cell, isGrid: false)),
            dicGridRotationButton = corners
                .ToDictionary(cell => cell, cell => RotationButton(rotation, rotationHandles, cell, isGrid: true)),
            GroupMovingPoint = moving,
            GroupRotationPoint = rotation,
            ObjParentRescueGingerMan = statues,
            DirectionLayer = layers[0],
            MovingLayer = layers[1],
            RotationLayer = layers[2],
            RescueBearLayer = layers[3],
        });

        // The handle groups were created before the outlines that share their layers. Moving them
        // to the end puts the handles on top, where outlines cannot cover them.
        movingHandles.SiblingIndex = rotationHandles.SiblingIndex = int.MaxValue;
        for (int i = 0; i <= Last; i++)
        {
            area.Label($"{i}", 14, TextLook.Sea).At(Middle(i), -Side / 2 - 9);
            area.Label($"{i}", 14, TextLook.Sea).At(-Side / 2 - 11, Middle(i));
        }
    }

    /// <summary>
    /// Distance from the centre of the grid to the middle of a column or row. If Last were 8, index
    /// 0 would give -4 cells, index 4 zero and index 8 +4 cells.
    /// </summary>
    private static float Middle(int index) => (index - Last / 2f) * Cell;

    private static Node Layer(Node area, string name) => area.Group(name).Fill().With(new ClipMask());

    /// <summary>
    /// The offsets dx and dy are in cells, not units, so 0.5 reaches the edge.
    /// </summary>
    private static Node OnCell(this Node node, BoardPosition cell, float dx = 0, float dy = 0) =>
        node.At(Middle(cell.x) + dx * Cell, Middle(cell.y) + dy * Cell);

    /// <summary>Hangs a node that will be given its size later by the top left corner of a cell.</summary>
    private static Node FromCorner(this Node node, BoardPosition cell)
    {
        // With the pivot at the top left, a size set later grows to the right and down, over the
        // cells that the group covers, and the corner stays in place.
        node.Rect.Pivot = Anchor.TopLeft;
        return node.OnCell(cell, -0.5f, 0.5f).Hidden();
    }

    /// <summary>
    /// Runs from the last cell to the first. Fill turns the results round again, so SlotsInfo has
    /// the order of MapBoardData.Cells.
    /// </summary>
    private static MapToolSlot AddCell(Node cells, Node statues, Node cursor, MapToolManager manager, BoardPosition cell)
    {
        // The name has the row first, then the column.
        var node = cells.Group($"{cell.y}x{cell.x}").Sized(Cell).OnCell(cell);
        var pointer = node.Add(new EventTrigger());
        pointer.Pressed += manager.OnPressSlot;
        pointer.Entered += manager.OnSelectSlot;
        // The cursor is moved before it is shown, so it does not flash up at the cell it left.
        pointer.Entered += _ => cursor.OnCell(cell).SetActive(true);
        pointer.Exited += _ => cursor.SetActive(false);

        // Hangs in the statue layer rather than in the cell, so that it can reach over several
        // cells without being covered by their nodes.
        var statue = statues.KeyPicture().Tinted(Color.White.WithAlpha(StatueAlpha));
        statue.Node.FromCorner(cell).Picture("editor/frame").Fill(1).Tinted(Tints.Gold);
        return node.Add(new MapToolSlot(cell)
        {
            TextGeneratorIndex = node.Label("", 15, TextLook.Sea).At(18, 21),
            TextNumberChocolateIndex = node.Label("", 20, TextLook.Sea).At(0, -1),
            TextRailNextPosition = node.Label("", 13, TextLook.Sea).At(10, -21),
            objRescueGingerMan = statue,
        });
    }

    private static MapToolMovingButton MovingButton(Node layer, Node handles, BoardPosition cell)
    {
        var outline = layer.Picture("editor/group").Tinted(MovingTint).Node.FromCorner(cell);
        var destination = outline.Picture("editor/frame").Fill(3).Tinted(MovingTint.WithAlpha(0.45f)).Node;
        var arrow = outline.Picture("editor/travel").Node;
        // Pivoting at its left end lets the arrow turn and stretch from its starting point.
        arrow.Rect.Pivot = Anchor.Left;

        var handle = Handle(handles, $"Move {cell.x},{cell.y}", out var removeMark).OnCell(cell);
        var button = outline.Add(new MapToolMovingButton(cell)
        {
            Handle = handle,
            RemoveMark = removeMark,
            RectTSelectedGroup = outline,
            Arrow = arrow,
            Destination = destination,
        });
        // Comes last because each needs the other: the tool button is given the handle, and the
        // handle's click calls the tool button.
        handle.Add(new Button(button.OnClickButton));
        return button;
    }

    private static MapToolRotationButton RotationButton(Node layer, Node handles, BoardPosition cell, bool isGrid)
    {
        // A grid rotation turns about the corner that four cells share, half a cell left of and
        // below the middle. For cell 1,1 that is the point between columns 0 and 1 and rows 0 and
        // 1. Otherwise the pivot is the cell's own middle.
        float offset = isGrid ? -0.5f : 0;
        var outline = layer.Picture("editor/group").Tinted(RotationTint).Node.OnCell(cell, offset, offset).Hidden();
        var handle = Handle(handles, $"Turn {cell.x},{cell.y}", out var removeMark).OnCell(cell, offset, offset);
        // The direction picture starts without a sprite. SpriteRotation holds clockwise at index 0
        // and anticlockwise at 1, so their order matters.
        var button = outline.Add(new MapToolRotationButton(cell, isGrid)
        {
            Handle = handle,
            RemoveMark = removeMark,
            RectTSelectedGroup = outline,
            ImageRotation = outline.Picture().Sized(34).Pin(Anchor.TopRight, -20, -20),
            SpriteRotation = [Resources.Sprite("board/section-clockwise"), Resources.Sprite("board/section-anticlockwise")],
        });
        handle.Add(new Button(button.OnClickButton));
        return button;
    }

    /// <summary>
    /// The handle and its remove mark both start hidden. The mark is a child of the handle, so it
    /// can be seen only while the handle is shown.
    /// </summary>
    private static Node Handle(Node handles, string name, out Node removeMark)
    {
        var handle = handles.Group(name).Sized(Cell * 0.7f).Hidden();
        handle.Picture("editor/anchor");
        removeMark = handle.Picture("editor/anchor-remove").Hidden().Node;
        return handle;
    }
}
