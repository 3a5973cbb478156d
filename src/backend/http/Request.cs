using System.Text;

namespace Brevant.Backend;

/// <summary>An HTTP request, free of whatever carried it.</summary>
/// <param name="Header">Gives a header's value by its name, or null.</param>
/// <param name="IsForLevelServer">Whether it came in at the level server's own address.</param>
public sealed record Request(string Method, string Path, string Query, Func<string, string?> Header, byte[] Body, bool IsForLevelServer)
{
    /// <summary>A host need not read further than one byte past this.</summary>
    public const int LargestBody = 256 << 10;

    internal static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The query of a GET; the form or the JSON object of a POST.</summary>
    internal Fields Fields => field ??= ReadFields();

    private Fields ReadFields()
    {
        if (Body.Length > LargestBody) throw new Refusal(RequestEntityTooLarge, $"A request holds at most {LargestBody} bytes.");
        if (Method == "GET") return Fields.FromForm(Query.TrimStart('?'));

        return Header("Content-Type")?.Split(';')[0].Trim().ToLowerInvariant() switch
        {
            "application/x-www-form-urlencoded" => Fields.FromForm(BodyText()),
            "application/json" => Fields.FromJson(BodyText()),
            _ => throw new Refusal(UnsupportedMediaType, "The body must be a form or JSON."),
        };
    }

    private string BodyText()
    {
        try
        {
            return StrictUtf8.GetString(Body);
        }
        catch (DecoderFallbackException)
        {
            throw new Refusal(BadRequest, "The body is not UTF-8.");
        }
    }
}
