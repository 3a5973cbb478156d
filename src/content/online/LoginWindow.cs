/*
 * Builds the login window from a portrait, an explanation and a name field, and hands the field,
 * the confirming button and the portrait's picture to a PopupLocalProfile, which does the work
 * from there.
 */
namespace Brevant.Content;

/// <summary>The window in which a local profile is made or taken up again.</summary>
public static class LoginWindow
{
    private const string Explanation = "This makes a local profile on this device. All it needs is a name for the leaderboard.";

    public static Node Build()
    {
        var frame = new PopupFrame("Who's Diving?", height: 560, isBlue: true);
        frame.Body.Portrait(out var picture, 124).Pin(Anchor.Top, 0, -132);
        frame.Body.Paragraph(Explanation, 450, 112, fontSize: 26).Pin(Anchor.Top, 0, -258);
        var name = frame.Body.Input("Your name", 420, height: 68).Pin(Anchor.Top, 0, -366);
        return frame.Build(new PopupLocalProfile(name, frame.OkButton("Dive in", width: 260), picture));
    }
}
