using System.Collections.Concurrent;
using System.Collections.Immutable;
using System.Globalization;
using System.Xml;

namespace Brevant.Engine;

/// <summary>A read-only folder of pictures, sounds and texts. What it hands out never changes, so runs can share one.</summary>
public sealed class ResourceLibrary(string folder)
{
    private static readonly string[] TextExtensions = ["", ".json", ".xml", ".txt"];

    private ConcurrentDictionary<string, Sprite?> sprites = new();
    private ConcurrentDictionary<string, SoundClip?> sounds = new();
    private ImmutableDictionary<string, string> replacedTexts = [];

    /// <summary>The "resources" folder beside the program.</summary>
    public static ResourceLibrary BuiltIn { get; } = new(Path.Combine(AppContext.BaseDirectory, "resources"));

    /// <summary>Every picture asked for so far, found or not, by its path under "art/".</summary>
    public IEnumerable<string> SpritesAskedFor => sprites.Keys;

    public IEnumerable<SoundClip> AllSounds => NamesIn("sounds", "", ".ogg").Select(FindSound).OfType<SoundClip>();

    /// <summary>The same library with one text replaced or added, for tests and tools.</summary>
    public ResourceLibrary WithText(string path, string text) =>
        new(folder) { sprites = sprites, sounds = sounds, replacedTexts = replacedTexts.SetItem(path, text) };

    public Sprite? FindSprite(string path) =>
        sprites.GetOrAdd(path, static (path, self) => self.Locate($"art/{path}.svg") is { } file ? ReadSprite(path, file) : null, this);

    public IEnumerable<Sprite> SpritesIn(string subfolder) => NamesIn("art", subfolder, ".svg").Select(FindSprite).OfType<Sprite>();

    public SoundClip? FindSound(string name) =>
        sounds.GetOrAdd(name, static (name, self) => self.Locate($"sounds/{name}.ogg") is { } file ? SoundClip.Open(name, file) : null, this);

    public string? FindText(string path)
    {
        if (replacedTexts.TryGetValue(path, out string? text)) return text;
        return TextExtensions.Select(extension => Locate(path + extension)).OfType<string>().Select(File.ReadAllText).FirstOrDefault();
    }

    /// <summary>Reads only the root element: its width and height in units, and its "data-slice" borders.</summary>
    private static Sprite ReadSprite(string name, string file)
    {
        using var svg = XmlReader.Create(file);
        svg.MoveToContent();
        var size = new Vector2(Number(svg["width"]), Number(svg["height"]));
        var slice = svg["data-slice"]?.Split(' ') is [var left, var top, var right, var bottom]
            ? new Insets(Number(left), Number(top), Number(right), Number(bottom))
            : default;
        return new Sprite(name, size, slice, () => File.ReadAllBytes(file));

        static float Number(string? text) => float.Parse(text ?? "0", CultureInfo.InvariantCulture);
    }

    /// <summary>The file at a path inside the library. Paths can come from level text, so none may lead out of it.</summary>
    private string? Locate(string path)
    {
        string file = Path.Join(folder, path);
        return !path.Contains("..") && File.Exists(file) ? file : null;
    }

    private IEnumerable<string> NamesIn(string kind, string subfolder, string extension)
    {
        string top = Path.Join(folder, kind);
        if (!Directory.Exists(Path.Join(top, subfolder))) return [];

        return Directory.EnumerateFiles(Path.Join(top, subfolder), "*" + extension, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(top, file)[..^extension.Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
