using System.Net;

namespace Brevant.Playtest;

/// <summary>
/// The forms that the editor sends to the level server, field for field: what every request holds, then the level's
/// header for "save_game" or one sub-map for "save_map", to the level server's address with "?is_mobile=m".
/// </summary>
internal static class EditorSaves
{
    /// <summary>A road level, which keeps all its sub-maps when it is saved.</summary>
    public const int RoadMode = 2;

    private const string Cell = "N1";
    private const int Cells = 81;

    // The drop lists of 81 cells can take some 47,000 characters, and the board some 14,700; a large sub-map stays below both.
    private const int LargestDropText = 46_000;

    private static readonly string Common = Encode(
    [
        ("device", "android"), ("device_id", "load-test"), ("userversion", "1.0.0"), ("signed_key", ""), ("access_token", ""),
        ("order", "0"), ("zip", "0"), ("ab_test", "a"),
    ]);

    public static Uri Command(Uri levelServer, string command) => new(levelServer, $"{command}?is_mobile=m");

    /// <summary>The header of a level: "IN" for a new level, "UP" for one that the server holds.</summary>
    public static string Header(string type, int gid, int mode, int moves, int subMaps) => Common + "&" + Encode(
    [
        ("type", type), ("gid", $"{gid}"), ("game_mode", $"{mode}"), ("move_count", $"{moves}"), ("map_count", $"{subMaps}"),
        ("res_level", "0"), ("res_star", "0"), ("star_point_1", "1000"), ("star_point_2", "2000"), ("star_point_3", "3000"),
        ("collect_data", "N1:20"), ("map_mode", ""),
    ]);

    /// <summary>One sub-map; mid 0 appends it. <paramref name="dropLength"/> makes it as large as wanted, up to some 47 KB.</summary>
    public static string SubMap(int gid, int mid, int version, int dropLength = 0) => Common + "&" + Encode(
    [
        ("gid", $"{gid}"), ("mid", $"{mid}"), ("board_data", string.Join(',', Enumerable.Repeat(Cell, Cells))),
        ("drop", new string('1', Math.Min(dropLength, LargestDropText))), ("drop_block_prob", "20,20,20,20,20,0"),
        ("map_param", $"Tutorial:{version}"), ("moving", ""), ("road", ""), ("rotation", ""),
    ]);

    public static int LargestSubMap => LargestDropText;

    private static string Encode((string Name, string Value)[] fields) =>
        string.Join('&', fields.Select(field => $"{WebUtility.UrlEncode(field.Name)}={Uri.EscapeDataString(field.Value)}"));
}
