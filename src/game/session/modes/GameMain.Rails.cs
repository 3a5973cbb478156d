namespace Brevant.Session;

// After every turn, whatever lies on a rail advances by one cell.
public sealed partial class GameMain
{
    public const float MoveRailAnimationDuration = 0.4f;

    public IEnumerator<Wait> DoMoveRailBoard()
    {
        yield return WaitUntilSettled();
        if (isGameResult) yield break;

        using (new BoardFreeze(animates: true))
        {
            var slides = new List<Tween>();
            foreach (var start in Board.listRailStartSlot) AdvanceRail(LoopFrom(start), slides);
            yield return Wait.Seconds(MoveRailAnimationDuration);

            foreach (var slide in slides) slide.Complete();
            CheckAllFigures();
        }
        yield return WaitUntilSettled();
    }

    /// <summary>The cells of a rail in their order; none when it does not lead back to its start.</summary>
    private static List<Slot> LoopFrom(Slot start)
    {
        var loop = new List<Slot>();
        for (var cell = start; cell.IsAlive() && !loop.Contains(cell); cell = cell.railNextSlot)
        {
            loop.Add(cell);
            if (cell.railNextSlot == start) return loop;
        }
        return [];
    }

    private static void AdvanceRail(List<Slot> loop, List<Tween> slides)
    {
        var loads = loop.ConvertAll(RailLoad.TakeFrom);
        for (int i = 0; i < loop.Count; i++)
        {
            var (from, to) = (loop[i], loop[(i + 1) % loop.Count]);
            var step = new Vector2(to.x - from.x, to.y - from.y);
            var entry = (step.Length() > 1 ? JumpEntry(Board.boardData.railImage[to.x, to.y]) : -step) * BoardManager.slotoffset;
            foreach (var rider in loads[i].PutOn(to))
            {
                var home = rider.LocalPosition;
                rider.LocalPosition = home + entry.WithZ();
                slides.Add(rider.TweenLocalMove(home, MoveRailAnimationDuration));
            }
        }
    }

    /// <summary>The place beside a piece of rail from which a load comes in after a jump.</summary>
    private static Vector2 JumpEntry(int railImage) => railImage switch
    {
        1 or 6 or 11 => -Vector2.UnitX,
        2 or 8 or 9 => Vector2.UnitX,
        3 or 7 or 10 => Vector2.UnitY,
        4 or 5 or 12 => -Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>What a rail carries from one cell to the next, with the hold that the obstacle has on its cell.</summary>
    private sealed record RailLoad(Chip? Chip, BlockInterface? Obstacle, bool LetsChipsIn, bool LetsChipsOut)
    {
        public static RailLoad TakeFrom(Slot cell)
        {
            var load = new RailLoad(cell.GetChip(), cell.block, cell.gravity, cell.slotGravity.Enabled);
            load.Chip?.ParentRemove();
            cell.SetChip(null);
            return load;
        }

        /// <summary>Gives the objects that arrived, each in its place of rest.</summary>
        public Node[] PutOn(Slot cell)
        {
            Chip?.Position = cell.Position;
            cell.SetChip(Chip);
            if (Obstacle is not null) cell.Node.Add(Obstacle.Node);
            Obstacle?.slot = cell;
            cell.SetBlock(Obstacle);
            (cell.gravity, cell.slotGravity.Enabled) = (LetsChipsIn, LetsChipsOut);
            return [.. new[] { Chip?.Node, Obstacle?.Node }.OfType<Node>()];
        }
    }
}
