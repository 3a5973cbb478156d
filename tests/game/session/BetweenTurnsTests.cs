/*
 * Checks what the obstacles on the board do between two turns, and in which order. A test sets up
 * a board with Still, ends the turn by calling the session directly instead of making a move, and
 * then lets Watch advance the game and note who has acted. Watch must follow the end of the turn
 * at once, since it sees changes only while it is itself running the game.
 */
using static Brevant.Tests.ObstaclePlay;

namespace Brevant.Tests;

public sealed class BetweenTurnsTests
{
    /// <summary>Each actor has chips that only it can reach: the others throw at plain chips, and the factory not at safe ones.</summary>
    private const string Actors = """
        O9 R* G* B* Y* . O6 R:SAFE G:SAFE
        . . . . . . . . .
        O3.1 G:TN1 . O4 Y* . . . .
        """;

    [Fact]
    public void AfterAMoveTheActorsActOneAfterAnotherWhileInputStaysClosed()
    {
        using var play = Still(Actors);

        // The factory stands at (0, 0) and needs these hits before it throws; the other actors are
        // left untouched.
        play.Hit(0, 0, times: 3).Session.TurnEnd();

        Assert.Equal(["factory", "crow", "bag", "slime"], Watch(play));
    }

    [Fact]
    public void AfterABoosterNothingSpreads()
    {
        using var play = Still(Actors);

        play.Hit(0, 0, times: 3).Session.TurnEndAfterUsingBooster();

        Assert.Equal(["factory", "crow"], Watch(play));
    }

    [Fact]
    public void InTheFirstPassOnlySlimeActsAndAPausedPassIsSkipped()
    {
        using var play = Still(Actors);
        // Still has already let the first pass go by: the slime has one child, while the crow is
        // on its starting cell and the bag has made no jail.
        Assert.True(play.BlockAt(3, 0) is Crow);
        Assert.Equal((0, 1), (play.Count<ChocolateJail>(), play.Count<GreenSlimeChild>()));

        // A count of 1 swallows one pass and is used up by it, so it must read 0 afterwards.
        play.Session.ObsPauseTurnCount = 1;
        play.Session.TurnEnd();

        Assert.Empty(Watch(play));
        Assert.Equal(0, play.Session.ObsPauseTurnCount);
    }

    [Fact]
    public void TheLossWaitsForTheLastSlimeAndPlayStaysClosed()
    {
        using var play = Still("O9 R G B", level => level.Moves(2).Collect("N1", 9));
        play.Hit(0, 0).EndTurn().Session.TurnEnd();

        // The run stops as soon as the result is set, so the second slime child must exist by then
        // and not appear later.
        play.Until(() => play.Session.isGameResult);

        Assert.Equal(2, play.Count<GreenSlimeChild>());
        Assert.False(play.Wait(3).Session.isPlaying);
    }

    [Fact]
    public void ChameleonsChangeColourInTheirOwnStepOnly()
    {
        using var play = Still("R G");
        BoardManager.main.AddPowerup(0, 0, Powerup.Chameleon);
        // An ordinary end of turn leaves the chameleon's colour alone; only the routine started
        // below changes it.
        Assert.Equal("R G", play.EndTurn().Floor());

        var step = play.Session.StartRoutine(play.Session.DoChameleonChangeColor());
        play.Until(() => !step.IsRunning).Settle();

        // The chameleon's id has to move away from 0, while the plain G beside it keeps its 3.
        Assert.True(play.ChipAt(0, 0) is SimpleChip { subType: SimpleChipSubType.Chameleon, id: not 0 });
        Assert.Equal(3, play.ChipAt(1, 0).id);
    }

    /// <summary>The actors in the order in which their work showed on the board, until input opened.</summary>
    private static List<string> Watch(Play play)
    {
        (string Name, Func<bool> HasActed)[] signs =
        [
            ("slime", () => play.Count<GreenSlimeChild>() > 1),
            ("bag", () => play.Count<ChocolateJail>() > 0),
            ("crow", () => play.BlockAt(4, 0) is Crow),
            ("factory", () => play.ChipAt(1, 0).id == 0),
        ];
        // Names are added once. Signs that first show in the same look are added in table order,
        // which is the reverse of the order the tests expect, so actors working at the same time
        // cannot pass for actors working in turn.
        List<string> seen = [];
        play.Until(() =>
        {
            seen.AddRange(signs.Where(sign => !seen.Contains(sign.Name) && sign.HasActed()).Select(sign => sign.Name));
            // Asked after the signs are read, so work seen in the last look still counts, and an
            // actor that starts after input has opened is missing from the list.
            return ControlAssistant.IsInputOpen;
        });
        return seen;
    }
}
