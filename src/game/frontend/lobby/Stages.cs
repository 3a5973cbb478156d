namespace Brevant.Frontend;

/// <summary>How the levels fall into stages, which count from 1. The last stage need not be full.</summary>
public static class Stages
{
    public const int LevelsPerStage = 500;
    public const int LevelsPerEpisode = 20;

    public static int Count => Of(ServerDataTable.MAX_LEVEL);

    public static int Of(int level) => (level - 1) / LevelsPerStage + 1;

    /// <summary>The level at a place, from 1, in a stage.</summary>
    public static int LevelAt(int stage, int place) => (stage - 1) * LevelsPerStage + place;

    public static int PlaceOf(int level) => (level - 1) % LevelsPerStage + 1;
}
