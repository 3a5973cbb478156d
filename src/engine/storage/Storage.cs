namespace Brevant.Engine;

/// <summary>
/// What the current run keeps for the next one. A host gives the run its folder with <c>Provide&lt;DataFolder&gt;</c>;
/// a run that was given none keeps everything in memory.
/// </summary>
public static class Storage
{
    public static DataFolder Folder => ServiceOr<DataFolder>(static () => new MemoryDataFolder());

    /// <summary>The preference store whose values are kept as they are.</summary>
    public static PreferenceStore Plain => Opened.Plain;

    /// <summary>The preference store whose values are not kept in plain form.</summary>
    public static PreferenceStore Protected => Opened.Protected;

    private static Stores Opened => ServiceOr(static () => new Stores(Folder));

    private static T ServiceOr<T>(Func<T> make) where T : class =>
        Runtime.Current.FindService<T>() ?? Runtime.Current.Provide(make()).Service<T>();

    private sealed class Stores
    {
        public readonly PreferenceStore Plain;
        public readonly PreferenceStore Protected;

        public Stores(DataFolder folder)
        {
            Plain = PreferenceStore.OpenPlain(folder);
            Protected = PreferenceStore.OpenProtected(folder);
            Runtime.Current.FrameEnded += Plain.FlushNewChanges;
            Runtime.Current.FrameEnded += Protected.FlushNewChanges;
        }
    }
}
