/*
 * Edits one line of text by typing, keys, clipboard and pointer. The field owns the text, while
 * its InputLine holds the caret, the mark and the characters shown, so Show must set them
 * together. User edits pass through Replace, which raises ValueChanged if the text differs. Insert
 * filters and limits what is typed or pasted, but text set by code skips both checks. Focus
 * switches text input on and OnFocusLost switches it off.
 */
using System.Globalization;

namespace Brevant.Engine;

/// <summary>What a field lets in, and how it shows it.</summary>
public enum InputContent { Standard, IntegerNumber, Password }

/// <summary>One line of text that the user edits. It is shown by an <see cref="InputLine"/>.</summary>
public sealed class InputField : Selectable
{
    private const char Bullet = '•';

    private string text = "";

    public InputField() => Swells = false;

    /// <summary>Raised for every change, by the keys or by code.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Raised when the field loses the focus, as it does on Enter.</summary>
    public event Action<string>? EndEdit;

    /// <summary>Raised on Enter, after <see cref="EndEdit"/>.</summary>
    public event Action<string>? Submitted;

    public required InputLine Line { get; init; }

    public InputContent Content { get; set; }

    /// <summary>The most characters that can be typed or pasted in.</summary>
    public int CharacterLimit { get; set; } = 256;

    public string Text
    {
        get => text;
        set
        {
            if (value == text) return;
            SetTextWithoutNotify(value);
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>The selected characters; with none, the place of the caret twice.</summary>
    private (int Start, int End) Selection => (Math.Min(Line.Caret, Line.Mark), Math.Max(Line.Caret, Line.Mark));

    protected internal override Gestures Takes => Gestures.Press | Gestures.Drag;

    public void SetTextWithoutNotify(string value) => Show(value, caret: value.Length);

    /// <summary>Takes the keys, with all of the text selected.</summary>
    public void Focus()
    {
        // The focus comes first, because a field that loses it switches the same platform flag off
        // in OnFocusLost.
        EventSystem.Current.Focused = this;
        Application.Platform.IsTextInputActive = Line.IsEditing = true;
        SelectAll();
    }

    protected internal override void OnPointerDown(PointerEvent pointer)
    {
        if (!Accepts(pointer)) return;
        // The press that gives the focus selects everything; only a later one places the caret.
        if (IsFocused) MoveCaret(Line.IndexAt(pointer));
        else Focus();
    }

    protected internal override void OnBeginDrag(PointerEvent pointer)
    {
        // Taking the delta back sets the mark where the pointer was before it moved. OnDrag then
        // moves the caret alone, which stretches the selection.
        if (IsFocused) MoveCaret(Line.IndexAt(pointer with { Position = pointer.Position - pointer.Delta }));
    }

    protected internal override void OnDrag(PointerEvent pointer)
    {
        if (IsFocused) Line.Caret = Line.IndexAt(pointer);
    }

    protected internal override void OnTyped(string typed) => Insert(typed);

    protected internal override bool OnKey(Key key)
    {
        var (start, end) = Selection;
        bool hasSelection = start < end;
        switch (key)
        {
            // With a selection, the arrows only collapse it to its left or right end.
            case Key.Left: MoveCaret(hasSelection ? start : Before(start)); break;
            case Key.Right: MoveCaret(hasSelection ? end : After(end)); break;
            case Key.Home or Key.Up: MoveCaret(0); break;
            case Key.End or Key.Down: MoveCaret(text.Length); break;
            // Without a selection, the range is widened by one text element. At the start of the
            // text it stays empty, and Replace then raises nothing.
            case Key.Backspace: Replace(hasSelection ? start : Before(start), end, ""); break;
            case Key.Delete: Replace(start, hasSelection ? end : After(end), ""); break;
            case Key.SelectAll: SelectAll(); break;
            case Key.Copy or Key.Cut: Copy(cut: key == Key.Cut); break;
            case Key.Paste: Insert(Application.Platform.Clipboard); break;
            case Key.Tab: FocusNext(); break;
            case Key.Enter or Key.Escape: Finish(submit: key == Key.Enter); break;
        }
        return true;
    }

    protected internal override void OnFocusLost()
    {
        Application.Platform.IsTextInputActive = Line.IsEditing = false;
        // Text input is switched off in any case, but a field that is disabled or inactive ends
        // its edit silently.
        if (IsActiveAndEnabled) EndEdit?.Invoke(text);
    }

    private int Before(int index)
    {
        // Text elements can only be measured forwards, so this walks from the start. For an e, a
        // combining accent and an x, Before(3) is 2 and Before(2) is 0.
        int start = 0;
        while (After(start) < index) start = After(start);
        return start;
    }

    private int After(int index) => index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    private void MoveCaret(int index) => Line.Caret = Line.Mark = index;

    private void SelectAll() => (Line.Mark, Line.Caret) = (0, text.Length);

    private void Finish(bool submit)
    {
        EventSystem.Current.Focused = null;
        // The text is read after the focus has gone, so a change made by an EndEdit handler is
        // included.
        if (submit) Submitted?.Invoke(text);
    }

    private void FocusNext()
    {
        var fields = (Node.GetInParents<Canvas>()?.Node ?? Node).GetAllInChildren<InputField>();
        fields.RemoveAll(static other => !other.IsInteractable);
        // Wraps from the last field to the first. If this field was filtered out, IndexOf gives -1
        // and the first field is chosen.
        if (fields.Count > 0) fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }

    private void Copy(bool cut)
    {
        var (start, end) = Selection;
        // A password does not reach the clipboard, and cutting it removes nothing.
        if (start == end || Content == InputContent.Password) return;
        Application.Platform.Clipboard = text[start..end];
        if (cut) Replace(start, end, "");
    }

    private void Insert(string typed)
    {
        var (start, end) = Selection;
        // The selection is about to be replaced, so its length counts as free: a limit of 10 with
        // 8 characters, 3 of them selected, leaves 5. The count is in UTF-16 units.
        int room = CharacterLimit - text.Length + end - start;
        string accepted = "";
        foreach (var rune in typed.EnumerateRunes())
        {
            if (accepted.Length + rune.Utf16SequenceLength > room) break;
            // A forbidden rune is skipped and the rest goes on, so pasting 1a2 into an integer
            // field gives 12. A minus sign passes only at index 0.
            if (Allows(rune, isFirst: start + accepted.Length == 0)) accepted += rune;
        }
        // If nothing was accepted, the selection stays as it is.
        if (accepted != "") Replace(start, end, accepted);
    }

    private bool Allows(System.Text.Rune rune, bool isFirst) => Content == InputContent.IntegerNumber
        ? rune.Value is >= '0' and <= '9' || (rune.Value == '-' && isFirst)
        : !System.Text.Rune.IsControl(rune);

    private void Replace(int start, int end, string with)
    {
        string before = text;
        Show(text[..start] + with + text[end..], caret: start + with.Length);
        // Typing the same characters over a selection moves the caret but raises no event.
        if (text != before) ValueChanged?.Invoke(text);
    }

    private void Show(string value, int caret)
    {
        text = value;
        // One bullet for each UTF-16 unit keeps indices into the shown line valid for the real
        // text.
        Line.Text = Content == InputContent.Password ? new string(Bullet, value.Length) : value;
        MoveCaret(caret);
    }
}
