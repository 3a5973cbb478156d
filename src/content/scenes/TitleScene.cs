/*
 * Builds the title from the back of its screen forwards: the pearl, the ring of creatures, the
 * logo, the button and the version. The creatures' places are designed for a portrait view and
 * converted to an anchor and a fixed offset, so the ring widens more slowly than the window.
 * Movement comes from looping motions played by sprite components, and a separate component starts
 * the tune.
 */
namespace Brevant.Content;

/// <summary>The title: the logo over a living reef, the six creatures around a pearl, and the button that leads on.</summary>
public static class TitleScene
{
    private const string Tune = "Lobby";

    /// <summary>The ring of creatures follows this share of a window's extra width, which keeps it clear of the corals.</summary>
    private const float RingSpread = 0.35f;

    /// <summary>A wide window shows less height than other screens do, which keeps the logo large.</summary>
    private static readonly Vector2 MinimumView = new(640, 880);

    /// <summary>
    /// The tilt passes through zero at the top and bottom of the rise and is largest between them.
    /// As in the motions below, the last key equals the first, so the loop has no jump.
    /// </summary>
    private static readonly Motion Float = new()
    {
        Rise = [(0, -7), (0.5f, 7), (1, -7)],
        Spin = [(0, 0), (0.25f, 0.8f), (0.75f, -0.8f), (1, 0)],
    };
    private static readonly Motion Paddle = new() { Rise = [(0, -9), (0.5f, 9), (1, -9)], Spin = [(0, 5), (0.5f, -5), (1, 5)] };
    /// <summary>
    /// Travel and rise are a quarter of a period apart, which turns two straight swings into an
    /// oval: 24 wide and 12 high, rising on the way right and sinking on the way back.
    /// </summary>
    private static readonly Motion Swim = new()
    {
        Travel = [(0, -12), (0.5f, 12), (1, -12)],
        Rise = [(0, 0), (0.25f, 6), (0.75f, -6), (1, 0)],
    };
    private static readonly Motion Twirl = new() { Spin = [(0, -16), (0.5f, 16), (1, -16)], Scale = [(0, 1), (0.5f, 1.06f), (1, 1)] };
    /// <summary>
    /// The way up takes 40 percent of the period and the way down 60. With the octopus's 2.2
    /// seconds that is 0.88 up and 1.32 down.
    /// </summary>
    private static readonly Motion Jet = new()
    {
        Squash = [(0, 0.92f), (0.2f, 1.1f), (0.6f, 1), (1, 0.92f)],
        Rise = [(0, -14), (0.4f, 14, Ease.OutCubic), (1, -14)],
    };

    /// <summary>Places are shares of a portrait screen.</summary>
    private static readonly (string Name, Vector2 Place, float Size, Motion Idle, float Period)[] Cast =
    [
        ("fish", new(0.15f, 0.545f), 140, Swim, 3.4f),
        ("octopus", new(0.85f, 0.545f), 140, Jet, 2.2f),
        ("turtle", new(0.21f, 0.41f), 146, Paddle, 3.8f),
        ("whale", new(0.79f, 0.41f), 146, Paddle, 3.1f),
        ("starfish", new(0.385f, 0.325f), 136, Twirl, 4.2f),
        ("crab", new(0.615f, 0.325f), 136, Swim, 1.9f),
    ];

    public static Node Build()
    {
        var screen = Ui.Screen("Title", ViewLayer.Interface, MinimumView);
        AddPearl(screen);
        foreach (var (name, place, size, idle, period) in Cast)
        {
            // Signed share of the portrait width between the creature and the middle line;
            // negative is left.
            float fromMiddle = place.X - 0.5f;
            // Only the share given by RingSpread follows the real width. Height stays a plain
            // share of the screen.
            var anchor = place with { X = 0.5f + fromMiddle * RingSpread };
            // The rest of the distance is fixed at the minimum width. The fish, at 0.15, gets
            // anchor 0.3775 and offset -145.6: in a view 640 wide that is 96, exactly 0.15 of it.
            // At 1280 it stands 302.4 left of the middle instead of 448.
            var creature = screen.Group(name).Pin(anchor, fromMiddle * (1 - RingSpread) * MinimumView.X);
            creature.Add(new LivingSprite(Resources.Sprite($"chips/{name}"))
            {
                Blink = Resources.Sprite($"chips/{name}-blink"),
                Size = new Vector2(size),
                Idle = idle,
                Period = period,
            });
        }
        AddLogo(screen);
        AddButton(screen);
        screen.Label($"v{GlobalSetting.ConfigData.AppVersion}", 18, TextLook.Count).Pin(Anchor.Bottom, 0, 20);
        // The music component is on the scene's root, so the tune is asked for when the scene
        // starts, not while it is being built.
        return new Node(SceneNames.Menu).With(new SceneClass(), new Music(Tune)).With(ReefBackdrop.Title(), screen);
    }

    /// <summary>
    /// The three glints have different periods, so they do not twinkle in step.
    /// </summary>
    private static void AddLogo(Node screen) =>
        screen.Group("Logo").Pin(new Vector2(0.5f, 0.77f)).Add(new LivingSprite(Resources.Sprite("ui/logo"))
        {
            Idle = Float,
            Period = 5,
            InFront = [Glint(-228, 36, period: 2.9f), Glint(-30, 14, period: 3.7f), Glint(232, 30, period: 4.3f)],
        });

    private static void AddPearl(Node screen) =>
        screen.Group("Pearl").Pin(new Vector2(0.5f, 0.485f)).Add(new LivingSprite(Resources.Sprite("chips/rainbow-pearl"))
        {
            Size = new Vector2(124),
            Idle = Float,
            Period = 3.3f,
            Behind = [new Decal("ui/sunburst", Motion.Revolve, 24) { Width = 300, Ending = Ending.Loop }],
            InFront = [Glint(-28, 30, period: 2.3f)],
        });

    /// <summary>
    /// The offset is measured from the sprite that carries the glint, so it moves with that sprite.
    /// </summary>
    private static Decal Glint(float x, float y, float period) =>
        new("ui/sparkle", Motion.Twinkle, period) { Offset = new Vector2(x, y), Width = 60, Ending = Ending.Loop };

    private static void AddButton(Node screen)
    {
        // This node is both pinned and scaled by the animator, so the throb is centred on the
        // pinned point.
        var pulse = screen.Group("Start").Pin(new Vector2(0.5f, 0.145f));
        var button = pulse.Button("Play", OnPress, width: 380, height: 112).WithIcon("icons/play");
        pulse.With(
            new GetCurrentLevel(button.Caption()),
            new Animator(new AnimationClip("Pulse", 1.6f) { Loops = true }.Scale(pulse, (0, 1), (0.5f, 1.05f), (1, 1))));

        // The press goes to a static method, so the handler needs no reference to the caption
        // component made above.
        static void OnPress()
        {
            SoundSFX.Play(SFXIndex.ButtonClick);
            GetCurrentLevel.OnPressAllLevel();
        }
    }

    private sealed class Music(string tune) : Component
    {
        protected override void Start() => SoundManager.PlayConnection(tune);
    }
}
