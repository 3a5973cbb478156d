/*
 * Builds the question, notice, error and lost connection windows on a shared PopupFrame. The first
 * three pass their title, message and button caption to a PopupCommon through the private Build,
 * so the wording can be replaced when one opens. The lost connection window keeps its fixed text
 * and uses a plain Popup.
 */
namespace Brevant.Content;

/// <summary>The windows that ask a question or give a notice.</summary>
public static class CommonPopups
{
    internal const float IllustratedHeight = 500;

    private const float PlainHeight = 400;
    private const float MessageWidth = 450;

    public static Node YesNo()
    {
        var frame = new PopupFrame("Are you sure?", height: PlainHeight);
        frame.NegativeButton("No", width: 210);
        // Only the confirming button's caption is handed over, so "No" keeps the text given here.
        return Build(frame, new PopupCommonYesNo(), Message(frame), frame.OkButton("Yes", width: 210));
    }

    public static Node Info()
    {
        var frame = new PopupFrame("Notice", height: PlainHeight, isBlue: true);
        return Build(frame, new PopupCommonInfo(), Message(frame), frame.OkButton());
    }

    public static Node Alarm()
    {
        var frame = new PopupFrame("Error", height: IllustratedHeight);
        // The message starts empty because the popup holds its label and can fill it in.
        return Build(frame, new PopupCommonAlarm(), frame.Illustrate("icons/warning", ""), frame.OkButton());
    }

    public static Node ConnectionLost()
    {
        var frame = new PopupFrame("Connection Lost", height: IllustratedHeight, isBlue: true);
        frame.Illustrate("icons/no-network", "The shop needs a connection. Please try again in a moment.");
        frame.OkButton();
        return frame.Build(new Popup());
    }

    /// <summary>Fills a frame of <see cref="IllustratedHeight"/> with a picture over a message.</summary>
    internal static Label Illustrate(this PopupFrame frame, string art, string message)
    {
        frame.Body.Picture(art).Sized(132).Pin(Anchor.Top, 0, -138);
        return frame.Body.Paragraph(message, MessageWidth, 130).Pin(Anchor.Top, 0, -280);
    }

    private static Label Message(PopupFrame frame) => frame.Body.Paragraph("", MessageWidth, 180, fontSize: 32).Pin(Anchor.Top, 0, -160);

    /// <summary>
    /// Connects the frame's labels to the popup before the frame is finished with it. The button is
    /// passed in because each window chooses its own width for it.
    /// </summary>
    private static Node Build(PopupFrame frame, PopupCommon popup, Label message, Button ok)
    {
        (popup.TextTitle, popup.TextMessage, popup.TextButton) = (frame.Title, message, ok.Caption());
        return frame.Build(popup);
    }
}
