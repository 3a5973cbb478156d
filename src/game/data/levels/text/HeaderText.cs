/*
 * Turns the collect goals and the goal's parameters of a level into comma-separated header fields
 * and back. PacketGameLevelData calls the writers when it is built from a level and the readers in
 * ReadInto, where it sets the target first, because ReadMapMode chooses by it which names it
 * accepts. Reading changes the level in place and skips entries that do not fit.
 */
using static Brevant.Data.LevelText;

namespace Brevant.Data;

/// <summary>Writes and reads the two text fields of a level header.</summary>
internal static class HeaderText
{
    /// <summary>
    /// Unused goals are left out, so the rest move up: a goal in second place behind an empty one
    /// is read back into the first.
    /// </summary>
    public static string WriteCollectData(MapData level) => string.Join(',', level.collectBlocks
        .Where(goal => goal.blockType != "" && goal.count != 0)
        .Select(goal => $"{goal.blockType}:{Write(goal.count)}"));

    public static void ReadCollectData(string? text, MapData level)
    {
        // Zip ends with the shorter side; an entry without exactly two parts leaves its goal
        // unchanged but still uses up its place.
        foreach (var (entry, goal) in Split(text, ',').Zip(level.collectBlocks))
        {
            if (entry.Split(':') is [var code, var count]) (goal.blockType, goal.count) = (code, Math.Clamp(Number(count), -MapData.MaxGoalCount, MapData.MaxGoalCount));
        }
    }

    public static string WriteMapMode(MapData level)
    {
        var reducing = level.reducingMoveCount > 0 ? $"ReducingMoveCount:{Write(level.reducingMoveCount)}," : "";
        // The switch binds tighter than the plus, so the move part is kept for every target.
        // Without goal parameters the text ends in a comma, and the empty item behind it matches
        // no name when read.
        return reducing + level.target switch
        {
            GoalTarget.BringDown or GoalTarget.CollectCracker =>
                $"KeepShow:{Write(level.keepShowBringDownObjectCount)},Prob:{Join("/", level.dropBringDownProb)}",
            GoalTarget.RescueVS => $"ThrowProb:{Join("/", level.bossThrowObsProbs)}",
            GoalTarget.Digging => $"Direction:{Write(level.diggingScrollDirection)}",
            _ => "",
        };
    }

    /// <summary>Reads the items that fit the level's goal, which must be set already.</summary>
    public static void ReadMapMode(string? text, MapData level)
    {
        foreach (var item in Split(text, ','))
        {
            if (ValueOf(item, "ReducingMoveCount") is { } moves) level.reducingMoveCount = Number(moves);

            switch (level.target)
            {
                case GoalTarget.BringDown or GoalTarget.CollectCracker when ValueOf(item, "KeepShow") is { } count:
                    level.keepShowBringDownObjectCount = Number(count);
                    break;
                case GoalTarget.BringDown or GoalTarget.CollectCracker when ValueOf(item, "Prob") is { } weights:
                    ReadNumbers(weights.Split('/'), level.dropBringDownProb);
                    break;
                case GoalTarget.RescueVS when ValueOf(item, "ThrowProb") is { } weights:
                    ReadNumbers(weights.Split('/'), level.bossThrowObsProbs);
                    break;
                case GoalTarget.Digging when ValueOf(item, "Direction") is { } direction:
                    level.diggingScrollDirection = Number(direction);
                    break;
            }
        }
    }

    // The text after the name and one separating character, whichever that is.
    private static string? ValueOf(string item, string name) =>
        item.Length > name.Length && item.StartsWith(name, StringComparison.Ordinal) ? item[(name.Length + 1)..] : null;
}
