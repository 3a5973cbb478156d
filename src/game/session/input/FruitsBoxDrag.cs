namespace Brevant.Session;

/// <summary>
/// A line that the pointer draws from a fruits box over neighbouring boxes and chips; letting go clears them all
/// for one move. No level places a fruits box, so no scene carries this.
/// </summary>
public sealed class FruitsBoxDrag : Component
{
    private readonly List<Slot> chain = [];
    private readonly List<Node> lines = [];

    protected override void Update()
    {
        if (Input.WasReleased()) CrushFruitsBox();
        if (!Input.IsHeld() || ControlAssistant.main.GetSlotFromTouch() is not { } cell) return;

        if (chain.Count > 0) CheckPutFruitsBox(cell);
        else if (Input.WasPressed() && HoldsBox(cell) && cell.GetChip() is null && ControlAssistant.IsInputOpen) chain.Add(cell);
    }

    private static bool HoldsBox(Slot cell) => cell.GetBlock() is FruitsBox;

    private static bool CanFollow(Slot last, Slot next)
    {
        if (Math.Abs(next.x - last.x) > 1 || Math.Abs(next.y - last.y) > 1) return false;
        return HoldsBox(next) || (next.GetChip() is { } chip && (HoldsBox(last) || chip.id == last.GetChip()?.id));
    }

    /// <summary>Extends the chain to a cell, or cuts it back if the cell is in it already.</summary>
    private void CheckPutFruitsBox(Slot cell)
    {
        if (chain.Contains(cell))
        {
            CutChainTo(chain.IndexOf(cell) + 1);
        }
        else if (CanFollow(chain[^1], cell))
        {
            lines.Add(BoardManager.main.GetNewFruitBoxDragLine(chain[^1].Position, cell.Position));
            chain.Add(cell);
        }
    }

    private void CrushFruitsBox()
    {
        if (chain.Count > 1)
        {
            GameMain.main.TurnEnd();
            foreach (var cell in chain)
            {
                if (cell.GetBlock() is FruitsBox box) box.RemoveBlock();
                else BoardManager.main.SlotCrush(cell.x, cell.y, radius: true, ScoreType.None);
            }
        }
        CutChainTo(0);
    }

    private void CutChainTo(int length)
    {
        chain.RemoveRange(length, chain.Count - length);
        for (int i = lines.Count - 1; i >= 0 && i >= length - 1; i--)
        {
            lines[i].Destroy();
            lines.RemoveAt(i);
        }
    }
}
