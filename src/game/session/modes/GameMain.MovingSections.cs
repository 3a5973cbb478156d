namespace Brevant.Session;

// A moving section slides to the other end of its way after each turn in which something in it was crushed.
public sealed partial class GameMain
{
    /// <summary>The time of a slide by one cell.</summary>
    public const float waitingTimeMovingBoardByOne = 0.4f;

    /// <summary>Sections introduce themselves by a lift in the first pass, instead of by a move.</summary>
    public bool onFirstAction;

    /// <summary>The moves of a section's next slide, leading cells first, so that each finds its target free.</summary>
    public static List<FromToCoordinate> GetMovingPathEachSlot(MapDataMovingSlot section)
    {
        var (start, target) = (new BoardPosition(section.startX, section.startY), new BoardPosition(section.targetX, section.targetY));
        var (corner, end) = section.isMoveReverse ? (target, start) : (start, target);
        var (dx, dy) = (end.x - corner.x, end.y - corner.y);
        return
        [
            .. from column in Enumerable.Range(0, Math.Clamp(section.width, 0, BoardManager.width))
               from row in Enumerable.Range(0, Math.Clamp(section.height, 0, BoardManager.height))
               let x = corner.x + (dx <= 0 ? column : section.width - 1 - column)
               let y = corner.y - (dy >= 0 ? row : section.height - 1 - row)
               select new FromToCoordinate(x, y, x + dx, y + dy),
        ];
    }

    /// <param name="firstMove">Moves every section, triggered or not.</param>
    public IEnumerator<Wait> DoMoveBoard(bool firstMove)
    {
        yield return WaitUntilSettled();
        if (isGameResult) yield break;

        using (new BoardFreeze(animates: true))
        {
            var (moved, duration) = StartSlides(firstMove);
            if (moved.Count > 0)
            {
                Board.OffBoardOutline();
                yield return Wait.Seconds(duration);

                Board.FinishSlides();
                foreach (var section in moved) section.MoveEndGamePlay();
                SettleSections(moved);
            }
        }
        yield return WaitUntilSettled();
    }

    public static IEnumerator<Wait> DoScaleMovingBoard(MapDataMovingSlot section) => LiftSection(section, section.startX, section.startY);

    private static IEnumerator<Wait> LiftSection(MapDataSection section, int centerX, int centerY)
    {
        using var freeze = new BoardFreeze(animates: true);
        using var pivot = new CellPivot("scale_center", BoardManager.GetSlotOffset(centerX, centerY), CellsOf(section));
        yield return Wait.For(BoardManager.TweenScaleSlot(pivot.Center, Ease.OutQuad));
    }

    private static List<Slot> CellsOf(MapDataSection section) => Cells().FindAll(cell => section.Contains(cell.x, cell.y));

    /// <summary>A section that would leave the grid, or land on other cells, stays still.</summary>
    private static bool HasRoom(MapDataMovingSlot section, List<FromToCoordinate> path) => path.TrueForAll(move =>
        Board.IsInvalidCoordi(move.ToX, move.ToY) && (Board.GetSlot(move.ToX, move.ToY) is null || section.Contains(move.ToX, move.ToY)));

    /// <summary>Gives the sections that set off, and the time of the longest slide.</summary>
    private static (List<MapDataSection> Moved, float Duration) StartSlides(bool movesAll)
    {
        var moved = new List<MapDataSection>();
        float duration = 0;
        foreach (var section in Board.boardData.listMovingSlot.Where(section => movesAll || section.isTrigger))
        {
            var path = GetMovingPathEachSlot(section).FindAll(move => Board.GetSlot(move.FromX, move.FromY) is not null);
            if (path.Count == 0 || !HasRoom(section, path)) continue;

            SoundSFX.Play(SFXIndex.GameBoardMove);
            moved.Add(section);
            foreach (var (fromX, fromY, toX, toY) in path)
            {
                duration = Math.Max(duration, Board.MoveSlot(fromX, fromY, toX, toY, waitingTimeMovingBoardByOne, Ease.OutQuad));
                Board.MoveGeneratorData(new BoardPosition(fromX, fromY), new BoardPosition(toX, toY));
            }
        }
        return (moved, duration);
    }

    private IEnumerator<Wait> ActMovingSections(bool isFirstPass)
    {
        if (!isFirstPass || !onFirstAction)
        {
            yield return Wait.For(DoMoveBoard(isFirstPass));
            yield break;
        }
        foreach (var section in Board.boardData.listMovingSlot) StartRoutine(DoScaleMovingBoard(section));
        yield return WaitUntilSettled();
    }

    /// <summary>Repairs the board around sections that have come to rest.</summary>
    private void SettleSections(List<MapDataSection> sections)
    {
        Board.DrawBoardOutline();
        Board.FadeBoardOutline(isFadeIn: true);
        foreach (var section in sections) Board.DrawSectionOutlineEffect(section);
        Board.RefreshNearSlots();
        CheckAllFigures();
    }

    /// <summary>One planned move of a cell.</summary>
    public readonly record struct FromToCoordinate(int FromX, int FromY, int ToX, int ToY);
}
