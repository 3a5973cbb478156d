namespace Brevant.Foundation;

/// <summary>Elements in document order. The reader also uses one as its stack of open elements.</summary>
public sealed class XMLNodeList : List<XMLNode>
{
    /// <summary>Appends a node and gives the new count.</summary>
    public int Push(XMLNode node)
    {
        Add(node);
        return Count;
    }

    /// <summary>Removes and gives the last node.</summary>
    public XMLNode Pop()
    {
        var last = this[^1];
        RemoveAt(Count - 1);
        return last;
    }
}
