namespace Brevant.Content;

/// <summary>Shows what the level builds into a cell and the rules make no object for: a glass pipe, a teleport or an exit.</summary>
internal sealed class CellFittings : Component
{
    private const int PipeOrder = BoardOrder.Wall - 2;
    private const float MouthDistance = 32;

    /// <summary>The picture, its turn and the open ends for each kind of tunnel from 1 up.</summary>
    private static readonly (string Art, float Turn, Side[] Ends)[] Pipes =
    [
        ("straight", 0, [Side.Left, Side.Right]), ("straight", 90, [Side.Top, Side.Bottom]),
        ("corner", 0, [Side.Bottom, Side.Left]), ("corner", 90, [Side.Bottom, Side.Right]),
        ("corner", 180, [Side.Top, Side.Right]), ("corner", 270, [Side.Top, Side.Left]),
    ];

    private static readonly Motion Ripple = new() { Squash = [(0, 0.94f), (0.5f, 1.06f), (1, 0.94f)] };

    protected override void Start()
    {
        var cell = Node.Require<Slot>();
        if (BoardManager.main.GetSlot(cell.x, cell.y) != cell) return;

        if (TunnelOf(cell) is var kind and > 0 && kind <= Pipes.Length) AddPipe(cell, Pipes[kind - 1]);

        // The bell buoys go when the sand dollars come, which is when their exits matter most.
        if (cell.bringDownEndSlot && MapData.main.target == GoalTarget.CollectCracker)
        {
            Parts.Still("board/sand-dollar-exit", BoardOrder.Track).HangOn(Node);
        }
        if (Node.Get<SlotTeleport>() is { } teleport && teleport.FindExit() is { } exit)
        {
            AddMouth(cell, "board/teleport-entrance", MouthDistance);
            AddMouth(exit, "board/teleport-exit", -MouthDistance);
        }
    }

    private static int TunnelOf(Slot? cell) => cell is null ? 0 : BoardManager.main.boardData.tunnel[cell.x, cell.y];

    /// <summary>An end that joins no other pipe gets a collar, which shows the way the chips go.</summary>
    private static void AddPipe(Slot cell, (string Art, float Turn, Side[] Ends) pipe)
    {
        Parts.Still($"board/tunnel-{pipe.Art}", PipeOrder).HangOn(cell.Node, turn: pipe.Turn);
        foreach (var end in pipe.Ends.Where(end => TunnelOf(cell[end]) == 0))
        {
            var outward = new Vector2(Utils.SideOffsetX(end), Utils.SideOffsetY(end));
            var (art, turn) = outward == cell.Drop.Along ? ("board/tunnel-exit", 90) : ("board/tunnel-entrance", -90);
            Parts.Still(art, PipeOrder + 1).HangOn(cell.Node, outward * MouthDistance, outward.Angle + turn);
        }
    }

    private static void AddMouth(Slot cell, string art, float alongDrop) =>
        Parts.Stirring(art, BoardOrder.Marker, Ripple, 1.2f).HangOn(cell.Node, cell.Drop.Along * alongDrop, cell.Drop.Turn);
}
