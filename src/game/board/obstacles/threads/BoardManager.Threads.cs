namespace Brevant.Board;

// Yarn and ribbons: the obstacles that run through several cells.
public sealed partial class BoardManager
{
    private const int NoYarnPath = -1;

    /// <summary>Whether no knot is left anywhere on a ribbon's chain.</summary>
    public static bool CheckCanRemoveRibbonBlock(Ribbon start) =>
        start.Walk(start.prevRibbon).Concat(start.Walk(start.nextRibbon)).All(ribbon => ribbon.knotLevel == 0);

    /// <summary>Points the links of a chain away from one of its ribbons. A closed chain is cut where the two ways meet.</summary>
    public static void ReplaceRibbonLink(Ribbon start)
    {
        var (back, ahead) = (Loose(start.prevRibbon), Loose(start.nextRibbon));
        if (back.Count > 0 && ahead.Count == back.Count && back[0] == ahead[^1])
        {
            var meeting = back[back.Count / 2];
            (back, ahead) = (back[..back.IndexOf(meeting)], ahead[..ahead.IndexOf(meeting)]);
            Repoint(back);
            Repoint(ahead);
            meeting.prevRibbon = meeting.nextRibbon = null;
            return;
        }
        Repoint(back);
        Repoint(ahead);

        List<Ribbon> Loose(Ribbon? first) => [.. start.Walk(first).TakeWhile(ribbon => ribbon.knotLevel == 0)];

        void Repoint(List<Ribbon> way)
        {
            var behind = start;
            foreach (var ribbon in way) (ribbon.prevRibbon, ribbon.nextRibbon, behind) = (behind, ribbon.GetOtherRibbon(behind), ribbon);
        }
    }

    /// <summary>Lays a thread along every straight run of yarn cells between two buttons. Other yarn cells stay ordinary.</summary>
    private void SetYarnBlocks()
    {
        var buttons = AllSlots.Where(cell => CanHoldYarn(cell) && boardData.clothButton[cell.x, cell.y] > 0).ToList();
        foreach (var button in buttons)
        {
            foreach (var side in Utils.straightSides) CreateYarnAndClothButton(side, button, FindYarnPath(side, button));
        }
        foreach (var button in buttons.Select(cell => cell.block).OfType<Yarn>())
        {
            foreach (var side in Utils.straightSides) LinkYarns(button, side);
        }
    }

    private bool CanHoldYarn(Slot cell) => boardData.yarn[cell.x, cell.y] && cell.block is null or Yarn;

    /// <summary>The cells in a straight line from one cell on, up to the first gap.</summary>
    private IEnumerable<Slot> CellsFrom(Slot start, Side side)
    {
        for (var cell = start; cell is not null; cell = GetNearSlot(cell.x, cell.y, side)) yield return cell;
    }

    /// <summary>The distance from a button to the next one along the yarn.</summary>
    private int FindYarnPath(Side side, Slot button)
    {
        var run = CellsFrom(button, side).TakeWhile(CanHoldYarn).ToList();
        return run.Count > 1 ? run.FindIndex(1, cell => boardData.clothButton[cell.x, cell.y] > 0) : NoYarnPath;
    }

    private void CreateYarnAndClothButton(Side side, Slot button, int distance)
    {
        foreach (var cell in CellsFrom(button, side).Take(distance))
        {
            if (cell.block is not Yarn yarn)
            {
                yarn = (Yarn)PlaceBlock(cell, cell.Attach("Yarn"), IBlockType.Yarn, "Yarn_");
                yarn.CreateClothButton(Math.Min(boardData.clothButton[cell.x, cell.y], Yarn.MaxButtonLevel));
            }
            yarn.CreateYarn(side);
        }
    }

    /// <summary>Follows the pieces, so that threads which only lie side by side are not joined.</summary>
    private void LinkYarns(Yarn curYarn, Side side)
    {
        if (!curYarn.HasPiece(side) || GetNearSlot(curYarn.slot.x, curYarn.slot.y, side)?.block is not Yarn next) return;

        curYarn.SetSideYarn(side, next);
        if (!next.IsButton) LinkYarns(next, side);
    }
}
