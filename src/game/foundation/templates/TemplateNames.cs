namespace Brevant.Foundation;

/// <summary>A table from the kinds of one pool to their template names, made to be filled by a collection initializer.</summary>
public sealed class TemplateNames<TKind> : DictEnumKeyGenericVal<string> where TKind : struct, Enum
{
    /// <summary>Names one kind.</summary>
    public void Add(TKind kind, string name) => Add(Convert.ToInt32(kind), name);

    /// <summary>Names a run of coloured kinds, from its first: the stem, then the suffix of each colour.</summary>
    public void Add(TKind first, string stem, IReadOnlyList<string> suffixes)
    {
        for (var color = 0; color < suffixes.Count; color++) Add(Convert.ToInt32(first) + color, stem + suffixes[color]);
    }

    /// <summary>Gives each kind from one to another that has no name yet its own name.</summary>
    public void Add(TKind first, TKind last)
    {
        for (var kind = Convert.ToInt32(first); kind <= Convert.ToInt32(last); kind++)
        {
            TryAdd(kind, Enum.GetName(typeof(TKind), kind) ?? "");
        }
    }
}
