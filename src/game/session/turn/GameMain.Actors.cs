namespace Brevant.Session;

// The steps in which the obstacles take their turn.
public sealed partial class GameMain
{
    /// <summary>How long a crow's hop takes.</summary>
    public const float CrowMovingTime = 0.583f;

    private const float PauseAfterHops = 0.1f;
    private const float PauseAfterEating = 0.4f;
    private const float PauseAfterJam = 0.2f;
    private const float ChameleonStepTime = 0.8f;

    /// <summary>The magical crows that are eating in the running step.</summary>
    public int magicalCrowHitCount;

    private int playHolds;

    /// <summary>
    /// On a board of few colours the throws can fill the factories again for ever: once the turn is overlong, a full factory
    /// waits for the next turn.
    /// </summary>
    internal bool MayFactoriesThrow => canBombCandyFactory && !IsTurnOverlong && !IsGameSuccess(isPreValueCheck: true);

    /// <summary>What follows once a turn's matches have settled, before the board takes its own turn.</summary>
    public IEnumerator<Wait> DoMatchEndProcess()
    {
        if (Board.listCandyFactory.Count > 0)
        {
            yield return Wait.For(DoBombCandyFactory());
            yield return Wait.For(Utils.WaitFor(CanISpewCandyFactory, PauseAfterJam));
        }
        if (MapData.main.target == GoalTarget.Digging) yield return Wait.For(ScrollIfDugOut());
    }

    /// <summary>Gives every chameleon another colour. No turn starts this step.</summary>
    public IEnumerator<Wait> DoChameleonChangeColor()
    {
        yield return WaitUntilSettled();
        if (isGameResult || !HasBoard) yield break;

        using (new BoardFreeze())
        {
            chameleonColorChanged = 0;
            foreach (var chip in Board.AllChips.OfType<SimpleChip>().ToList()) chip.DoDynamic();
            if (chameleonColorChanged > 0) yield return Wait.Seconds(ChameleonStepTime);
        }
        yield return Wait.Frame;
        yield return WaitUntilSettled();
    }

    /// <summary>Takes or gives back a hold on <see cref="isPlaying"/>. A result or a change of board keeps it off.</summary>
    internal void HoldPlay(bool isHeld)
    {
        playHolds += isHeld ? 1 : -1;
        isPlaying = playHolds == 0 && !isGameResult && !IsMovingNextMap;
    }

    /// <summary>Lets the full factories throw, and those that their throws fill in turn.</summary>
    private IEnumerator<Wait> DoBombCandyFactory()
    {
        (canBombCandyFactory, completeBombCandyFactory) = (true, false);
        try
        {
            yield return Wait.For(Utils.WaitFor(AreFactoriesDone, SettleTime));
        }
        finally
        {
            (canBombCandyFactory, completeBombCandyFactory) = (false, true);
        }
    }

    private bool AreFactoriesDone() =>
        CanIWait() && CanISpewCandyFactory()
        && (!MayFactoriesThrow || Board.listCandyFactory.TrueForAll(static factory => factory.completeBombCandyFactory));

    private IEnumerator<Wait> DoMoveCrow()
    {
        magicalCrowHitCount = 0;
        yield return WaitUntilSettled();
        if (isGameResult) yield break;

        using (new BoardFreeze(animates: true))
        {
            var moves = Board.listCrowBlock.ConvertAll(crow => crow.MoveCrow());
            yield return Wait.Seconds(CrowMovingTime + PauseAfterHops);
            if (magicalCrowHitCount > 0) yield return Wait.Seconds(PauseAfterEating);

            // Long frames make a crow late.
            foreach (var move in moves) yield return move;
        }
        yield return WaitUntilSettled();
    }

    private IEnumerator<Wait> DoShotPastryBag()
    {
        yield return WaitUntilSettled();
        yield return Wait.For(Utils.WaitFor(CanIGravity, SettleTime));

        var shots = new List<Routine>();
        foreach (var bag in Board.listPastryBag.ToArray())
        {
            if (canMakeChocolateJail && bag.IsAlive()) shots.Add(StartRoutine(bag.ShotChocolate()));
            yield return Wait.Frame;
        }
        foreach (var shot in shots) yield return shot;
        canMakeChocolateJail = true;
    }

    private IEnumerator<Wait> DoBreedingSlime()
    {
        yield return WaitUntilSettled();
        foreach (var slime in Board.listSlime.ToArray())
        {
            slime.Breeding();
            yield return Wait.Frame;
        }
    }
}
