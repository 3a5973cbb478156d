/*
 * Names the mechanics that a level uses and counts, for each name, the levels that show it. Of
 * walks the cells of all sub-maps and gathers the names in a set, so ten walls in one level still
 * count once; Count adds these sets up. The names are the keys of the result, so rewording one
 * changes what callers have to look up.
 */
namespace Brevant.LevelGen;

/// <summary>Counts the levels that show each mechanic, read from the level model as the game reads it.</summary>
internal static class Census
{
    private static readonly Dictionary<GoalTarget, string> LeadOfGoal = new()
    {
        [GoalTarget.Score] = "lead: " + Leads.Collect,
        [GoalTarget.BringDown] = "lead: " + Leads.BringDown,
        [GoalTarget.Kestrove] = "lead: " + Leads.Road,
        [GoalTarget.RescueGingerMan] = "lead: " + Leads.Figures,
        [GoalTarget.Jelly] = "lead: " + Leads.Jelly,
        [GoalTarget.Digging] = "lead: " + Leads.Digging,
        [GoalTarget.CollectCracker] = "lead: " + Leads.Crackers,
    };

    public static Dictionary<string, int> Count(IEnumerable<MapData> levels)
    {
        var counts = new Dictionary<string, int>();
        foreach (var level in levels)
        {
            foreach (string mechanic in Of(level)) counts[mechanic] = counts.GetValueOrDefault(mechanic) + 1;
        }
        return counts;
    }

    public static HashSet<string> Of(MapData level)
    {
        // Each level gets exactly one lead, taken from its goal. A goal without an entry in
        // LeadOfGoal is still counted, under its enum name.
        var found = new HashSet<string> { LeadOfGoal.GetValueOrDefault(level.target, $"lead: {level.target}") };
        if (level.listBoardData.Count > 1) found.Add("several sub-maps");
        foreach (var map in level.listBoardData)
        {
            foreach (var (x, y) in MapBoardData.Cells)
            {
                // A cell that is not part of the board is skipped, whatever the other arrays hold
                // for it.
                if (!map.slots[x, y]) continue;
                if (map.blocks[x, y] != IBlockType.None) found.Add("obstacle " + BlockFamily(map.blocks[x, y]));
                if (map.powerUps[x, y] != 0) found.Add("chip " + (Powerup)map.powerUps[x, y]);
                // A cell without a chip counts as empty only if no obstacle, yarn or tunnel takes
                // its place.
                if (map.chips[x, y] == MapBoardData.NoChip && map.blocks[x, y] == IBlockType.None && !map.yarn[x, y] && map.tunnel[x, y] == 0) found.Add("chip Empty");
                if (map.jellyTile[x, y]) found.Add("layer jelly");
                if (map.milkTile[x, y]) found.Add("layer milk tile");
                if (map.rockCandyTile[x, y] > 0) found.Add("layer rock candy");
                if (map.yarn[x, y]) found.Add("layer yarn");
                if (map.ribbon[x, y] > 0) found.Add("layer ribbon");
                if (map.rail[x, y]) found.Add("rail");
                if (map.tunnel[x, y] > 0) found.Add("tunnel");
                if (map.wallsH[x, y] || map.wallsV[x, y]) found.Add("wall");
                // Down is the ordinary fall, so only the other directions count as a mechanic.
                if (map.dropDirection[x, y] != DropDirection.Down) found.Add("drop direction");
                if (map.rescueGinerManSize[x, y] != RescueGingerManSize.Null) found.Add("buried figure");
            }
            if (map.listMovingSlot.Count > 0) found.Add("moving section");
            if (map.listRotationSlot.Count > 0) found.Add("rotating section");
            if (map.dicGeneratorDropBlock.Count > 0) found.Add("normal generator");
            if (map.dicGeneratorSpecialDropBlock.Count > 0) found.Add("special generator");
        }
        return found;
    }

    /// <summary>
    /// Cuts the level-text code at its first dot, so that variants count as one family: "O13.4" and
    /// "O13.6" both become "O13". A code that is not listed is used as its own name.
    /// </summary>
    private static string BlockFamily(IBlockType kind) => MapData.GetBlockJsonFormat(kind).Split('.')[0] switch
    {
        "O1" => "O1 chocolate jail",
        "O2" => "O2 crunky",
        "O3" => "O3 candy factory",
        "O4" => "O4 crow",
        "O5" => "O5 rescue friend",
        "O6" => "O6 pastry bag",
        "O7" => "O7 magical crow",
        "O8" => "O8 digging",
        "O9" => "O9 green slime",
        "O10" => "O10 milk carton",
        "O11" => "O11 carbonated drink",
        "O12" => "O12 pocket",
        "O13" => "O13 number chocolate",
        var other => other,
    };
}
