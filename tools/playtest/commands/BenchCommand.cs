/*
 * Takes one set of figures from Benchmark.Measure, with the bot that the shared flags describe,
 * and prints it as one JSON line or as a table. Both forms go through the same serializer options,
 * so they name each figure alike.
 */
using System.CommandLine;
using System.Text.Json;
using Spectre.Console;

namespace Brevant.Playtest;

/// <summary>Measures how fast the game starts, plays and draws, and how it keeps its memory.</summary>
internal sealed class BenchCommand : Command
{
    private static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower };

    private readonly Option<bool> json = new("--json") { Description = "Print the figures as one JSON object" };
    private readonly BotOptions botOptions;

    public BenchCommand() : base("bench", "Measure the start, the frames and the memory of the real game.")
    {
        Options.Add(json);
        botOptions = new BotOptions(this);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        var figures = Benchmark.Measure(botOptions.BotOf(parsed));
        if (parsed.GetValue(json))
        {
            Console.WriteLine(JsonSerializer.Serialize(figures, Json));
            return 0;
        }

        var table = new Table().Border(TableBorder.Simple).AddColumn("figure").AddColumn("measured", column => column.RightAligned());
        // The rows come from the serialized object, so a figure added to it appears here by itself
        // under its snake_case name. GetDouble throws on a value that is not a number.
        foreach (var (name, value) in JsonSerializer.SerializeToElement(figures, Json).EnumerateObject().Select(p => (p.Name, p.Value)))
        {
            table.AddRow(name, $"{value.GetDouble():0.##}");
        }
        AnsiConsole.Write(table);
        return 0;
    }
}
