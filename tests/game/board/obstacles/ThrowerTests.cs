/*
 * Plays tiny boards, drawn as text, to check obstacles that throw things onto other cells:
 * factories (O3) that throw jam and bags (O6) that jail chips, with O9 joining in one test. A test
 * gets a board from Still, hits cells through the play object and ends turns with EndTurn, or with
 * Session.TurnEnd when it must step in before the throw is over. It then compares counters, chips
 * or the row of text that Floor gives.
 */
using static Brevant.Tests.ObstaclePlay;

namespace Brevant.Tests;

public sealed class ThrowerTests
{
    /// <summary>A red factory, and eight chips that lie too far apart to match.</summary>
    private const string InkPot = """
        G . B . Y . G . B
        . . . . . . . . .
        O3.1 _ . . Y . G . B
        """;

    private static int Reds => BoardManager.main.AllChips.Count(chip => chip.id == 0);

    [Fact]
    public void AFactoryFillsOnceAnEventAndThrowsAtTheEndOfTheTurnThatFillsIt()
    {
        using var play = Still(InkPot);
        var factory = (CandyFactory)play.BlockAt(0, 0)!;

        // The numbers fit a countdown from three. Two hits bring needCreateCandyCount to 1, and
        // the BlockCrush straight after them takes nothing more, as it belongs to the same event
        // as the last hit.
        play.Hit(1, 0, alsoBeside: true, times: 2);
        factory.BlockCrush(Chip.NoColor, Chip.NoColor);
        play.EndTurn();
        Assert.Equal((1, 0), (factory.needCreateCandyCount, Reds));

        play.Hit(1, 0, alsoBeside: true, times: 3).Wait(3);
        Assert.Equal(0, Reds);
        play.EndTurn();
        Assert.Equal((3, 3, 0), (factory.needCreateCandyCount, Reds, play.Session.Score));
    }

    [Fact]
    public void TheHammerMakesAFactoryThrowTwiceAsMuchAtOnce()
    {
        using var play = Still(InkPot);

        play.Hammer(0, 0);

        // No turn is ended here, so the six red chips, twice the usual three, come from the hammer
        // blow itself.
        Assert.Equal(6, Reds);
    }

    [Fact]
    public void JamIsAimedOnlyAtBarePlainChipsOutsideSafeCells()
    {
        using var play = Still("O3.1 G* Y:O1 B:SAFE G");

        // Two full loads are thrown although the last G is the one cell that may be aimed at, so
        // jam without a target would show up on the powerup, the jailed chip or the SAFE cell.
        play.Hit(0, 0, times: 3).EndTurn().Hit(0, 0, times: 3).EndTurn();

        Assert.Equal("O3.1 G* Y:O1 B R", play.Floor());
    }

    [Theory]
    [InlineData(ChipType.BringDown, ChipType.BringDown)]
    [InlineData(ChipType.OreoCracker, ChipType.OreoCracker)]
    [InlineData(ChipType.NumberChocolate, ChipType.NumberChocolate)]
    [InlineData(ChipType.SimpleBomb, ChipType.SimpleChip)]
    public void LandingJamReplacesWhatHasComeIntoTheCellUnlessTheGoalNeedsIt(ChipType newcomer, ChipType left)
    {
        using var play = Still("O3.1 G");
        play.Hit(0, 0, times: 3).Session.TurnEnd();
        // Half a second into the throw the jam is still on its way, and the newcomer is put into
        // the cell it was aimed at.
        play.Until(() => play.Session.SpewingCandyFactoryCount > 0).Wait(0.5f);

        var board = BoardManager.main;
        if (newcomer == ChipType.NumberChocolate)
        {
            var numbered = board.SpawnChip(SpawnStringBlockType.NumberChocolate, "numbered", 1, 0, play.CellAt(1, 0).Position, 3);
            Assert.IsType<NumberChocolateChip>(numbered).Initialize(3, number: 1);
        }
        else
        {
            board.AddPowerup(1, 0, (Powerup)MapData.ChipTypeToPowerup(newcomer));
        }

        Assert.Equal(left, play.Settle().ChipAt(1, 0).chipType);
    }

    [Fact]
    public void FactoriesThrowOneAfterAnother()
    {
        using var play = Still("O3.1 Y O3.5");
        int most = 0;

        play.Hit(0, 0, times: 3).Hit(2, 0, times: 3).Session.TurnEnd();
        // The condition also records the highest number of factories throwing at once. Input may
        // still be open at the first check, so the wait must not end before a throw has been seen.
        play.Until(() => (most = Math.Max(most, play.Session.SpewingCandyFactoryCount)) > 0 && ControlAssistant.IsInputOpen);

        // The cell ends up blue because the O3.5 factory throws last, and a maximum of 1 shows
        // that the throws did not overlap.
        Assert.Equal((1, "O3.1 B O3.5"), (most, play.Floor()));
    }

