/*
 * Builds one settings object by binding sources onto it in turn: the settings file of each folder,
 * in the order given, then prefixed environment variables, then flags. A source changes just the
 * properties it names, so the rest keep what came before. Load passes each source to Apply, which
 * turns any failure into a StartException naming it.
 */
using System.Text;
using Microsoft.Extensions.Configuration;

namespace Brevant.Desktop;

/// <summary>Reads <see cref="GameSettings"/> from files, then environment variables, then flags. The later holds.</summary>
public static class SettingsLoader
{
    public const string FileName = "settings.json";
    public const string VariablePrefix = "BREVANT_";

    public static IEnumerable<string> Names =>
        typeof(GameSettings).GetProperties().Where(property => property.CanWrite).Select(property => property.Name);

    /// <exception cref="StartException">A source cannot be read or holds an unusable value; the message names it.</exception>
    public static GameSettings Load(IEnumerable<string> folders, IEnumerable<KeyValuePair<string, string?>> flags)
    {
        var settings = new GameSettings();
        foreach (string file in folders.Select(folder => Path.Join(folder, FileName)).Where(File.Exists))
        {
            // The file is read inside the callback, which Apply runs within its try, so a file
            // that cannot be read is reported by its path.
            Apply(settings, file, sources => sources.AddJsonStream(new MemoryStream(File.ReadAllBytes(file))));
        }
        Apply(settings, $"the {VariablePrefix} variables", sources => sources.AddEnvironmentVariables(VariablePrefix));
        Apply(settings, "the flags", sources => sources.AddInMemoryCollection(flags));
        return settings;
    }

    private static void Apply(GameSettings settings, string source, Func<IConfigurationBuilder, IConfigurationBuilder> add)
    {
        try
        {
            var values = add(new ConfigurationBuilder()).Build();
            if (!values.GetChildren().Any()) return;

            values.Bind(settings);
            // Bytes count, not characters: 16 ASCII letters pass, but swap one for "é" and the key
            // has 17.
            if (Encoding.UTF8.GetByteCount(settings.TableKey ?? "") is not (16 or 24 or 32))
            {
                throw new FormatException($"{nameof(settings.TableKey)} must be 16, 24 or 32 bytes long.");
            }
        }
        catch (Exception exception)
        {
            throw new StartException($"The settings in {source} cannot be used: {exception.Message}");
        }
    }
}
