namespace Brevant.Editor;

// A play writes all over the level that it is given, so a test play is given a copy.
public sealed partial class MapToolManager
{
    private MapData? editedLevel;

    /// <summary>Puts the edited level aside, and in its place the level that a save would store.</summary>
    public void InitTestGamePlay() => (editedLevel, MapData.main) = (MapData.main, MapData.main.Copy());

    /// <summary>Brings the edited level back. The game scene must be gone by now: it plays on while it fades out.</summary>
    public void EndTestGamePlay()
    {
        if (editedLevel is not null) MapData.main = editedLevel;
        editedLevel = null;
        AskAfterPlay();
    }
}
