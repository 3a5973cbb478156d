namespace Brevant.Board;

// The ways in which a chip leaves the board: crushed, hidden, or merged into a special chip.
public abstract partial class Chip
{
    /// <summary>Counts the chip for its colour's goal.</summary>
    public void CommonCrush(bool enableCollect)
    {
        if (enableCollect && id >= 0) GameMain.main.DecreaseCollectCandy(Position, id);
    }

    /// <summary>Crushes the chip. An obstacle over it takes the hit instead, unless <paramref name="ignoreBlockCrush"/>.</summary>
    public void DestroyChip(int fromCrushId = NoColor, Side crushDir = Side.Null, bool ignoreBlockCrush = false)
    {
        if (!destroyable || destroing || isCombineBomb || Slot is not { } cell) return;

        StopBounceEffect();
        if (!ignoreBlockCrush && cell.block is { destroying: false } obstacle) obstacle.BlockCrush(fromCrushId, NoColor);
        else
        {
            session?.CountCrush();
            Crush(cell, fromCrushId, crushDir);
        }
    }

    /// <summary>Crushes the chip in the next frame, whatever the delay.</summary>
    public void DestroyChip(float delayTime, bool showScoreEffect)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            if (showScoreEffect && Slot is { } cell) BoardManager.main.SetScore(cell.x, cell.y, ScoreType.ChipCrushByItemBlock, id);
            DestroyChip();
        }
    }

    /// <summary>Takes the chip off the board at once, with no effect.</summary>
    public void HideChip(bool enableCollect)
    {
        if (destroing) return;

        destroing = true;
        CommonCrush(enableCollect);
        ParentRemove();
        Node.Despawn();
    }

    /// <summary>Sets the chip sliding into the special chip at a cell, and takes it off the board in the next frame.</summary>
    public void CombineBomb(int toX, int toY)
    {
        if (destroing || isCombineBomb) return;

        isCombineBomb = true;
        CommonCrush(enableCollect: true);
        Node.TweenMove(BoardManager.main.GetSlotPosition(toX, toY), GameMain.BlockDropDelayTime);
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            ParentRemove();
            HideChip(enableCollect: false);
        }
    }

    /// <summary>The removal of a crushed chip: its effects, its blast and its return to the pool.</summary>
    public virtual IEnumerator<Wait> DestroyChipFunction()
    {
        Node.Despawn();
        yield break;
    }

    /// <summary>What a crush that has got through to the chip does to it.</summary>
    protected virtual void Crush(Slot cell, int fromCrushId, Side crushDir)
    {
        destroing = true;
        CommonCrush(enableCollect: true);
        swapDirection = SwapDiagonalType.None;
        StartRoutine(DestroyChipFunction());
        SoundSFX.PlayCap(SFXIndex.BlockRemove);
    }

    /// <summary>Pins the chip, and keeps the turn from settling until the chip is gone.</summary>
    protected void BeginRemoval()
    {
        creation?.Stop();
        teleport?.Stop();
        destroing = true;
        canMove = false;
        IsMatching = true;
    }

    /// <summary>Hides the chip behind its colour's effect out of a run of six.</summary>
    protected void Burst(SpawnStringEffectType redEffect, float seconds)
    {
        Utils.DisableAllSpriteRenderer(Node);
        if (id != NoColor) BoardEffects.Show(redEffect + id, Position, seconds);
    }
}
