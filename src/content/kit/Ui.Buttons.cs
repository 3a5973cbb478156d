namespace Brevant.Content;

// Buttons make no sound of their own: what a press sounds like is up to its action.
public static partial class Ui
{
    private const float ButtonHeight = 92;

    /// <summary>A glossy pill with a text. It turns grey while it cannot be used.</summary>
    public static Button Button(
        this Node parent, string text, Action? clicked = null, Gloss gloss = Gloss.Green, float width = 240, float height = ButtonHeight)
    {
        var button = parent.GlossyButton("ui/button", gloss, clicked).Sized(width, height).Named(text);
        float scale = height / ButtonHeight;
        button.Node.Label(text, 36 * scale, TextLook.On(gloss)).Fill(26 * scale, 8 * scale, 26 * scale, 18 * scale);
        return button;
    }

    /// <summary>A round glossy button with a picture from "icons/", after which it is named.</summary>
    public static Button IconButton(
        this Node parent, string icon, Action? clicked = null, Gloss gloss = Gloss.Blue, float size = ButtonHeight)
    {
        var button = parent.GlossyButton("ui/button-round", gloss, clicked).Sized(size).Named(icon);
        button.Node.Picture($"icons/{icon}").Sized(size * 0.56f).At(0, size * 0.043f).Named("Icon");
        return button;
    }

    /// <summary>Any picture as a button.</summary>
    public static Button PictureButton(this Node parent, string art, Action? clicked = null) =>
        parent.Picture(art).Node.Add(new Button(clicked));

    /// <summary>The text on a button.</summary>
    public static Label Caption(this Button button) =>
        button.Node.GetInChildren<Label>(includeInactive: true)
        ?? throw new InvalidOperationException($"'{button.Node.Name}' has no text.");

    /// <summary>Puts a picture at the left end of a pill button, and moves the text aside.</summary>
    public static Button WithIcon(this Button button, string art)
    {
        float scale = button.Node.Rect.Size.Y / ButtonHeight;
        button.Node.Picture(art).Sized(52 * scale).Pin(Anchor.Left, 50 * scale, 4 * scale).Named("Icon");
        button.Caption().Fill(82 * scale, 8 * scale, 28 * scale, 18 * scale);
        return button;
    }

    private static Button GlossyButton(this Node parent, string shape, Gloss gloss, Action? clicked)
    {
        var button = parent.PictureButton($"{shape}-{gloss.ToString().ToLowerInvariant()}", clicked);
        (button.DisabledSprite, button.DisabledTint) = (Resources.Sprite($"{shape}-grey"), Color.White.WithAlpha(0.8f));
        return button;
    }
}
