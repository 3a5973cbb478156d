using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brevant.Backend;

/// <summary>The commands with which the editor loads and saves levels.</summary>
internal sealed class LevelCommands(LevelStore levels, SharedAnswers shared)
{
    private const int AppendMid = 0;
    private const int ClearAllMid = 999_999;

    private static readonly string[] HeaderNumbers =
        ["move_count", "star_point_1", "star_point_2", "star_point_3", "res_level", "res_star"];

    public Answer LoadHeaders(Request request) =>
        Shared(request, "load_game", () => Answer.Json($$"""{"game":{{Level.HeadersOf(Chosen(request.Fields))}}}"""));

    public Answer LoadSubMaps(Request request) =>
        Shared(request, "load_map", () => Answer.Json($$"""{"map":{{Level.SubMapsOf(Chosen(request.Fields))}}}"""));

    /// <summary>The answer for every level is many megabytes: it is made once a change of the levels, and shared by every reader.</summary>
    private Answer Shared(Request request, string command, Func<Answer> make) =>
        request.Fields.Find("gid") is null ? shared.Get(command, make) : make();

    /// <summary>
    /// Starts a save, which each sub-map then adds to, in order. "IN" is for a level that is new to the editor, "UP" for
    /// one that it loaded; either way the level keeps its last version until the new one is whole.
    /// </summary>
    public Answer SaveHeader(Request request)
    {
        var fields = request.Fields;
        if (fields.Find("type") is not ("IN" or "UP")) throw new Refusal(BadRequest, "'type' must be IN or UP.");

        var draft = new Level(ReadHeader(fields, GidOf(fields)), []);
        levels.Begin(draft, stored =>
        {
            // The game leaves out a level without a goal, so such a header would take a level out of the game.
            if (stored is { HasGoal: true } && !draft.HasGoal)
            {
                throw new Refusal(Conflict, $"Level {draft.Gid} exists; a blank level cannot take its place.");
            }
        });
        return Saved(0);
    }

    public Answer SaveSubMap(Request request)
    {
        var fields = request.Fields;
        int gid = GidOf(fields);
        bool clearsAll = fields.Find("del") == "1";
        int mid = clearsAll ? fields.Number("mid", ClearAllMid, ClearAllMid) : fields.Number("mid", AppendMid, LevelBounds.MostSubMaps);
        var record = clearsAll ? null : ReadSubMap(fields, gid, mid);

        var saved = levels.ChangeDraft(gid, draft => record is null
            ? draft with { SubMaps = [] }
            : WithSubMap(draft, mid == AppendMid ? draft.SubMaps.Count + 1 : mid, record));
        return Saved(mid == AppendMid ? saved.SubMaps.Count : mid);
    }

    private static int GidOf(Fields fields) => fields.Number(
        "gid", LevelBounds.FirstNumber, LevelBounds.LastNumber,
        $"Levels are numbered from {LevelBounds.FirstNumber} to {LevelBounds.LastNumber}, as the editor's episodes go.");

    private static Answer Saved(int mid) => Answer.Json($$"""{"mid":"{{mid}}"}""");

    private static JsonElement ReadHeader(Fields fields, int gid)
    {
        var header = new JsonObject
        {
            ["gid"] = gid,
            ["game_mode"] = fields.Number("game_mode", Level.NoGoal),
            ["map_count"] = fields.Number(
                "map_count", 0, LevelBounds.MostSubMaps, $"Level {gid} cannot be saved: a level has at most {LevelBounds.MostSubMaps} sub-maps."),
        };
        foreach (string name in HeaderNumbers) header[name] = fields.Number(name);
        return JsonElement.Parse(WithTexts(header, LevelBounds.HeaderTexts, fields, $"Level {gid}").ToJsonString());
    }

    /// <summary>The texts of a sub-map, which takes its number from its place in the level.</summary>
    private static JsonObject ReadSubMap(Fields fields, int gid, int mid)
    {
        string owner = mid == AppendMid ? $"A sub-map of level {gid}" : $"Sub-map {mid} of level {gid}";
        var texts = WithTexts(new JsonObject { ["gid"] = gid, ["mid"] = mid }, LevelBounds.SubMapTexts, fields, owner);
        if (((string)texts["board_data"]!).Split(',').Length != LevelBounds.CellCount)
        {
            throw new Refusal(BadRequest, $"'board_data' must hold {LevelBounds.CellCount} cells.");
        }
        return texts;
    }

    private static Level WithSubMap(Level level, int mid, JsonObject record)
    {
        // A draft holds no more sub-maps than its header says: with the last of them, it is whole and is a draft no more.
        int count = level.SubMaps.Count;
        if (mid > count + 1) throw new Refusal(Conflict, $"Level {level.Gid} has no place for sub-map {mid}.");

        record["mid"] = mid;
        var parsed = JsonElement.Parse(record.ToJsonString());
        return level with { SubMaps = mid <= count ? level.SubMaps.SetItem(mid - 1, parsed) : level.SubMaps.Add(parsed) };
    }

    private static JsonObject WithTexts(JsonObject record, (string Name, int Longest)[] texts, Fields fields, string owner)
    {
        foreach (var (name, most) in texts)
        {
            record[name] = fields.Text(name, most, refusal: length =>
                $"{owner} cannot be saved: its '{name}' holds {length:N0} characters, and no level needs more than {most:N0}.");
        }
        return record;
    }

    /// <summary>The level that a request names, or all of them when it names none.</summary>
    private List<Level> Chosen(Fields fields)
    {
        if (fields.Find("gid") is null) return levels.OverBuiltIn(levels.Edited());
        return levels.Find(GidOf(fields)) is { } level ? [level] : [];
    }
}
