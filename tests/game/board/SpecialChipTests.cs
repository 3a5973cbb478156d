/*
 * Crushes special chips one at a time and checks what they clear, count and leave behind. Boards
 * are frozen where the cleared shape matters, so that nothing falls into the gaps, and left free
 * where a chip has to drop. Several tests depend on timing: a crush made before Settle meets a
 * chip that is still appearing or already going off, and the same crush after it meets a chip at
 * rest. The last two look at what a chip holds or hides when it goes back to its pool.
 */
namespace Brevant.Tests;

public sealed class SpecialChipTests
{
    private const int Red = 0, Blue = 4;

    [Theory]
    [InlineData(4, 4)]
    [InlineData(0, 0)]
    public void AnAreaBombClearsADiamond(int bombX, int bombY)
    {
        using var bench = new BoardBench(BoardBench.Green((bombX, bombY, "R*"))).Freeze();

        // At (4, 4) the diamond has 13 cells; in the corner the edges cut it down to 6.
        bench.Crush(bombX, bombY).Settle().IsClearedAt((x, y) => Math.Abs(x - bombX) + Math.Abs(y - bombY) <= 2);
    }

    [Theory]
    [InlineData("R-", Side.Null, true)]
    [InlineData("R-", Side.Top, true)]
    [InlineData("R-", Side.Left, false)]
    [InlineData("R|", Side.Right, false)]
    [InlineData("R|", Side.Bottom, true)]
    public void ALineBombClearsItsLineUnlessTheHitCameAlongIt(string bomb, Side hit, bool clearsRow)
    {
        using var bench = new BoardBench(BoardBench.Green((8, 0, bomb))).Freeze().Want(CollectBlockType.NormalRed, 5);

        // A hit that arrives along the line turns the bomb by a quarter: "R-" hit from the left
        // clears column 8, and "R|" hit from below clears row 0. A hit from across, or with no
        // side, leaves the line as drawn.
        bench.Crush(8, 0, direction: hit).Settle().IsClearedAt((x, y) => clearsRow ? y == 0 : x == 8);
        Assert.Equal((4, 4), bench.Left(CollectBlockType.NormalRed));
    }

    [Fact]
    public void ALineBombThatIsAlreadyGoingOffIsNotTurnedOrCountedAgain()
    {
        using var bench = new BoardBench(BoardBench.Green((4, 4, "R-"))).Freeze().Want(CollectBlockType.NormalRed, 5);

        // The second hit comes from the left, which would turn a waiting bomb to its column. The
        // row must still go, and red must count once.
        bench.Crush(4, 4).Crush(4, 4, direction: Side.Left).Settle().IsClearedAt((_, y) => y == 4);
        Assert.Equal((4, 4), bench.Left(CollectBlockType.NormalRed));
    }

    [Fact]
    public void ALineThatCrossesARainbowBombClearsItsOwnColourToo()
    {
        using var bench = new BoardBench("R G R B\nR- G @ B").Freeze();

        // The row takes the rainbow with it, and the rainbow takes the colour of the line bomb, so
        // both reds above go too while green and blue stay.
        bench.Crush(0, 0).Settle().Shows("_ G _ B\n_ _ _ _");
    }

    [Theory]
    [InlineData("@ B B G G R", "_ B B _ _ R")]
    [InlineData("@ B B B G G", "_ _ _ _ G G")]
    [InlineData("@ N0D", "_ b")]
    public void ARainbowBombHitByNoColourClearsTheMostCommonOne(string before, string after)
    {
        using var bench = new BoardBench(before).Freeze();

        // Two blues against two greens is a tie that green wins, while three blues beat two
        // greens. With no coloured chip on the board, the rainbow goes alone.
        bench.Crush(0, 0).Settle().Shows(after);
    }

