/*
 * Reads and writes two tables keyed by player and name: in user_data a new value replaces the old,
 * in statistics the larger one stays. Each public call first has Accounts turn the request's
 * ticket into a player id, or refuse it. Both saves check the names before writing and count the
 * player's rows afterwards in the same transaction, so a refusal at either point stores nothing.
 * The leaderboard reads statistics across players, joined with their names and avatars.
 */
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>What a player stores: user data, which is theirs alone, and statistics, which the leaderboards show.</summary>
internal sealed class PlayerData(Database database, Accounts accounts)
{
    private const int LongestName = 64;
    private const int LongestValue = 1024;
    private const int MostValuesOfAKind = 64;
    private const int LargestPage = 100;

    public Answer LoadUserData(Request request)
    {
        long player = accounts.PlayerOf(request);
        // Compared as text with the ticket's own id, so player 7 must send exactly "7", and "07"
        // is refused.
        if (request.Fields.Find("player_id") != $"{player}") throw new Refusal(Forbidden, "A player can read only their own data.");

        var rows = database.Read(sql => sql.Query(
            $"SELECT name, value FROM user_data WHERE player = {player}",
            row => KeyValuePair.Create(row.GetString(0), (JsonNode?)new JsonObject { ["value"] = row.GetString(1) })));
        return Answer.Json(new JsonObject { ["data"] = new JsonObject(rows) });
    }

    public Answer SaveUserData(Request request)
    {
        long player = accounts.PlayerOf(request);
        var data = request.Fields.Object("data");
        return database.Write(sql =>
        {
            foreach (string name in NamesOf(data))
            {
                sql.Execute($"REPLACE INTO user_data VALUES ({player}, {name}, {data.Text(name, LongestValue)})");
            }
            // Counted after the writes, because only then is it known how many names were new: 60
            // stored values and a batch of 10 that replaces 6 of them end at 64, which passes. A
            // refusal thrown here undoes the whole batch.
            return DoneUnlessTooMany(sql.FindNumber($"SELECT count(*) FROM user_data WHERE player = {player}"));
        });
    }

    /// <summary>A statistic keeps the best value that the player ever posted.</summary>
    public Answer SaveStatistics(Request request)
    {
        long player = accounts.PlayerOf(request);
        var statistics = request.Fields.Object("statistics");
        return database.Write(sql =>
        {
            foreach (string name in NamesOf(statistics))
            {
                sql.Execute($"""
                    INSERT INTO statistics VALUES ({player}, {name}, {statistics.Number(name)})
                    ON CONFLICT DO UPDATE SET value = max(value, excluded.value)
                    """);
            }
            return DoneUnlessTooMany(sql.FindNumber($"SELECT count(*) FROM statistics WHERE player = {player}"));
        });
    }

    /// <summary>One page, best first. Of two equal values, that of the older account comes first.</summary>
    public Answer LoadLeaderboard(Request request)
    {
        // Called only for its refusal of a request without a valid ticket; the id is not needed.
        accounts.PlayerOf(request);
        var fields = request.Fields;
        string statistic = fields.Text("statistic", LongestName, shortest: 1);
        int count = fields.Number("count", 1, LargestPage);
        // The upper limit leaves room for a full page above start, so the position counter cannot
        // overflow.
        int start = fields.Number("start", 0, int.MaxValue - LargestPage);

        // Positions count from zero. The row callback runs once a row, in the query's order, so a
        // start of 20 numbers the rows 20, 21, 22.
        int position = start;
        var entries = database.Read(sql => sql.Query(
            $"""
            SELECT value, display_name, avatar_url FROM statistics JOIN players ON id = player
            WHERE name = {statistic} ORDER BY value DESC, player LIMIT {count} OFFSET {start}
            """,
            row => new JsonObject
            {
                ["position"] = position++,
                ["stat_value"] = row.GetInt32(0),
                ["display_name"] = row.GetString(1),
                ["avatar_url"] = row.GetString(2),
            }));
        return Answer.Json(new JsonObject { ["leaderboard"] = new JsonArray([.. entries]) });
    }

    /// <summary>
    /// Checks the whole batch before the first write; one empty or overlong name refuses all of it.
    /// </summary>
    private static IReadOnlyCollection<string> NamesOf(Fields values) =>
        values.Names.Count <= MostValuesOfAKind && values.Names.All(name => name.Length is > 0 and <= LongestName)
            ? values.Names
            : throw new Refusal(BadRequest, $"At most {MostValuesOfAKind} values are taken, with names of 1 to {LongestName} characters.");

    private static Answer DoneUnlessTooMany(long? stored) =>
        stored <= MostValuesOfAKind
            ? Answer.Done
            : throw new Refusal(Conflict, $"A player keeps at most {MostValuesOfAKind} values of a kind.");
}
