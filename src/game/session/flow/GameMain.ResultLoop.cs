namespace Brevant.Session;

// Every settled board is looked at for a win, a loss, or the need of a shuffle.
public sealed partial class GameMain
{
    /// <summary>How long a banner stays.</summary>
    public const float showTextEffectBaseDelayTime = 0.9f;

    private const float ComputerTurnPause = 0.1f;

    private float nextTurnHeldTime;

    /// <summary>Slides a banner across the board, which keeps still meanwhile.</summary>
    public IEnumerator<Wait> ShowTextEffect(SpawnStringEffectType effectTextType)
    {
        if (!HasBoard) yield break;

        SoundSFX.Play(SFXIndex.SlidePopupShow);
        SoundSFX.Play(SFXIndex.SlidePopupHide, delay: showTextEffectBaseDelayTime);
        if (effectTextType == SpawnStringEffectType.TextEffectSweetParty) SoundSFX.Play(SFXIndex.SweetFestivalStart);
        if (effectTextType == SpawnStringEffectType.TextEffectShuffle) SoundSFX.Play(SFXIndex.Shuffle);

        SpawnStringEffect.GetSpawnEffectObject(effectTextType).ShowAt(GameEffectCamera.Position.XY.WithZ(), showTextEffectBaseDelayTime);

        animate++;
        try
        {
            yield return Wait.Frame;
            yield return Wait.Seconds(showTextEffectBaseDelayTime);
        }
        finally
        {
            animate--;
        }
    }

    public IEnumerator<Wait> ShowChangeTurnUI(VSTurn newTurnPlayer)
    {
        if (newTurnPlayer != VSTurn.Player) yield return Wait.Seconds(ComputerTurnPause);
    }

    /// <summary>The result loop. Only a win ends it: after a loss it waits for the player to buy more moves.</summary>
    private IEnumerator<Wait> GamePlaySession()
    {
        SetUpGoals();
        while (true)
        {
            while (!isPlaying || !CanIWait() || !completeBombCandyFactory) yield return Wait.Frame;
            if (IsGameSuccess(isPreValueCheck: true)) break;

            if (MoveCount == 0 && isTurnResultEnd)
            {
                ResultGameLose(Score < MapData.main.scorePoint[0] ? GameFailResultReason.ScoreNoStar : GameFailResultReason.MissionFailed);
                while (waitContinue) yield return Wait.Frame;
            }

            while (!HasNextTurnHeld()) yield return Wait.Frame;
            while (fillingMilkEffectCount > 0) yield return Wait.Frame;
            if (isPlaying && !isGameResult && shuffleOrder < eventCount)
            {
                shuffleOrder = eventCount;
                yield return Wait.For(Shuffle(force: false));
            }

            while (!HasNextTurnHeld()) yield return Wait.Frame;
            yield return Wait.Frame;
        }

        while (!IsGameSuccess(isPreValueCheck: false)) yield return Wait.Frame;
        ResultGameWin();
    }

    /// <summary>
    /// Asked once a frame, true when the turn has stayed settled for a moment. The loop goes round all the time
    /// on a resting board, where <see cref="Utils.WaitFor"/> would allocate on every lap.
    /// </summary>
    private bool HasNextTurnHeld()
    {
        nextTurnHeldTime = CanINextTurn() ? nextTurnHeldTime + Time.UnscaledDeltaTime : 0;
        if (nextTurnHeldTime <= SettleTime) return false;

        nextTurnHeldTime = 0;
        return true;
    }
}
