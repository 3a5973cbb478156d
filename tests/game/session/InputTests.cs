/*
 * Plays the pointer's part on small boards and checks which drags and taps the game takes as a
 * swap, and what they cost in moves. A test draws its board as text, top row first, with (0, 0) at
 * the bottom left. Play.Board starts a game on it, Drag, Tap or raw input events act on it, and
 * Settle runs the game on until the board rests. The outcome is read from the picture, from
 * MoveCount or from statics such as AnimationAssistant.main, while the play is still alive.
 */
namespace Brevant.Tests;

public class InputTests
{
    private const int Moves = 30;

    /// <summary>One move: (2, 1) down. Every other swap makes no match.</summary>
    private const string OneMove = """
        G B R Y
        R R B O
        """;

    [Fact]
    public void ASwapThatMakesNoMatchGoesBackAndIsFree()
    {
        using var play = Play.Board(OneMove);
        var dragged = play.ChipAt(0, 1);

        // Until catches the moment when the dragged chip sits in the other cell. Without it a drag
        // that did nothing would pass too, since the picture after Settle is the one from the
        // start.
        play.Drag((0, 1), Side.Right).Until(() => play.ChipAt(1, 1) == dragged).Settle().Shows(OneMove);

        Assert.Equal(play.CellAt(0, 1).Position, dragged.Position);
        Assert.Equal(Moves, play.Session.MoveCount);
        Assert.Equal(1, AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount);
    }

    [Fact]
    public void AMatchOnTheOtherChipsCellKeepsTheSwap()
    {
        using var play = Play.Board(OneMove);

        // The dragged B matches nothing at (2, 1); it is the R it pushes down to (2, 0) that
        // completes the three.
        play.Drag((2, 0), Side.Top).Settle();

        Assert.Equal(Moves - 1, play.Session.MoveCount);
    }

    /// <summary>A drag swaps from 30 pixels on, but in a small window, where 30 pixels are most of a cell, from 30 board units on.</summary>
    [Theory]
    [InlineData(320, 568, false)]
    [InlineData(400, 600, false)]
    [InlineData(3840, 2160, true)]
    [InlineData(1600, 2400, true)]
    public void ADragSwapsFromThirtyPixelsOnOrFromThirtyBoardUnitsWhereTheseAreFewer(int width, int height, bool inPixels)
    {
        using var play = Play.Board(OneMove, prepare: game => game.Platform.WindowSize = new Vector2(width, height));
        float unitsPerPixel = 1 / ControlAssistant.main.controlCamera.PixelsPerUnit;
        Assert.Equal(inPixels, unitsPerPixel < 1);
        // With two pixels to a board unit, thirty pixels are 15 units, and the drags below are
        // 14.5 and 15.5 units long.
        float unit = inPixels ? unitsPerPixel : 1;

        // The wait gives a swap that should not have begun time to show, and outlasts the second
        // in which two taps pair up, so this short drag cannot serve as a first tap.
        play.Drag((2, 1), Side.Bottom, length: 29 * unit).Wait(1.1f).Shows(OneMove);
        play.Drag((2, 1), Side.Bottom, length: 31 * unit).Settle();

        Assert.Equal(Moves - 1, play.Session.MoveCount);
    }

    [Theory]
    [InlineData(2, 1, 0.8f, true)]
    [InlineData(2, 1, 1.1f, false)]
    [InlineData(3, 1, 0.1f, false)]
    public void TwoTapsSwapNeighboursWithinASecond(int firstX, int firstY, float pause, bool swaps)
    {
        using var play = Play.Board(OneMove);

        play.Tap(firstX, firstY).Wait(pause).Tap(2, 0);

        // Read straight after the second tap, while a swap would still be running. (3, 1) and (2,
        // 0) touch only at a corner, so even a pause of 0.1 seconds makes no swap of them.
        Assert.Equal(swaps, AnimationAssistant.main.Swaping);
    }

    [Fact]
    public void TwoTapsSwapHoweverCloseAndAskewTheyAre()
    {
        using var play = Play.Board(OneMove);

        play.Game.Click(play.ScreenPoint((2, 1), new Vector2(-10, -32)));
        play.Game.Click(play.ScreenPoint((2, 0), new Vector2(10, 32)));

        Assert.Equal(Moves - 1, play.Settle().Session.MoveCount);
    }

