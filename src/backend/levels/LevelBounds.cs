namespace Brevant.Backend;

/// <summary>
/// How large a saved level may be: as large as the editor can make one, and no larger. Every stored level also goes to
/// every game in one table answer, which a game reads up to 32 MB, so all of them together are kept to half of that.
/// </summary>
internal static class LevelBounds
{
    public const int FirstNumber = 1;
    private const int LevelsPerEpisode = 45;

    // Levels from this number on belong to no episode, so the editor's last episode is the one that holds the level
    // before it. Its button for a new episode still adds one more episode after that one, and no further.
    private const int FirstLevelOfNoEpisode = 10_000;
    private const int LastEpisode = (FirstLevelOfNoEpisode - 2) / LevelsPerEpisode + 1;

    /// <summary>Level 10,080, the last of the episode that follows the 223rd.</summary>
    public const int LastNumber = (LastEpisode + 1) * LevelsPerEpisode;

    /// <summary>The editor adds no more sub-maps to a road or digging level, and the game reads no more.</summary>
    public const int MostSubMaps = 255;

    /// <summary>Half of the 32 MB of a table answer that a game reads, so that the other tables and any growth fit beside.</summary>
    public const int LargestTotal = 16 << 20;

    public const int CellCount = 81;

    // The texts of a level are written in a grammar of codes and numbers. Their lengths below are the longest that the
    // grammar allows with every number at its longest, so whatever the editor writes fits with room to spare. The
    // longest number, -2147483648, has 11 characters.
    private const int Number = 11;
    private const int LongestChipCode = 2 + Number;
    private const int LongestCollectCode = 5;
    private const int SpecialDropNameLength = 3;
    private const int NormalDropEntries = 7;
    private const int SpecialDropEntries = 27;

    // The head of a cell (a number chocolate with its order) and all fifteen marks, each at its longest, with the ":"
    // between them: GS, DRL, O1, RB w h, B n, J, MK, BDS, RAIL x y picture, SAFE, TN n, RBN n.knot, YARN.n, WH, WV.
    private const int LongestCellHead = 6 + Number;
    private const int LongestCellMarks = 2 + 3 + 2 + (2 + 2 * Number) + (1 + Number) + 1 + 2 + 3 + (4 + 3 * Number) + 4
        + (2 + Number) + (3 + 2 * Number + 1) + (5 + Number) + 2 + 2;
    private const int LongestCell = LongestCellHead + LongestCellMarks + 15;

    private const int LongestNormalDrop = 2 * Number + 1 + NormalDropEntries * LongestChipCode + NormalDropEntries - 1;
    private const int LongestSpecialDrop = 3 + 2 * Number + 1 + SpecialDropEntries * (SpecialDropNameLength + 1 + Number) + SpecialDropEntries - 1;

    // A section starts at a cell, so there are at most as many as cells.
    private const int LongestMoving = CellCount * (6 * Number + 1 + 1);
    private const int LongestRotation = CellCount * (3 * Number + 2 + 1);

    /// <summary>The text fields of a header, in the order in which they are stored, each with its longest text.</summary>
    public static readonly (string Name, int Longest)[] HeaderTexts =
    [
        ("collect_data", 4 * (LongestCollectCode + 1 + Number + 1)),
        ("map_mode", ("ReducingMoveCount:".Length + Number + 1) + ("ThrowProb:".Length + 6 * (Number + 1))),
        ("ab_test", 1),
    ];

    /// <summary>The text fields of a sub-map, in the order in which they are stored, each with its longest text.</summary>
    public static readonly (string Name, int Longest)[] SubMapTexts =
    [
        ("drop_block_prob", 6 * (Number + 1)),
        ("road", 4 * Number + 1),
        ("moving", LongestMoving),
        ("rotation", LongestRotation),
        ("map_param", "Tutorial:".Length + 4 * (Number + 1)),
        ("drop", CellCount * (LongestNormalDrop + 1 + LongestSpecialDrop + 1)),
        ("board_data", CellCount * (LongestCell + 1)),
    ];
}
