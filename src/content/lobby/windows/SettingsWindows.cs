/*
 * Builds the settings window, the quit question and the promotion window as node trees. Each
 * builder makes the visible parts, hands the ones that change to a popup object, and joins the
 * buttons to that object's handlers. Settings passes its popup through the frame's Build, while
 * the other two lay out a bare root and attach the popup with With. SoundRow supplies the two
 * switches of the settings.
 */
namespace Brevant.Content;

/// <summary>The settings, and the windows on the way out of the game.</summary>
internal static class SettingsWindows
{
    private const float RowWidth = 440;

    public static Node Settings()
    {
        // An address makes the frame 80 taller. The sound rows are placed from height / 2, so they
        // keep their distance from the top edge: the music row lands at 270 - 134 = 136 in the
        // tall frame and at 230 - 134 = 96 in the short one.
        float height = ButtonLinkToCSUrl.HasAddress ? 540 : 460;
        var frame = new PopupFrame("Settings", 540, height, isBlue: true);
        var options = frame.Body.Group("Options");
        var music = SoundRow(options, "Music", "music", y: height / 2 - 134);
        var effects = SoundRow(options, "Sounds", "sound", y: height / 2 - 248);

        var support = frame.Body.Group("Support").At(0, -76);
        var link = support.Add(new ButtonLinkToCSUrl());
        support.Button("Contact us", link.OnPressButton, Gloss.Blue, width: 260, height: 64).WithIcon("icons/mail");

        // These three start without an action, because the popup that handles them needs their
        // nodes first. The handlers are joined below, once it exists.
        var home = frame.Button("Home", null, Gloss.Blue, width: 224).WithIcon("icons/home");
        var leave = frame.Button("Leave", null, Gloss.Pink, width: 224).WithIcon("icons/exit");
        var quit = frame.Button("Quit", null, Gloss.Pink).WithIcon("icons/exit");
        var popup = new PopupSetting
        {
            buttonHome = home.Node,
            buttonLeaveLevel = leave.Node,
            buttonQuit = quit.Node,
            ObjGroupOption = options,
            ToggleSoundBGMButton = music,
            ToggleSoundEffectButton = effects,
        };
        home.Clicked += popup.OnPressTitle;
        leave.Clicked += popup.OnPressGameQuit;
        quit.Clicked += popup.OnPressQuit;
        music.ValueChanged += popup.OnToggleSoundBGMButton;
        effects.ValueChanged += popup.OnToggleSoundEffectButton;
        return frame.Build(popup);
    }

    public static Node Quit()
    {
        var root = new Node("Quit window").Fill();
        root.Picture("chips/whale").Sized(170).At(0, 70);
        var popup = new PopupAppQuit
        {
            strTitle = "Quit",
            strDesc = "Leaving the reef so soon?",
            TextDesc = root.Paragraph("", 450, 90, 32).At(0, -80),
        };
        // The buttons come after the popup because they take its methods directly.
        var buttons = root.Row("Buttons", spacing: 14).At(0, -232);
        buttons.Button("Quit", popup.OnEventOK, Gloss.Pink, width: 170).Named("Quit game");
        buttons.Button("Keep Playing", popup.OnEventNegative, width: 286);
        return root.With(popup);
    }

    public static Node CrossPromotion()
    {
        var root = new Node("Promotion window").Fill();
        var popup = new PopupCrossPromotion { strTitle = "More to Play", ImageBanner = root.Picture().Sized(460, 320).At(0, 4) };
        root.Button("Download", popup.OnEventOK, width: 320).WithIcon("icons/download").At(0, -232);
        return root.With(popup);
    }

    /// <summary>A whole row is the switch. Its toggle is on while the sound is off.</summary>
    private static Toggle SoundRow(Node parent, string name, string icon, float y)
    {
        var row = parent.Panel(RowWidth, 104, "ui/card").At(0, y).Named(name);
        row.Label(name, 34).Aligned(Anchor.Left).Sized(180, 50).At(-24, 2);
        return row.Add(new Toggle { OffLook = Look(isHeard: true), OnLook = Look(isHeard: false) });

        // Makes one of the toggle's two faces. For the icon "music", the silent face shows
        // icons/music-off on a grey disc, and its knob sits 28 to the left instead of 28 to the
        // right.
        Node Look(bool isHeard)
        {
            var look = row.Group(isHeard ? $"{name} on" : $"{name} off");
            look.Picture(isHeard ? "ui/button-round-blue" : "ui/button-round-grey").Sized(74).At(-164, 1).Node
                .Picture(isHeard ? $"icons/{icon}" : $"icons/{icon}-off").Sized(42).At(0, 3);
            look.Picture(isHeard ? "ui/toggle-on" : "ui/toggle-off").At(142, 2).Node.Picture("ui/knob").At(isHeard ? 28 : -28, 0);
            return look;
        }
    }
}
