/*
 * Plays a level up to a chosen move on a PicturePlatform and saves what the game shows as PNG
 * files. Run first lets the bot make its moves through PlayUntil, then either lets the board
 * settle for one picture or has TakeSeries save pictures while the game runs on. The LevelPlay
 * carries the state through all of these steps, and its Result ends the waiting early if the play
 * is over. A fault is reported after the pictures are saved, so they can show what led to it.
 */
using System.CommandLine;

namespace Brevant.Playtest;

/// <summary>Draws a level with no display: at rest, or as a series of pictures of the bot at play.</summary>
internal sealed class ShotCommand : Command
{
    /// <summary>The seconds in which effects and flights die down before a picture at rest.</summary>
    private const float RestTime = 1.5f;

    private static readonly Vector2 UsualSize = new(640, 1136);

    private readonly Option<int> level = new("--level") { Description = "The level to draw", HelpName = "N", Required = true };
    private readonly Option<string> output =
        new("--out") { Description = "The PNG file; a series is F-001.png and so on", HelpName = "F.png", Required = true };
    private readonly SizeOption size = new("The size of the picture [default: 640x1136]");
    private readonly Option<ulong> seed = Flags.Seed("The seed of the play");
    private readonly Option<int> moves =
        Flags.Count("--moves", "Moves that the bot makes first; a series starts with the last of them", usual: 0, least: 0);
    private readonly Option<int> frames = Flags.Count("--frames", "Pictures to take; the bot plays on during a series", usual: 1);
    private readonly Option<int> every = Flags.Count("--every", "Frames of the game from one picture of a series to the next", usual: 5);
    private readonly Option<bool> idle =
        new("--idle") { Description = "Make no move during a series, so that the board's idle animations and the hint show" };
    private readonly BotOptions botOptions;

    public ShotCommand() : base("shot", "Draw a level to a PNG file.")
    {
        foreach (var option in (Option[])[level, output, size, seed, moves, frames, every, idle]) Options.Add(option);
        botOptions = new BotOptions(this);
        SetAction(Run);
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds costs no frame; with
    /// --moves 0 the play stays at its start. A play that ends first stops the loop too, or it
    /// would never return.
    /// </summary>
    private static void PlayUntil(LevelPlay play, Func<bool> condition)
    {
        while (play.Result is null && !condition()) play.Step();
    }

    private static void Save(OffscreenCanvas canvas, LevelPlay play, string path)
    {
        try
        {
            canvas.Save(play.Game, path);
            Console.WriteLine(path);
        }
        catch (Exception exception) when (DataFolder.IsFileFailure(exception))
        {
            throw new StartException($"'{path}' cannot be written: {exception.Message}");
        }
    }

    private int Run(ParseResult parsed)
    {
        // Without --size the option's value is null, and the usual size takes its place.
        var platform = new PicturePlatform { WindowSize = parsed.GetValue(size) ?? UsualSize };
        using var play = new LevelPlay(botOptions.BotOf(parsed), parsed.GetValue(level), parsed.GetValue(seed), platform);
        using var canvas = new OffscreenCanvas();
        PlayUntil(play, () => play.MovesMade >= parsed.GetValue(moves));

        if (parsed.GetValue(frames) > 1)
        {
            TakeSeries(parsed, canvas, play);
        }
        else
        {
            // The last move may still be playing out, so the picture waits for the player's next
            // turn and then for the effects to fade.
            PlayUntil(play, () => play.IsPlayersTurn);
            play.Game.Run(RestTime);
            Save(canvas, play, parsed.GetRequiredValue(output));
        }

        if (play.Result is not { IsFault: true } fault) return 0;
        Console.Error.WriteLine($"{fault.Outcome}. {fault.Problem}");
        return 1;
    }

    private void TakeSeries(ParseResult parsed, OffscreenCanvas canvas, LevelPlay play)
    {
        // Drops the extension but keeps the folder: "out/a.png" becomes "out/a", and picture 7 is
        // saved as "out/a-007.png".
        string stem = Path.ChangeExtension(parsed.GetRequiredValue(output), null);
        bool isIdle = parsed.GetValue(idle);
        // An idle series takes no more steps of the bot, so the board has to be waiting for the
        // player before the first picture.
        if (isIdle) PlayUntil(play, () => play.IsPlayersTurn);
        for (int picture = 1; picture <= parsed.GetValue(frames); picture++)
        {
            Save(canvas, play, $"{stem}-{picture:000}.png");
            // The distance between pictures is measured on the game's own frame counter, not in
            // real time, so slow drawing or saving does not alter it.
            for (long next = Time.Frame + parsed.GetValue(every); Time.Frame < next;)
            {
                // Once the play has a result, or in an idle series, only the game moves on, so the
                // series still gets its full number of pictures.
                if (play.Result is null && !isIdle) play.Step();
                else play.Game.Step();

                // Trails grow as they are drawn.
                play.Game.Draw();
            }
        }
    }
}
