/*
 * Checks the level text format with random data from CsCheck. Records applies a random list of
 * edits to an empty board and writes it to a record, which feeds both tests. One test reads the
 * record and expects the same text when it is written again. The other splices Scratch noise into
 * the header and record texts, loads them through the store and expects a board that can still be
 * started and written. That test replaces MapData.main for each sample, so samples run on one
 * thread.
 */
using CsCheck;

namespace Brevant.Tests;

public sealed class LevelTextProperties
{
    /// <summary>
    /// A kind whose code is empty leaves nothing to read back, so it could not survive the round
    /// trip.
    /// </summary>
    private static readonly IBlockType[] StoredBlocks =
        [.. Enum.GetValues<IBlockType>().Where(kind => MapData.GetBlockJsonFormat(kind) != "")];

    /// <summary>
    /// The block list names must come first, because the special drop edit uses n % 27 both as the
    /// slot and as the index here. The whole array therefore needs at least 27 entries.
    /// </summary>
    private static readonly string[] DropCodes = [.. MapDataGeneratorSpecialDrop.blockListNames, "0", "N0", "N0D", "E"];

    /// <summary>Everything that the editor does to a cell, with a number to choose among the variants.</summary>
    private static readonly Action<MapBoardData, int, int, int>[] Edits =
    [
        (map, x, y, n) => map.SetChip(x, y, (ChipType)(n % 16), n / 16 % 7),
        (map, x, y, n) => map.SetBlock(x, y, StoredBlocks[n % StoredBlocks.Length]),
        (map, x, y, n) => map.SetBlock(x, y, IBlockType.ChocolateJail),
        (map, x, y, n) => map.inOrder[x, y] = n % 20,
        (map, x, y, n) => map.SetRescueBear(x, y, 1 + n % 4, 2 + n / 4 % 3),
        (map, x, y, n) => map.RemoveRescueBear(x, y),
        (map, x, y, n) => map.SetRailNextPosition(x, y, n % 9, n / 9 % 9),
        (map, x, y, n) => map.RemoveRail(x, y),
        (map, x, y, n) => map.railImage[x, y] = n % 20,
        (map, x, y, n) => map.AddGeneratorDropList(new(x, y)),
        (map, x, y, n) => map.RemoveGeneratorDropList(new(x, y)),
        (map, x, y, n) => map.SetGeneratorDropBlock(new(x, y), n % 7, DropCodes[n / 7 % DropCodes.Length]),
        (map, x, y, n) => map.AddGeneratorSpecialDropList(new(x, y)),
        (map, x, y, n) => map.RemoveGeneratorSpecialDropList(new(x, y)),
        (map, x, y, n) => map.SetGeneratorSpecialDropBlock(new(x, y), n % 27, DropCodes[n % 27], n / 27 - 3),
        (map, x, y, n) => map.AddRotationSlot(n % 2 == 0, x, y, 2 + n % 4, n % 3 == 0),
        (map, x, y, n) => map.RemoveRotationSlot(x, y),
        (map, x, y, n) => map.AddMovingSlot(x, y, (MovingDirection)(n % 5 - 1), 1 + n % 3, 1 + n % 4, Room(x, y)),
        (map, x, y, n) => map.RemoveMovingSlot(x, y),
        (map, x, y, n) => map.slots[x, y] = n % 2 == 0,
        (map, x, y, n) => (map.dropDirection[x, y], map.dropLock[x, y]) = ((DropDirection)(n % 4), n % 3 == 0),
        (map, x, y, n) => (map.rockCandyTile[x, y], map.jellyTile[x, y], map.milkTile[x, y]) = (n % 3, n % 2 == 0, n % 5 == 0),
        (map, x, y, n) => (map.wallsH[x, y], map.wallsV[x, y], map.safeObsSlot[x, y]) = (n % 2 == 0, n % 3 == 0, n % 5 == 0),
        (map, x, y, n) => (map.bringDownGenerator[x, y], map.bringDownGoal[x, y], map.tunnel[x, y]) = (n % 2 == 0, n % 3 == 0, n % 7),
        (map, x, y, n) => (map.ribbon[x, y], map.knot[x, y], map.yarn[x, y], map.clothButton[x, y]) = (n % 19, n % 4, n % 5 < 2, n % 3),
        (map, x, y, n) => (map.gateEnterX, map.gateEnterY, map.tutorial1X, map.tutorial1Y) = (x, y, y, x),
        (map, x, y, n) => (map.gateExitX, map.gateExitY, map.tutorial2X, map.tutorial2Y) = (x, y, y, x),
        (map, x, y, n) => map.dropBlockProb[n % 6] = n / 6,
    ];

    // Half of the edits fall on a few cells, so that they pile up.
    private static readonly Gen<int> Coordinate = Gen.OneOf(Gen.Int[0, 8], Gen.Int[3, 4]);

    /// <summary>
    /// Each edit is an index into Edits, a cell and a number that the edit splits by remainder and
    /// quotient. For SetChip, 100 gives chip type 100 % 16 = 4 and colour 100 / 16 % 7 = 6.
    /// </summary>
    private static readonly Gen<PacketGameMapData> Records = Gen.Select(
        Gen.Select(Gen.Int[0, Edits.Length - 1], Coordinate, Coordinate, Gen.Int[0, 9999]).Array[0, 200],
        (edits) =>
        {
            var map = new MapBoardData();
            foreach (var (edit, x, y, number) in edits) Edits[edit](map, x, y, number);
            // This has to follow all the edits, since a later one may close a slot that already
            // has walls or tiles.
            ClearAbsentCells(map);
            return new PacketGameMapData(1, 1, GoalTarget.BringDown, map);
        });

