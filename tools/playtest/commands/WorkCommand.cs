using System.CommandLine;
using System.Text.Json;

namespace Brevant.Playtest;

internal sealed record PlayOrder(int Level, ulong Seed);

/// <summary>What a process of the <see cref="WorkerPool"/> runs: orders in, results out, a line of JSON each.</summary>
internal sealed class WorkCommand : Command
{
    public const string Verb = "work";

    public WorkCommand() : base(Verb)
    {
        Hidden = true;
        var botOptions = new BotOptions(this);
        SetAction(parsed => Serve(botOptions.BotOf(parsed)));
    }

    private static void Serve(Bot bot)
    {
        while (Console.ReadLine() is { } line && JsonSerializer.Deserialize<PlayOrder>(line) is { } order)
        {
            Console.WriteLine(JsonSerializer.Serialize(bot.Play(order.Level, order.Seed)));
        }
    }
}
