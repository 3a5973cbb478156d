using System.Text;

namespace Brevant.Engine;

/// <summary>What to ask of a web server: a GET or, with a body, a POST.</summary>
public sealed record WebRequest(string Url, byte[]? Body = null)
{
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>In seconds of unscaled time, for the whole exchange.</summary>
    public float TimeOut { get; init; } = 10;

    /// <summary>
    /// Whether the address came from somebody else, such as another player, so that the request may reach only public
    /// addresses: none on this machine or its local networks, whatever the name resolves to and wherever a redirect leads.
    /// </summary>
    public bool IsPublicOnly { get; init; }

    /// <summary>A reply of more bytes is a failure.</summary>
    public int LargestReply { get; init; } = 4 << 20;

    public static WebRequest Json(string url, string json) => Post(url, json, "application/json");

    public static WebRequest Form(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var pairs = fields.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}");
        return Post(url, string.Join('&', pairs), "application/x-www-form-urlencoded");
    }

    public WebRequest WithHeader(string name, string value) =>
        this with { Headers = new Dictionary<string, string>(Headers) { [name] = value } };

    private static WebRequest Post(string url, string body, string contentType) =>
        new WebRequest(url, Encoding.UTF8.GetBytes(body)).WithHeader("Content-Type", contentType);
}
