/*
 * Pins the text codes in which levels are stored, from single blocks and chips to whole cells,
 * sub-map records and level headers. Texts are read through MapData, CellTextReader or the store,
 * and written by GetBlockJsonFormat, CellTextWriter or the packet constructors. Reading is more
 * lenient than writing, so several cases expect a different text back from the one they gave.
 */
namespace Brevant.Tests;

public sealed class LevelTextTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The last argument tells whether the kind is written with the same code. The final five rows
    /// are only read: an unknown tail is ignored in "O8.H3.what", "O2.4" falls to Mouse, and a
    /// missing or unreadable part gives None.
    /// </summary>
    [Theory]
    [InlineData("O2.3", IBlockType.Crunky_HP3, true)]
    [InlineData("O3.6", IBlockType.CandyFactory_6, true)]
    [InlineData("O8.H2", IBlockType.Digging_HP2, true)]
    [InlineData("O8.H2.C1", IBlockType.Digging_HP2_Collect, true)]
    [InlineData("O8.H1.B3", IBlockType.Digging_HP1_Bomb3, true)]
    [InlineData("O8.G1.T1", IBlockType.Digging_HP1_Treasure_G1, true)]
    [InlineData("O8.S3.T1", IBlockType.Digging_HP3_Treasure_G2, true)]
    [InlineData("O8.B2.T1", IBlockType.Digging_HP2_Treasure_G3, true)]
    [InlineData("O11.3.H2", IBlockType.SpriteDrink_3_HP2, true)]
    [InlineData("O13.0", IBlockType.NumberChocolate, true)]
    [InlineData("O8.H1.T1", IBlockType.Digging_HP1_Treasure_G3, false)]
    [InlineData("O8.H3.what", IBlockType.Digging_HP3, false)]
    [InlineData("O2.4", IBlockType.Mouse, false)]
    [InlineData("O2.x", IBlockType.None, false)]
    [InlineData("O11.3", IBlockType.None, false)]
    public void BlockCodesNameTheirKinds(string code, IBlockType kind, bool isWrittenSo)
    {
        Assert.Equal(kind, MapData.GetBlockTypeFromString(code));
        Assert.Equal(isWrittenSo, MapData.GetBlockJsonFormat(kind) == code);
    }

    /// <summary>
    /// Kind and colour are judged apart: "N3W" has an unknown suffix and so no kind, but keeps
    /// colour 3, while the negative number in "N-1" gives 0.
    /// </summary>
    [Theory]
    [InlineData("N4H", ChipType.HBomb, 4)]
    [InlineData("N0R", ChipType.ChamelonChip, 0)]
    [InlineData("E", ChipType.Empty, 0)]
    [InlineData("N0", ChipType.None, 0)]
    [InlineData("N7", ChipType.None, 7)]
    [InlineData("N3W", ChipType.None, 3)]
    [InlineData("N-1", ChipType.None, 0)]
    public void ChipCodesMatchExactly(string code, ChipType kind, int color) =>
        Assert.Equal((kind, color), (MapData.GetChipTypeFromString(code), MapData.GetChipColorFromString(code)));

    /// <summary>
    /// Null means that the text is already in its final form. The first part is read as the chip,
    /// so the leading WV becomes R and only the other marks are kept, in fixed order. An absent
    /// cell loses its walls, malformed marks vanish, "Jam" is read as J, and the block O2.1 takes
    /// the place of chip N2.
    /// </summary>
    [Theory]
    [InlineData("N3B:GS:DRL:O1:J", null)]
    [InlineData("E:G:DDL:RB24:B2:J:MK:BDS:RAIL4503:SAFE:TN2:RBN05.3:YARN.2:WH:WV", null)]
    [InlineData("O13.2:3:DU:BDE:RAIL45:RBN12:YARN", null)]
    [InlineData("WV:WH:J:G", "R:G:J:WH")]
    [InlineData("0:WH", "0")]
    [InlineData("N-1:DD:B3:TN:RAIL4:RBN1:RB33::?", "R")]
    [InlineData("N2:Jam:O2.1", "O2.1:J")]
    public void ACellIsWrittenBackInItsOneForm(string text, string? written)
    {
        var map = new MapBoardData();
        CellTextReader.Read(text, map, 2, 3);
        Assert.Equal(written ?? text, CellTextWriter.Write(map, 2, 3, GoalTarget.BringDown));
    }

    [Fact]
    public void AnEditedSubMapIsWrittenToTheCharacter()
    {
        // The exit of the gate is left unset, which the road shows as "-1-1".
        var map = new MapBoardData { gateEnterX = 0, gateEnterY = 2, tutorial1X = 4, tutorial1Y = 3, tutorial2X = 4, tutorial2Y = 4 };
        (map.slots[0, 0], map.jellyTile[0, 0], map.safeObsSlot[0, 0]) = (false, true, true);
        // A chip set on the jail leaves it in place, giving "N0W:O1", but one set on the Crunky
        // block removes the block, giving just "N5V".
        map.SetBlock(1, 0, IBlockType.ChocolateJail);
        map.SetChip(1, 0, ChipType.RainbowBomb, 4);
        map.SetBlock(2, 0, IBlockType.Crunky_HP2);
        map.SetChip(2, 0, ChipType.VBomb, 5);
        map.bringDownGoal[2, 0] = true;
        map.AddMovingSlot(2, 5, MovingDirection.Down, 2, 2, 3);
        map.AddRotationSlot(false, 4, 4, 3, true);
        // The slot at (4, 4) is already taken, so this call changes nothing and "44:3C" remains.
        map.AddRotationSlot(true, 4, 4, 2, false);
        map.AddRotationSlot(true, 7, 7, 2, false);
        // Setting a drop also makes the cell a generator, hence the "R:G" expected at (4, 5). The
        // empty lists added at (5, 5) and (3, 8) leave no cell number in the drop text.
        map.SetGeneratorDropBlock(new(4, 5), 1, "N2");
        map.AddGeneratorDropList(new(5, 5));
        map.AddGeneratorSpecialDropList(new(3, 8));
        map.SetGeneratorSpecialDropBlock(new(4, 8), 8, "N3H", 5);
        // Slot 0 is set after slot 8 but written before it, because the special drops follow slot
        // order.
        map.SetGeneratorSpecialDropBlock(new(4, 8), 0, "N1", 10);

        var record = new PacketGameMapData(7, 1, GoalTarget.Score, map);

        Assert.StartsWith("0:J,N0W:O1,N5V,R,", record.board_data);
        // Cells are written row by row, so (x, y) is found at y * 9 + x.
        Assert.Equal("R:G", record.board_data.Split(',')[5 * 9 + 4]);
        Assert.Equal(
            ["02:-1-1", "2522:22", "44:3C,77:2R", "25,25,25,25,0,0", "45=0:N2:0:0:0:0:0,,GS|48=N1-10:N3H-5", "Tutorial:4,3,4,4"],
            [record.road, record.moving, record.rotation, record.drop_block_prob, record.drop, record.map_param]);
        Assert.Equal([false, true], new MapBoardData(record).listRotationSlot.Select(section => section.isGrid));
    }

    /// <summary>
    /// Modes are filtered by goal and written in a fixed order, whatever their order in the input.
    /// The missing third Prob share is filled with 34, the seventh ThrowProb value is dropped, and
    /// the bare "Prob" at the end does not undo the earlier one.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.Score, "ReducingMoveCount:3,")]
    [InlineData(GoalTarget.BringDown, "ReducingMoveCount:3,KeepShow:2,Prob:10/20/34")]
    [InlineData(GoalTarget.RescueVS, "ReducingMoveCount:3,ThrowProb:1/2/3/4/5/6")]
    [InlineData(GoalTarget.Digging, "ReducingMoveCount:3,Direction:4")]
    public void AHeaderKeepsOnlyWhatFitsItsGoal(GoalTarget goal, string mode)
    {
        MapData.ReceiveServerGameData([new()
        {
            gid = 9,
            game_mode = (int)goal,
            collect_data = "N1:20,broken,O2.1:15,J:x,N2:5",
            map_mode = "Direction:4,KeepShow:2,Prob:10/20,ThrowProb:1/2/3/4/5/6/7,ReducingMoveCount:3,Prob",
        }]);

        var header = new PacketGameLevelData(new MapData(9));

        Assert.Equal(("N1:20,O2.1:15", mode), (header.collect_data, header.map_mode));
    }
}
