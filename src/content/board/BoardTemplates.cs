/*
 * Assembles three nodes for the game scene. Manager gets the cell sprites and frame pieces,
 * Registry collects the templates that board content adds under names, and PlayingPool does the
 * same for a pool. Markers, Seabed and Gulls add to both, through separate overloads of AddTo, so
 * a change to one of them may concern either node.
 */
namespace Brevant.Content;

/// <summary>The board's share of the game scene: its manager, its registry of templates and its pool.</summary>
public static class BoardTemplates
{
    /// <summary>In the order of <see cref="BoardOutlineType"/>.</summary>
    private static readonly string[] FramePieces =
    [
        "inner-top-left", "outer-top-left", "inner-top-right", "outer-top-right",
        "inner-bottom-left", "outer-bottom-left", "inner-bottom-right", "outer-bottom-right",
        "top", "bottom", "left", "right",
        "cross-rising", "cross-falling",
        "square-top-left", "square-top-right", "square-bottom-left", "square-bottom-right",
    ];

    /// <summary>
    /// The frame templates keep the order of the names, so a piece's index is the value of its
    /// outline type. A piece inserted or moved in the list would shift the pictures of those after
    /// it.
    /// </summary>
    public static Node Manager() => new Node("BoardManager").With(new BoardManager
    {
        SpritesSlotBackground = [Resources.Sprite("board/cell-dark"), Resources.Sprite("board/cell-light")],
        PrefabBoardOutlines = [.. FramePieces.Select(FramePiece)],
    }, new SelectionRing());

    /// <summary>
    /// Content is found by name only once its class has filled the registry, so a new class of
    /// board content needs its call here.
    /// </summary>
    public static Node Registry()
    {
        var registry = new ContentAssistant();
        Cells.AddTo(registry);
        CellLayers.AddTo(registry);
        GoalBlocks.AddTo(registry);
        NumberedShells.AddTo(registry);
        Markers.AddTo(registry);
        BoosterEffects.AddTo(registry);
        Barriers.AddTo(registry);
        Road.AddTo(registry);
        Seabed.AddTo(registry);
        Throwers.AddTo(registry);
        Slimes.AddTo(registry);
        Gulls.AddTo(registry);
        Rigging.AddTo(registry);
        return new Node("ContentAssistant").With(registry);
    }

    public static Node PlayingPool()
    {
        var pool = new Pool();
        pool.Add(SpawnStringGamePlayingType.PocketCollect, GoalBlocks.CarriedNautilus);
        Gulls.AddTo(pool);
        Markers.AddTo(pool);
        Seabed.AddTo(pool);
        return new Node(GamePools.PlayingName).With(pool);
    }

    /// <summary>
    /// Returns a template and builds nothing yet, so a sprite is fetched when a piece is made:
    /// "top" gives board/frame-top.
    /// </summary>
    private static Template FramePiece(string piece) => () => Parts.Still($"board/frame-{piece}", BoardOrder.Frame);
}
