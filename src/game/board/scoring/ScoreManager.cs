/*
 * Answers what an event is worth from one fixed table keyed by ScoreType.
 */
namespace Brevant.Board;

/// <summary>What everything is worth, before the combo.</summary>
public static class ScoreManager
{
    /// <summary>The worth of each further chip of a match that makes a special chip.</summary>
    public const int baseBlockScore = 2;

    /// <summary>
    /// A mix is worth the sum of its two chips' crush values, except that a 5x1 counts as 40 there
    /// instead of 20: 2x2 with 3x3 gives 12 + 20 = 32, and 2x2 with 5x1 gives 12 + 40 = 52.
    /// </summary>
    private static readonly Dictionary<ScoreType, int> scoreArray = new()
    {
        [ScoreType.Match3] = 6,
        [ScoreType.ChipCrushByItemBlock] = 6,
        [ScoreType.MakeItem2x2] = 12,
        [ScoreType.MakeItem3x3] = 20,
        [ScoreType.MakeItem4x1] = 12,
        [ScoreType.MakeItem5x1] = 20,
        [ScoreType.CrushItem2x2] = 12,
        [ScoreType.CrushItem3x3] = 20,
        [ScoreType.CrushItem4x1] = 12,
        [ScoreType.CrushItem5x1] = 20,
        [ScoreType.MixItem2x2to2x2] = 24,
        [ScoreType.MixItem2x2to4x1] = 24,
        [ScoreType.MixItem2x2to3x3] = 32,
        [ScoreType.MixItem2x2to5x1] = 52,
        [ScoreType.MixItem4x1to3x3] = 32,
        [ScoreType.MixItem4x1to4x1] = 24,
        [ScoreType.MixItem4x1to5x1] = 52,
        [ScoreType.MixItem3x3to3x3] = 40,
        [ScoreType.MixItem3x3to5x1] = 60,
        [ScoreType.MixItem5x1to5x1] = 80,
        [ScoreType.RemainMove] = 300,
        [ScoreType.CollectItem] = 400,
    };

    /// <summary>
    /// A type without an entry yields 0 instead of throwing, so a newly added ScoreType scores
    /// nothing until it is listed.
    /// </summary>
    public static int GetScoreUnit(ScoreType scoreType) => scoreArray.GetValueOrDefault(scoreType);
}
