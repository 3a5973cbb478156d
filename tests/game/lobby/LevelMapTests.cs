/*
 * Plays through the lobby's stage cards and level map in a headless game, checking which levels
 * look passed, current or locked, how the map scrolls and where things land on the screen. Each
 * test boots through LobbyVisit.Begin, which fixes the player's level and the highest level, then
 * opens the map by its card. Levels to be entered have to be stored before they are clicked.
 * Results are read from the drawn frame, from the node tree, or through Describe, which turns the
 * buttons of the current MapController into short strings.
 */
namespace Brevant.Tests;

public class LevelMapTests
{
    private static MapController Map => MapController.Instance!;

    [Fact]
    public void APlayerWinsALevelFromTheMapReplaysAnOldOneAndFindsItAllKept()
    {
        using var game = LobbyVisit.Begin(level: 37);
        LobbyVisit.StoreEasyLevel(37);
        LobbyVisit.StoreEasyLevel(36);

        game.Click("Stage card");
        // Level 37 is the current one, so winning it moves the player on to 38. Level 36 is then a
        // replay, which may add stars but must leave 38 as the current level.
        foreach (string level in new[] { "37", "36" })
        {
            game.Run(1);
            game.Click(level);
            game.Win();
            Assert.Contains($"Level {level}", game.Texts());
            game.Click("close");
            game.WaitForScene(SceneType.Lobby);
        }

        // Level 35 was never played here, so it shows as passed with no stars, while each win
        // earned two.
        Assert.Equal(["35:", "36:**", "37:**", "38 current", "39 locked"], Describe(35, 39));

        // The relaunch reads everything back from storage, so the same five descriptions prove
        // that stars and progress were saved.
        using var again = game.ComeBack();
        Assert.Contains("Level 38", again.Texts());
        again.Click("Stage card");
        Assert.Equal(["35:", "36:**", "37:**", "38 current", "39 locked"], Describe(35, 39));
    }

    [Theory]
    [InlineData(1, 500, 640, 1136)]
    [InlineData(37, 500, 1280, 720)]
    [InlineData(500, 500, 1280, 720)]
    [InlineData(495, 500, 400, 1000)]
    [InlineData(501, 1000, 640, 960)]
    [InlineData(501, 501, 640, 960)]
    public void TheMapOpensAtTheCurrentLevelWithAllBeforeItPassedAndAllAfterItLocked(int level, int maxLevel, int width, int height)
    {
        using var game = LobbyVisit.Begin(level, maxLevel);
        game.Platform.WindowSize = new Vector2(width, height);
        LobbyVisit.StoreEasyLevel(level);
        if (level > 500) game.Click("arrow-right");
        game.Run(1);
        game.Click(level > 500 ? $"501~{maxLevel} Levels" : "1~500 Levels");
        game.Run(1);

        // Describe counts places on the map, not level numbers. In the second stage place 1 is
        // level 501, so places 1 to 500 must read 501 to 1000, even when the highest level is 501
        // and the rest are merely locked.
        int first = level > 500 ? 501 : 1;
        Assert.Equal(
            Enumerable.Range(first, 500).Select(n => n < level ? $"{n}:" : n == level ? $"{n} current" : $"{n} locked"), Describe(1, 500));

        game.Click($"{level}", patience: 0);
        // Checked before the wait for the scene, so the click itself must have chosen the level
        // and noted it as last played.
        Assert.Equal((level, level), (MapData.main.gid, PlayerDataManager.Instance.lastPlayedLevel));
        game.WaitForScene(SceneType.Game);
    }

    [Fact]
    public void EachStageShowsItsOwnStarsAndTheLastLevelCanBePassed()
    {
        using var game = LobbyVisit.Begin(level: 1000, maxLevel: 1000);
        // With this flag set level 1000 counts as passed. Otherwise it would read "1000 current",
        // being the player's level.
        PlayerDataManager.Instance.AllLevelCleared = true;
        foreach (var (level, stars) in new[] { (499, 3), (500, 2), (1000, 1) }) Storage.Plain.SetInt($"{level}_stars_", stars);
        LobbyVisit.StoreEasyLevel(1000);

        game.Click("1~500 Levels");
        Assert.Equal(["499:***", "500:**"], Describe(499, 500));
        game.Click("back");
        game.Click("arrow-right");
        game.Run(1);
        game.Click("501~1000 Levels");
        // Places 499 and 500 of the second stage are levels 999 and 1000. Level 999 has no stars
        // although 499 has three, so stars go by level number and not by place.
        Assert.Equal(["999:", "1000:*"], Describe(499, 500));

        game.Run(1);
        List<string> heard = [];
        // Listening starts after the map is open, so what is heard comes from the click on the
        // level, and no sound may come twice.
        game.Platform.Speaker.Heard += heard.Add;
        game.Click("1000");
        Assert.Equal(heard.Distinct(), heard);
    }

