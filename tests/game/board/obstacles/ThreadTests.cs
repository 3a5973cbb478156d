/*
 * Checks the two obstacles that run across several cells: yarn, whose buttons are joined by
 * threads, and ribbons, which are held by knots. The yarn tests write a board in short signs,
 * which Level turns into the picture that Still takes and Shown reads back from the blocks, so
 * both sides compare in one notation. The ribbon test links its chain by hand before it plays.
 */
using static Brevant.Tests.ObstaclePlay;

namespace Brevant.Tests;

public sealed class ThreadTests
{
    /// <summary>A digit is a button of that level, <c>+</c> a thread and <c>_</c> a free cell; rows end at a slash.</summary>
    [Theory]
    [InlineData("2 + + 3", 1, "1 + + 3")]
    [InlineData("2 + + 3", 2, "_ _ _ _")]
    [InlineData("3 + + 3", 2, "1 + + 3")]
    [InlineData("1 2", 1, "_ _")]
    [InlineData("1 + 2 + 1", 1, "_ _ 2 + 1")]
    [InlineData("2 _ _/+ _ _/1 + 3", 1, "_ _ _/_ _ _/_ _ _")]
    [InlineData("_ 1 _/_ + _/1 + 1/_ 1 _", 1, "_ 1 _/_ + _/_ + _/_ 1 _")]
    [InlineData("1 + + 1/_ 1 1 _", 1, "_ _ _ _/_ 1 1 _")]
    public void AnUndoneButtonTakesItsThreadsAndEveryButtonThatHasNoOther(string before, int hits, string after)
    {
        using var play = Still(Level(before));
        var first = BoardManager.main.AllSlots.First(cell => cell.block is Yarn { IsButton: true });

        play.Hit(first.x, first.y, times: hits).EndTurn().Wait(Yarn.LoosenTime);

        // A button goes when no other is left on its lines. In "1 + 2 + 1" the 2 stays because the
        // far button still holds it. In the cross, the left and right buttons go, but the middle
        // thread remains because it also belongs to the upright line.
        Assert.Equal(after, Shown(before));
    }

    [Fact]
    public void AThreadTakesNoHitAndUnravelsFromBothEndsAtOnce()
    {
        const string rope = "1 + + + 1";
        using var play = Still(Level(rope));

        play.Hit(2, 0).EndTurn();
        Assert.Equal(rope, Shown(rope));

        play.Hit(0, 0).Hit(4, 0).EndTurn();
        Assert.Equal(0, play.Count<Yarn>());
    }

    [Fact]
    public void YarnThatJoinsNoTwoButtonsIsAnOrdinaryCell()
    {
        using var play = Still("R:YARN.1 G:YARN O2.1:YARN B:YARN.1 Y:YARN");

        // The obstacle at x = 2 breaks the line between the buttons at 0 and 3, so no yarn is
        // laid.
        Assert.Equal("R G O2.1 B Y", play.Floor());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARibbonRollsUpWhenItsLastKnotIsCut(bool isClosed)
    {
        using var play = Still("_ _ _\n_ _ _");
        (int X, int Y)[] path = [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (0, 1)];
        var chain = path.Select(place => Tie(play.CellAt(place.X, place.Y))).ToList();
        // Zip stops at the shorter list, so an open chain of six gets five links; the closed one
        // adds a sixth from the last to the first.
        var links = chain.Zip(isClosed ? [.. chain[1..], chain[0]] : chain[1..]);
        foreach (var (from, to) in links) (from.nextRibbon, to.prevRibbon) = (to, from);
        chain[1].CreateKnot(2);
        chain[4].CreateKnot(1);

        play.Hit(1, 1).Hit(1, 0).Hit(2, 0).EndTurn().Wait(2);
        // The first hit cuts the knot at (1, 1), the second lowers the other from 2 to 1, and the
        // third meets no knot. One knot is enough to keep all six pieces.
        Assert.Equal((6, 1), (play.Count<Ribbon>(), chain[1].knotLevel));

        play.Hit(1, 0).EndTurn();
        Assert.Equal(0, play.Count<Ribbon>());

        static Ribbon Tie(Slot cell)
        {
            var ribbon = (Ribbon)BoardManager.PlaceBlock(cell, new Node().With(new Ribbon()), IBlockType.Ribbon, "Ribbon_");
            ribbon.Initialize("Kelp");
            return ribbon;
        }
    }

    /// <summary>
    /// For example, "1 + 3" becomes "_:YARN.1 _:YARN _:YARN.3"; spaces and free cells pass through
    /// unchanged.
    /// </summary>
    private static string Level(string picture) => string.Concat(picture.Select(sign => sign switch
    {
        '/' => "\n",
        '+' => "_:YARN",
        >= '1' and <= '3' => $"_:YARN.{sign}",
        _ => $"{sign}",
    }));

    /// <summary>
    /// The shape gives just the size. Its rows run from the top while y counts from the bottom, so
    /// row 0 of three reads y = 2.
    /// </summary>
    private static string Shown(string shape)
    {
        var rows = shape.Split('/');
        return string.Join('/', rows.Select((row, down) => string.Join(' ', row.Split(' ').Select((_, x) =>
            Sign(BoardManager.main.GetBlock(x, rows.Length - 1 - down))))));

        static string Sign(BlockInterface? block) => block is not Yarn yarn ? "_" : yarn.IsButton ? $"{yarn.clothButtonLevel}" : "+";
    }
}
