using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>The game's page in the store. It names the version that the backend shipped with.</summary>
internal sealed class StorePage(BuiltInTables builtIn)
{
    public Answer Show(Request request)
    {
        request.Fields.Text("id", longest: 200, shortest: 1);
        string? version = WebUtility.HtmlEncode((string?)JsonNode.Parse(builtIn.VersionRecord)?["AppVersion"]);

        // The game finds the version by the markup around it.
        string page = $"""
            <!doctype html>
            <title>Brevant</title>
            <h1>Brevant</h1>
            <p>A match-3 game on a sunlit reef.</p>
            <div>Current Version</div><span><div><span>{version}</span></div></span>
            """;
        return new Answer(OK, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }
}
