namespace Brevant.Session;

// A rotating section makes a quarter turn after each turn in which something in it was crushed.
public sealed partial class GameMain
{
    public const float RoationBoardAnimationDuration = 0.5f;

    private const float QuarterTurn = 90;
    private const float PauseBeforeLowering = 0.1f;
    private const float PauseAfterRotation = 0.2f;

    /// <param name="firstMove">Turns every section, triggered or not.</param>
    public IEnumerator<Wait> DoRotationBoard(bool firstMove)
    {
        yield return WaitUntilSettled();
        if (isGameResult) yield break;

        foreach (var section in Board.boardData.listRotationSlot)
        {
            StartRoutine(firstMove && onFirstAction ? DoScaleRotationBoard(section) : DoRotationBoardEachBoard(section, firstMove));
        }
        yield return WaitUntilSettled();
    }

    public IEnumerator<Wait> DoRotationBoardEachBoard(MapDataRotationSlot section, bool firstMove)
    {
        if (!(section.isTrigger || firstMove) || !HasBoard || !CanTurn(section)) yield break;

        using var freeze = new BoardFreeze(animates: true);
        var cells = CellsOf(section);
        float reach = BoardManager.HalfCell * (section.size - 1);
        var middle = BoardManager.GetSlotOffset(section.Left, section.Top) + new Vector2(reach, -reach);
        SoundSFX.PlayCap(SFXIndex.GameBoardRotate);
        Board.FadeBoardOutline(isFadeIn: false);
        using (var pivot = new CellPivot("rotation_center", middle, cells))
        {
            Board.Relocate(cells.ConvertAll(cell => (cell, section.Turn(cell.x, cell.y))));
            yield return Wait.For(AnimateRotation(pivot.Center, cells, section.isClockwork ? -QuarterTurn : QuarterTurn));
        }

        // Generators belong to their places, not to the cells that pass through them.
        foreach (var cell in cells) cell.SetGenerator(Board.HasDropList(cell.x, cell.y));
        SettleSections([section]);
        yield return Wait.Seconds(PauseAfterRotation);
        section.MoveEndGamePlay();
    }

    public static IEnumerator<Wait> DoScaleRotationBoard(MapDataRotationSlot section) =>
        LiftSection(section, section.centerX, section.centerY);

    /// <summary>A square that sticks out of the grid stays still, and so does one that overlaps a section already turning.</summary>
    private static bool CanTurn(MapDataRotationSlot section) =>
        Board.IsInvalidCoordi(section.Left, section.Top)
        && Board.IsInvalidCoordi(section.Left + section.size - 1, section.Top - section.size + 1)
        && CellsOf(section) is [_, ..] cells
        && cells.TrueForAll(cell => cell.Node.Parent == Board.slotGroup);

    /// <summary>Lifts the square over the rest of the board, turns it with its chips and obstacles upright, and lowers it.</summary>
    private static IEnumerator<Wait> AnimateRotation(Node center, List<Slot> cells, float angle)
    {
        var riders = cells.SelectMany(cell => new[] { cell.GetChip()?.Node, cell.block?.Node }).OfType<Node>().ToList();
        var lifted = center.GetAllInChildren<Renderer>().FindAll(renderer => renderer.SortingLayer == DefaultSortingLayerID);
        foreach (var renderer in lifted) renderer.SortingLayer = GameEffectSortingLayerID;

        yield return center.TweenScale(BoardManager.LiftedScale, BoardManager.LiftTime).SetEase(Ease.OutBack);
        yield return Tween.Progress(center, RoationBoardAnimationDuration, share =>
        {
            center.LocalRotation = angle * share;
            foreach (var rider in riders) rider.LocalRotation = -angle * share;
        });
        yield return center.TweenScale(1, BoardManager.LiftTime).SetDelay(PauseBeforeLowering);

        foreach (var renderer in lifted) renderer.SortingLayer = DefaultSortingLayerID;
        foreach (var rider in riders) rider.LocalRotation = 0;
    }
}
