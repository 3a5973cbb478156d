namespace Brevant.Tests;

public sealed class GoalBlockTests
{
    [Fact]
    public void No_blast_harms_a_friend_a_pocket_or_a_number_block()
    {
        using var bench = new BoardBench("R- O5 O12 O13.1:2 G").Settle();
        bench.Crush(0, 0).Settle().Shows("_ # # # _");
    }

    [Fact]
    public void A_rescued_friend_counts_once_and_the_board_is_busy_until_its_cell_is_free()
    {
        using var bench = new BoardBench("G .\nO5:B1 O5").Settle().Want(CollectBlockType.RescueFriend, 2);
        var friend = Assert.IsType<RescueFriend>(bench[0, 0].block);
        friend.Rescue();
        friend.Rescue();
        bench.Settle().Shows("_ .\nG #");
        Assert.Equal((1, 1), bench.Left(CollectBlockType.RescueFriend));
        Assert.Equal(1, bench.Board.remainRescueFriendInBoard);
        Assert.False(bench[0, 0].IsExistRockCandy());
    }

    [Fact]
    public void Only_a_hit_on_a_carton_itself_raises_the_milk()
    {
        var level = new LevelBuilder("G:BDE G\nG G\nG G\nO10 G\nR* O10", generators: false).Goal(GoalTarget.CollectCracker);
        using var bench = new BoardBench(level).Freeze();
        bench.Crush(1, 1).Settle();
        Assert.Equal(0, bench.Session.curOreoMilkHeight);

        bench.Crush(0, 0).Settle();
        Assert.Equal([1, 2], bench.Board.AllSlots.Where(cell => cell.MilkLayer!.Enabled).Select(cell => cell.y).Distinct());
        Assert.False(bench.Session.canMakeOreoCracker);
    }

    [Theory]
    [InlineData("Y:G:BDS\nN0L:BDE\nO10\nO10")]
    [InlineData("Y:G:BDS:MK\nN0L:BDE\nO10\nO10")]
    public void Milk_that_reaches_or_passes_the_exits_brings_the_crackers_that_win_the_level(string picture)
    {
        using var play = Play.Board(picture, level => level.Goal(GoalTarget.CollectCracker).Collect("N0O", 1));
        play.Drag((0, 2), Side.Bottom).Until(() => play.Session.canMakeOreoCracker);
        Assert.Empty(BoardManager.main.listCowBell);
        Assert.DoesNotContain(BoardManager.main.AllSlots, cell => cell.block is not null);
        Assert.True(play.Settle().Session.isBonusTime);
    }

    [Fact]
    public void Matching_a_numbered_chip_wakes_the_next_number_and_no_other()
    {
        using var play = Play.Board("G B R O13.4:2\nO13.1:1 R Y O13.5:3\nB Y B B", level => level.Collect("O13", 3));
        Assert.Equal(0, Assert.IsType<NumberChocolateChip>(play.ChipAt(0, 1)).id);

        play.Drag((2, 2), Side.Bottom).Settle();
        Assert.Equal(2, play.Remaining(CollectBlockType.NumberChocolate));
        var woken = Assert.Single(BoardManager.main.AllChips.OfType<NumberChocolateChip>());
        Assert.Equal((3, 2), (woken.id, woken.inOrder));
        Assert.IsType<NumberChocolateBlock>(play.BlockAt(3, 1));
    }

    [Fact]
    public void A_number_that_two_chips_call_up_wakes_once()
    {
        using var bench = new BoardBench("O13.1:1 O13.2:1 O13.0:2").Freeze();
        bench.Session.ActiveNumberChocolate(1);
        bench.Crush(0, 0).Settle().Crush(2, 0).Settle().Crush(1, 0).Settle().Shows("_ _ _");
    }
}