    [Fact]
    public void AFactoryThatIsRefilledByEveryThrowStillLetsTheTurnEnd()
    {
        using var play = Still(InkPot);
        var factory = (CandyFactory)play.BlockAt(0, 0)!;
        play.Session.BeginTurn();
        play.Hit(0, 0, times: 3).Session.TurnEnd();

        play.Until(() =>
        {
            factory.CrushedByNearSlot();
            return ControlAssistant.IsInputOpen;
        });

        // The flag is false while a full load is left waiting; the end of the next turn lets it
        // out.
        Assert.False(factory.completeBombCandyFactory);
        play.EndTurn();
        Assert.True(factory.completeBombCandyFactory);
    }

    /// <summary>
    /// Eighteen factories and a row of chips to aim at, all hit again by every throw: each throws whenever it is full, one
    /// after another, for as long as the turn lasts. Once the turn is overlong, a full one waits for the next turn.
    /// </summary>
    [Fact]
    public void FactoriesThatRefillEachOtherThrowUntilTheTurnIsOverlongAndThenWait()
    {
        using var play = Still("""
            O3.1 O3.2 O3.3 O3.4 O3.5 O3.6 O3.1 O3.2 O3.3
            O3.4 O3.5 O3.6 O3.1 O3.2 O3.3 O3.4 O3.5 O3.6
            G Y B G Y B G Y B
            """);
        var factories = BoardManager.main.AllSlots.Select(cell => cell.block).OfType<CandyFactory>().ToList();
        play.Session.BeginTurn();
        for (int hit = 0; hit < CandyFactory.CreateCount; hit++) factories.ForEach(factory => factory.CrushedByNearSlot());
        play.Session.TurnEnd();

        var (volleys, overlongVolleys, wasThrowing) = (0, 0, false);
        play.Until(() =>
        {
            bool isThrowing = play.Session.SpewingCandyFactoryCount > 0;
            // Counts a volley at the moment throwing starts, and notes whether the turn was
            // already overlong then.
            if (isThrowing && !wasThrowing) (volleys, overlongVolleys) = (volleys + 1, overlongVolleys + (play.Session.IsTurnOverlong ? 1 : 0));
            wasThrowing = isThrowing;
            factories.ForEach(factory => factory.CrushedByNearSlot());
            return ControlAssistant.IsInputOpen;
        });

        Assert.True(volleys > factories.Count, $"{volleys} volleys");
        Assert.Equal(0, overlongVolleys);
        Assert.Contains(factories, factory => !factory.completeBombCandyFactory);
    }

    /// <summary>
    /// Jails are counted after each of four turns. With pause 1 the bag throws in turns 2 and 4,
    /// giving 0 1 1 2; a hit in turn 2 costs that throw and moves it to turn 3, giving 0 0 1 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1 2 3 4")]
    [InlineData(1, 0, "0 1 1 2")]
    [InlineData(0, 2, "1 1 2 3")]
    [InlineData(1, 2, "0 0 1 1")]
    public void ABagThrowsEveryFewTurnsAndLosesTheTurnInWhichItIsHit(int pause, int hitInTurn, string jails)
    {
        using var play = Still("O6 R G B Y R");
        BoardManager.main.listPastryBag[0].makeTurnCount = pause;

        var counts = Enumerable.Range(1, 4)
            .Select(turn => play.Hit(0, 0, times: turn == hitInTurn ? 1 : 0).EndTurn().Count<ChocolateJail>());

        // The query is lazy, so the four turns are played here, in order, as Join reads it.
        Assert.Equal(jails, string.Join(' ', counts));
    }

    [Fact]
    public void ABagRestsAfterAJailIsBrokenAndNeverJailsTunnelsOrGenerators()
    {
        using var play = Still("O6 R:O1 G:TN2 B:G Y*");

        // Breaking the jail on R costs the bag its throw in that turn. Over the next three turns R
        // alone is jailed; tunnel, generator and powerup are passed over.
        Assert.Equal("O6 R G B Y*", play.Hit(1, 0).EndTurn().Floor());
        Assert.Equal("O6 R:O1 G B Y*", play.EndTurn(3).Floor());
    }

    [Fact]
    public void ABagThatIsDestroyedInMidThrowGivesPlayBack()
    {
        using var play = Still("O6 R");
        play.Session.TurnEnd();
        play.Until(() => play.Session.isLockDrop).Wait(1);

        play.BlockAt(0, 0)!.Node.Destroy();

        // The lock on drops must be given up although the bag that was throwing no longer exists.
        Assert.False(play.Settle().Session.isLockDrop);
        Assert.Empty(BoardManager.main.listPastryBag);
    }

    [Theory]
    [InlineData("O6 R G B")]
    [InlineData("O9 R G B")]
    public void TheHammerLeavesAWreckThatActsNoMore(string picture)
    {
        using var play = Still(picture);
        string before = play.Floor();

        play.Hammer(0, 0).EndTurn(3);

        Assert.Equal(before, play.Floor());
        Assert.True(play.BlockAt(0, 0) is StunnableBlock { EnableBoosterHammer: false, IsDazed: false });
    }
}
