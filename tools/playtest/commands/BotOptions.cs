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

    private readonly Option<string> policy = new("--policy") { Description = "How the bot chooses its moves", DefaultValueFactory = _ => "goal" };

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

    private Option[] All => [tables, policy, frameTime];

    public Bot BotOf(ParseResult parsed) => new()
    {
        Tables = LevelTables.In(parsed.GetValue(tables)),
        Policy = Policies.ByName[parsed.GetRequiredValue(policy)],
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
        if (float.TryParse(text, CultureInfo.InvariantCulture, out float seconds) && seconds is >= ShortestFrame and <= Time.MaxDeltaTime) return seconds;

        result.AddError(FormattableString.Invariant($"--frame-time takes 'jitter' or from {ShortestFrame} to {Time.MaxDeltaTime} seconds, not '{text}'."));
        return null;
    }
}
