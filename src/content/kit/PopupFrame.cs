namespace Brevant.Content;

/// <summary>
/// Builds the window that most popups share: a cream panel under a ribbon, a close button, and a row of buttons at its foot.
/// Put the content on <see cref="Body"/>, then hand the popup to <see cref="Build"/>. A frame too large for the screen shrinks.
/// </summary>
public sealed class PopupFrame
{
    /// <summary>What the crest, the ribbon and the close button add to the panel, with some air.</summary>
    private static readonly Vector2 Trim = new(56, 170);

    private Node? buttons;

    public PopupFrame(string title, float width = 540, float height = 460, bool hasCloseButton = true, bool isBlue = false)
    {
        Root = new Node(title).Fill();
        var frame = Root.Group("Frame").With(new ShrinkToFit(new Vector2(width, height) + Trim));
        Body = frame.Panel(width, height).At(0, -40).Named("Body");
        frame.Picture("ui/crest").At(0, height / 2 + 30).Node.SiblingIndex = 0;
        Title = Body.Ribbon(title, Math.Min(width - 110, 480), isBlue);
        Title.Node.Parent!.Pin(Anchor.Top, 0, -6);
        CloseButton = Body.IconButton("close", gloss: Gloss.Pink, size: 72).Pin(Anchor.TopRight, -18, -20);
        CloseButton.Node.SetActive(hasCloseButton);
    }

    /// <summary>As large as the screen. The popup's component goes here.</summary>
    public Node Root { get; }

    /// <summary>The panel. Keep content 36 from its sides, 70 from its top and, above a row of buttons, 140 from its foot.</summary>
    public Node Body { get; }

    public Label Title { get; }
    public Button CloseButton { get; }

    /// <summary>Adds a button to the row at the foot. It pops in when the window opens.</summary>
    public Button Button(string text, Action? clicked, Gloss gloss = Gloss.Green, float width = 240)
    {
        buttons ??= Body.Row("Buttons", spacing: 16).Pin(Anchor.Bottom, 0, 84);
        return buttons.Button(text, clicked, gloss, width);
    }

    public Button OkButton(string text = "OK", Gloss gloss = Gloss.Green, float width = 240) =>
        Button(text, () => Root.Require<Popup>().OnEventOK(), gloss, width);

    public Button NegativeButton(string text, Gloss gloss = Gloss.Pink, float width = 240) =>
        Button(text, () => Root.Require<Popup>().OnEventNegative(), gloss, width);

    /// <summary>Gives the window to its popup and returns the finished tree.</summary>
    public Node Build(Popup popup)
    {
        CloseButton.Clicked += popup.OnEventClose;
        popup.DefaultTweeningButtons.AddRange(buttons?.Children ?? []);
        if (CloseButton.Node.ActiveSelf) popup.CloseTweeningButtons.Add(CloseButton.Node);
        return Root.With(popup);
    }
}
