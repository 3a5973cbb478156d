/*
 * Builds the text of one cell from the map's tables, in the format that CellTextReader takes
 * apart. Write puts the head first, then the marks from iterators that yield one only where a
 * table has something to tell, and joins all parts with colons. A closed slot gets the head 0 with
 * just its tile and wall marks. The map is only read, and the goal decides whether the bring-down
 * marks are written.
 */
using static Brevant.Data.LevelText;

namespace Brevant.Data;

/// <summary>Writes the text of one cell: a head and its marks joined by ":", such as <c>N3B:GS:DRL:O1:J</c>.</summary>
public static class CellTextWriter
{
    public static string Write(MapBoardData map, int x, int y, GoalTarget goal)
    {
        string[] parts = map.slots[x, y]
            ? [Head(map, x, y), .. LeadingMarks(map, x, y), .. TileMarks(map, x, y),
                .. RouteMarks(map, x, y, goal), .. ThreadMarks(map, x, y)]
            : ["0", .. TileMarks(map, x, y)];
        return string.Join(':', [.. parts, .. WallMarks(map, x, y)]);
    }

    private static string Head(MapBoardData map, int x, int y)
    {
        var block = map.blocks[x, y];
        // The order must directly follow the code, because the reader takes the second part for
        // it: NumberChocolate_2 with order 5 gives O13.2:5.
        if (MapData.IsNumberChocolate(block)) return $"{MapData.GetBlockJsonFormat(block)}:{Digits(map.inOrder[x, y])}";
        // A block that sits over a chip is passed by here, so that the head can tell the chip; a
        // jail then follows as the mark O1.
        if (block is not (IBlockType.None or IBlockType.Ribbon) && !MapData.IsBlockTypeIncludingChip(block))
        {
            return MapData.GetBlockJsonFormat(block);
        }

        return (map.powerUps[x, y], map.chips[x, y]) switch
        {
            (0, MapBoardData.NoChip) => "E",
            (0, MapBoardData.RandomChip) => "R",
            var (powerUp, color) => MapData.GetChipJsonFormat(MapData.GetChipTypeFromPower(powerUp), color),
        };
    }

    private static IEnumerable<string> LeadingMarks(MapBoardData map, int x, int y)
    {
        var cell = new BoardPosition(x, y);
        if (map.dicGeneratorSpecialDropBlock.ContainsKey(cell)) yield return "GS";
        else if (map.dicGeneratorDropBlock.ContainsKey(cell)) yield return "G";

        var direction = map.dropDirection[x, y];
        // Falling down without a lock is the plain case and writes nothing, while a locked Down
        // gives DDL and an unlocked Right gives DR.
        if (direction != DropDirection.Down || map.dropLock[x, y])
        {
            yield return $"D{CellTextReader.DirectionLetters[(int)direction]}{(map.dropLock[x, y] ? "L" : "")}";
        }

        if (map.blocks[x, y] == IBlockType.ChocolateJail) yield return MapData.GetBlockJsonFormat(IBlockType.ChocolateJail);

        var figure = map.rescueGinerManSize[x, y];
        if (figure != RescueGingerManSize.Null)
        {
            yield return "RB" + Digits(Utils.GetRescueGingerManSizeWidth(figure), Utils.GetRescueGingerManSizeHeight(figure));
        }
    }

    private static IEnumerable<string> TileMarks(MapBoardData map, int x, int y)
    {
        if (map.rockCandyTile[x, y] > 0) yield return "B" + Digits(map.rockCandyTile[x, y]);
        if (map.jellyTile[x, y]) yield return "J";
        if (map.milkTile[x, y]) yield return "MK";
    }

    private static IEnumerable<string> RouteMarks(MapBoardData map, int x, int y, GoalTarget goal)
    {
        // With any other goal these flags stay in the map but do not reach the text.
        if (goal is GoalTarget.BringDown or GoalTarget.CollectCracker)
        {
            if (map.bringDownGenerator[x, y]) yield return "BDS";
            else if (map.bringDownGoal[x, y]) yield return "BDE";
        }

        if (map.dicRailNextPosition.TryGetValue(new BoardPosition(x, y), out var next))
        {
            // The picture is padded because the reader takes it only from exactly two characters:
            // picture 7 towards (3, 4) gives RAIL3407.
            yield return "RAIL" + Digits(next.x, next.y) + (map.railImage[x, y] > 0 ? WriteTwoDigits(map.railImage[x, y]) : "");
        }

        if (map.safeObsSlot[x, y]) yield return "SAFE";
        if (map.tunnel[x, y] > 0) yield return "TN" + Digits(map.tunnel[x, y]);
    }

    private static IEnumerable<string> ThreadMarks(MapBoardData map, int x, int y)
    {
        // A knot is written only behind a ribbon: ribbon 5 with knot 2 gives RBN05.2.
        if (map.ribbon[x, y] > 0) yield return "RBN" + WriteTwoDigits(map.ribbon[x, y]) + Suffix(map.knot[x, y]);
        if (map.yarn[x, y]) yield return "YARN" + Suffix(map.clothButton[x, y]);

        static string Suffix(int count) => count > 0 ? "." + Digits(count) : "";
    }

    private static IEnumerable<string> WallMarks(MapBoardData map, int x, int y)
    {
        if (map.wallsH[x, y]) yield return "WH";
        if (map.wallsV[x, y]) yield return "WV";
    }
}
