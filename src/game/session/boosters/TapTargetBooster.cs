namespace Brevant.Session;

/// <summary>A booster that a press arms, and that then acts on the cell which the player taps.</summary>
public abstract class TapTargetBooster(Booster.BoosterType type, ServerItemIndex rewardItem) : Booster(type, rewardItem)
{
    private const float SettleTime = 0.1f;

    private Routine? selection;
    private bool isActing;

    /// <summary>Whether the booster waits for its cell or is acting on it.</summary>
    public bool IsInUse => onSelect || isActing;

    protected abstract string GuideText { get; }

    protected virtual SFXIndex PressSound => SFXIndex.GameItemButtonClickCandyBomb;

    /// <summary>Whether the booster can act on a cell.</summary>
    public abstract bool CheckCanCrush(Slot cell);

    /// <summary>Arms the booster; a second press disarms it.</summary>
    public override void UseBooster(bool isTutorial)
    {
        if (isActing || !CheckEnableBooster(isTutorial)) return;

        base.UseBooster(isTutorial);
        if (onSelect)
        {
            CancelBooster();
            return;
        }

        ShowGuide();
        guide.textGuide.Text = GuideText;
        guide.SetIconImage(boosterType);
        SoundSFX.Play(PressSound);
        selection?.Stop();
        selection = BoardManager.main.StartBoardRoutine(Select());
    }

    public override void CancelBooster()
    {
        selection?.Stop();
        base.CancelBooster();
    }

    /// <summary>What the booster does to its cell. Play is held until it ends.</summary>
    protected abstract IEnumerator<Wait> ActOn(Slot cell);

    /// <summary>
    /// Makes room for an explosive: an obstacle takes one hit, and a bare chip is crushed. A chip that was under the
    /// obstacle, or that nothing can crush, is given back, to be put in again with <see cref="PutBack"/>.
    /// </summary>
    protected static Chip? ClearCell(Slot cell)
    {
        if (cell.GetBlock() is not null) BoardManager.main.BlockCrush(cell.x, cell.y, radius: false);
        else if (cell.GetChip() is { chipType: not ChipType.BringDown } bare) bare.DestroyChip();

        return cell.GetChip() is { destroing: false } survivor and not BombMixEffect ? survivor : null;
    }

    protected static void PutBack(Chip? chip, Slot cell)
    {
        if (chip is { destroing: false, parentSlot: null } && chip.Node.IsSpawned()) cell.SetChip(chip);
    }

    private IEnumerator<Wait> Select()
    {
        onSelect = true;
        ControlAssistant.main.ReleasePressedChip();
        yield return Wait.For(Utils.WaitFor(GameMain.main.CanIWait, SettleTime));

        while (IsPlayOpen)
        {
            if (TappedCell() is { } cell)
            {
                ControlAssistant.main.ReleasePressedChip();
                if (CheckCanCrush(cell))
                {
                    BoardManager.main.StartBoardRoutine(Act(cell));
                    yield break;
                }
                EffectSelectFail(cell.Node);
            }
            yield return Wait.Frame;
        }
        CancelBooster();
    }

    private static Slot? TappedCell() =>
        Input.WasPressed() && !PopupManager.Instance.IsOpenPopupNow() ? ControlAssistant.main.GetSlotFromTouch() : null;

    private IEnumerator<Wait> Act(Slot cell)
    {
        var session = GameMain.main;
        (onSelect, isActing) = (false, true);
        session.BeginTurn();
        session.HoldPlay(true);
        HideGuide();
        yield return Wait.For(ActOn(cell));

        CompleteUseBooster();
        ControlAssistant.main.ReleasePressedChip();
        isActing = false;
        session.HoldPlay(false);
        session.TurnEndAfterUsingBooster();

        // Whatever was hit is still bursting and falling.
        Time.TargetFrameRate = GlobalSetting.FPS;
    }
}
