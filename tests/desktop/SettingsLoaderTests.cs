/*
 * Writes a settings file into a temporary folder and loads it together with command flags, to
 * check which value wins and how a bad file is reported.
 */
using Brevant.Desktop;

namespace Brevant.Tests;

public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case finds another's file.
    /// </summary>
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void AFlagHoldsOverTheFile()
    {
        var settings = Load(
            """{ "SupportUrl": "https://file.test/", "GameServerUrl": "https://game.test/" }""", ("SupportUrl", "https://flag.test/"));

        Assert.Equal(("https://flag.test/", "https://game.test/"), (settings.SupportUrl, settings.GameServerUrl));
    }

    /// <summary>
    /// The cases are JSON that breaks off, a root that is no object, and a well-formed file with an
    /// unacceptable value.
    /// </summary>
    [Theory]
    [InlineData("""{ "SupportUrl": """)]
    [InlineData("[1]")]
    [InlineData("""{ "TableKey": "short" }""")]
    public void ABadFileIsNamed(string json) => Assert.Contains(folder.FullName, Assert.Throws<StartException>(() => Load(json)).Message);

    private GameSettings Load(string json, params (string Name, string? Value)[] flags)
    {
        File.WriteAllText(Path.Join(folder.FullName, SettingsLoader.FileName), json);
        return SettingsLoader.Load([folder.FullName], flags.ToDictionary());
    }
}
