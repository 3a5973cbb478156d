/*
 * Draws a pulsing ring at the cell of the pressed chip, one order below the chips. The choice is
 * looked up at every draw, so nothing has to report a change.
 */
namespace Brevant.Content;

/// <summary>Frames the cell of the chip that the player has picked.</summary>
internal sealed class SelectionRing : Renderer
{
    private static readonly Motion Pulse = new() { Scale = [(0, 0.98f), (0.5f, 1.05f), (1, 0.98f)] };

    private readonly Decal ring = new("board/selection-ring", Pulse, 0.6f) { Ending = Ending.Loop };

    public SelectionRing() => SortingOrder = BoardOrder.Chip - 1;

    protected override void Draw(DrawList list)
    {
        // Without an assistant, a pressed chip or a slot the pattern fails, and nothing is drawn.
        if (PerRun<ControlAssistant>.Value?.PressedChip?.Slot is { } cell && ControlAssistant.IsInputOpen)
        {
            ring.Draw(list, cell.Node.LocalToWorld, (float)Time.Elapsed);
        }
    }
}
