/*
 * Draws an input field's line and turns pointer positions back into text indices. InputField sets
 * the text, caret, mark and editing state; Draw derives the slide from them, and IndexAt uses the
 * slide of the latest Draw, so that it matches what is seen. Caret and Mark must lie within Text,
 * because WidthUpTo slices it there.
 */
namespace Brevant.Engine;

/// <summary>Draws the text of an <see cref="InputField"/> with its caret and selection, slid along so that the caret is seen.</summary>
public sealed class InputLine : Graphic
{
    private const float CaretWidth = 2;
    private const float BlinkTime = 1;
    private const float PlaceholderAlpha = 0.45f;

    /// <summary>
    /// How far the text is moved to the left. It is kept between draws, so the line moves only when
    /// the caret would leave the view.
    /// </summary>
    private float slid;

    public float FontSize { get; set; } = 26;

    /// <summary>Shown faintly while there is no text.</summary>
    public string Placeholder { get; set; } = "";

    public Color SelectionColor { get; init; } = new(0.3f, 0.7f, 1, 0.45f);

    internal string Text { get; set; } = "";
    internal bool IsEditing { get; set; }
    internal int Caret { get; set; }

    /// <summary>The other end of the selection.</summary>
    internal int Mark { get; set; }

    /// <summary>The gap between characters that is nearest to the pointer.</summary>
    internal int IndexAt(PointerEvent pointer)
    {
        float x = pointer.PositionIn(Node).X - Node.Rect.Area.X + slid;
        int index = 0;
        while (index < Text.Length)
        {
            int next = index + System.Globalization.StringInfo.GetNextTextElementLength(Text.AsSpan(index));
            // The middle of a text element decides: between edges at 10 and 20, an x of 14 gives
            // the index before it and 15 the one after.
            if (x < (WidthUpTo(index) + WidthUpTo(next)) / 2) break;
            index = next;
        }
        return index;
    }

    protected internal override void Draw(DrawList list)
    {
        var area = Node.Rect.Area;
        float caret = IsEditing ? WidthUpTo(Caret) : 0;
        // For a width of 100 and a slide of 0, a caret at 130 gives 32, which leaves room for the
        // caret's own width.
        slid = Math.Max(caret - area.Width + CaretWidth, Math.Min(slid, caret));
        var origin = new Vector2(area.X - slid, area.Center.Y);
        var color = Text == "" ? Color.Faded(PlaceholderAlpha) : Color;

        list.PushClip(area.Transformed(Node.LocalToWorld * list.View));
        // Drawn before the text, so that the letters lie over the selection.
        if (IsEditing) DrawBar(list, origin, caret, WidthUpTo(Mark), SelectionColor);
        list.AddText((Text == "" ? Placeholder : Text).AsMemory(), new TextStyle(FontSize, color, color), origin, Node.LocalToWorld);
        // The caret is shown for the first 60 percent of each blink.
        if (IsEditing && Time.UnscaledElapsed % BlinkTime < BlinkTime * 0.6f) DrawBar(list, origin, caret, caret + CaretWidth, Color);
        list.PopClip();
    }

    private void DrawBar(DrawList list, Vector2 origin, float from, float to, Color color)
    {
        float reach = FontSize * 0.6f;
        list.Add(null, Rect.Between(origin + new Vector2(from, -reach), origin + new Vector2(to, reach)), Node.LocalToWorld, color);
    }

    private float WidthUpTo(int index) => Application.Platform.MeasureText(Text.AsSpan(0, index)) * FontSize;
}