    [Fact]
    public void JailsAndWallsRefuseASwap()
    {
        const string Picture = """
            G B R:O1 . O P Y . G
            R R B    . Y Y P . B
            . . .    . . . O . G
            . . .    . . . . . G
            """;
        // The wall lies between (6, 2) and (6, 3). Without it, Y down from (6, 3) would complete Y
        // Y Y, just as R down from (2, 3) would complete R R R without its jail.
        using var play = Play.Board(Picture, level => level.Edit(map => map.wallsH[6, 2] = true));

        // The jailed pair is tried from both sides: dragging the jailed chip, then dragging its
        // free neighbour onto it.
        play.Drag((2, 3), Side.Bottom).Settle().Drag((2, 2), Side.Top).Settle().Drag((6, 3), Side.Bottom).Settle().Shows(Picture);

        Assert.Equal(Moves, play.Session.MoveCount);
        // The search for moves must keep to the same rules, so what remains is B at (8, 2)
        // changing places with the G above it, which lines up three G.
        Assert.Equal((8, 2), play.Session.FindMoves().Select(move => (move.fromX, move.fromY)).Single());
    }

    [Fact]
    public void NothingIsTakenUntilTheTurnHasSettledNorUnderTheStartMessage()
    {
        using var play = Play.Enter("""
            G B R . O P Y
            R R B . Y Y P
            """);

        // Play.Enter leaves the start message up, so this drag, a good move otherwise, must be
        // lost.
        play.Wait(1).Drag((2, 1), Side.Bottom).Settle();
        Assert.Equal(Moves, play.Session.MoveCount);

        // The second drag would match Y Y Y in the right half, which the gap at x = 3 keeps apart
        // from the first match. Only the turn still running can refuse it, so one move is spent,
        // not two.
        play.Drag((2, 1), Side.Bottom).Wait(0.3f).Drag((6, 1), Side.Bottom).Settle();
        Assert.Equal(Moves - 1, play.Session.MoveCount);
    }

    [Fact]
    public void ALineDrawnFromAFruitsBoxClearsTheChipsOfOneColourThatItStillCrosses()
    {
        using var play = Play.Board("""
            _ G G Y G
            R R B R O
            """);
        BoardManager.PlaceBlock(play.CellAt(0, 1), Node.Create("Box").With(new FruitsBox()), IBlockType.FruitsBox, "Box");
        ControlAssistant.main.Node.Add(new FruitsBoxDrag());

        play.Game.Send(InputEvent.Press(play.ScreenPoint((0, 1))));
        // Y at (3, 1) has another colour and does not join the line. Going back to (1, 1) takes
        // (2, 1) off it again, which leaves one G to clear.
        foreach (var cell in new[] { (1, 1), (2, 1), (3, 1), (1, 1) }) play.Game.Send(InputEvent.Move(play.ScreenPoint(cell)));
        play.Game.Send(InputEvent.Release(play.ScreenPoint((1, 1))));

        play.Settle().Shows("""
            _ _ G Y G
            R R B R O
            """);
        Assert.Equal(Moves - 1, play.Session.MoveCount);
    }

    [Fact]
    public void ARoadLevelOpensAtTheEndOfItsFirstPass()
    {
        using var play = Play.Board(OneMove, level => level.Goal(GoalTarget.Kestrove));

        Assert.Equal(Moves - 1, play.Drag((2, 1), Side.Bottom).Settle().Session.MoveCount);
    }

    [Fact]
    public void TwoSpecialChipsMixInTheCellThatWasDraggedTo()
    {
        using var play = Play.Board("""
            G B  Y  O
            Y R- G| P
            O P  B  Y
            """);

        // Neither chip lines up three of its colour after this swap; it counts because both are
        // special.
        play.Drag((1, 1), Side.Right).Settle();

        Assert.Equal(Moves - 1, play.Session.MoveCount);
        // The row of four and the column of three through (2, 1) share one cell, so 4 + 3 - 1 = 6
        // of the 12 chips go.
        Assert.Equal(6, BoardManager.main.AllSlots.Count(cell => cell.GetChip() is not null));
        Assert.Null(play.CellAt(2, 2).GetChip());
    }
}
