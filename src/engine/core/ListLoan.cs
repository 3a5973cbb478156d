namespace Brevant.Engine;

/// <summary>Lends an empty list for the length of a <c>using</c> block, so that frequent walks allocate nothing.</summary>
public readonly struct ListLoan<T> : IDisposable
{
    [ThreadStatic] private static Stack<List<T>>? spares;

    private readonly List<T> list;

    private ListLoan(List<T> list) => this.list = list;

    public static ListLoan<T> Take(out List<T> list)
    {
        list = spares is { Count: > 0 } ? spares.Pop() : [];
        return new ListLoan<T>(list);
    }

    public void Dispose()
    {
        list.Clear();
        (spares ??= []).Push(list);
    }
}
