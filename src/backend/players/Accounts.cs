using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Brevant.Engine;

namespace Brevant.Backend;

/// <summary>
/// The players' accounts. An access token opens one and earns a ticket, which every later call shows. Both are long
/// random texts, and only their hashes are stored.
/// </summary>
/// <param name="pictureServer">The base address of the backend's own pictures, as players reach it; none when it is not known.</param>
internal sealed class Accounts(Database database, string titleId, Uri? pictureServer)
{
    private const int ShortestToken = 32;
    private const int LongestToken = 256;
    private const int TicketLength = 64;
    private const int LongestName = 25;
    private const int LongestUrl = 512;
    private const string TicketScheme = "Bearer ";

    // Names that stand for this machine or its own network by their form alone, wherever they are looked up.
    private static readonly string[] LocalDomains = ["localhost", "local", "internal", "home.arpa", "invalid"];

    /// <summary>A login ends the ticket of the login before.</summary>
    public Answer LogIn(Request request)
    {
        var fields = request.Fields;
        if (fields.Find("title_id") != titleId) throw new Refusal(Forbidden, "This backend serves another title.");

        string token = Hash(fields.Text("access_token", LongestToken, ShortestToken));
        bool mayCreate = fields.Number("create_account", 0, 1) == 1;
        string ticket = RandomNumberGenerator.GetHexString(TicketLength);
        long player = database.Write(sql =>
        {
            if (mayCreate) sql.Execute($"INSERT OR IGNORE INTO players (token_hash, ticket_hash) VALUES ({token}, {Hash(ticket)})");
            return sql.FindNumber($"UPDATE players SET ticket_hash = {Hash(ticket)} WHERE token_hash = {token} RETURNING id")
                ?? throw new Refusal(Unauthorized, "This token has no account.");
        });
        return Answer.Json(new JsonObject { ["player_id"] = $"{player}", ["ticket"] = ticket });
    }

    /// <summary>The player whose ticket the request shows.</summary>
    public long PlayerOf(Request request)
    {
        string ticket = request.Header("Authorization") is { } header && header.StartsWith(TicketScheme, StringComparison.Ordinal)
            ? header[TicketScheme.Length..]
            : "";
        return database.Read(sql => sql.FindNumber($"SELECT id FROM players WHERE ticket_hash = {Hash(ticket)}"))
            ?? throw new Refusal(Unauthorized, "A valid login ticket is needed.");
    }

    public Answer SetDisplayName(Request request)
    {
        long player = PlayerOf(request);
        string name = request.Fields.Text("display_name", LongestName, shortest: 1);
        if (name.Any(char.IsControl)) throw new Refusal(BadRequest, "A name cannot hold control characters.");

        database.Write(sql => sql.Execute($"UPDATE players SET display_name = {name} WHERE id = {player}"));
        return Answer.Done;
    }

    /// <summary>
    /// Every player who opens a leaderboard fetches the pictures on it, so an avatar must be on a public address, or be
    /// one of this backend's own pictures at the address by which players reach it. A name is not looked up: what it
    /// stands for can change at any time, and the game connects only to a public address whatever the name says.
    /// </summary>
    public Answer SetAvatarUrl(Request request)
    {
        long player = PlayerOf(request);
        string address = request.Fields.Text("avatar_url", LongestUrl);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            throw new Refusal(BadRequest, "An avatar needs an http or https address.");
        }
        if (!Avatars.IsOwn(uri, pictureServer) && !IsPublic(uri))
        {
            throw new Refusal(BadRequest, $"An avatar needs a public address, and '{uri.Host}' is not one.");
        }

        database.Write(sql => sql.Execute($"UPDATE players SET avatar_url = {address} WHERE id = {player}"));
        return Answer.Done;
    }

    /// <summary>An address is public by the blocks that it lies in; a name, unless its form says that it is local.</summary>
    private static bool IsPublic(Uri address)
    {
        string host = AsciiHost(address);
        if (address.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6) return PublicAddress.IsPublic(IPAddress.Parse(host));

        string name = host.TrimEnd('.').ToLowerInvariant();
        return address.HostNameType == UriHostNameType.Dns
            && !LocalDomains.Any(domain => name == domain || name.EndsWith($".{domain}", StringComparison.Ordinal));
    }

    /// <summary>The host as it is looked up. Some texts cannot be written as a name at all.</summary>
    private static string AsciiHost(Uri address)
    {
        try
        {
            return address.IdnHost;
        }
        catch (UriFormatException)
        {
            throw new Refusal(BadRequest, $"An avatar's host must be a name or an address, and '{address.Host}' cannot be written as one.");
        }
    }

    private static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
