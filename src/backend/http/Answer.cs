/*
 * Carries a handler's status, content type and body to the host, building the gzip form on demand
 * and keeping it on the same instance.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>An HTTP answer.</summary>
public sealed record Answer(HttpStatusCode Status, string ContentType, byte[] Body)
{
    private Answer? compressed;

    internal static Answer Done => Json("{}");

    public static Answer Json(string json) => new(OK, "application/json", Encoding.UTF8.GetBytes(json));

    public static Answer Failure(HttpStatusCode status, string reason) =>
        Json(new JsonObject { ["error"] = reason }) with { Status = status };

    internal static Answer Json(JsonObject json) => Json(json.ToJsonString());

    /// <summary>Packed once, so that an answer shared by many readers is shared packed too.</summary>
    internal Answer Compressed() => compressed ??= Pack();

    private Answer Pack()
    {
        var packed = new MemoryStream();
        // Disposing the gzip stream writes its final bytes, so this must end before ToArray, which
        // still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest)) gzip.Write(Body);
        // A with-copy takes private fields too, so the cache is cleared explicitly.
        return this with { ContentType = "application/gzip", Body = packed.ToArray(), compressed = null };
    }
}
