/*
 * Builds options that come with a default, so that commands share one help name and one check for
 * counts, and one form of seed.
 */
using System.CommandLine;

namespace Brevant.Playtest;

/// <summary>Flags that several commands declare alike.</summary>
internal static class Flags
{
    public static Option<int> Count(string name, string description, int usual, int least = 1)
    {
        var option = new Option<int>(name) { Description = description, HelpName = "N", DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // Text that is not an integer is passed over here and left to the option's own
            // parsing. With a least of 1, 0 is refused and 1 accepted.
            bool isTooFew = given.Tokens is [var token] && int.TryParse(token.Value, out int value) && value < least;
            if (isTooFew) given.AddError($"{name} must be at least {least}.");
        });
        return option;
    }

    public static Option<ulong> Seed(string description) =>
        new("--seed") { Description = description, HelpName = "N", DefaultValueFactory = _ => 1 };
}
