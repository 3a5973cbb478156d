/*
 * Declares the bot's flags, adds them to the command given to the constructor and, once a command
 * line is parsed, turns them into a Bot. Values are checked during parsing: the policy against the
 * keys of Policies.ByName, the frame time by a parser of its own. BenchCommand, for one, creates
 * its instance in its constructor and calls BotOf from its action.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Brevant.Playtest;

/// <summary>The flags that say how the bot plays. Every command has them.</summary>
internal sealed class BotOptions
{
    private const float ShortestFrame = 0.001f;

    private readonly Option<string> tables = new("--tables")
    {
        Description = "A folder with plain LevelData.json and MapData.json, in place of the built-in levels",
        HelpName = "DIR",
    };

    private readonly Option<string> policy = new("--policy") { Description = "How moves are chosen", DefaultValueFactory = _ => "goal" };
    private readonly Option<bool> boosters = new("--boosters") { Description = "Start with boosters and use them now and then" };

    private readonly Option<float?> frameTime = new("--frame-time")
    {
        Description = "The length of a frame [default: 0.02]",
        HelpName = "SECONDS|jitter",
        CustomParser = ParseFrameTime,
    };

    public BotOptions(Command command)
    {
        policy.AcceptOnlyFromAmong([.. Policies.ByName.Keys]);
        foreach (var option in All) command.Options.Add(option);
    }

    /// <summary>
    /// The constructor registers these and GivenIn looks through them, so a flag left out here is
    /// neither accepted nor handed on.
    /// </summary>
    private Option[] All => [tables, policy, boosters, frameTime];

    /// <summary>
    /// The policy lookup relies on the constructor's limit to those same keys, and the default,
    /// 'goal', must be one of them. Without --frame-time the value is null and Bot.UsualFrameTime
    /// applies.
    /// </summary>
    public Bot BotOf(ParseResult parsed) => new()
    {
        Tables = LevelTables.In(parsed.GetValue(tables)),
        Policy = Policies.ByName[parsed.GetRequiredValue(policy)],
        UsesBoosters = parsed.GetValue(boosters),
        FrameTime = parsed.GetValue(frameTime) ?? Bot.UsualFrameTime,
    };

    /// <summary>Those of these flags that were given, to hand on to another process.</summary>
    public List<string> GivenIn(ParseResult parsed) =>
    [
        .. All.Select(parsed.GetResult).OfType<OptionResult>().Where(given => !given.Implicit)
            .SelectMany(given => given.Tokens.Select(token => token.Value).Prepend(given.Option.Name)),
    ];

    private static float? ParseFrameTime(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        if (text == "jitter") return Bot.Jitter;

        // The invariant culture reads 0.02 alike on every machine. NaN fails the range test below,
        // so it is refused just as 0.0005 is.
        bool isNumber = float.TryParse(text, CultureInfo.InvariantCulture, out float seconds);
        if (isNumber && seconds is >= ShortestFrame and <= Time.MaxDeltaTime) return seconds;

        result.AddError($"--frame-time takes 'jitter' or from 0.001 to 0.1 seconds, not '{text}'.");
        return null;
    }
}