    [Fact]
    public void LockedLevelsAndStagesDoNotOpen()
    {
        // At level 499 of 1000 both kinds of lock are near: level 500 is the next one, and the
        // whole second stage is out of reach.
        using var game = LobbyVisit.Begin(level: 499, maxLevel: 1000);

        game.Click("arrow-right");
        game.Click("arrow-right");
        game.Run(1);
        game.Click("501~1000 Levels");
        Assert.False(game.Shows("Map"));

        game.Click("arrow-left");
        game.Run(1);
        game.Click("1~500 Levels");
        game.Run(1);
        game.Click("500");
        // A locked button is not interactable, so the click alone would not reach its handler.
        // Calling the handler directly shows that it refuses too.
        game.Find<UILevelBallButtonEvent>("500").OnPressLevelBallButton();
        Assert.False(SceneControlManager.Instance.IsLoadingScene);
    }

    [Fact]
    public void TheMapScrollsByDragAndWheelAndDrawsOnlyWhatIsNearWithoutAllocating()
    {
        using var game = LobbyVisit.Begin(level: 250);
        game.Click("Stage card");
        game.Run(1);
        var start = game.Find("250").Middle();

        game.Send(InputEvent.Wheel(start, notches: 1));
        float wheeled = game.Find("250").Middle().Y;
        game.Drag(game.Find("250").Middle(), game.Find("250").Middle() + new Vector2(0, 100), frames: 10);
        // The wheel moves the level down the screen. The drag of 100 must then carry it up by as
        // much, with one unit allowed for rounding.
        Assert.True(wheeled < start.Y && game.Find("250").Middle().Y >= wheeled + 99);
        // The drag begins on a level's button, so this makes sure that it was not taken for a
        // press.
        Assert.False(SceneControlManager.Instance.IsLoadingScene);

        var view = game.Find<ScrollRect>("Pages");
        // The sweep covers about a hundred positions, each with a step and a draw, and none of
        // them may allocate. The second sweep then bounds the texts in the fullest frame: at most
        // 40 for a map of 500 levels means that distant buttons are left out.
        Assert.Equal(0, Allocations.Of(() => Sweep()));
        Assert.InRange(Sweep(), 10, 40);

        int Sweep()
        {
            int most = 0;
            for (float position = 0.4f; position < 0.6f; position += 0.002f)
            {
                view.VerticalNormalizedPosition = position;
                game.Step();
                most = Math.Max(most, game.Draw().Texts.Length);
            }

            return most;
        }
    }

    [Theory]
    [InlineData(250)]
    [InlineData(9)]
    public void TheMapGlidesFromWhereItIsToTheCurrentLevelInAQuarterOfASecond(int level)
    {
        using var game = LobbyVisit.Begin(level);
        // Found through the lobby's map object before the click, so that the position from which
        // the glide starts can be read.
        var view = LobbyManager.Instance.Map_Object.GetInChildren<ScrollRect>()!;
        float start = view.VerticalNormalizedPosition;
        game.Click("Stage card");

        // A tenth of a second is allowed before the glide, then half of its quarter second. The
        // next run adds the other half and a small margin, so the glide must be over 0.37 seconds
        // after the click, and a further second must change nothing.
        game.Run(0.1f + 0.125f);
        float midway = view.VerticalNormalizedPosition;
        game.Run(0.125f + 0.02f);
        float target = view.VerticalNormalizedPosition;
        game.Run(1);

        Assert.Equal(target, view.VerticalNormalizedPosition);
        // The share of the way covered at half time, whichever direction the map moves. From 0 to
        // 0.5 with 0.35 at midway it is 0.7. At least half is asked for, as in a glide that slows
        // towards its end.
        Assert.InRange((midway - start) / (target - start), 0.5f, 0.9f);
        Assert.InRange(game.ScreenPointOf(game.Find($"{level}")).Y, 0, game.Platform.WindowSize.Y);
    }

    /// <summary>The map opens with the player's level and the marker over it wholly between its bars, at either end too.</summary>
    [Theory]
    [InlineData(640, 1136)]
    [InlineData(1280, 720)]
    [InlineData(2560, 800)]
    [InlineData(360, 800)]
    [InlineData(900, 900)]
    [InlineData(320, 240)]
    public void TheMapOpensWithTheCurrentLevelAndItsMarkerBetweenTheBars(int width, int height)
    {
        // Added to the top edge of the marker's area alone, so that the marker must fit even when
        // raised this far.
        const float Hop = 16;
        foreach (int level in new[] { 1, 2, 10, 11, 37, 250, 499, 500 })
        {
            using var game = LobbyVisit.Begin(level);
            game.Platform.WindowSize = new Vector2(width, height);
            game.Run(0.5f);
            game.Click("Stage card");
            game.Run(1);

            var band = OnScreen(game.Find("View"));
            var button = OnScreen(Map.ActiveButton!.Node);
            var marker = OnScreen(Map.Marker!, rise: Hop);
            Assert.True(band.Contains(button.Min) && band.Contains(button.Max), $"level {level} at {button} outside {band}");
            Assert.True(band.Contains(marker.Min) && band.Contains(marker.Max), $"the marker of {level} at {marker} outside {band}");
        }

        static Rect OnScreen(Node node, float rise = 0)
        {
            // Each node is projected by the camera of its own layer, so that the band, the button
            // and the marker can be compared in screen points.
            var (camera, area) = (Camera.For(node.Layer)!, node.Rect.WorldArea);
            return Rect.Between(camera.WorldToScreen(area.Min.WithZ()), camera.WorldToScreen((area.Max + new Vector2(0, rise)).WithZ()));
        }
    }