    /// <summary>
    /// Field picks a text in TextField, At the place, Cut how many characters to drop and Noise
    /// what to put there. The noise is either a few characters of the format or a whole token that
    /// is hard to parse, such as the integer limits or an Arabic-Indic digit, which char.IsDigit
    /// accepts but int.Parse does not.
    /// </summary>
    private static readonly Gen<(int Field, int At, int Cut, string Noise)> Scratch = Gen.Select(
        Gen.Int[0, 8], Gen.Int[0, 999], Gen.Int[0, 5], Gen.OneOf(
            Gen.String[Gen.Char["0123456789:,./|=-NOERGSDBTL "], 0, 4],
            Gen.OneOf("NULL", "2147483647", "-2147483648", ":RAIL", ":RBN", ":TN", ",O8.", ",O11.", "GS|", "Prob:", "٣")));

    /// <summary>
    /// Compares texts rather than boards: the first writing must already be in the form that
    /// reading and writing again gives. A failing sample is printed as JSON.
    /// </summary>
    [Fact]
    public void WhateverTheEditorMakesIsWrittenAgainToTheSameText() => Records.Sample(
        first => Assert.Equal(
            DataJson.Write(first),
            DataJson.Write(new PacketGameMapData(1, 1, GoalTarget.BringDown, new MapBoardData(first)))),
        iter: 500, threads: 1, print: DataJson.Write);

    [Fact]
    public void MangledTextStillGivesAPlayableLevel() => Gen.Select(Records, Scratch.Array[1, 60], Gen.Int[-1, 11]).Sample(
        (record, scratches, goal) =>
        {
            // A host for each sample keeps levels of earlier samples out of the store.
            using var host = new HeadlessHost();
            var header = new PacketGameLevelData
            {
                gid = 1,
                game_mode = goal,
                map_count = 1,
                collect_data = "N1:20,O2.1:15",
                map_mode = "KeepShow:3,Prob:33/33/34,Direction:2",
            };
            foreach (var (field, at, cut, noise) in scratches)
            {
                // The reference makes the assignment below change the packet itself, so later
                // scratches work on text that is already damaged.
                ref string text = ref TextField(header, record, field);
                // Taking the remainder by Length + 1 allows appending at the end and avoids
                // dividing by zero for an empty text. With 10 characters, 999 gives 999 % 11 = 9.
                int start = at % (text.Length + 1);
                // The cut stops at the end of the text: in "N1:20", start 4 and cut 3 remove only
                // the last 0.
                text = text[..start] + noise + text[Math.Min(start + cut, text.Length)..];
            }

            MapData.ReceiveServerGameData([header]);
            MapData.ReceiveServerMapData([record]);
            var map = (MapData.main = new MapData(1)).CurrentMapBoardData;
            map.InitForGamePlay();
            map.FirstChipGeneration();

            // Both ends of these ranges are included. The damaged probabilities may change the
            // odds, but must still give a chip from 0 to 5.
            Assert.InRange(map.GetRandomChip(), 0, 5);
            Assert.InRange(map.GetRandomBringDown(), 0, 2);
            // The board must still be written in full, as 9 × 9 = 81 cells.
            Assert.Equal(81, new PacketGameMapData(1, 1, MapData.main.target, map).board_data.Split(',').Length);
        },
        iter: 500, threads: 1);

    /// <summary>
    /// Distance from the cell to the nearest edge of the board: 0 on the border, 4 in the centre,
    /// and 2 for (2, 5), where x is the limit.
    /// </summary>
    private static int Room(int x, int y) => Math.Min(Math.Min(x, 8 - x), Math.Min(y, 8 - y));

    // The format writes the tiles and walls of an absent cell but never reads them.
    private static void ClearAbsentCells(MapBoardData map)
    {
        // Without this, an absent cell with jelly would be written as "0:J" and, once read, as
        // "0", and the round trip would fail. The safeObsSlot flag can stay, because an absent
        // cell is written without it.
        foreach (var (x, y) in MapBoardData.Cells.Where(cell => !map.slots[cell.x, cell.y]))
        {
            map.rockCandyTile[x, y] = 0;
            map.jellyTile[x, y] = map.milkTile[x, y] = map.wallsH[x, y] = map.wallsV[x, y] = false;
        }
    }

    /// <summary>
    /// Returns a reference to the field, so that the caller can replace its text. Fields 0 and 1
    /// are in the header and the rest in the record. The default takes 8, the top of the range in
    /// Scratch, so a new case needs that range raised as well.
    /// </summary>
    private static ref string TextField(PacketGameLevelData header, PacketGameMapData record, int field)
    {
        switch (field)
        {
            case 0: return ref header.collect_data;
            case 1: return ref header.map_mode;
            case 2: return ref record.road;
            case 3: return ref record.moving;
            case 4: return ref record.rotation;
            case 5: return ref record.drop_block_prob;
            case 6: return ref record.drop;
            case 7: return ref record.map_param;
            default: return ref record.board_data;
        }
    }
}
