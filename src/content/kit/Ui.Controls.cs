/*
 * Adds the controls that hold a value or scroll: switches, tabs, bars, fields, dropdowns and
 * lists. Each public method builds child nodes from the words of the other Ui parts, then adds one
 * component to the outer node and hands it the children it is to drive. Toggles go through
 * AddToggle, and both kinds of bar through Track. A dropdown is given functions that build its
 * list and rows, and that list is itself a ScrollList. Most inner sizes are shares of the
 * control's height, so a control scales as a whole.
 */
namespace Brevant.Content;

public static partial class Ui
{
    private const float FieldHeight = 56;
    private const float KnobTravel = 28;
    private const float ScrollbarWidth = 14;
    /// <summary>
    /// The bar's width and a gap of 4, which ScrollView keeps free at the right.
    /// </summary>
    private const float ScrollbarRoom = ScrollbarWidth + 4;
    private const int DropdownRows = 10;

    /// <summary>A sliding switch.</summary>
    public static Toggle Switch(this Node parent, string name, bool isOn = false, Action<bool>? changed = null)
    {
        var node = parent.Group(name).Sized(112, 56);
        // Each state is a whole picture with its own knob, 28 left or right of the middle, so
        // nothing has to slide when the looks are exchanged.
        var (off, on) = (node.Picture("ui/toggle-off").Node, node.Picture("ui/toggle-on").Node);
        off.Picture("ui/knob").At(-KnobTravel, 0);
        on.Picture("ui/knob").At(KnobTravel, 0);
        return node.AddToggle(new Toggle(isOn) { OnLook = on, OffLook = off }, changed);
    }

    /// <summary>A box to tick, with its text to the right.</summary>
    public static Toggle Checkbox(
        this Node parent, string text, bool isOn = false, Action<bool>? changed = null, float width = 240, float height = 44)
    {
        var node = parent.Group(text).Sized(width, height);
        // The tick is a child of the box and the only look given to the toggle; the box itself
        // belongs to neither state.
        var tick = node.Picture("ui/checkbox").Sized(height).Dock(Anchor.Left).Node.Picture("icons/tick-green").Sized(height).At(2, 3);
        // The box takes the first 44 of a 44-high row, and the text starts at 52.8.
        node.Label(text, height * 0.58f).Aligned(Anchor.Left).Fill(height * 1.2f, 0, 0, 0);
        return node.AddToggle(new Toggle(isOn) { OnLook = tick.Node, Swells = false }, changed);
    }

    /// <summary>One of a row of pills, of which the chosen one is orange.</summary>
    public static Toggle Tab(
        this Node parent, string text, ToggleGroup group, Action<bool>? changed = null, float width = 180, float height = 64)
    {
        var node = parent.Group(text).Sized(width, height);
        // Each face carries its own copy of the text, because the outline's colour follows the
        // gloss. A change of text has to reach both.
        return node.AddToggle(new Toggle { Group = group, OffLook = Face(Gloss.Blue), OnLook = Face(Gloss.Orange) }, changed);

        Node Face(Gloss gloss)
        {
            var face = node.Picture($"ui/button-{gloss.ToString().ToLowerInvariant()}").Fill().Node;
            face.Label(text, height * 0.39f, TextLook.On(gloss)).Fill(height * 0.25f, 0, height * 0.25f, height * 0.11f);
            return face;
        }
    }

    /// <summary>A bar that only shows a value.</summary>
    public static Slider Gauge(this Node parent, float width, string track = "ui/slider-track", string fill = "ui/slider-fill")
    {
        // Only the fill is handed to the slider; the track stays as the node that holds it.
        var node = parent.Track(width, track, fill, out var filled);
        return node.Add(new Slider { Fill = filled, Interactable = false });
    }

    /// <summary>A bar with a knob to drag.</summary>
    public static Slider Slider(this Node parent, string name, float width, Action<float>? changed = null)
    {
        var node = parent.Group(name).Sized(width, FieldHeight);
        // Strip replaces the height that Track took from the picture with 28, half of the 56-high
        // node, and keeps the full width.
        node.Track(width, "ui/slider-track", "ui/slider-fill", out var filled).Strip(Anchor.Center, 28);
        // Travel is inset by 14 at both ends, which gives the knob a shorter range than the
        // track's full width.
        var knob = node.Group("Travel").Fill(14, 0, 14, 0).Picture("ui/knob");
        var slider = node.Add(new Slider { Fill = filled, Handle = knob.Node });
        slider.ValueChanged += changed;
        return slider;
    }

    /// <summary>A field to type in, named after its placeholder.</summary>
    public static InputField Input(
        this Node parent, string placeholder, float width, InputContent content = InputContent.Standard, float height = FieldHeight)
    {
        var node = parent.Panel(width, height, "ui/input").Named(placeholder);
        var line = new InputLine { Color = Palette.Ink, FontSize = FieldFontSize(height), Placeholder = placeholder };
        node.Group("Line").Fill(height * 0.28f, 0, height * 0.22f, 0).Add(line);
        return node.Add(new InputField { Line = line, Content = content });
    }

