namespace Brevant.Engine;

/// <summary>The current run's built-in files, by path and without their extension.</summary>
public static class Resources
{
    /// <summary>A picture under "art/" that must exist.</summary>
    public static Sprite Sprite(string path) => FindSprite(path) ?? throw new FileNotFoundException($"There is no picture '{path}'.");

    public static Sprite? FindSprite(string path) => Runtime.Current.Resources.FindSprite(path);

    /// <summary>Every picture in a folder under "art/" and below it.</summary>
    public static IEnumerable<Sprite> SpritesIn(string folder) => Runtime.Current.Resources.SpritesIn(folder);

    public static string? FindText(string path) => Runtime.Current.Resources.FindText(path);

    public static SoundClip? FindSound(string name) => Runtime.Current.Resources.FindSound(name);
}
