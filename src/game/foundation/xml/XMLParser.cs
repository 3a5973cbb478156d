/*
 * Turns XML text into a tree of nodes, one character at a time, through a small state machine.
 * Parse drives Step until the content ends; Step deals with special sections first, then hands the
 * character to the reader for the present state. ReadName opens or closes an element when a tag's
 * name ends, and ReadAttributes fills the element just opened. They share position, current and
 * the buffers, which are cleared once stored.
 */
using System.Text;

namespace Brevant.Foundation;

/// <summary>
/// A lenient one-pass XML reader. Text is kept exactly as written, with no entity decoded; comments and processing
/// instructions are skipped; nothing is ever reported as an error.
/// </summary>
public sealed class XMLParser
{
    private const char LT = '<';
    private const char GT = '>';
    private const char SLASH = '/';
    private const char SPACE = ' ';
    private const char EQUALS = '=';
    private const char QUOTE = '"';
    private const char QUOTE2 = '\'';
    private const string CDataOpener = "<![CDATA[";

    private readonly string content;
    private readonly XMLNodeList openElements = [];
    private readonly StringBuilder text = new();
    private readonly StringBuilder name = new();
    private readonly StringBuilder attributeName = new();
    private readonly StringBuilder attributeValue = new();
    private XMLNode current = [];
    private State state;
    private int position;

    private XMLParser(string content) => this.content = content;

    private enum State
    {
        Text,
        Name,
        BetweenAttributes,
        AttributeName,
        AttributeValue,
        Quoted,
    }

    /// <summary>The root node, whose children are the top-level elements.</summary>
    public static XMLNode Parse(string content)
    {
        var parser = new XMLParser(content);
        // Taken before the first step, because current moves with the tags and may end on an
        // element that was left open.
        var root = parser.current;
        while (parser.position < content.Length) parser.Step();
        return root;
    }

    private void Step()
    {
        // Inside quotes, "<!" or "<?" is part of the value and must not start a section.
        if (state != State.Quoted && SkipSection()) return;

        var character = content[position++];
        switch (state)
        {
            case State.Text when character == LT: state = State.Name; break;
            case State.Text: text.Append(character); break;
            case State.Name: ReadName(character); break;
            case State.Quoted when character is QUOTE or QUOTE2: StoreAttribute(attributeValue.ToString()); break;
            case State.Quoted: attributeValue.Append(character); break;
            default: ReadAttributes(character); break;
        }
    }

    // Passes over a processing instruction, a CDATA section or a comment that starts here.
    private bool SkipSection()
    {
        // CDATA must be tested before "<!", with which it also starts; its content joins the text,
        // while the other sections are dropped.
        if (IsAt("<?")) ReadThrough("?>", from: position + 1);
        else if (IsAt(CDataOpener)) text.Append(ReadThrough("]]>", from: position + CDataOpener.Length));
        else if (IsAt("<!")) ReadThrough("-->", from: position + 1);
        else return false;
        return true;
    }

    private ReadOnlySpan<char> ReadThrough(string closer, int from)
    {
        // With from at 1 and "?>" found at 3, position becomes 5. Without a closer, the rest of
        // the content is consumed and the result is empty.
        var end = content.IndexOf(closer, from, StringComparison.Ordinal);
        position = end < 0 ? content.Length : end + closer.Length;
        return end < 0 ? [] : content.AsSpan(from, end - from);
    }

    private bool IsAt(string opener) => content.AsSpan(position).StartsWith(opener);

    private void ReadName(char character)
    {
        var endsName = character is SPACE or GT;
        if (endsName) state = character == GT ? State.Text : State.BetweenAttributes;
        if (!endsName || name.Length == 0)
        {
            name.Append(character);
            return;
        }

        // Text read so far belongs to the node that was current before this tag, so it must be
        // stored before current changes.
        if (current[XMLNode.TextKey] is string earlier) current[XMLNode.TextKey] = earlier + text;
        if (name[0] == SLASH) CloseElement();
        else OpenElement(name.ToString());
        text.Clear();
        name.Clear();
    }

    private void ReadAttributes(char character)
    {
        // Step has already moved position on, so IsAt looks at the character after the slash.
        var closesItself = character == SLASH && IsAt(">");
        if (closesItself || character == GT)
        {
            EndTag(closesItself);
            return;
        }

        switch (state, character)
        {
            case (State.AttributeName, SPACE or EQUALS): state = State.AttributeValue; break;
            case (State.AttributeValue, QUOTE or QUOTE2): state = State.Quoted; break;
            case (State.AttributeValue, SPACE): StoreAttribute(attributeValue.ToString()); break;
            case (State.AttributeName or State.BetweenAttributes, not SPACE):
                state = State.AttributeName;
                attributeName.Append(character);
                break;
        }
    }

    private void EndTag(bool closesItself)
    {
        // An attribute still pending here has no quoted value: before "/>" it becomes true, before
        // ">" an empty string.
        if (attributeName.Length > 0) StoreAttribute(closesItself ? true : "");
        state = State.Text;
        if (!closesItself) return;

        // Passes the ">" that was only looked at, which would otherwise be read as text.
        position++;
        CloseElement();
    }

    private void StoreAttribute(object value)
    {
        current[$"@{attributeName}"] = value;
        attributeName.Clear();
        attributeValue.Clear();
        state = State.BetweenAttributes;
    }

    private void OpenElement(string elementName)
    {
        var element = new XMLNode { [XMLNode.NameKey] = elementName };
        // Children are grouped by name: two "i" elements in one parent share a list of 2 under
        // "i".
        if (current.GetValueOrDefault(elementName) is not XMLNodeList siblings) current[elementName] = siblings = [];

        siblings.Push(element);
        openElements.Push(current);
        current = element;
    }

    private void CloseElement()
    {
        // Closes the innermost element without comparing names; a closing tag too many finds the
        // stack empty and leaves the root current.
        if (openElements.Count > 0) current = openElements.Pop();
    }
}
