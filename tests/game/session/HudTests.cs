/*
 * Checks the panel around the board: its fit in windows of many shapes, the goal, move and score
 * displays, the clipping of the board and the switching of interface pages. Most tests play on a
 * real board, change the window size on the platform and let some frames pass, because the layout
 * follows only then. Panel and Widgets are read anew at each use, since another window shape can
 * bring another set of widgets. The test of pages needs no level and builds its nodes by hand.
 */
using MaskingType = Brevant.Session.CPanelGameUI.GameCameraMaskingType;

namespace Brevant.Tests;

public class HudTests
{
    private const string Small = """
        G B R . O P Y
        R R B . Y Y P
        """;

    /// <summary>
    /// Holds both sides of the switch: 900 by 901 is portrait because the width is smaller, while
    /// the square 900 by 900 already counts as landscape.
    /// </summary>
    private static readonly (int Width, int Height)[] Windows =
        [(640, 960), (1280, 720), (360, 800), (768, 1024), (900, 901), (900, 900), (2560, 700), (320, 240)];

    private static CPanelGameUI Panel => CPanelGameUI.Instance;

    private static HudWidgets Widgets => Panel.Widgets;

    [Theory]
    [InlineData("full")]
    [InlineData("shifted")]
    [InlineData("sideways")]
    public void AtNoWindowSizeIsTheBoardCutOffOrCovered(string shape)
    {
        // The shifted shape leaves the first column empty, which puts the board off the centre of
        // its grid.
        string row = shape == "shifted" ? ". ? ? ? ? ? ? ? ?" : "? ? ? ? ? ? ? ? ?";
        using var play = Play.Board(string.Join('\n', Enumerable.Repeat(row, 9)), level => level.Goal(GoalTarget.BringDown).Edit(map =>
        {
            foreach (var (x, y) in MapBoardData.Cells)
            {
                if (shape == "sideways") map.dropDirection[x, y] = DropDirection.Right;
                // Distance from the end of the fall. Chips that drop to the right end at x = 8,
                // where 8 - x is 0; otherwise they end at y = 0. Exits go to that end and
                // generators to the opposite one.
                var along = shape == "sideways" ? 8 - x : y;
                (map.bringDownGoal[x, y], map.bringDownGenerator[x, y]) = (along == 0, along == 8);
            }
        }));
        // The board itself must stay where it is in the world; only the view of it may change with
        // the window.
        var boardPlace = BoardManager.main.slotGroup!.Position;

        foreach (var (width, height) in Windows)
        {
            play.Game.Platform.WindowSize = new Vector2(width, height);
            play.Wait(2);

            var screen = new Rect(0, 0, width, height);
            var board =
                ScreenAreas<SpriteRenderer>(ViewLayer.Board, sprite => Rect.Around(default, sprite.Size ?? sprite.Sprite?.Size ?? default));
            var hud = ScreenAreas<Image>(ViewLayer.Interface, image => image.Node.Rect.Area);
            Assert.Equal((width < height, boardPlace), (Panel.IsOrientationPortrait, BoardManager.main.slotGroup.Position));
            // Guards against a list that misses the exits, which lie at the rim of the board and
            // are the first to be cut off.
            Assert.Contains(board, part => part.Name.Contains("drink-exit"));
            // A part is whole if cutting it to the screen does not change its size.
            Assert.All(
                hud.Concat(board),
                part => Assert.True(part.Area.Intersect(screen).Size == part.Area.Size, $"{part} is cut at {width}x{height}"));
            Assert.All(board, part => Assert.DoesNotContain(hud, widget => widget.Area.Overlaps(part.Area)));
        }

        // Pictures have a clear rim, of which a little may be lost.
        List<(string Name, Rect Area)> ScreenAreas<T>(int layer, Func<T, Rect> areaOf) where T : Renderer =>
        [
            .. from renderer in play.Game.Runtime.Root.GetAllInChildren<T>()
               where renderer.Node.Layer == layer && renderer.Enabled
               let area = areaOf(renderer).Shrunk(new Insets(2)).Transformed(renderer.Node.LocalToWorld * Camera.For(layer)!.View)
               where !area.IsEmpty
               select (
                   (renderer as SpriteRenderer)?.Sprite?.Name ?? renderer.Node.Name,
                   Rect.Between(Vector2.Round(area.Min), Vector2.Round(area.Max))),
        ];
    }

    [Fact]
    public void PlayGoesOnInTheOtherLayoutAndItemsFlyToWhereTheGoalNowIs()
    {
        using var play = Play.Board(Small, level => level.Collect("N1", 3).Collect("N3", 5).Moves(9));

        play.Drag((2, 1), Side.Bottom).Settle();
        play.Game.Platform.WindowSize = new Vector2(1280, 720);
        // This second match is made after the change of layout: yellow goes from 5 to 2 and the
        // moves from 8 to 7, while the finished red goal keeps its tick in the new widgets.
        play.Wait(2).Drag((6, 1), Side.Bottom).Settle();

        var (crabs, starfish) = (Widgets.dicCollectObjs[CollectBlockType.NormalRed], Widgets.dicCollectObjs[CollectBlockType.NormalYellow]);
        Assert.Equal(
            (true, "0", false, "2", "7"),
            (crabs.ObjCheck.IsActive, crabs.TextTargetCount.Text, starfish.ObjCheck.IsActive, starfish.TextTargetCount.Text,
                Widgets.TextMoveCount.Text));
        Assert.True(crabs.TextTargetCount.Node.IsActive);
        // The point items fly to is given in the world of the board, so it is turned into screen
        // pixels and must lie within half a pixel of the icon, in the left part of the wide
        // window.
        var aim = play.Session.GameEffectCamera.WorldToScreen(Panel.GetCollectObjectGameCameraPosition(CollectBlockType.NormalYellow));
        Assert.True(Vector2.Distance(aim, starfish.ImageTarget.Node.Middle()) < 0.5f && aim.X < 400);
    }

