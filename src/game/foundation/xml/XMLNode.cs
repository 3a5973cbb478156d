using System.Globalization;

namespace Brevant.Foundation;

/// <summary>
/// An element read by <see cref="XMLParser"/>. It holds its text under "_text", its name under "_name", each attribute
/// under "@" and its name, and an <see cref="XMLNodeList"/> under the name of each kind of child.
/// </summary>
public sealed class XMLNode : Dictionary<string, object>
{
    public const string TextKey = "_text";
    public const string NameKey = "_name";

    public XMLNode() => this[TextKey] = "";

    /// <summary>The value at a path of keys and list indexes in turn, such as <c>table&gt;0&gt;Row&gt;2&gt;_text</c>.</summary>
    public object? GetObject(string path)
    {
        object? found = this;
        foreach (var part in path.Split('>'))
        {
            switch (found)
            {
                case XMLNode node:
                    found = node.GetValueOrDefault(part);
                    break;
                case XMLNodeList list:
                    found = int.TryParse(part, CultureInfo.InvariantCulture, out var index) ? list.ElementAtOrDefault(index) : null;
                    break;
                default:
                    return found;
            }
        }
        return found;
    }

    public XMLNodeList? GetNodeList(string path) => GetObject(path) as XMLNodeList;

    public XMLNode? GetNode(string path) => GetObject(path) as XMLNode;

    public string? GetValue(string path) => GetObject(path) as string;
}
