/*
 * Checks the blocks that level goals are made of: friends, pockets, milk cartons and numbered
 * chocolates. BoardBench tests hit or wake them directly and compare the goal counts and the cells
 * left behind, while Play tests make a real move and follow it to the goal count or the win.
 */
namespace Brevant.Tests;

public sealed class GoalBlockTests
{
    [Fact]
    public void NoBlastHarmsAFriendAPocketOrANumberBlock()
    {
        using var bench = new BoardBench("R- O5 O12 O13.1:2 G").Settle();
        // The last cell is empty too, which shows that the blast passed over all three blocks.
        bench.Crush(0, 0).Settle().Shows("_ # # # _");
    }

    [Fact]
    public void ARescuedFriendCountsOnceAndTheBoardIsBusyUntilItsCellIsFree()
    {
        using var bench = new BoardBench("G .\nO5:B1 O5").Settle().Want(CollectBlockType.RescueFriend, 2);
        var friend = Assert.IsType<RescueFriend>(bench[0, 0].block);
        friend.Rescue();
        friend.Rescue();
        // The green chip can fall only once the friend's cell is free, so a board that seemed idle
        // during the rescue would settle too early.
        bench.Settle().Shows("_ .\nG #");
        Assert.Equal((1, 1), bench.Left(CollectBlockType.RescueFriend));
        Assert.Equal(1, bench.Board.remainRescueFriendInBoard);
        Assert.False(bench[0, 0].IsExistRockCandy());
    }

    [Fact]
    public void OnlyAHitOnACartonItselfRaisesTheMilk()
    {
        var level = new LevelBuilder("G:BDE G\nG G\nG G\nO10 G\nR* O10", generators: false).Goal(GoalTarget.CollectCracker);
        using var bench = new BoardBench(level).Freeze();
        // This cell lies beside both cartons, yet the milk stays at 0. The bomb at (0, 0) then
        // hits the cartons themselves.
        bench.Crush(1, 1).Settle();
        Assert.Equal(0, bench.Session.curOreoMilkHeight);

        bench.Crush(0, 0).Settle();
        Assert.Equal([1, 2], bench.Board.AllSlots.Where(cell => cell.MilkLayer!.Enabled).Select(cell => cell.y).Distinct());
        Assert.False(bench.Session.canMakeOreoCracker);
    }

    [Theory]
    [InlineData("Y:G:BDS\nN0L:BDE\nO10\nO10")]
    [InlineData("Y:G:BDS:MK\nN0L:BDE\nO10\nO10")]
    public void MilkThatReachesOrPassesTheExitsBringsTheCrackersThatWinTheLevel(string picture)
    {
        using var play = Play.Board(picture, level => level.Goal(GoalTarget.CollectCracker).Collect("N0O", 1));
        // Stops before the crackers have won the level, when the bells and blocks must already be
        // gone.
        play.Drag((0, 2), Side.Bottom).Until(() => play.Session.canMakeOreoCracker);
        Assert.Empty(BoardManager.main.listCowBell);
        Assert.DoesNotContain(BoardManager.main.AllSlots, cell => cell.block is not null);
        Assert.True(play.Settle().Session.isBonusTime);
    }

    [Fact]
    public void MatchingANumberedChipWakesTheNextNumberAndNoOther()
    {
        using var play = Play.Board("G B R O13.4:2\nO13.1:1 R Y O13.5:3\nB Y B B", level => level.Collect("O13", 3));
        Assert.Equal(0, Assert.IsType<NumberChocolateChip>(play.ChipAt(0, 1)).id);

        // The drag brings a red chip to (2, 1), in line with another red and the woken number 1,
        // whose id 0 is red too. That match wakes number 2 at (3, 2).
        play.Drag((2, 2), Side.Bottom).Settle();
        Assert.Equal(2, play.Remaining(CollectBlockType.NumberChocolate));
        var woken = Assert.Single(BoardManager.main.AllChips.OfType<NumberChocolateChip>());
        Assert.Equal((3, 2), (woken.id, woken.inOrder));
        Assert.IsType<NumberChocolateBlock>(play.BlockAt(3, 1));
    }

    [Fact]
    public void ANumberThatTwoChipsCallUpWakesOnce()
    {
        using var bench = new BoardBench("O13.1:1 O13.2:1 O13.0:2").Freeze();
        bench.Session.ActiveNumberChocolate(1);
        // The first crush wakes number 2 and the second removes it, so the last number 1 calls up
        // a number that is no longer there.
        bench.Crush(0, 0).Settle().Crush(2, 0).Settle().Crush(1, 0).Settle().Shows("_ _ _");
    }
}