    /// <summary>
    /// Stars compare twenty times the score: 49 gives 980, short of 1000, 50 gives exactly 1000 and
    /// earns one, and 1100 gives 22000, past all three limits.
    /// </summary>
    [Theory]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(1100, 3)]
    public void TheScoreRunsUpAndCountsTwentyFoldForTheStars(int score, int stars)
    {
        using var play = Play.Board(Small, level => level.Stars(1000, 3000, 5000));

        play.Session.Score = score;
        play.Wait(0.14f);
        // Caught on the way up, strictly between zero and the final score; 0.2 seconds later it
        // must have arrived.
        Assert.InRange(Panel.currentScore, 1, score - 1);

        play.Wait(0.2f);
        Assert.Equal((Utils.GetCurrencyNumberString(score), stars), (Widgets.TextScore.Text, play.Session.StarPoint));
        Assert.Equal(stars, Widgets.FullStarEffects.Count(star => star.IsActive));
    }

    [Theory]
    [InlineData(5, false, true)]
    [InlineData(3, false, false)]
    [InlineData(5, true, false)]
    public void FiveMovesThatFlyInResumeOnlyALostGame(int moves, bool isWon, bool resumes)
    {
        // The only move collects three reds, so a goal of 3 is won and a goal of 4 is lost. No
        // move remains, so the count afterwards equals what was bought.
        using var play = Play.Board(Small, level => level.Moves(1).Collect("N1", isWon ? 3 : 4));
        play.Drag((2, 1), Side.Bottom).Settle();

        Panel.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, moves);
        // While the purchase is in flight the board does not count as at rest, so waiting for
        // CanIWait means waiting for the landing.
        Assert.False(play.Session.CanIWait());
        play.Until(play.Session.CanIWait);

        Assert.Equal((moves, resumes), (play.Session.MoveCount, play.Session.isPlaying));
    }

    [Fact]
    public void TheMaskFollowsTheKindOfLevelAndTheWindowAndClipsOnlyTheBoard()
    {
        using var play = Play.Board(Small, level => level.Goal(GoalTarget.Digging));

        Panel.InitGameCameraMasking(MaskingType.Digging);
        Panel.EnableGameCameraMasking(MaskingType.Kestrove);
        // At first the clip spans the full width and cuts the height; in the wide window below it
        // is the other way round. The interface is never clipped.
        Assert.Equal(Screen.Width, ClipOf("chips/").Width);
        Assert.True(ClipOf("chips/").Height < Screen.Height);
        Assert.Equal(Screen.Size, ClipOf("hud/").Size);

        play.Game.Platform.WindowSize = new Vector2(1280, 720);
        play.Wait(0.1f);
        Assert.True(ClipOf("chips/") is { Width: < 1280, Height: 720 });

        Panel.EnableGameCameraMasking(MaskingType.Digging);
        // The digging mask has a fixed width in board units, so the width in pixels is divided by
        // the scale of the camera.
        Assert.Equal(623, ClipOf("chips/").Width / Camera.For(ViewLayer.Board)!.PixelsPerUnit, 0.1f);
        Assert.Equal(Screen.Size, ClipOf("board/frame").Size);

        Panel.DisableGameCameraMasking();
        Assert.Equal(Screen.Size, ClipOf("chips/").Size);

        Rect ClipOf(string art)
        {
            var list = play.Game.Draw();
            var quads = list.Quads.ToArray();
            // Takes the clip of the first drawn batch whose first sprite name starts with the
            // given text; First throws if nothing of that kind was drawn.
            return list.Commands.ToArray().First(step => !step.IsText && quads[step.Index].Sprite?.Name.StartsWith(art) == true).Clip;
        }
    }

    [Fact]
    public void PagesSwitchTheirPanelsEvenWhilePausedButNotInTheMiddleOfAClip()
    {
        using var host = new HeadlessHost();
        // Only the menu has a hiding clip, half a second long, so it stays active after its page
        // is left, whereas the other panels switch at once.
        var menu = new Node("Menu").With(new CPanel { hide = "Out" }, new Animator().State(new AnimationClip("Out", 0.5f)));
        var (help, clock) = (new Node("Help") { ActiveSelf = false }.With(new CPanel()), new Node("Clock").With(new CPanel()));
        var server = new UIServer { pages = [new("Main", "Menu", "Clock"), new("Help", "Help", "?Clock")], defaultPage = "Main" };
        Node.Create(() => new Node().With(menu, help, clock).With(server));
        host.Step();

        server.SetPause(true);
        server.ShowPage("Help");
        // Refused because the menu is still playing its clip: the current page stays Help, with
        // both panels active.
        server.ShowPreviousPage();
        Assert.Equal((true, true, "Help"), (menu.IsActive, help.IsActive, server.currentPage));

        // Past the half second the menu is gone even though the server is paused. The clock,
        // listed on Help with a question mark, keeps the active state it had on Main.
        host.Run(0.6f);
        Assert.Equal((false, true), (menu.IsActive, clock.IsActive));

        server.ShowPreviousPage();
        Assert.Equal((true, false), (menu.IsActive, help.IsActive));
    }
}
