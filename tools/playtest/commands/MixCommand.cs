/*
 * Turns a seed, a count and a kind of mix into random levels and saves them as tables in a folder.
 * Run has LevelMixer make the whole list before LevelTables writes any of it, so a failure in the
 * making leaves the folder untouched.
 */
using System.CommandLine;

namespace Brevant.Playtest;

/// <summary>Writes random levels that mix mechanics, for the bot to play with <c>play --tables</c>.</summary>
internal sealed class MixCommand : Command
{
    private readonly Option<ulong> seed = Flags.Seed("The seed of the levels; each level follows from it and its number");
    private readonly Option<int> count = Flags.Count("--count", "Levels to make, numbered from 1", usual: 100);
    private readonly Option<string> output =
        new("--out") { Description = "The folder for LevelData.json and MapData.json", HelpName = "DIR", Required = true };

    private readonly Option<Mix> mix = new("--mix")
    {
        Description = "core: chips, special chips, jails, crackers, drinks, tiles, walls, tunnels, gravity, generators; all: every mechanic; " +
            "hostile: every mechanic at its most awkward settings",
        HelpName = "core|all|hostile",
        DefaultValueFactory = _ => Mix.All,
    };

    public MixCommand() : base("mix", "Make random levels that mix mechanics.")
    {
        foreach (var option in (Option[])[seed, count, output, mix]) Options.Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        string folder = parsed.GetRequiredValue(output);
        var levels = LevelMixer.MakeMany(parsed.GetValue(count), parsed.GetValue(seed), parsed.GetValue(mix));
        // Only the writing is guarded. A file failure becomes a StartException that names the
        // folder, while other exceptions pass through as they are, so that a fault in the tables
        // is not mistaken for a bad folder.
        try
        {
            LevelTables.Of(levels).Save(folder);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            throw new StartException($"'{folder}' cannot be written: {exception.Message}");
        }
        Console.WriteLine($"{levels.Count} levels in {folder}");
        return 0;
    }
}
