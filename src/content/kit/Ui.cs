namespace Brevant.Content;

/// <summary>
/// The words in which screens are written. Each adds a child to the node it is called on and returns the part that code
/// will want to hold, ready for <see cref="Placement"/>: <c>panel.Label("Score", 30).Sized(200, 40).Pin(Anchor.Top, 0, -50)</c>.
/// </summary>
public static partial class Ui
{
    /// <summary>What a screen shows at least, whatever the window's shape. A longer side shows more.</summary>
    public static readonly Vector2 SafeSize = new(640, 960);

    /// <summary>A canvas with the camera of a <see cref="ViewLayer"/> on the same node. A layer has one such screen at a time.</summary>
    public static Node Screen(string name, int layer, Vector2? minimumView = null)
    {
        var camera = new Camera { Layer = layer, Depth = layer, Size = 0, MinimumView = minimumView ?? SafeSize };
        return new Node(name) { Layer = layer }.With(camera, new Canvas { Camera = camera })
            .Sized(camera.MinimumView.X, camera.MinimumView.Y);
    }

    /// <summary>An empty child to hang things on.</summary>
    public static Node Group(this Node parent, string name) => parent.Add(new Node(name).At(0, 0));

    /// <summary>A group that lines its children up from left to right, around its middle.</summary>
    public static Node Row(this Node parent, string name, float spacing) => parent.Group(name).With(new RowLayout { Spacing = spacing });

    /// <summary>A group that lines its children up from top to bottom, around its middle.</summary>
    public static Node Column(this Node parent, string name, float spacing) =>
        parent.Group(name).With(new RowLayout { IsVertical = true, Spacing = spacing });

    /// <summary>A group that sets its children in rows of equal cells, around its middle.</summary>
    public static Node Grid(this Node parent, string name, int columns, Vector2 cell, float spacing) =>
        parent.Group(name).With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing) });

    /// <summary>A line of text. Once it is given a size, it shrinks to fit.</summary>
    public static Label Label(this Node parent, string text, float fontSize = 30, TextLook? look = null) =>
        (look ?? TextLook.Body).ApplyTo(parent.Group("Label").Add(new Label(text) { FontSize = fontSize }));

    /// <summary>Text that wraps in a box, and shrinks if it still does not fit.</summary>
    public static Label Paragraph(this Node parent, string text, float width, float height, float fontSize = 28, TextLook? look = null)
    {
        var label = parent.Label(text, fontSize, look).Sized(width, height);
        (label.Wraps, label.LineSpacing) = (true, 1.3f);
        return label;
    }

    public static Label Aligned(this Label label, Vector2 alignment)
    {
        label.Alignment = alignment;
        return label;
    }

    /// <summary>Shows the text as it stands, tags and all: for whatever a person typed.</summary>
    public static Label Verbatim(this Label label)
    {
        label.RichText = false;
        return label;
    }

    /// <summary>A picture at its own size. In another size a sliced one stretches, and any other keeps its shape.</summary>
    public static Image Picture(this Node parent, string art) => parent.Picture(Resources.Sprite(art));

    /// <summary>With no sprite, this is the place for a picture that code will choose.</summary>
    public static Image Picture(this Node parent, Sprite? sprite = null)
    {
        bool isSliced = sprite is not null && sprite.Slice != default;
        var image = parent.Group(sprite?.Name ?? "Picture").Add(new Image(sprite) { Fit = isSliced ? ImageFit.Stretch : ImageFit.Contain });
        image.SetNativeSize();
        return image;
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    /// <summary>A picture that covers the parent, cropped as need be.</summary>
    public static Image Backdrop(this Node parent, string art)
    {
        var image = parent.Picture(art).Fill();
        image.Fit = ImageFit.Cover;
        return image;
    }

    /// <summary>A plate to put things on, such as "ui/card" or "ui/well". The pointer does not go through it.</summary>
    public static Node Panel(this Node parent, float width, float height, string art = "ui/panel")
    {
        var image = parent.Picture(art).Sized(width, height);
        image.RaycastTarget = true;
        return image.Node;
    }

    /// <summary>A plain colour over the whole parent that stops the pointer.</summary>
    public static Image Veil(this Node parent, Color color) =>
        parent.Group("Veil").Fill().Add(new Image { IsSolid = true, Color = color, RaycastTarget = true });

    /// <summary>A ribbon with a title on it. The ribbon is the parent of the label's node.</summary>
    public static Label Ribbon(this Node parent, string title, float width, bool isBlue = false) =>
        parent.Picture(isBlue ? "ui/ribbon-blue" : "ui/ribbon").Sized(width, 108).Node
            .Label(title, 40, TextLook.On(isBlue ? Gloss.Blue : Gloss.Pink)).Fill(72, 18, 72, 38).Named("Title");
}
