/*
 * Adds one start or one clear to a level's row in play_counts; both public calls share one upsert.
 */
namespace Brevant.Backend;

/// <summary>Counts how often each level is started and cleared.</summary>
internal sealed class PlayCounts(Database database)
{
    public Answer CountStart(Request request) => Count(request, starts: 1, clears: 0);

    public Answer CountClear(Request request) => Count(request, starts: 0, clears: 1);

    private Answer Count(Request request, int starts, int clears)
    {
        int gid = request.Fields.Number("gid", LevelBounds.FirstNumber, LevelBounds.LastNumber);
        // The first count inserts the row. A clear on a row with 3 starts and 1 clear adds 0 and
        // 1, giving 3 and 2.
        database.Write(sql => sql.Execute($"""
            INSERT INTO play_counts VALUES ({gid}, {starts}, {clears})
            ON CONFLICT DO UPDATE SET starts = starts + excluded.starts, clears = clears + excluded.clears
            """));
        return Answer.Done;
    }
}
