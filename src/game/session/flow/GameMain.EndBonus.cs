namespace Brevant.Session;

// After a win, every move that is left turns a plain chip into a special one, and every special chip goes off.
public sealed partial class GameMain
{
    public const float BonusChipInterval = 0.16f;
    private const float BonusBlastInterval = 0.1f;
    private const float BonusWavePause = 0.4f;

    /// <summary>
    /// Waves that spend no move. Generators can drop a special chip for every one that goes off, and the player cannot
    /// leave while the bonus plays, so these waves must come to an end.
    /// </summary>
    private const int MostWavesWithoutMoves = 10;

    /// <summary>
    /// Seconds that the bonus waits for the board to come to rest. A board whose refills keep making matches never does,
    /// and as the player cannot leave while the bonus plays, the bonus then goes on to the result without it.
    /// </summary>
    private const float LongestWaitForStillBoard = 30;

    private static readonly Powerup[] createPowerupOrder = [Powerup.ColorHBomb, Powerup.ColorVBomb, Powerup.SimpleBomb];

    /// <summary>The fanfare that ends the bonus.</summary>
    private Sound? endSound;

    private int bonusChipsMade;

    private static bool HoldsSpecialChip(Slot cell) =>
        HoldsCrushableChip(cell)
        && KindIn(cell) is ChipType.SimpleBomb or ChipType.RainbowBomb or ChipType.HBomb or ChipType.VBomb or ChipType.CandyChip;

    private static bool HoldsPlainChip(Slot cell) => HoldsCrushableChip(cell) && KindIn(cell) == ChipType.SimpleChip;

    private static bool HoldsCrushableChip(Slot cell) => cell.canBeCrush && cell.GetChip() is { destroing: false, isCombineBomb: false };

    private IEnumerator<Wait> ProcessSweetFestival()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        BeginTurn();
        isBonusTime = true;
        PopupManager.Instance.CloseAllPopup();
        remainMoveCount = MoveCount;
        bonusChipsMade = 0;

        if (Board.AllChips.Any())
        {
            yield return Wait.For(PlayBonusWaves());
            endSound = SoundSFX.Play(MapData.IsHardLevel(LevelNumber) ? SFXIndex.HardLevelEnd : SFXIndex.SweetFestivalEnd);
            yield return Wait.For(WaitForStillBoard());
            yield return Wait.Seconds(BonusWavePause);
        }

        Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        PopupOpenWin();
    }

    private IEnumerator<Wait> PlayBonusWaves()
    {
        Sound? loopSound = null;
        if (MoveCount > 0 || Cells().Exists(HoldsSpecialChip))
        {
            yield return Wait.For(ShowTextEffect(SpawnStringEffectType.TextEffectSweetParty));
            loopSound = SoundSFX.Play(SFXIndex.SweetFestivalLoop, loop: true);
        }

        try
        {
            Board.boardData.AddChipTypeInRandomList(Board.dicGeneratorSpecialDrop.Values);
            int wavesWithoutMoves = 0;
            for (int wave = 0; wavesWithoutMoves < MostWavesWithoutMoves; wave++)
            {
                yield return Wait.For(WaitForStillBoard());

                // The bonus is a turn too: once it is overlong, the moves that are left stay unspent and the blasts stop.
                if (!CanIWait() || IsTurnOverlong) yield break;

                int movesBefore = MoveCount;
                var specials = Cells().FindAll(HoldsSpecialChip);
                yield return Wait.For(TurnMovesIntoSpecialChips(specials));
                if (MoveCount == movesBefore) wavesWithoutMoves++;

                // Also when moves are left: with no plain chip to spend them on, no later wave could either.
                if (specials.Count == 0) yield break;

                yield return Wait.For(SetOff(specials, oneByOne: wave == 0));
                yield return Wait.Seconds(BonusWavePause);
            }
        }
        finally
        {
            loopSound?.Stop();
        }
    }

    private IEnumerator<Wait> WaitForStillBoard()
    {
        for (double end = Time.Elapsed + LongestWaitForStillBoard; !CanIWait() && Time.Elapsed < end;) yield return Wait.Frame;
    }

    private IEnumerator<Wait> TurnMovesIntoSpecialChips(List<Slot> specials)
    {
        var cells = Cells().FindAll(HoldsPlainChip);
        Utils.Shuffle(cells);
        foreach (var cell in cells)
        {
            if (MoveCount == 0 || IsTurnOverlong) yield break;

            // A last cascade may have taken the chip, or put something worth keeping in its place.
            if (!HoldsPlainChip(cell)) continue;

            MoveCount--;
            SoundSFX.PlayCap(SFXIndex.Fusion);
            Board.AddPowerup(cell.x, cell.y, createPowerupOrder[bonusChipsMade++ % createPowerupOrder.Length], Chip.NoColor);
            specials.Add(cell);
            yield return Wait.Seconds(BonusChipInterval);
        }
    }

    private IEnumerator<Wait> SetOff(List<Slot> specials, bool oneByOne)
    {
        // An obstacle over a special chip takes one hit for each event, so each wave must be a new one to get through.
        EventCounter();
        foreach (var cell in specials)
        {
            if (IsTurnOverlong) yield break;
            if (!HoldsSpecialChip(cell)) continue;

            cell.GetChip()?.DestroyChip(Chip.NoColor, Side.Null, ignoreBlockCrush: false);
            if (oneByOne) yield return Wait.Seconds(BonusBlastInterval);
        }
    }
}
