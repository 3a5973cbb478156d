/*
 * Builds the node trees that LocalAds puts up: a short film and a question about consent. Both
 * start from Screen, a veiled root on the advert layer, and both carry an AdvertPanel on that
 * root, which LocalAds looks up to learn how the screen ended. Film hands its picture to
 * AddPicture, which sets a subject, a slogan and a parade of creatures moving through Loop.
 */
namespace Brevant.Content;

/// <summary>What <see cref="LocalAds"/> shows.</summary>
internal static class AdvertScreens
{
    private const float ParadeTime = 6;
    /// <summary>
    /// The picture is 508 wide and clipped, so its edge lies 254 from the centre. A creature 92
    /// wide is out of sight beyond 300, so at 330 it can jump back to the other side unseen.
    /// </summary>
    private const float ParadeReach = 330;

    private static readonly string[] Cast = ["crab", "fish", "starfish", "turtle", "whale", "octopus"];

    private static readonly (string Art, string Slogan)[] Films =
    [
        ("chips/rainbow-pearl", "Line up five for a rainbow pearl!"),
        ("icons/wheel", "One free spin of the wheel, every day!"),
        ("boosters/hammer", "In a tight spot? The hammer costs no move!"),
        ("icons/chest", "Seven days, seven gifts in the calendar!"),
    ];

    /// <summary>
    /// The number may run on without limit from 0, since the remainder picks the film: with four
    /// films, number 5 shows the second. The length is in seconds and must be above zero, because
    /// the gauge shows elapsed time divided by it.
    /// </summary>
    public static Node Film(string heading, int number, float length)
    {
        var screen = Screen();
        var frame = screen.Group("Frame").With(new ShrinkToFit(new Vector2(620, 860)));
        var body = frame.Panel(580, 780);
        body.Label(heading, 26).Sized(440, 40).Pin(Anchor.Top, 0, -56);
        AddPicture(body.Group("Picture").Sized(508, 580).At(0, 10).With(new ClipMask()), Films[number % Films.Length]);

        // The film sits on the root of the screen, so that ending it destroys the veil and the
        // frame too.
        var film = screen.Add(new AdvertFilm(length, body.Gauge(480).Pin(Anchor.Bottom, 0, 68)));
        body.IconButton("close", film.Close, Gloss.Pink, 72).Pin(Anchor.TopRight, -18, -20).Named("Close advert");
        return screen;
    }

    /// <summary>
    /// The frame has no close button, so the player leaves by one of the two answers. A panel
    /// closed from outside never calls the callback, and the choice then stays unset.
    /// </summary>
    public static Node Consent(Action<bool> answered)
    {
        var screen = Screen();
        var panel = screen.Add(new AdvertPanel());
        var frame = new PopupFrame("Adverts", height: CommonPopups.IllustratedHeight, hasCloseButton: false, isBlue: true);
        frame.Illustrate("icons/video", "Brevant shows a short advert now and then. May adverts be chosen to suit you?");
        frame.Button("No thanks", () => Answer(false), Gloss.Blue, width: 230);
        frame.Button("Allow", () => Answer(true), width: 210);
        return screen.With(frame.Root);

        void Answer(bool agrees)
        {
            SoundSFX.Play(SFXIndex.ButtonClick);
            // The answer is handed over before the panel closes, so whoever is told of the closing
            // already finds the choice stored.
            answered(agrees);
            panel.Close();
        }
    }

    private static Node Screen()
    {
        var screen = Ui.Screen("Advert screen", ViewLayer.Advert);
        screen.Veil(Palette.Dim);
        return screen;
    }

    private static void AddPicture(Node picture, (string Art, string Slogan) film)
    {
        picture.Backdrop("scenery/background-title");
        picture.Picture("ui/logo").Sized(330, 156).At(0, 200);
        Loop(picture.Picture("ui/sunburst").Sized(300).At(0, 30).Node, node => node.TweenLocalRotate(-360, 20).SetEase(Ease.Linear));
        var subject = picture.Picture(film.Art).Sized(140).At(0, 30).Node;
        Loop(subject, node => node.TweenScale(1.12f, 0.7f).SetEase(Ease.InOutSine), LoopType.Yoyo);
        picture.Paragraph(film.Slogan, 440, 90, 32, TextLook.Sea).At(0, -106);

        for (int i = 0; i < Cast.Length; i++)
        {
            // Six creatures start a sixth of the way apart. That is 110 of the 660 units they
            // cross, which leaves a gap of 18 between pictures 92 wide.
            float place = (float)i / Cast.Length;
            Loop(picture.Picture($"chips/{Cast[i]}").Sized(92).Node, node => Parade(node, place));
        }
    }

    /// <summary>
    /// The creature crosses from right to left on three full waves. With a place of 0.5 and
    /// progress 0.75, along is 0.25, which puts it at x 165 and at the bottom of a wave, y -234.
    /// Both ends of the path have the height -220, and the linear ease keeps the speed even where
    /// the loop starts over.
    /// </summary>
    private static Tween Parade(Node creature, float place) => Tween.Progress(creature, ParadeTime, progress =>
    {
        float along = (progress + place) % 1;
        creature.At(float.Lerp(ParadeReach, -ParadeReach, along), 14 * MathF.Sin(along * 3 * MathF.Tau) - 220);
    }).SetEase(Ease.Linear);

    /// <summary>The game's clock stands still under a film, so all that moves in it keeps its own time.</summary>
    private static void Loop(Node node, Func<Node, Tween> tween, LoopType type = LoopType.Restart) =>
        node.Add(new TweenAnimation(target => tween(target).SetLoops(Tween.Forever, type).SetUnscaled()));
}
