using System.Globalization;

namespace Brevant.Sounds;

/// <summary>
/// Reads music written one word a step: <c>E5</c> is a note, <c>C4+E4</c> a chord, <c>.</c> holds what came before,
/// <c>-</c> is a rest and <c>|</c> a bar line. There are no sharps or flats, because everything is in C major.
/// </summary>
internal static class Score
{
    private const string Hold = ".";
    private const string Rest = "-";
    private const string Semitones = "C D EF G A B";
    private const double MiddleCHz = 261.6256;
    private const int MiddleOctave = 4;

    /// <summary>Each chord from the bottom up: root and fifth for the bass, then three close voices.</summary>
    private static readonly Dictionary<string, string[]> Voicings = new()
    {
        ["C"] = ["C3", "G2", "G3", "C4", "E4"],
        ["Dm"] = ["D3", "A2", "A3", "D4", "F4"],
        ["Em"] = ["E2", "B2", "G3", "B3", "E4"],
        ["F"] = ["F2", "C3", "A3", "C4", "F4"],
        ["G"] = ["G2", "D3", "G3", "B3", "D4"],
        ["Am"] = ["A2", "E3", "A3", "C4", "E4"],
    };

    public static List<Note> Parse(string phrase) => Read(phrase.Split('|'), (_, name) => Pitch(name));

    /// <summary>Repeats a one-bar pattern over a row of chords. In the pattern, 1 to 5 name the chord's voices from the root on.</summary>
    public static List<Note> Accompany(string chords, string pattern, int octavesUp = 0)
    {
        var voicings = Words(chords).Select(chord => Voicings[chord]).ToArray();
        return Read(
            [.. voicings.Select(_ => pattern)],
            (bar, voice) => Pitch(voicings[bar][int.Parse(voice, CultureInfo.InvariantCulture) - 1]) * (1 << octavesUp));
    }

    public static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    private static List<Note> Read(string[] bars, Func<int, string, double> pitchInBar)
    {
        var stepsInBar = Words(bars[0]).Length;
        if (Array.Find(bars, bar => Words(bar).Length != stepsInBar) is { } uneven)
        {
            throw new FormatException($"The bar \"{uneven.Trim()}\" should have {stepsInBar} steps.");
        }

        var words = bars.SelectMany(Words).ToArray();
        var notes = new List<Note>();
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is Hold or Rest) continue;

            var steps = 1 + words.Skip(step + 1).TakeWhile(word => word == Hold).Count();
            notes.AddRange(words[step].Split('+').Select(name => new Note(pitchInBar(step / stepsInBar, name), step, steps)));
        }

        return notes;
    }

    private static double Pitch(string name)
    {
        if (name is not [>= 'A' and <= 'G', >= '0' and <= '9']) throw new FormatException($"\"{name}\" is not a note.");

        var octaves = name[1] - '0' - MiddleOctave + (Semitones.IndexOf(name[0]) / 12.0);
        return MiddleCHz * Math.Pow(2, octaves);
    }
}
