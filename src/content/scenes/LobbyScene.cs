/*
 * Assembles the lobby and hands its nodes to three components: the scene, the lobby manager and
 * the daily reward. What the map covers is gathered under one front node, so the map can take it
 * and the backdrop away together. Small components poll game state in LateUpdate to switch marks
 * and rewrite captions, so nothing has to tell them of a change. The button helpers are internal
 * extension methods that other screens can share.
 */
namespace Brevant.Content;

/// <summary>The lobby, which is kept when it is left: the stages, the daily rewards, the profile, and the map over them all.</summary>
public static class LobbyScene
{
    /// <summary>
    /// Bubbles in the upright row stand this far apart, measured between their middles, so the
    /// outer two lie at -142 and 142.
    /// </summary>
    private const float RewardPitch = 142;
    private const float RewardPitchInAColumn = 190;
    private const float CornerButtonSize = 76;
    /// <summary>
    /// Distance of a corner button's pin point from both edges that meet in its corner.
    /// </summary>
    private const float CornerMargin = 54;

    /// <summary>
    /// First and last keys are equal, here and in the nudge, so the motion repeats without a jump.
    /// </summary>
    private static readonly Motion Drift = new() { Rise = [(0, -12), (0.5f, 12), (1, -12)], Spin = [(0, 4), (0.5f, -4), (1, 4)] };
    /// <summary>
    /// The swell takes the first 30 percent of the period and the rest is stillness. With the due
    /// mark's period of 1.8 seconds it peaks at 0.27 and is over at 0.54.
    /// </summary>
    private static readonly Motion Nudge = new() { Scale = [(0, 1), (0.15f, 1.25f), (0.3f, 1), (1, 1)] };

    /// <summary>The creatures around the stage. An upright window leaves them little room, so they are small there.</summary>
    private static readonly (string Name, Pose Portrait, Pose Landscape, float Period)[] Onlookers =
    [
        ("turtle", new(new(0.1f, 0.76f), Scale: 0.62f), new(new(0.25f, 0.68f)), 4.1f),
        ("crab", new(new(0.11f, 0.26f), Scale: 0.68f), new(new(0.3f, 0.13f), Scale: 0.9f), 2.3f),
        ("octopus", new(new(0.9f, 0.44f), Scale: 0.62f), new(new(0.72f, 0.42f)), 3.2f),
        ("fish", new(new(0.9f, 0.72f), Scale: 0.62f), new(new(0.82f, 0.7f)), 3.6f),
    ];

    public static Node Build()
    {
        var backdrop = ReefBackdrop.Lobby();
        var screen = Ui.Screen("Lobby screen", ViewLayer.Interface);
        var front = screen.Group("Front").Fill();
        AddOnlookers(front);

        // One row of stages serves both components below: the scene gets its view and first item,
        // the manager the same view with its arrows, name and glow.
        var stages = new StageRow(front);
        var episodes = front.Group("Episode panel").Fill().Hidden();
        // The map is given the front and the backdrop to hide, so whatever should vanish behind it
        // must be a child of one of them.
        var map = new MapScreen(screen, hides: [front, backdrop]);
        var root = new SceneLobby
        {
            DontDestroyAtSceneChange = true,
            LevelBallScrollRectMy = stages.View,
            BaseEpisodeListItem = stages.First,
            BaseStageLIstItemMy = StageRow.Card,
            Stages_Sprites = StageRow.Pictures(),
            LevelBallScrollRect = episodes.ScrollList("Episodes").Fill(),
            RTLevelBallScrollPanel = episodes,
        };
        var lobby = new LobbyManager
        {
            Map_Object = map.Root,
            Map_Object_Contect = map.Pages,
            scrollRect = stages.View,
            StageArrows = stages.Arrows,
            Current_stage_txt = stages.Name,
            Stage_Parent_Bg = stages.Glow,
            All_StagesBg_Sprites = StageRow.Glows(),
        };
        var calendar = new DailyReward(new DailyCalendar(RewardArt.CalendarDays()));

        // Placed by orientation: a share of the height in an upright window, a fixed distance from
        // the bottom and a fifth larger in a wide one.
        front.PlayButton(root.OnPressCurentLevel, width: 360, height: 108)
            .With(new ByOrientation(new(new Vector2(0.5f, 0.265f)), new(Anchor.Bottom, 0, 116, Scale: 1.2f)));
        var tray = front.Picture("ui/pill-dark").Sized(176, 600).Pin(Anchor.Left, 104, 0).Node;
        // The watcher sits on the front and not on the tray, so hiding the tray does not also stop
        // the check that must show it again.
        front.Add(new ShownWhile(tray, static () => !Screen.IsPortrait));
        // Only this bubble's action is wrapped for the click sound here; the next two are passed
        // on as they are.
        AddReward(front, 0, "Spin", "icons/wheel", Clicking(root.OnPressDailySpin), static () => PopupDailySpinReward.HasFreeSpin);
        AddReward(front, 1, "Gifts", "icons/calendar", calendar.ShowRewardPannel, static () => DailyCalendar.IsDue);
        AddReward(front, 2, "Video", "icons/video", root.OnClickWatchAds, isDue: null);
        front.CornerButton("home", Anchor.BottomLeft, lobby.OnHomeStageButtonClick);
        front.SettingsButton(Anchor.BottomRight);
        // The panels are moved under the front so that they go with it when the map opens.
        ProfilePanels.AddTo(screen, lobby).Dock(Anchor.TopRight, -16, -14).SetParent(front);

        return new Node(SceneNames.Lobby).With(root, lobby, calendar).With(backdrop, screen);
    }

