/*
 * Fills the text fields of a record from a sub-map, in the format that SubMapTextReader reads.
 * Write leaves the cells to CellTextWriter, the one place where the goal matters, and builds the
 * sections, drop lists and hint here; the map is only read. Digits puts coordinates side by side
 * without a separator, and the reader takes them apart one character at a time.
 */
using static Brevant.Data.LevelText;

namespace Brevant.Data;

/// <summary>Writes the text fields of a sub-map record.</summary>
internal static class SubMapTextWriter
{
    /// <summary>
    /// The reader skips this entry, so the drop in that place stays unchanged.
    /// </summary>
    private const string RandomEntry = "0";

    public static void Write(MapBoardData map, GoalTarget goal, PacketGameMapData record)
    {
        record.road = $"{Digits(map.gateEnterX, map.gateEnterY)}:{Digits(map.gateExitX, map.gateExitY)}";
        record.drop_block_prob = Join(",", map.dropBlockProb);
        record.moving = string.Join(',', map.listMovingSlot.Select(WriteSection));
        record.rotation = string.Join(',', map.listRotationSlot.Select(WriteSection));
        record.board_data = string.Join(',', MapBoardData.Cells.Select(cell => CellTextWriter.Write(map, cell.x, cell.y, goal)));
        record.drop = WriteDropLists(map);
        record.map_param = WriteHint(map);
    }

    private static string WriteSection(MapDataMovingSlot section) =>
        $"{Digits(section.startX, section.startY, section.targetX, section.targetY)}:{Digits(section.width, section.height)}";

    private static string WriteSection(MapDataRotationSlot section) =>
        $"{Digits(section.centerX, section.centerY)}:{Digits(section.size)}{(section.isClockwork ? 'C' : 'R')}";

    // Only the generators that the cell texts name are listed, and in their order, so saving twice gives one text.
    private static string WriteDropLists(MapBoardData map)
    {
        List<string> normal = [];
        List<string> special = [];
        foreach (var cell in MapBoardData.Cells.Where(cell => map.slots[cell.x, cell.y]))
        {
            // A cell with both kinds of generator gets only the weighted list, matching the GS
            // mark that CellTextWriter prefers.
            if (map.dicGeneratorSpecialDropBlock.TryGetValue(cell, out var weighted))
            {
                special.Add(WriteDropList(cell, weighted));
            }
            else if (map.dicGeneratorDropBlock.TryGetValue(cell, out var generator) && WriteDropList(cell, generator) is { } entry)
            {
                normal.Add(entry);
            }
        }

        var specialList = string.Join(',', special);
        // The comma stays even when the special list is empty; the reader passes over the empty
        // entry behind it.
        return normal.Count == 0 ? specialList : $"{string.Join(',', normal)},{specialList}";
    }

    private static string? WriteDropList(BoardPosition cell, MapDataGeneratorDrop generator)
    {
        var entries = Array.ConvertAll(generator.dropBlocks, entry => entry.IsRandom ? RandomEntry : WriteCode(entry));
        // Null tells the caller to list nothing; the G mark in the cell text alone then names the
        // generator.
        return entries.All(entry => entry == RandomEntry) ? null : $"{Digits(cell.x, cell.y)}={string.Join(':', entries)}";
    }

    private static string WriteDropList(BoardPosition cell, MapDataGeneratorSpecialDrop generator)
    {
        // Entries without a positive weight are left out. Write needs its class name here, because
        // this class has a Write of its own that hides the imported one.
        var entries = string.Join(':', generator.dropBlocks
            .Where(entry => entry.prob > 0)
            .Select(entry => $"{WriteCode(entry)}-{LevelText.Write(entry.prob)}"));
        return entries == "" ? "" : $"GS|{Digits(cell.x, cell.y)}={entries}";
    }

    private static string WriteCode(MapDataDropBlock entry) => MapData.GetChipJsonFormat(entry.chipType, entry.chipColor);

    private static string WriteHint(MapBoardData map)
    {
        int[] coordinates = [map.tutorial1X, map.tutorial1Y, map.tutorial2X, map.tutorial2Y];
        // One unset coordinate is enough to drop the whole hint.
        return coordinates.Contains(MapBoardData.Unset) ? "" : $"Tutorial:{Join(",", coordinates)}";
    }
}
