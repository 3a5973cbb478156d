namespace Brevant.Board;

/// <summary>Fills up from crushes on and beside it. Once the turn's matches have settled, a full one throws its colour at chips.</summary>
public sealed class CandyFactory : ActorBlock
{
    /// <summary>The animator's triggers: it took a hit, it is about to throw, and it throws.</summary>
    public const string FillTrigger = "InputJam", FullTrigger = "ExplodeJam", ThrowTrigger = "EndWating";

    /// <summary>The hits that fill it.</summary>
    public const int CreateCount = 3;

    private const int SpewCandyCount = 3;
    private const int BoosterMultiplier = 2;
    private const float ShortestAim = 0.01f, LongestAim = 0.1f;
    private const float ThrowInterval = 0.1f;
    private const float SplashTime = 1.9f;

    private int pendingThrows;

    /// <summary>The colour id of the chips that it makes.</summary>
    public int SpewCandyID => blockType - IBlockType.CandyFactory_1;

    /// <summary>The hits that it still needs. Those that it takes when full are lost.</summary>
    public int needCreateCandyCount { get; private set; } = CreateCount;

    /// <summary>No throw of this factory is pending or running.</summary>
    public bool completeBombCandyFactory => pendingThrows == 0;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize() => Enrol(Board.listCandyFactory);

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakeHitOncePerEvent()) CrushedByNearSlot();
    }

    public override void CrushByBooster(Booster.BoosterType type) => SpewCandyByBooster(type);

    public void CrushedByNearSlot()
    {
        if (Session.isGameResult || needCreateCandyCount == 0) return;

        needCreateCandyCount--;
        animator?.SetTrigger(FillTrigger);
        SoundSFX.PlayCap(SFXIndex.JamFilling);
        if (needCreateCandyCount == 0) StartRoutine(SpreadJam(isExplode: false, beInterval: false));
    }

    public void SpewCandyByBooster(Booster.BoosterType type)
    {
        if (type is not (Booster.BoosterType.Hammer or Booster.BoosterType.CandyPack)) return;

        StartRoutine(SpreadJam(isExplode: true, beInterval: type == Booster.BoosterType.Hammer));
    }

    private static IEnumerator<Wait> WaitForTurnToThrow()
    {
        // Factories that have waited together wake in the same frame, and only the first of them may go.
        do
        {
            while (!Session.MayFactoriesThrow) yield return Wait.Frame;
            yield return Session.WaitUntilSettled();
            yield return Wait.For(Utils.WaitFor(Session.CanISpewCandyFactory, GameMain.SettleTime));
        }
        while (!Session.MayFactoriesThrow || !Session.CanISpewCandyFactory() || !Session.CanIWait());
    }

    private IEnumerator<Wait> SpreadJam(bool isExplode, bool beInterval)
    {
        needCreateCandyCount = 0;
        animator?.SetTrigger(FullTrigger);
        pendingThrows++;
        try
        {
            yield return Wait.For(WaitForTurnToThrow());
            yield return Wait.For(ThrowVolley(SpewCandyCount * (isExplode ? BoosterMultiplier : 1), beInterval));
            needCreateCandyCount = CreateCount;
            yield return Session.WaitUntilSettled();
            Session.SetBestMovesNull();
        }
        finally
        {
            pendingThrows--;
        }
    }

    private IEnumerator<Wait> ThrowVolley(int count, bool beInterval)
    {
        var session = Session;
        animator?.SetTrigger(ThrowTrigger);
        session.SpewingCandyFactoryCount++;
        try
        {
            var candidates = Board.AllChips.Where(IsTarget).Select(chip => (Chip: chip, chip.Node.Life)).ToList();
            yield return Wait.Seconds(Rng.Range(ShortestAim, LongestAim));
            Utils.Shuffle(candidates);

            Routine? lastThrow = null;
            foreach (var (chip, life) in candidates.Take(count))
            {
                if (chip.Node.Life == life && chip.Slot is { } cell) lastThrow = StartRoutine(ThrowJamDrop(cell));
                if (beInterval) yield return Wait.Seconds(ThrowInterval);
            }
            if (lastThrow is not null) yield return lastThrow;
        }
        finally
        {
            session.SpewingCandyFactoryCount--;
        }
    }

    private bool IsTarget(Chip chip) =>
        chip is { chipType: ChipType.SimpleChip, Slot: { block: null, isSafeObs: false } } && chip.id != SpewCandyID;

    private IEnumerator<Wait> ThrowJamDrop(Slot targetSlot)
    {
        SoundSFX.PlayCap(SFXIndex.JamThrowing);
        yield return Wait.For(Lob.Throw(SpawnStringEffect.GetSpawnEffectObjectJamShoot(SpewCandyID), Position, targetSlot.Position));
        if (!Board.Holds(targetSlot)) yield break;

        SpawnStringEffect.GetSpawnEffectObjectJamSpread(SpewCandyID).ShowAt(targetSlot.Position, SplashTime);
        SoundSFX.PlayCap(SFXIndex.JamDrop);

        // Something else may have fallen in during the flight. The level needs its goal objects, and a blast must run its course.
        var old = targetSlot.GetChip();
        if (old is { IsGoalObject: true } or LineBomb { destroing: true }) yield break;

        Board.GetNewSimpleChip(targetSlot.x, targetSlot.y, targetSlot.Position, SpewCandyID);
        old?.Node.Despawn();
    }
}