    [Theory]
    [InlineData(9, 540, 960)]
    [InlineData(10, 540, 960)]
    [InlineData(15, 540, 960)]
    [InlineData(17, 540, 960)]
    [InlineData(17, 1280, 720)]
    [InlineData(500, 640, 1136)]
    public void NothingIsDrawnOverALevelButtonOfTheMap(int level, int width, int height)
    {
        using var game = LobbyVisit.Begin(level);
        game.Platform.WindowSize = new Vector2(width, height);
        game.Click("Stage card");
        string[] ofAButton = ["map/button-passed", "map/button-locked", "map/button-current", "ui/star-full", "ui/star-empty", "icons/lock"];

        // A negative position leaves the map where it opened. The others scroll it near one end
        // and to the middle.
        foreach (float position in new[] { -1, 0.02f, 0.5f })
        {
            if (position >= 0) game.Find<ScrollRect>("Pages").VerticalNormalizedPosition = position;
            game.Run(1);
            List<Rect> buttons = [];
            var list = game.Draw();
            // Commands come in drawing order, so a quad is compared only with buttons drawn before
            // it. What was drawn earlier lies underneath and does no harm.
            foreach (var command in list.Commands)
            {
                if (command.IsText) continue;

                var quad = list.Quads[command.Index];
                Vector2[] corners = [quad.BottomLeft, quad.BottomRight, quad.TopRight, quad.TopLeft];
                if (quad.Sprite?.Name.StartsWith("map/button-") is true)
                {
                    // Keeps the part of the button inside its clip, less one unit on each side, so
                    // that pictures which merely touch its edge do not count. A button scrolled
                    // out of view leaves nothing and is dropped.
                    var seen = Rect.Between(quad.BottomLeft, quad.TopRight).Intersect(command.Clip).Shrunk(new Insets(1));
                    if (!seen.IsEmpty) buttons.Add(seen);
                }
                else if (!ofAButton.Contains(quad.Sprite?.Name) && command.Clip.Overlaps(corners))
                {
                    // A quad without a sprite is tested as well, since a null name is not among a
                    // button's own pictures. The corners are used instead of a rectangle, so a
                    // rotated quad is judged by its true shape.
                    Assert.False(buttons.Exists(button => button.Overlaps(corners)), $"{quad.Sprite?.Name} lies over a level");
                }
            }

            // Guards against passing on an empty screen: the check above means something only if
            // buttons were seen.
            Assert.InRange(buttons.Count, 4, 30);
        }
    }

    [Fact]
    public void TheEpisodeListLocksTheEpisodesThatThePlayerHasNotReached()
    {
        // Level 41 is the first of the third episode of twenty, so that episode is already open
        // and the fourth alone is locked.
        using var game = LobbyVisit.Begin(level: 41, maxLevel: 80);
        var lobby = Node.FindFirst<SceneLobby>()!;

        lobby.LoadLevelBallList();

        Assert.Equal(
            [("1~20 Levels", false), ("21~40 Levels", false), ("41~60 Levels", false), ("61~80 Levels", true)],
            lobby.listObj.Select(item => (item.TextLevelRange.Text, item.ImageEpisodeState.Sprite == item.SpriteStateLock)));
    }

    /// <summary>The buttons at some places of the map, from 1, as a player would tell of them.</summary>
    private static IEnumerable<string> Describe(int first, int last) => Map.MapLevelButtons.Take((first - 1)..last).Select(level =>
    {
        // The padlock and the disabled button must agree, which is checked for each level
        // described.
        Assert.Equal(level.Lock.ActiveSelf, !level.button.Interactable);
        Assert.Equal(level.numberText.Text, level.Node.Name);
        string stars = new('*', level.Stars.Count(star => star.Enabled && star.Sprite == level.Fill_StarSprite));
        // The lock is looked at before the picture. Stars come last, so level 36 with two stars
        // reads "36:**", and any star on a current or locked level would show up in the
        // comparison.
        string state = level.Lock.ActiveSelf ? " locked" : level.LevelBg_Image.Sprite == level.Current_Sprite ? " current" : ":";
        return level.Node.Name + state + stars;
    });
}
