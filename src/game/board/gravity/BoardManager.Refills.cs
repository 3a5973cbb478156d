namespace Brevant.Board;

// Refills that make no line: the board as it will lie once the chips now falling have come to rest.
public sealed partial class BoardManager
{
    /// <summary>
    /// A colour in play for a new chip in a generator that makes no line or square where the chip will come to rest, among
    /// the chips as they will lie then, as the first fill draws them; any colour in play when each of them would.
    /// </summary>
    public int GetColorMakingNoLine(Slot generator)
    {
        var (floor, index) = Settling(generator);
        var landing = index < floor.Count ? floor[index] : generator;

        int[] colors = [.. boardData.ColorsInPlay];
        Rng.Rules.Shuffle(colors);
        int found = Array.FindIndex(colors, color => !MapBoardData.MakesLine(SettledColorAt, landing.x, landing.y, color));
        return colors[Math.Max(found, 0)];
    }

    /// <summary>
    /// Where spouts feed the same cells through slides, the chips come to rest in another order than foreseen, and a fifth of
    /// the refills of an overlong turn would line up after all, each line making room for more. A refill of that turn that
    /// comes to rest in a line or square of resting chips turns into a colour that makes none. Where the chips around it rule
    /// out every colour, another refill of that turn in the line does, so that the same line cannot form again and again.
    /// </summary>
    /// <returns>Whether a chip was replaced.</returns>
    public bool RecolorLandingRefill(Chip chip)
    {
        if (chip is not { chipType: ChipType.SimpleChip, Slot: { } cell }) return false;

        var partners = MapBoardData.LinePartners(RestingColorAt, cell.x, cell.y, chip.id).ToList();
        return partners.Count > 0 && (Recolor(chip) || partners.Exists(partner =>
            GetSlot(partner.X, partner.Y)?.GetChip() is { isLateRefill: true, chipType: ChipType.SimpleChip } other && Recolor(other)));
    }

    /// <summary>Replaces a resting refill with one of a colour that makes no line or square where it lies, when there is one.</summary>
    private bool Recolor(Chip chip)
    {
        var cell = chip.Slot!;
        int[] colors = [.. boardData.ColorsInPlay];
        Rng.Rules.Shuffle(colors);
        int found = Array.FindIndex(colors, color => !MapBoardData.MakesLine(RestingColorAt, cell.x, cell.y, color));
        if (found < 0 || GetNewSimpleChip(cell.x, cell.y, cell.Position, colors[found]) is not { } recolored) return false;

        recolored.isLateRefill = true;
        chip.Node.Despawn();
        return true;
    }

    private int RestingColorAt(int x, int y) => GetSlot(x, y)?.GetChip() is { move: false } resting && resting.IsOnCell ? resting.id : Chip.NoColor;

    /// <summary>The colour of the chip that will rest in a cell once the falls through it end; none when unknown.</summary>
    private int SettledColorAt(int x, int y)
    {
        if (GetSlot(x, y) is not { } cell) return Chip.NoColor;
        if (cell.GetChip() is { move: false } resting) return resting.id;

        // The falling chips of the column come to rest in their order, from its floor up.
        var (floor, _) = Settling(cell);
        var chips = floor.Select(below => below.GetChip()).OfType<Chip>().Concat(ChipsAbove(cell)).ToList();
        int place = floor.Count - 1;
        return place < chips.Count ? chips[place].id : Chip.NoColor;
    }

    /// <summary>
    /// The cells from the lowest one that chips falling through a cell can reach, up to the cell itself, and the place among
    /// them of the next chip to arrive: below every chip falling ahead of it. Where the way down is full, the chips slide
    /// aside as gravity slides them, and fall on from there.
    /// </summary>
    private static (List<Slot> Floor, int Index) Settling(Slot cell)
    {
        var below = new List<Slot>();
        for (var from = cell; below.Count < MaxSlotCount;)
        {
            var next = from.GetNearSlotDropDown();
            if (!SlotGravity.IsOpenOnceSettled(next)) next = from.slotGravity.SlideOnceSettled();
            if (next is null || next == cell || below.Contains(next)) break;
            below.Add(next);
            from = next;
        }
        below.Reverse();
        below.Add(cell);
        return (below, below.Take(below.Count - 1).Count(place => place.GetChip() is not null));
    }

    /// <summary>The chips above a cell that will fall into it, nearest first.</summary>
    private static IEnumerable<Chip> ChipsAbove(Slot cell)
    {
        var head = cell.GetNearSlotDropHead();
        for (int steps = 0; head is not null && steps < MaxSlotCount; steps++, head = head.GetNearSlotDropHead())
        {
            if (head.GetChip() is { } chip) yield return chip;
        }
    }
}
