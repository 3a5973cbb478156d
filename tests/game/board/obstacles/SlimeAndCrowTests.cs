/*
 * Plays whole turns on still boards to check how slime spreads and how crows move. A test draws
 * the obstacles with Still, ends turns through EndTurn, and compares the number of slime children
 * or the bottom row with what it expects. EndTurn also asserts that the turn has released its
 * locks, so a pass that never finishes fails there.
 */
using static Brevant.Tests.ObstaclePlay;

namespace Brevant.Tests;

public sealed class SlimeAndCrowTests
{
    [Fact]
    public void SlimeGrowsByOneChipAPassAndStopsAtAnEmptyCell()
    {
        using var play = Still("O9 R G B _ Y");

        // The count before any turn is read first, as the list is filled from left to right.
        // Growth covers R, G and B, then stops at the gap without reaching Y.
        Assert.Equal([1, 2, 3, 3], [play.Count<GreenSlimeChild>(), .. Turns(play, 3)]);
    }

    [Theory]
    [InlineData(0, false, "1 2 3")]
    [InlineData(1, false, "0 1 2")]
    [InlineData(2, true, "0 1 2")]
    public void AHitOnTheParentOrTheLossOfAChildCostsOnePassAndLeavesTheChip(int x, bool alsoBeside, string children)
    {
        using var play = Still("""
            . B . .
            . G . .
            O9 R _ .
            """);

        play.Hit(x, 0, alsoBeside);

        // A struck parent misses one pass and keeps its child, so the count stays at 1. Losing the
        // child gives 0 before growth resumes, even when the hit came from the cell beside it.
        Assert.Equal(children, string.Join(' ', Turns(play, 3)));
        Assert.Equal(0, play.ChipAt(1, 0).id);
    }

    [Fact]
    public void InputStaysClosedUntilTheLastSlimeHasGrown()
    {
        using var play = Still("O9 R G . O9 B Y G");
        play.Hit(0, 0).EndTurn();

        // The first parent has to wake before it grows, and so ends later than the second.
        play.EndTurn();

        // Both parents start with one child. The struck one grows in the second turn alone and has
        // 2, the other grows twice and has 3.
        Assert.Equal(5, play.Count<GreenSlimeChild>());
    }

    [Theory]
    [InlineData("O4 R*", "R* O4")]
    [InlineData("O4 R:O1", "O4 R:O1")]
    [InlineData("O4 _ R", "O4 _ R")]
    [InlineData("O4 R O4", "R O4 O4")]
    [InlineData("O7 R O4", "O7 O4 R")]
    [InlineData("G O7 R*", "G O7 _")]
    [InlineData("O7 N0D", "N0D O7")]
    [InlineData("O7 N0O", "O7 _")]
    public void CrowsTradePlacesWithAChipAndMagicalOnesEatASpecialChipInstead(string before, string after)
    {
        using var play = Still(before);
        play.Game.FrameTime = () => Time.MaxDeltaTime;
        Assert.Equal(before, play.Floor());

        Assert.Equal(after, play.EndTurn().Floor());
        Assert.All(BoardManager.main.AllChips, chip => Assert.True(chip.IsOnCell));
        // A cell must have gravity exactly when it holds no block, so a crow has to switch it back
        // on where it left and off where it lands.
        Assert.All(BoardManager.main.AllSlots, cell => Assert.Equal(cell.block is null, cell.gravity));
    }

    [Theory]
    [InlineData("O4", CollectBlockType.Crow)]
    [InlineData("O7", CollectBlockType.MagicalCrow)]
    public void OnlyACrushOnItsOwnCellDrivesACrowOffAndItCountsOnce(string crow, CollectBlockType goal)
    {
        using var play = Still($"G .\n{crow} _", level => level.Collect(crow, 3));

        play.Hit(1, 0, alsoBeside: true).Wait(1);
        Assert.Equal(crow + " _", play.Floor());

        play.Hit(0, 0, times: 2).EndTurn();
        Assert.Equal(("G _", 2), (play.Floor(), play.Remaining(goal)));
        Assert.Empty(BoardManager.main.listCrowBlock);
    }

    private static List<int> Turns(Play play, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => play.EndTurn().Count<GreenSlimeChild>())];
}