    /// <summary>The action, after a click.</summary>
    internal static Action Clicking(Action action) => () =>
    {
        // The sound is asked for first, so it does not depend on what the action does or whether
        // it throws.
        SoundSFX.Play(SFXIndex.ButtonClick);
        action();
    };

    internal static Button CornerButton(this Node parent, string icon, Vector2 corner, Action clicked)
    {
        // The direction from the corner to the centre, doubled, is 1 or -1 on each axis. At the
        // bottom right it is (-1, 1), which gives an offset of (-54, 54): left and up, into the
        // screen.
        var inward = (Anchor.Center - corner) * 2 * CornerMargin;
        return parent.IconButton(icon, Clicking(clicked), size: CornerButtonSize).Pin(corner, inward.X, inward.Y);
    }

    internal static void SettingsButton(this Node parent, Vector2 corner)
    {
        // The component both answers the press and is attached to the button's node, so it lives
        // as long as the button.
        var option = new UIOptionButton { optionMenuType = UIOptionButton.OptionMenuType.Lobby };
        parent.CornerButton("settings", corner, option.OnPressMainButton).Node.With(option);
    }

    /// <summary>A throbbing button that names the player's level.</summary>
    internal static Node PlayButton(this Node parent, Action clicked, float width, float height)
    {
        // Two nested nodes: callers place and scale the outer one, while the animator scales the
        // inner one, so neither overwrites the other.
        var place = parent.Group("Start");
        var pulse = place.Group("Pulse");
        var button = pulse.Button("Play", clicked, width: width, height: height).WithIcon("icons/play");
        pulse.With(
            new CurrentLevelCaption(button.Caption()),
            new Animator(new AnimationClip("Pulse", 1.6f) { Loops = true }.Scale(pulse, (0, 1), (0.5f, 1.04f), (1, 1))));
        return place;
    }

    private static void AddOnlookers(Node front)
    {
        foreach (var (name, portrait, landscape, period) in Onlookers)
        {
            front.Group(name).With(new ByOrientation(portrait, landscape), new LivingSprite(Resources.Sprite($"chips/{name}"))
            {
                Blink = Resources.Sprite($"chips/{name}-blink"),
                Size = new Vector2(140),
                Idle = Drift,
                Period = period,
            });
        }
    }

    /// <summary>One of three bubbles, in a row at the foot of an upright window and in a column at the left of a wide one.</summary>
    private static void AddReward(Node front, int index, string name, string art, Action clicked, Func<bool>? isDue)
    {
        // Index 0 gives x = -142 in the row and y = 190 in the column, so the first bubble is
        // leftmost or topmost; index 2 gives the opposite ends, and index 1 the middle. Other
        // indexes would fall outside the tray.
        var button = front.Group(name).Sized(132, 150).With(new Button(clicked), new ByOrientation(
            new(Anchor.Bottom, (index - 1) * RewardPitch, 100), new(Anchor.Left, 104, (1 - index) * RewardPitchInAColumn, Scale: 1.12f)));
        button.Picture("hud/booster-bubble").Sized(128).At(0, 12);
        button.Picture(art).Sized(92).At(0, 18);
        button.Picture("ui/pill-dark").Sized(118, 42).At(0, -52).Node.Label(name, 24, TextLook.Plain).Fill(14, 0, 14, 0);
        // Without a condition the bubble gets no mark at all.
        if (isDue is null) return;

        var mark = button.Group($"{name} is due").At(46, 58);
        mark.Add(new LivingSprite(Resources.Sprite("ui/tag")) { Size = new Vector2(54), Idle = Nudge, Period = 1.8f });
        mark.Label("!", 30, TextLook.On(Gloss.Pink));
        // Watched from the button, which stays active while its mark is hidden.
        button.Add(new ShownWhile(mark, isDue));
    }

    private sealed class CurrentLevelCaption(Label label) : Component
    {
        /// <summary>
        /// The level last written. It starts at 0, so the button keeps its first caption until a
        /// level other than 0 is seen.
        /// </summary>
        private int shown;

        protected override void LateUpdate()
        {
            int level = PlayerDataManager.Instance.CurrentLevelNo;
            // The text is set only on a change, which spares a new string on each frame; the
            // assignment inside the string records the level as it is printed.
            if (level != shown) label.Text = $"Level {shown = level}";
        }
    }

    private sealed class ShownWhile(Node shown, Func<bool> condition) : Component
    {
        protected override void LateUpdate() => shown.SetActive(condition());
    }
}
