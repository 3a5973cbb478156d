namespace Brevant.Content;

/// <summary>Shows what the level builds into a cell and the rules make no object for: a glass pipe, or an end of a teleport.</summary>
internal sealed class CellFittings : Component
{
    private const int PipeOrder = BoardOrder.Wall - 2;
    private const float MouthDistance = 32;

    /// <summary>The picture and its turn for each kind of tunnel from 1 up.</summary>
    private static readonly (string Art, float Turn)[] Pipes =
        [("straight", 0), ("straight", 90), ("corner", 0), ("corner", 90), ("corner", 180), ("corner", 270)];

    private static readonly Motion Ripple = new() { Squash = [(0, 0.94f), (0.5f, 1.06f), (1, 0.94f)] };

    protected override void Start()
    {
        var (cell, data) = (Node.Require<Slot>(), BoardManager.main.boardData);
        if (BoardManager.main.GetSlot(cell.x, cell.y) != cell) return;

        if (data.tunnel[cell.x, cell.y] is var kind and > 0 && kind <= Pipes.Length)
        {
            Parts.Still($"board/tunnel-{Pipes[kind - 1].Art}", PipeOrder).HangOn(Node, turn: Pipes[kind - 1].Turn);
        }
        if (Node.Get<SlotTeleport>() is { } teleport && teleport.FindExit() is { } exit)
        {
            AddMouth(cell, "board/teleport-entrance", MouthDistance);
            AddMouth(exit, "board/teleport-exit", -MouthDistance);
        }
    }

    private static void AddMouth(Slot cell, string art, float alongDrop) =>
        Parts.Stirring(art, BoardOrder.Marker, Ripple, 1.2f).HangOn(cell.Node, cell.Drop.Along * alongDrop, cell.Drop.Turn);
}
