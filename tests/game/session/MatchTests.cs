/*
 * Checks what a match leaves behind: the special chip it makes, the score, the combo and what
 * becomes of jailed or special chips caught in it. Each test makes one drag on a drawn board and
 * compares the settled picture, where _ is an empty cell that nothing refills. DropStraight keeps
 * columns apart where a sideways slide would blur the result.
 */
namespace Brevant.Tests;

public class MatchTests
{
    /// <summary>
    /// A row holds the board, the dragged cell and side, the board afterwards and the score. A
    /// crushed chip earns 2 points. The chip that turns special earns no 2 but a bonus, 12 for a
    /// rocket and 20 for an area or rainbow bomb, so four in a line give 12 + 3 * 2 = 18. A row of
    /// four makes an upright rocket (R|), a column of four a level one (R-). The special chip may
    /// fall afterwards, as in the third row, from (0, 1) to (0, 0).
    /// </summary>
    public static TheoryData<string, int, int, Side, string, int> Shapes => new()
    {
        {
            """
            G B R Y
            R R B O
            """, 2, 1, Side.Bottom,
            """
            _ _ _ Y
            G B B O
            """, 6
        },
        {
            """
            G B R Y
            R R B R
            """, 2, 1, Side.Bottom,
            """
            _ _ B  _
            G B R| Y
            """, 12 + 3 * 2
        },
        {
            """
            R G
            R Y
            B R
            R O
            """, 1, 1, Side.Left,
            """
            _  G
            _  Y
            _  B
            R- O
            """, 12 + 3 * 2
        },
        {
            """
            Y R G O
            O R Y P
            R B R R
            """, 0, 0, Side.Right,
            """
            Y _  _ _
            O _  G O
            B R* Y P
            """, 20 + 4 * 2
        },
        {
            """
            G Y R O P
            R R B R R
            """, 2, 1, Side.Bottom,
            """
            _ _ B _ _
            G Y @ O P
            """, 20 + 4 * 2
        },
        {
            // A T whose bar is five long is a rainbow bomb, not an area bomb.
            """
            . . R . .
            . . R . .
            R R B R R
            . . R . .
            """, 2, 0, Side.Top,
            """
            . . _ . .
            . . _ . .
            _ _ @ _ _
            . . B . .
            """, 20 + 6 * 2
        },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void EachShapeMakesItsSpecialChipWhereThePlayerMoved(string before, int x, int y, Side toward, string after, int score)
    {
        using var play = Play.Board(before, DropStraight);

        play.Drag((x, y), toward).Settle().Shows(after);

        Assert.Equal(score, play.Session.Score);
    }

    [Fact]
    public void ACascadeIsAComboThatMultipliesTheScore()
    {
        using var play = Play.Board("""
            G . .
            R . .
            B R .
            R G G
            """);

        // R moves into the left column and completes three; G then falls from the top to (0, 0)
        // and lines up with the two G there. The second match counts double, hence 6 + 2 * 6.
        play.Drag((1, 1), Side.Left).Settle().Shows("""
            _ . .
            _ . .
            _ _ .
            _ B _
            """);

        Assert.Equal(2, play.Session.ComboCount);
        Assert.Equal(6 + 2 * 6, play.Session.Score);
    }

    [Fact]
    public void ASpecialChipInAMatchGoesOffWhileThePlainOnesMerge()
    {
        using var play = Play.Board("""
            Y  G R O
            P  Y G B
            O  B R Y
            R| R B R
            """, DropStraight);

        // The row becomes R| R R R. The old rocket at (0, 0) clears its column, while the three
        // plain chips merge into a new one at (2, 0).
        play.Drag((2, 1), Side.Bottom).Settle().Shows("""
            _ _ R  _
            _ G G  O
            _ Y B  B
            _ B R| Y
            """);
    }

    [Fact]
    public void ChipsThatMergeIntoASpecialChipLeaveTheBoardInTheNextFrame()
    {
        using var play = Play.Board("""
            G B R Y
            R R B R
            """);
        // Taken before the drag, since other chips will fill these cells later. The fourth R,
        // dragged down from (2, 1), is the one that turns into the rocket.
        Chip[] merging = [play.ChipAt(0, 0), play.ChipAt(1, 0), play.ChipAt(3, 0)];

        play.Drag((2, 1), Side.Bottom).Until(() => merging.All(chip => chip.isCombineBomb));
        Assert.All(merging, chip => Assert.True(chip.Node.IsSpawned()));
        // One step is all they get: a chip that lingered for another frame would fail the test.
        play.Game.Step();

        Assert.All(merging, chip => Assert.False(chip.Node.IsSpawned()));
        Assert.Equal(ChipType.VBomb, play.ChipAt(2, 0).chipType);
    }

    [Fact]
    public void AJailedChipStaysOutOfTheMergeAndItsJailBreaks()
    {
        using var play = Play.Board("""
            .    B R Y
            R:O1 R B R
            """, level => level.Collect("O1", 2));

        play.Drag((2, 1), Side.Bottom).Settle().Wait(0.2f);

        // No cell lies above (0, 0), so the chip found here can only be the one that was jailed.
        Assert.Equal(ChipType.SimpleChip, play.ChipAt(0, 0).chipType);
        Assert.Null(play.BlockAt(0, 0));
        Assert.Equal(1, play.Remaining(CollectBlockType.ChocolateJail));
        Assert.Equal(1, play.Session.countOfEachTargetCountPreValue[(int)CollectBlockType.ChocolateJail]);
    }

    /// <summary>
    /// Sets dropLock on all cells, so that chips fall straight down only. In the fourth shape, Y at
    /// (0, 2) therefore stays put although (1, 1) beside and below it is empty.
    /// </summary>
    private static void DropStraight(LevelBuilder level) => level.Edit(map =>
    {
        foreach (var (x, y) in MapBoardData.Cells) map.dropLock[x, y] = true;
    });
}
