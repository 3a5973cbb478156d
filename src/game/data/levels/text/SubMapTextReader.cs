/*
 * Fills a sub-map from the text fields of its record. Read splits each field and hands the pieces
 * to small parsers, which check the shape with list patterns and leave the map alone when it does
 * not match. Outside the hint, a coordinate is a single character, so a cell is two digits side by
 * side, and a character that is no digit counts as 0.
 */
using static Brevant.Data.LevelText;

namespace Brevant.Data;

/// <summary>Reads the text fields of a sub-map record. It never fails: what does not fit the format is skipped.</summary>
internal static class SubMapTextReader
{
    public static void Read(PacketGameMapData record, MapBoardData map)
    {
        ReadGates(Split(record.road, ':'), map);
        // Texts and cells are paired in order; with too few texts the remaining cells keep what
        // the map holds, and extra texts are ignored.
        foreach (var (text, cell) in Split(record.board_data, ',').Zip(MapBoardData.Cells)) CellTextReader.Read(text, map, cell.x, cell.y);
        foreach (var entry in Split(record.moving, ',')) ReadMovingSection(entry, map);
        foreach (var entry in Split(record.rotation, ',')) ReadRotatingSection(entry, map);
        ReadNumbers(Split(record.drop_block_prob, ','), map.dropBlockProb);

        // Drop lists fill only the generators that the cell texts made.
        foreach (var entry in Split(record.drop, ',')) ReadDropList(entry, map);
        foreach (var item in Split(record.map_param, '/')) ReadHint(item, map);
    }

    // An unset gate is written "-1-1", which is too long to be read as a cell.
    private static void ReadGates(string[] gates, MapBoardData map)
    {
        if (gates is [[var enterX, var enterY], ..]) (map.gateEnterX, map.gateEnterY) = Cell(enterX, enterY);
        if (gates is [_, [var exitX, var exitY], ..]) (map.gateExitX, map.gateExitY) = Cell(exitX, exitY);
    }

    private static void ReadMovingSection(string entry, MapBoardData map)
    {
        if (entry.Split(':') is not [[var sx, var sy, var tx, var ty, ..], [var width, var height, ..], ..]) return;

        // 2522:22 is a section of 2 by 2 that goes from (2, 5) to (2, 2). It is appended to the
        // sections already in the list.
        map.listMovingSlot.Add(new MapDataMovingSlot(Digit(sx), Digit(sy), Digit(tx), Digit(ty), Digit(width), Digit(height)));
    }

    private static void ReadRotatingSection(string entry, MapBoardData map)
    {
        if (entry.Split(':') is not [[var x, var y, ..], [var size, var sense, ..], ..]) return;

        // 44:3C is a section of size 3 around (4, 4), with isGrid false because 3 is odd; a sense
        // other than C passes false.
        map.listRotationSlot.Add(new MapDataRotationSlot(isGrid: Digit(size) % 2 == 0, Digit(x), Digit(y), Digit(size), sense == 'C'));
    }

    private static void ReadDropList(string entry, MapBoardData map)
    {
        switch (entry)
        {
            case ['G', 'S', '|', var x, var y, _, .. var weights]:
                ReadWeights(weights.Split(':'), Cell(x, y), map);
                break;
            // Stops a GS entry that is too short. The next case would read GS|4 as code 4 for the
            // cell (0, 0), as G and S are no digits.
            case ['G', 'S', '|', ..]:
                break;
            case [var x, var y, _, .. { Length: > 0 } codes]:
                ReadFixedDrops(codes.Split(':'), Cell(x, y), map);
                break;
        }
    }

    private static void ReadFixedDrops(string[] codes, BoardPosition cell, MapBoardData map)
    {
        if (!map.dicGeneratorDropBlock.TryGetValue(cell, out var generator)) return;

        foreach (var (code, drop) in codes.Zip(generator.dropBlocks))
        {
            // A 0 keeps the drop as it is, while still using up its place in the list.
            if (code != "0") drop.SetCode(code);
        }
    }

    private static void ReadWeights(string[] pairs, BoardPosition cell, MapBoardData map)
    {
        if (!map.dicGeneratorSpecialDropBlock.ContainsKey(cell)) return;

        foreach (var pair in pairs)
        {
            if (pair.Split('-') is not [var code, var weight, ..]) continue;

            var index = MapDataGeneratorSpecialDrop.GetGeneratorSpecialBlockIndex(code);
            if (index >= 0) map.SetGeneratorSpecialDropBlock(cell, index, code, Number(weight));
        }
    }

    private static void ReadHint(string item, MapBoardData map)
    {
        if (!item.StartsWith("Tutorial", StringComparison.Ordinal) || item.Split(':') is not [_, var cells]) return;
        // All four coordinates must be there, so a hint is never half read.
        if (cells.Split(',') is not [var x1, var y1, var x2, var y2]) return;

        (map.tutorial1X, map.tutorial1Y) = (Number(x1), Number(y1));
        (map.tutorial2X, map.tutorial2Y) = (Number(x2), Number(y2));
    }

    private static BoardPosition Cell(char x, char y) => new(Digit(x), Digit(y));
}
