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

    /// <summary>"UP" keeps the level's sub-maps. "IN" starts it with none, so a save that broke off can be sent again.</summary>
    public Answer SaveHeader(Request request)
    {
        var fields = request.Fields;
        bool isNew = fields.Find("type") switch
        {
            "IN" => true,
            "UP" => false,
            _ => throw new Refusal(BadRequest, "'type' must be IN or UP."),
        };

        var level = new Level(ReadHeader(fields, GidOf(fields)), []);
        levels.Update(level.Gid, stored => stored switch
        {
            null => level,
            _ when !isNew => stored with { Header = level.Header },
            { HasGoal: true } when !level.HasGoal =>
                throw new Refusal(Conflict, $"Level {level.Gid} exists; a blank level cannot take its place."),
            _ => level,
        });
        return Saved(0);
    }

    public Answer SaveSubMap(Request request)
    {
        var fields = request.Fields;
        int gid = GidOf(fields);
        bool clearsAll = fields.Find("del") == "1";
        int mid = clearsAll ? fields.Number("mid", ClearAllMid, ClearAllMid) : fields.Number("mid", AppendMid, LevelBounds.MostSubMaps);

        var saved = levels.Update(gid, stored => stored switch
        {
            null => throw new Refusal(NotFound, $"Level {gid} has no header yet."),
            _ when clearsAll => stored with { SubMaps = [] },
            _ => WithSubMap(stored, mid == AppendMid ? stored.SubMaps.Count + 1 : mid, fields),
        });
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

    private static Level WithSubMap(Level level, int mid, Fields fields)
    {
        int count = level.SubMaps.Count;
        if (mid > LevelBounds.MostSubMaps)
        {
            throw new Refusal(Conflict, $"Level {level.Gid} cannot be saved: a level has at most {LevelBounds.MostSubMaps} sub-maps.");
        }
        if (mid > count + 1) throw new Refusal(Conflict, $"Level {level.Gid} has no place for sub-map {mid}.");

        var texts = WithTexts(new JsonObject { ["gid"] = level.Gid, ["mid"] = mid }, LevelBounds.SubMapTexts, fields, $"Sub-map {mid} of level {level.Gid}");
        if (((string)texts["board_data"]!).Split(',').Length != LevelBounds.CellCount)
        {
            throw new Refusal(BadRequest, $"'board_data' must hold {LevelBounds.CellCount} cells.");
        }

        var record = JsonElement.Parse(texts.ToJsonString());
        return level with { SubMaps = mid <= count ? level.SubMaps.SetItem(mid - 1, record) : level.SubMaps.Add(record) };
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
