namespace Brevant.Board;

/// <summary>Gathers cells under one centre for the length of a <c>using</c> block, so that they can be scaled and turned as one.</summary>
public sealed class CellPivot : IDisposable
{
    private readonly IReadOnlyList<Slot> cells;

    /// <param name="offset">Where the centre lies from the middle of the board.</param>
    public CellPivot(string name, Vector2 offset, IReadOnlyList<Slot> cells)
    {
        this.cells = cells;
        Center = Node.Create(name, BoardManager.main.slotGroup);
        Center.LocalPosition = offset.WithZ();
        foreach (var cell in cells) cell.Node.HangOn(Center, cell.Node.LocalPosition.XY - offset);
    }

    public Node Center { get; }

    /// <summary>Hands the cells back, upright and exactly at the positions under which they are registered by now.</summary>
    public void Dispose()
    {
        if (Center is not { IsActive: true, Parent: { } group }) return;

        foreach (var cell in cells) cell.Node.HangOn(group, BoardManager.GetSlotOffset(cell.x, cell.y));
        Center.Destroy();
    }
}
