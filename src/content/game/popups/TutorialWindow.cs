/*
 * Builds the tutorial popup: a shared frame, a water panel with one small looping board per
 * lesson, a paragraph and a button. Build calls Picture for each entry of Lessons, which lays out
 * the same creatures, then that lesson's props and the hand. AddCreature, AddProp and Pop write
 * their tracks into the one clip of their board, timed by the shared constants, so that props
 * react in step with the match. Every board starts hidden.
 */
namespace Brevant.Content;

/// <summary>The short tutorials. Each plays the same small move over and over, with the thing it teaches in its way.</summary>
internal static class TutorialWindow
{
    private const float Cell = 68;

    // The moments of the move, as shares of one round.
    private const float SwapStart = 0.2f;
    private const float SwapEnd = 0.36f;
    private const float Burst = 0.46f;
    private const float Cleared = 0.54f;

    /// <summary>The creatures by colour id, bottom row first. The crab at (2, 1) is dragged down to make three.</summary>
    private static readonly int[][] Creatures = [[0, 0, 3, 4], [2, 5, 0, 1], [4, 3, 2, 5]];

    /// <summary>
    /// An entry's index is also its board's index in ObjTutorailGroups, so the order matters.
    /// Within an entry, props of one layer are added in turn: the statue comes before the tiles
    /// that lie over it.
    /// </summary>
    private static readonly Prop[][] Lessons =
    [
        [],
        [new("obstacles/cage", 0, 0, Place.Over)],
        [new("obstacles/stone-1", 1, 1, Place.Instead), new("obstacles/stone-1", 3, 0, Place.Instead)],
        [new("board/tile-1", 0, 0), new("board/tile-1", 1, 0), new("board/tile-1", 2, 0)],
        [
            new("board/gold", 0, 0, Fate: Fate.Stays),
            new("board/gold", 1, 0, Fate: Fate.Appears),
            new("board/gold", 2, 0, Fate: Fate.Appears),
        ],
        [new("chips/drink-coconut", 1, 1, Place.Instead, Fate.Falls), new("board/drink-exit", 1, -0.7f, Place.Over, Fate.Stays)],
        [new("obstacles/statue-1x2", 0.5f, 0, Fate: Fate.Rises, Turn: 90), new("board/tile-1", 0, 0), new("board/tile-1", 1, 0)],
        [new("obstacles/seabed-1", 3, 0, Place.Instead), new("obstacles/buried-chest-gold", 3, 0, Place.Over, Fate.Rises)],
    ];

    private enum Place { Under, Instead, Over }

    private enum Fate { Breaks, Stays, Appears, Falls, Rises }

    public static Node Build()
    {
        var frame = new PopupFrame("How to Play", 540, 680, isBlue: true);
        var water = frame.Body.Panel(450, 340, "ui/well-blue").Pin(Anchor.Top, 0, -236);
        // Must come before frame.Build, which copies the row's buttons into the popup's list.
        frame.OkButton("Got it!");
        return frame.Build(new PopupLiteTutorial
        {
            ObjTutorailGroups = [.. Lessons.Select(lesson => Picture(water, lesson))],
            TextTutorialDesc = frame.Body.Paragraph("", 450, 110, 30).Pin(Anchor.Top, 0, -474),
        });
    }

    private static Node Picture(Node water, Prop[] lesson)
    {
        var board = water.Group("Lesson").At(0, 8).Hidden();
        // Four cells of 68 become 340 wide and three become 255 high, within the 450 by 340 panel.
        board.LocalScale = new Vector2(1.25f);
        var round = new AnimationClip("Move", 3.2f) { Loops = true };
        var (floor, chips, top) = (board.Group("Floor"), board.Group("Chips"), board.Group("Top"));

        for (int y = 0; y < Creatures.Length; y++)
        {
            for (int x = 0; x < Creatures[y].Length; x++)
            {
                Put(floor, (x + y) % 2 == 0 ? "board/cell-dark" : "board/cell-light", x, y);
                // Instead leaves out a creature only where the prop's coordinates equal the cell's
                // exactly, so it needs whole numbers.
                if (!lesson.Any(prop => prop.Place == Place.Instead && prop.X == x && prop.Y == y)) AddCreature(chips, round, x, y);
            }
        }
        foreach (var prop in lesson) AddProp(prop.Place == Place.Under ? floor : top, round, prop);

        var hand = Put(top, "board/hint-hand", 2, 1);
        round.MoveY(hand.Node, (SwapStart, 0), (SwapEnd, -Cell)).Fade(hand, (0, 0), (0.1f, 1), (SwapEnd, 1), (Burst, 0));
        return board.With(new Animator(round));
    }

    private static void AddCreature(Node parent, AnimationClip round, int x, int y)
    {
        var creature = Put(parent, Hue.All[Creatures[y][x]].Art(), x, y).Node;
        // The two lower creatures of column 2 trade places. Keys are offsets from where Put set
        // the node: the one at row 0 rests at -68 and ends at 0.
        if (x == 2 && y < 2) round.MoveY(creature, (SwapStart, 0), (SwapEnd, y == 0 ? Cell : -Cell));
        // Colour 0 stands only at (0, 0), (1, 0) and (2, 1), the three that match. Another 0 in
        // Creatures would burst as well.
        if (Creatures[y][x] == 0) Pop(round, creature);
    }

    private static void AddProp(Node parent, AnimationClip round, Prop prop)
    {
        var picture = Put(parent, prop.Art, prop.X, prop.Y);
        picture.Node.LocalRotation = prop.Turn;
        // Stays has no case, so such a prop gets no track.
        switch (prop.Fate)
        {
            case Fate.Breaks: Pop(round, picture.Node); break;
            case Fate.Appears: round.Scale(picture.Node, (Burst, 0), (Cleared, 1, Ease.OutBack)); break;
            case Fate.Falls: round.MoveY(picture.Node, (Cleared, 0), (0.68f, -Cell, Ease.OutBounce)); break;
            case Fate.Rises: round.Scale(picture.Node, (Cleared, 1), (0.7f, 1.3f, Ease.OutBack)); break;
        }
    }

    private static void Pop(AnimationClip round, Node node) => round.Scale(node, (SwapEnd, 1), (Burst, 1.2f), (Cleared, 0));

    /// <summary>
    /// Column 1.5 and row 1 are the middle, so columns 0 to 3 lie at -102 to 102. Fractions work
    /// too: 0.5 gives -68, midway between two cells.
    /// </summary>
    private static Image Put(Node parent, string art, float x, float y) => parent.Picture(art).At((x - 1.5f) * Cell, (y - 1) * Cell);

    private sealed record Prop(string Art, float X, float Y, Place Place = Place.Under, Fate Fate = Fate.Breaks, float Turn = 0);
}
