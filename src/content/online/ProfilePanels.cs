/*
 * Assembles the player's badge and the two lobby windows that belong to it. AddTo builds the badge
 * and the leaderboard, gives their parts to one YourScript component, and then builds the profile
 * window, whose buttons call that component. Both windows go through AsLobbyWindow, which hides
 * them, closes them through the LobbyManager and lets them pop in when enabled. The manager
 * receives both windows as panels, while Portrait also serves other windows.
 */
namespace Brevant.Content;

/// <summary>The player's profile in the lobby: a badge to log in with, the profile window and the leaderboard window.</summary>
public static class ProfilePanels
{
    private const float BadgeWidth = 250;
    private const float BadgeHeight = 76;
    private const int PageSize = 25;

    /// <summary>The badge is 250 by 76, with the player's name under it. The windows go last on the screen, so add them last.</summary>
    /// <returns>The badge, for the lobby to place.</returns>
    public static Node AddTo(Node screen, LobbyManager lobby)
    {
        var badge = screen.Group("Profile badge").Sized(BadgeWidth, BadgeHeight);
        var login =
            badge.Button(ProfilePanel.LoginText, gloss: Gloss.Blue, width: BadgeWidth, height: BadgeHeight).WithIcon("icons/profile");
        // Fills the same badge as the login button and starts hidden, so the login button is what
        // shows at first.
        var info = InfoButton(badge, out var picture, out var highScore);
        // Built before the panel, which needs its page, rows and podium, but added to the screen
        // only at the end.
        var leaderboard = new LeaderboardWindow();

        var panel = badge.Add(new YourScript
        {
            profilePicture = picture,
            userName = badge.Label("", 22, TextLook.Sea).Sized(BadgeWidth, 30).Pin(Anchor.Bottom, 0, -16),
            playerHighScore = highScore,
            ButtonText = login.Caption(),
            FBLogin_Btn = login,
            FBLogin_Infobtn = info,
            leaderboardPanel = leaderboard.Page,
            leaderboardEntryParent = leaderboard.Rows,
            Podium = leaderboard.Podium,
            _LeadEntry = LeaderboardWindow.Row,
            _resultsCount = PageSize,
        });
        login.Clicked += WithClickSound(panel.OnLoginToFacebookClick);
        info.Clicked += WithClickSound(lobby.OnFacebook_InfoButtonclick);
        // This must follow the panel's creation, because the window reads the panel's high score
        // label and binds to its methods.
        lobby.Profile_Info_Panel = screen.Add(ProfileWindow(panel, lobby));
        lobby.Leaderboard_Panel = screen.Add(leaderboard.Root);
        return badge;
    }

    /// <summary>A framed profile picture. Until <paramref name="picture"/> has a sprite, the default one shows.</summary>
    internal static Node Portrait(this Node parent, out Image picture, float side)
    {
        // The picture takes 100 parts of the frame's 120, which leaves a rim around it: a portrait
        // of side 60 holds a picture of 50.
        const float PictureShare = 100 / 120f;
        var portrait = parent.Group("Portrait").Sized(side);
        portrait.Picture("ui/avatar").Sized(side * PictureShare);
        // The order of adding is the order of drawing: this covers the default picture, and the
        // frame comes last to cover the edges of both.
        picture = portrait.Picture().Sized(side * PictureShare);
        portrait.Picture("ui/avatar-frame").Sized(side);
        return portrait;
    }

    /// <summary>A frame as a hidden window of the lobby, over a veil. Its close button and the veil hide it again.</summary>
    internal static Node AsLobbyWindow(this PopupFrame frame)
    {
        var window = frame.Root.Hidden();
        var veil = window.Veil(Palette.Dim).Node;
        // The veil is added after the frame's own parts, so it has to move to the first place or
        // it would cover them and take their clicks.
        veil.SiblingIndex = 0;
        // The manager is looked up at the click and not here, so the window can be built before an
        // instance exists.
        veil.Add(new EventTrigger()).Clicked += _ => LobbyManager.Instance.CloseOpenPanel();
        frame.CloseButton.Clicked += () => LobbyManager.Instance.CloseOpenPanel();
        frame.Body.Parent!.With(new PopsIn());
        return window;
    }

    /// <summary>
    /// Wraps an action so that the click sound plays first, even if the action then closes the
    /// window.
    /// </summary>
    private static Action WithClickSound(Action action) => () =>
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        action();
    };

    /// <summary>
    /// Makes the badge of a logged-in player. The button is added to the group itself, so the whole
    /// badge is the target and not just one picture.
    /// </summary>
    private static Button InfoButton(Node badge, out Image picture, out Label highScore)
    {
        var info = badge.Group("Profile").Fill().Hidden();
        info.Picture("ui/coin-bar").Sized(BadgeWidth - 20, 56).At(10, 0);
        info.Portrait(out picture, BadgeHeight).Dock(Anchor.Left);
        info.Picture("icons/trophy").Sized(40).Pin(Anchor.Left, BadgeHeight + 22, 1);
        highScore = info.Label("", 30).Verbatim().Fill(BadgeHeight + 44, 12, 16, 14).Named("High score");
        return info.Add(new Button());
    }

    private static Node ProfileWindow(YourScript panel, LobbyManager lobby)
    {
        var frame = new PopupFrame("Profile", height: 680, isBlue: true);
        var body = frame.Body;
        body.Picture("ui/sunburst").Sized(280).Pin(Anchor.Top, 0, -166);
        body.Portrait(out var picture, 168).Pin(Anchor.Top, 0, -166);
        (lobby.Profile_Pic_Img, lobby.User_name_txt) = (picture, body.Label("", 40).Sized(450, 52).Pin(Anchor.Top, 0, -288));

        var well = body.Panel(440, 104, "ui/well").Pin(Anchor.Top, 0, -378);
        well.Picture("icons/trophy").Sized(80).Pin(Anchor.Left, 62);
        well.Label("High score", 22, TextLook.Soft).At(30, 26);
        // This label has no writer of its own. It follows the badge's high score, so the score
        // needs setting in one place only.
        well.Label("", 46, TextLook.Gold).Verbatim().Sized(290, 56).At(30, -14).Node.With(new CopiesText(panel.playerHighScore));

        body.Button("Leaderboard", WithClickSound(panel.onLeaderboardClick), width: 360).Pin(Anchor.Bottom, 0, 184);
        body.Button(ProfilePanel.LogoutText, WithClickSound(panel.Logout_FB), Gloss.Pink, width: 280, height: 72).Pin(Anchor.Bottom, 0, 86);
        return frame.AsLobbyWindow();
    }

    /// <summary>
    /// Copies in LateUpdate, after the ordinary updates of the frame, so a score changed there
    /// shows in the same frame.
    /// </summary>
    private sealed class CopiesText(Label source) : Component
    {
        protected override void LateUpdate() => Node.Require<Label>().Text = source.Text;
    }

    /// <summary>
    /// Plays the opening sound and grows the node's direct children from 0.7 to full size, each
    /// time the window is enabled. It sits on the parent of the frame's body, so the veil, which
    /// hangs on the window's root, keeps its size.
    /// </summary>
    private sealed class PopsIn : Component
    {
        private const float StartScale = 0.7f;
        private const float Duration = 0.25f;

        protected override void OnEnable()
        {
            SoundSFX.Play(SFXIndex.ZoomPopupShow);
            foreach (var part in Node.Children)
            {
                part.LocalScale = new Vector2(StartScale);
                part.TweenScale(1, Duration).SetEase(Ease.OutBack);
            }
        }
    }
}
