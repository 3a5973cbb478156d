/*
 * Turns one cell's text, such as N3B:GS:DRL, into entries of the map's per-cell tables. Read takes
 * the part before the first colon as the head, which sets the chip or block, and offers each later
 * part to three mark readers in turn, until one takes it. They share nothing but the map they
 * fill, so a later mark overwrites what the head or an earlier mark set in the same table. Number
 * and Digit give 0 for text that holds no number.
 */
using static Brevant.Data.LevelText;

namespace Brevant.Data;

/// <summary>Reads the text of one cell into a sub-map. A head or a mark that it does not know is skipped.</summary>
public static class CellTextReader
{
    /// <summary>The letter of each <see cref="DropDirection"/>.</summary>
    internal const string DirectionLetters = "DRLU";

    public static void Read(string text, MapBoardData map, int x, int y)
    {
        var parts = text.Split(':');
        // Only the exact text "0" closes the slot, and the marks behind it are then not read; an
        // empty text still opens it.
        map.slots[x, y] = parts[0] != "0";
        if (!map.slots[x, y]) return;

        ReadHead(parts, map, x, y);
        // For number chocolate the first part here is its order, such as the 5 of O13.2:5, which
        // no mark reader knows, so it passes without effect.
        foreach (var mark in parts.AsSpan(1))
        {
            if (!ReadWordMark(mark, map, x, y) && !ReadExactMark(mark, map, x, y)) ReadLetterMark(mark, map, x, y);
        }
    }

    private static void ReadHead(string[] parts, MapBoardData map, int x, int y)
    {
        switch (parts[0])
        {
            case ['E', ..]:
                map.chips[x, y] = MapBoardData.NoChip;
                break;
            case ['N', var color, .. var rest]:
                map.chips[x, y] = Digit(color);
                if (rest is [var letter, ..]) map.powerUps[x, y] = (int)MapData.GetPowerFromLetter(letter);
                break;
            case ['O', ..]:
                map.blocks[x, y] = MapData.GetBlockTypeFromString(parts[0]);
                if (MapData.IsNumberChocolate(map.blocks[x, y]) && parts is [_, var order, ..]) map.inOrder[x, y] = Number(order);
                break;
        }
    }

    // Marks that begin with a word. One that is too short for its numbers is used up all the same.
    private static bool ReadWordMark(string mark, MapBoardData map, int x, int y)
    {
        if (After("RBN", mark) is { } ribbon)
        {
            // RBN05.2 leaves 05.2 here: ribbon 5 and knot 2. The knot is read only when exactly
            // four characters remain, and the third is not checked.
            if (ribbon.Length >= 2) map.ribbon[x, y] = Number(ribbon.AsSpan(0, 2));
            if (ribbon is [_, _, _, var knot]) map.knot[x, y] = Digit(knot);
        }
        else if (After("YARN", mark) is { } yarn)
        {
            map.yarn[x, y] = true;
            if (yarn is [_, var buttons]) map.clothButton[x, y] = Digit(buttons);
        }
        else if (After("RAIL", mark) is { } rail)
        {
            if (rail is [var nextX, var nextY, ..]) map.SetRailNextPosition(x, y, Digit(nextX), Digit(nextY));
            // RAIL3407 leads to the cell (3, 4) with picture 7; the picture needs exactly two
            // characters behind the coordinates.
            if (rail is [_, _, .. { Length: 2 } picture]) map.railImage[x, y] = Number(picture);
        }
        else if (After("TN", mark) is { } tunnel)
        {
            if (tunnel is [var kind, ..]) map.tunnel[x, y] = Digit(kind);
        }
        else if (After("SAFE", mark) is not null)
        {
            map.safeObsSlot[x, y] = true;
        }
        else
        {
            return false;
        }
        return true;
    }

    private static bool ReadExactMark(string mark, MapBoardData map, int x, int y)
    {
        switch (mark)
        {
            case "G": map.AddGeneratorDropList(new BoardPosition(x, y)); break;
            case "GS": map.AddGeneratorSpecialDropList(new BoardPosition(x, y)); break;
            case "B1": map.rockCandyTile[x, y] = 1; break;
            case "B2": map.rockCandyTile[x, y] = 2; break;
            case "MK": map.milkTile[x, y] = true; break;
            case "BDS": map.bringDownGenerator[x, y] = true; break;
            case "BDE": map.bringDownGoal[x, y] = true; break;
            case "WH": map.wallsH[x, y] = true; break;
            case "WV": map.wallsV[x, y] = true; break;
            default: return false;
        }
        return true;
    }

    // Marks that are known by their first letter alone.
    private static void ReadLetterMark(string mark, MapBoardData map, int x, int y)
    {
        switch (mark)
        {
            case ['J', ..]:
                map.jellyTile[x, y] = true;
                break;
            case ['O', ..]:
                map.blocks[x, y] = MapData.GetBlockTypeFromString(mark);
                if (map.blocks[x, y] == IBlockType.PastryBag && mark.Split('.') is [_, var first, var second, ..])
                {
                    (map.param1[x, y], map.param2[x, y]) = (Number(first), Number(second));
                }
                break;
            // RB23 is 2 wide and 3 high; a side that reads as 0 makes the mark count as unknown.
            case ['R', _, var width, var height] when Digit(width) != 0 && Digit(height) != 0:
                map.SetRescueBear(x, y, Digit(width), Digit(height));
                break;
            case ['D', var letter, .. var rest]:
                // The place of the letter in DirectionLetters is the enum value, so both must keep
                // one order: DRL gives index 1, which is Right, and its last L sets the lock.
                if (DirectionLetters.IndexOf(letter) is >= 0 and var direction) map.dropDirection[x, y] = (DropDirection)direction;
                if (rest == "L") map.dropLock[x, y] = true;
                break;
        }
    }

    /// <summary>
    /// A mark equal to the word gives an empty text, not null, which is how SAFE is recognised.
    /// </summary>
    private static string? After(string word, string mark) => mark.StartsWith(word, StringComparison.Ordinal) ? mark[word.Length..] : null;
}
