namespace Brevant.Engine;

/// <summary>A static reference to "the" <typeparamref name="T"/> that belongs to the current run, not to the process.</summary>
public static class PerRun<T> where T : class
{
    public static T? Value
    {
        get => Runtime.Current.State<Box>().Value;
        set => Runtime.Current.State<Box>().Value = value;
    }

    private sealed class Box
    {
        public T? Value;
    }
}
