/*
 * Lays out a text in three steps: it takes out colour tags if the text is rich, breaks it into
 * lines that fit the box, and cuts those lines where the colour changes. Of runs the steps in that
 * order, and only for a request that differs from the last. BreakLines and CutPieces share the
 * stripped text, and both lines and colors hold indices into it. Pieces is one list that is
 * refilled, so its entries last only until the next differing request.
 */
namespace Brevant.Engine;

/// <summary>All that decides how a text is laid out.</summary>
internal readonly record struct TextRequest(
    string Text, float FontSize, Vector2 Box, float LineSpacing, bool Wraps, bool RichText);

/// <summary>Letters of one colour on one line, <paramref name="X"/> units from its start.</summary>
internal readonly record struct TextPiece(ReadOnlyMemory<char> Text, Color? Color, int Line, float X, float LineWidth);

/// <summary>Breaks a text into lines and coloured pieces, and keeps the result until it is asked for something else.</summary>
internal sealed class TextLayout
{
    private const float ShrinkStep = 0.94f;
    /// <summary>
    /// Tested before each step, so the size can end slightly below this share: at most 27 steps of
    /// 0.94 leave about 0.19 of the requested size, and a text still too large then overflows.
    /// </summary>
    private const float SmallestShare = 0.2f;

    private readonly List<(int Start, Color? Color)> colors = [];
    private readonly List<(int Start, int End, float Ems)> lines = [];
    private TextRequest request;
    private string text = "";

    public List<TextPiece> Pieces { get; } = [];
    public float FontSize { get; private set; }
    public Vector2 Size { get; private set; }

    private bool Overflows =>
        (request.Box.X > 0 && Size.X > request.Box.X + 0.01f) || (request.Box.Y > 0 && Size.Y > request.Box.Y + 0.01f);

    public void Of(in TextRequest wanted)
    {
        if (wanted == request) return;
        request = wanted;
        colors.Clear();
        // The uncoloured run at 0 covers what precedes the first tag; CutPieces ends each run
        // where the next starts.
        colors.Add((0, null));
        text = request.RichText ? ColorTags.Strip(request.Text, colors) : request.Text;

        BreakLines(request.FontSize);
        while (Overflows && FontSize > request.FontSize * SmallestShare) BreakLines(FontSize * ShrinkStep);
        CutPieces();
    }

    private float Ems(int start, int end) => Application.Platform.MeasureText(text.AsSpan(start..end));

    private void BreakLines(float fontSize)
    {
        FontSize = fontSize;
        lines.Clear();
        // Widths are measured per unit of font size, so the box is converted too: 200 units at
        // size 20 give 10. Without a limit only newlines break the text.
        float limit = request.Wraps && request.Box.X > 0 ? request.Box.X / fontSize : float.PositiveInfinity;
        foreach (var range in text.AsSpan().Split('\n')) BreakParagraph(range.Start.Value, range.End.Value, limit);

        float widest = 0;
        foreach (var line in lines) widest = Math.Max(widest, line.Ems);
        Size = new Vector2(widest, 1 + (lines.Count - 1) * request.LineSpacing) * fontSize;
    }

    private void BreakParagraph(int start, int end, float limit)
    {
        if (end > start && text[end - 1] == '\r') end--;
        // The body runs at least once, so that an empty paragraph still takes up a line.
        do
        {
            int stop = Ems(start, end) <= limit ? end : LastBreak(start, end, limit);
            lines.Add((start, stop, Ems(start, stop)));
            // Spaces at a break belong to neither line, and those left at the paragraph's end add
            // no further line.
            for (start = stop; start < end && text[start] == ' ';) start++;
        }
        while (start < end);
    }

    /// <summary>The end of the last word that fits. A word too long for any line is cut where the room ends.</summary>
    private int LastBreak(int start, int end, float limit)
    {
        int best = start;
        for (int i = start + 1; i < end; i++)
        {
            if (text[i] != ' ') continue;
            if (Ems(start, i) > limit) break;
            best = i;
        }
        if (best > start) return best;

        // One character is taken even if it is too wide, or BreakParagraph would never advance.
        // Surrogate pairs stay whole.
        do best += char.IsHighSurrogate(text[best]) ? 2 : 1;
        while (best < end && Ems(start, best + 1) <= limit);
        return Math.Min(best, end);
    }

    private void CutPieces()
    {
        Pieces.Clear();
        for (int line = 0; line < lines.Count; line++)
        {
            var (start, end, ems) = lines[line];
            for (int i = 0; i < colors.Count; i++)
            {
                int from = Math.Max(start, colors[i].Start);
                int to = i + 1 < colors.Count ? Math.Min(end, colors[i + 1].Start) : end;
                if (from >= to) continue;
                Pieces.Add(new TextPiece(text.AsMemory(from..to), colors[i].Color, line, Ems(start, from) * FontSize, ems * FontSize));
            }
        }
    }
}