    [Fact]
    public void AChipMadeByAMatchIsSparedOnlyWhileTheBoardIsBusy()
    {
        using var bench = new BoardBench("_ G G G").Settle();
        bench.Board.GetNewColorHBomb(0, 0, bench[0, 0].Position, Blue, isCombination: true);

        // This crush comes before the board has settled, so the new bomb is spared and nothing
        // scores. The next one finds the board at rest and clears the row.
        bench.Crush(0, 0).Settle().Shows("B- G G G");
        Assert.Equal(0, bench.Session.Score);
        bench.Crush(0, 0).Settle().Shows("_ _ _ _");
    }

    [Fact]
    public void APlusMoveChipGivesFiveMovesAndAChameleonChangesColour()
    {
        using var bench = new BoardBench(new LevelBuilder("G G", generators: false).Moves(10).Colors("RB"));
        bench.Board.AddPowerup(0, 0, Powerup.Plus5Move);
        var chameleon = (SimpleChip)bench.Board.AddPowerup(1, 0, Powerup.Chameleon, Red)!;

        chameleon.DoDynamic();
        bench.Crush(0, 0).Game.Run(1);

        bench.Settle().Shows("_ ?");
        Assert.NotEqual(Red, bench[1, 0].GetChip()!.id);
        Assert.Equal(15, bench.Session.MoveCount);
        Assert.Equal(SimpleChipSubType.Chameleon, ((SimpleChip)bench[1, 0].GetChip()!).subType);
    }

    [Theory]
    [InlineData(GoalTarget.BringDown, "N0D", CollectBlockType.BringDown)]
    [InlineData(GoalTarget.CollectCracker, "N0O", CollectBlockType.OreoCracker)]
    public void AGoalObjectSurvivesCrushesAndIsCollectedAtItsExit(GoalTarget target, string code, CollectBlockType goal)
    {
        var level = new LevelBuilder($"{code}\nG", generators: false).Goal(target).Edit(map => map.bringDownGoal[0, 0] = true);
        using var bench = new BoardBench(level).Settle().Want(goal, 2);

        Assert.NotNull(bench.Crush(0, 1).Settle()[0, 1].GetChip());
        // Crushing the green chip lets the object fall to the exit at (0, 0), where it is
        // collected; the crush on its own cell did nothing.
        bench.Crush(0, 0).Settle().Shows("_\n_");
        Assert.Equal((1, 1), bench.Left(goal));
    }

    [Fact]
    public void AChipGivesBackAllThatItHoldsWhenItReturnsToItsPool()
    {
        using var bench = new BoardBench("G");
        var chip = bench[0, 0].GetChip()!;
        chip.IsMatching = true;
        chip.IsMatching = true;
        // Setting the flag twice takes two matching holds but a single gravity hold. HideChip must
        // give back the exact number, or the session would never come to rest.
        Assert.Equal((2, 1), (bench.Session.matching, bench.Session.gravity));

        chip.HideChip(enableCollect: false);

        Assert.Equal((0, 0), (bench.Session.matching, bench.Session.gravity));
    }

    [Fact]
    public void ASpecialChipCrushedWhileItAppearsLeavesTheNextOneVisible()
    {
        using var bench = new BoardBench("G").Settle();
        bench.Board.AddPowerup(0, 0, Powerup.ColorHBomb, Red);
        bench.Crush(0, 0).Settle();

        var bomb = bench.Board.AddPowerup(0, 0, Powerup.ColorHBomb, Red)!;
        // While the bomb appears, one spawned child is shown for it. The earlier bomb was crushed
        // in that same phase, and must not have left the renderers switched off.
        var standIn = Assert.Single(bomb.Node.Children, child => child.IsSpawned());
        Assert.All(standIn.GetAllInChildren<Renderer>(), renderer => Assert.True(renderer.Enabled));

        bench.Game.Run(1);
        Assert.All(bomb.Node.GetAllInChildren<SpriteRenderer>(), renderer => Assert.True(renderer.Enabled));
    }
}
