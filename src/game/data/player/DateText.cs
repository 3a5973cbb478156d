using System.Globalization;

namespace Brevant.Data;

/// <summary>The one form in which dates are kept in the preference stores, whatever the player's culture.</summary>
public static class DateText
{
    private const string Form = "MM/dd/yyyy HH:mm:ss";

    public static string Write(DateTime date) => date.ToString(Form, CultureInfo.InvariantCulture);

    /// <summary>The date that a text holds; now, when it holds none.</summary>
    public static DateTime Parse(string text) =>
        DateTime.TryParseExact(text, Form, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : Time.Now;
}
