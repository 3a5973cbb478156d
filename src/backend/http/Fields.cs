using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;

namespace Brevant.Backend;

/// <summary>The named values of a request. Asking for one that is missing or out of bounds refuses the request.</summary>
internal sealed class Fields
{
    private readonly Dictionary<string, string> values = [];

    public IReadOnlyCollection<string> Names => values.Keys;

    public static Fields FromForm(string form)
    {
        var fields = new Fields();
        foreach (string pair in form.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            if (pair.Split('=', 2) is not [var name, var value]) throw new Refusal(BadRequest, "The form is malformed.");
            fields.Add(Decoded(name), Decoded(value));
        }
        return fields;
    }

    /// <summary>The members of a JSON object. One that is itself an object is kept as its JSON text.</summary>
    public static Fields FromJson(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var fields = new Fields();
            foreach (var member in document.RootElement.EnumerateObject()) fields.Add(member.Name, member.Value.ToString());
            return fields;
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            throw new Refusal(BadRequest, "A JSON object was expected.");
        }
    }

    public string? Find(string name) => values.GetValueOrDefault(name);

    /// <param name="refusal">Gives the reason to refuse a text of the length given, in place of the usual one.</param>
    public string Text(string name, int longest, int shortest = 0, Func<int, string>? refusal = null) =>
        Find(name) is { } text && text.Length >= shortest && text.Length <= longest
            ? text
            : throw new Refusal(
                BadRequest,
                Find(name) is { } given && refusal is not null
                    ? refusal(given.Length)
                    : $"'{name}' must be a text of {shortest} to {longest} characters.");

    /// <param name="refusal">The reason to refuse a number out of bounds, in place of the usual one.</param>
    public int Number(string name, int least = int.MinValue, int most = int.MaxValue, string? refusal = null)
    {
        bool isNumber = int.TryParse(Find(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number);
        if (isNumber && number >= least && number <= most) return number;

        throw new Refusal(BadRequest, isNumber && refusal is not null ? refusal : $"'{name}' must be a whole number from {least} to {most}.");
    }

    public Fields Object(string name) => FromJson(Text(name, Request.LargestBody));

    /// <summary>Escaped bytes must make UTF-8 as much as the body's own bytes must.</summary>
    private static string Decoded(string escaped)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(escaped);
        try
        {
            return Request.StrictUtf8.GetString(WebUtility.UrlDecodeToBytes(bytes, 0, bytes.Length));
        }
        catch (DecoderFallbackException)
        {
            throw new Refusal(BadRequest, "The form is not UTF-8.");
        }
    }

    private void Add(string name, string value)
    {
        if (!values.TryAdd(name, value)) throw new Refusal(BadRequest, "A field is given twice.");
    }
}