    public static Dropdown Dropdown(
        this Node parent, string name, float width, IEnumerable<string>? options = null, Action<int>? changed = null,
        float height = FieldHeight)
    {
        var node = parent.Panel(width, height, "ui/input").Named(name);
        node.Picture("icons/arrow-down").Sized(height * 0.5f).Pin(Anchor.Right, -height * 0.45f).Tinted(Palette.SoftInk);
        // Both templates are functions that capture the height, so the list and its rows match a
        // field of another size. At height 56 the caption stops 44.8 from the right edge, clear of
        // the arrow, which reaches 39.2.
        var dropdown = node.Add(new Dropdown
        {
            Caption = node.Label("", FieldFontSize(height)).Aligned(Anchor.Left).Verbatim().Fill(height * 0.28f, 0, height * 0.8f, 0),
            ListTemplate = () => DropdownList(height),
            ItemTemplate = (text, isChosen) => DropdownItem(text, isChosen, height),
        });
        // Options are set before the handler is attached, so filling the list cannot call it.
        dropdown.SetOptions(options ?? []);
        dropdown.ValueChanged += changed;
        return dropdown;
    }

    /// <summary>A list that scrolls up and down. Add rows, each with a height, to its content; they take the list's width.</summary>
    public static ScrollRect ScrollList(this Node parent, string name, float spacing = 8) =>
        parent.ScrollView(name, new RowLayout { IsVertical = true, Spacing = spacing, FillsAcross = true, FitsContent = true });

    private static ScrollRect ScrollView(this Node parent, string name, LayoutGroup layout)
    {
        var node = parent.Group(name).With(new ClipMask());
        // The margin of 9 on each side makes the content 18 narrower than the list, and the shift
        // of -9 puts all of that at the right. The height starts at 0 and is left to the layout,
        // which must have FitsContent.
        var content = node.Group("Content").Strip(Anchor.Top, height: 0, margin: ScrollbarRoom / 2).At(-ScrollbarRoom / 2, 0);
        var bar = node.Picture("ui/scroll-track").Dock(Anchor.Right).Named("Scrollbar").Hidden().Node;
        (bar.Rect.AnchorMin, bar.Rect.AnchorMax) = (Anchor.BottomRight, Anchor.TopRight);
        // The anchors now span the right edge from bottom to top, so a height of 0 here means as
        // tall as the list.
        bar.Rect.SizeDelta = new Vector2(ScrollbarWidth, 0);
        return node.Add(new ScrollRect
        {
            Content = content.With(layout),
            VerticalScrollbar = bar.Add(new Scrollbar(bar.Picture("ui/scroll-thumb").Node)),
        });
    }

    private static float FieldFontSize(float height) => height * 0.46f;

    private static Toggle AddToggle(this Node node, Toggle toggle, Action<bool>? changed)
    {
        // Attached after the toggle was constructed, so its starting value is not reported. A null
        // handler adds nothing.
        toggle.ValueChanged += changed;
        return node.Add(toggle);
    }

    private static Node Track(this Node parent, float width, string track, string fill, out Node filled)
    {
        var node = parent.Picture(track).Node;
        // The height is read back from the picture's own size. Room keeps the fill 3 inside the
        // track on every side: at width 200 the fill spans 194.
        filled = node.Sized(width, node.Rect.Size.Y).Group("Room").Fill(3).Picture(fill).Fill().Node;
        return node;
    }

    private static Node DropdownList(float fieldHeight)
    {
        var list = new Node("List").With(new Image(Resources.Sprite("ui/input")) { RaycastTarget = true });
        // The 16 pays for the margin of 8 above and below. For a field of 56 that is 464, leaving
        // 448, exactly ten rows of 44.8. Row height here and in DropdownItem must stay the same
        // share.
        list.Sized(0, fieldHeight * 0.8f * DropdownRows + 16).ScrollList("Options", spacing: 0).Fill(8);
        return list;
    }

    private static Node DropdownItem(string text, bool isChosen, float fieldHeight)
    {
        var item = new Node(text).Sized(0, fieldHeight * 0.8f).With(new Button { Swells = false });
        var mark = item.Add(new Image { IsSolid = true, Color = Shade(isHovered: false) });
        var hover = item.Add(new EventTrigger());
        hover.Entered += _ => mark.Color = Shade(isHovered: true);
        hover.Exited += _ => mark.Color = Shade(isHovered: false);
        item.Label(text, FieldFontSize(fieldHeight)).Aligned(Anchor.Left).Verbatim().Fill(8, 0, 4, 0);
        return item;

        // Being chosen wins over hovering, so a chosen row keeps 0.7 while the pointer comes and
        // goes. The choice is fixed when the row is built; another choice needs new rows.
        Color Shade(bool isHovered) => Color.Hex(0xFFC94A, isChosen ? 0.7f : isHovered ? 0.3f : 0);
    }
}
