/*
 * Builds the leaderboard window in two alternative halves: a page with the podium and the
 * scrolling list, and a waiting group with a spinner and an apology. The constructor makes the
 * page hidden and exposes it with Rows and Podium, so that the owner can fill them in and show the
 * page. Status watches those same nodes each frame and picks the hint, spinner or apology to
 * match, so nobody has to report progress to it.
 */
namespace Brevant.Content;

/// <summary>The leaderboard's window: a podium under water, and a list of the places below it.</summary>
internal sealed class LeaderboardWindow
{
    private const float InnerWidth = 512;
    private const float PodiumScale = 0.86f;
    private const float RowHeight = 76;

    /// <summary>The middle of each step's top, from the middle of the podium's picture.</summary>
    private static readonly Vector2[] Steps = [new(0, 101), new(-172, 49), new(172, 17)];

    /// <summary>
    /// In order of place. Each row gets all three, hidden, on the same spot as its rank text.
    /// </summary>
    private static readonly string[] Medals = ["ui/medal-gold", "ui/medal-silver", "ui/medal-bronze"];

    public LeaderboardWindow()
    {
        var frame = new PopupFrame("Leaderboard", width: 584, height: 830);
        Page = frame.Body.Group("Page").Fill().Hidden();

        var water = Page.Panel(InnerWidth, 410, "ui/well-blue").Dock(Anchor.Top, 0, -64);
        var podium = water.Picture("ui/podium").Pin(Anchor.Bottom, 0, 102).Node;
        podium.LocalScale = new Vector2(PodiumScale);
        // The order of Steps is the order of places: the middle and highest step comes first and
        // alone gets the winner's look, then the left one, then the right one.
        Podium = [.. Steps.Select((top, index) => Step(podium, top, isWinner: index == 0))];

        var well = Page.Panel(InnerWidth, 304, "ui/well").Dock(Anchor.Bottom, 0, 42);
        Rows = well.ScrollList("Places", spacing: 2).Fill(10).Content;
        var hint = well.Paragraph("Your best level score sets your place. Win levels to climb!", 400, 120, 26, TextLook.Soft);

        var waiting = frame.Body.Group("Waiting");
        var spinner = waiting.Picture("icons/spinner").Tinted(Palette.SoftInk).Node;
        var outOfReach = waiting.Group("Out of reach");
        outOfReach.Picture("icons/no-network").Sized(160).At(0, 70);
        outOfReach.Paragraph("The leaderboard is out of reach. Please try again later.", 420, 120).At(0, -90);

        Root = frame.AsLobbyWindow().With(new Status(this, hint.Node, spinner, outOfReach));
    }

    public Node Root { get; }
    public Node Page { get; }
    public Node Rows { get; }
    public IReadOnlyList<LeaderboardEntry> Podium { get; }

    /// <summary>
    /// Makes one empty list entry. It is static and takes nothing, so it can serve as the template
    /// from which the profile panel gets its rows.
    /// </summary>
    public static Node Row()
    {
        var row = new Node("Place").Sized(InnerWidth, RowHeight);
        row.Picture("ui/card").Fill();
        row.Portrait(out var picture, 60).Pin(Anchor.Left, 98, 2);
        return row.With(new LeaderboardEntry
        {
            RankText = row.Label("", 28, TextLook.Soft).Sized(48, 40).Pin(Anchor.Left, 40, 2),
            userPositionBox = [.. Medals.Select(medal => row.Picture(medal).Sized(52).Pin(Anchor.Left, 40, 2).Hidden())],
            PictureImage = picture,
            NameText = row.Label("", 27).Aligned(Anchor.Left).Fill(140, 10, 140, 14),
            ScoreText = row.Label("", 28, TextLook.Gold).Aligned(Anchor.Right).Sized(112, 40).Dock(Anchor.Right, -20, 2),
        });
    }

    private static LeaderboardEntry Step(Node podium, Vector2 top, bool isWinner)
    {
        float side = isWinner ? 116 : 100;
        var step = podium.Group("Step").At(top.X, top.Y);
        // Adding half the side keeps the portrait's lower edge at 86 above the step for either
        // size: the winner's centre is at 86 + 58 = 144, the others' at 86 + 50 = 136.
        var portrait = step.Portrait(out var picture, side).At(0, 86 + side / 2);
        if (isWinner) portrait.Picture("ui/crown").Pin(Anchor.Top, 0, 14);
        return step.Add(new LeaderboardEntry
        {
            PictureImage = picture,
            NameText = step.Paragraph("", 164, 48, 28, TextLook.Sea).At(0, 62),
            ScoreText = step.Label("", 30, TextLook.Gold).Sized(150, 36).At(0, 24),
        });
    }

    /// <summary>Says why there is nothing to see: a page is on its way, is not coming, or has no rows.</summary>
    private sealed class Status(LeaderboardWindow window, Node hint, Node spinner, Node outOfReach) : Component
    {
        /// <summary>
        /// Seconds of waiting before the apology takes the spinner's place.
        /// </summary>
        private const float Patience = 4;
        private const float DegreesPerSecond = -300;

        private float waited;

        /// <summary>
        /// Each opening of the window starts the patience afresh.
        /// </summary>
        protected override void OnEnable() => waited = 0;

        protected override void LateUpdate()
        {
            // The page being hidden is the only sign that the results have not come. Showing it
            // ends both the spinner and the apology.
            bool isWaiting = !window.Page.ActiveSelf;
            // Unscaled time keeps this running when the game's time is stopped. It also counts on
            // while the page shows, as only enabling resets it.
            waited += Time.UnscaledDeltaTime;
            // The hint lies inside the page, so it is seen only once the page shows and has no
            // rows.
            hint.SetActive(window.Rows.Children.Count == 0);
            outOfReach.SetActive(isWaiting && waited >= Patience);
            spinner.SetActive(isWaiting && waited < Patience);
            spinner.LocalRotation = waited * DegreesPerSecond;
        }
    }
}
