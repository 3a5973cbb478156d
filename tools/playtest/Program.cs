/*
 * Gathers the subcommands under one root command, runs the one that the arguments name and returns
 * its exit code. A StartException ends as a plain message and exit code 2.
 */
using System.CommandLine;

namespace Brevant.Playtest;

internal static class Program
{
    private const int BadUse = 2;

    private static int Main(string[] args)
    {
        var tool = new RootCommand("Plays the game with no display.")
        {
            new PlayCommand(), new ShotCommand(), new MixCommand(), new BenchCommand(), new MonkeyCommand(), new MangleCommand(),
            new KillsCommand(), new FolderCommand(), new LoadCommand(), new SaverCommand(), new WorkCommand(),
        };
        try
        {
            // With the library's own handler on, a StartException would not reach the catch below.
            return tool.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
        }
        catch (StartException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return BadUse;
        }
    }
}
