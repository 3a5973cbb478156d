using System.Globalization;

namespace Brevant.Data;

/// <summary>The numbers and lists that level text is made of. Nothing here fails, and no culture changes a result.</summary>
internal static class LevelText
{
    /// <summary>The parts of a text field; none when the field is absent.</summary>
    public static string[] Split(string? field, char separator) => field is null or "" or "NULL" ? [] : field.Split(separator);

    public static int? TryNumber(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The number that a text holds, or 0.</summary>
    public static int Number(ReadOnlySpan<char> text) => TryNumber(text) ?? 0;

    /// <summary>The value of a digit, or 0.</summary>
    public static int Digit(char character) => char.IsAsciiDigit(character) ? character - '0' : 0;

    /// <summary>Fills as many numbers as both sides have.</summary>
    public static void ReadNumbers(string[] parts, int[] numbers)
    {
        for (var index = 0; index < Math.Min(parts.Length, numbers.Length); index++) numbers[index] = Number(parts[index]);
    }

    public static string Write(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string WriteTwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);

    public static string Join(string separator, params IEnumerable<int> numbers) => string.Join(separator, numbers.Select(Write));

    /// <summary>Numbers written one after the other, as the x and y of a cell are.</summary>
    public static string Digits(params IEnumerable<int> numbers) => Join("", numbers);
}
