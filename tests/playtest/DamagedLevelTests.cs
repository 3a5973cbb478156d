using Brevant.Playtest;

namespace Brevant.Tests;

public sealed class DamagedLevelTests
{
    /// <summary>
    /// A damaged copy of level 5: nearly every new chip has one colour and a special generator stands in the middle, so the
    /// blasts of each wave of the end bonus match new special chips out of the refill.
    /// </summary>
    private const string BonusWithoutEnd = """
        [{"gid":5,"game_mode":0,"move_count":26,"collect_data":"N1:20,N2:20,N3:20,N5:20","map_mode":"4E\u134D","star_point_1":-2147483648,"star_point_2":2000,"star_point_3":-1,"map_count":1,"res_level":0,"res_star":0,"arrival_time":0,"ab_test":"a"}]
        """;

    private const string BonusWithoutEndSubMaps = """
        [{"gid":5,"mid":1,"drop_block_prob":"10,20,20,10,200","road":"-1-1:-1-1","moving":"","rotation":"","map_param":"\u0918\u0918\u0918\u180F\u180F","drop":"","board_data":"0,0,R,R,R,R,R,0,0,0,R,R,R,R,R,R,R,0,R,R,R,R,R,R,R,R,R,R:GS,R,R,R\u1D30\u1D30,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,\u1402R,R,R,R,R,R,R,R,R:G,R,R,R,R,R,R,R,R:G,0,R:G,R,R,R,R,R,R:G,0,0,0,\u1F64\u1F64\u1F64R:G,R:G,R:G,R:G,R:G,0,0"}]
        """;

    /// <summary>
    /// A damaged copy of level 5 in which nine new chips in ten have one colour, so that once it is won its board never
    /// comes to rest: every refill makes matches, and five in a row make rainbow shells that set off more.
    /// </summary>
    private const string RestlessBoard = """
        [{"gid":5,"game_mode":0,"move_count":13,"collect_data":"O1:8","map_mode":"","star_point_1":2147483647,"star_point_2":29000,"star_point_3":100000,"map_count":1,"res_level":0,"res_star":0,"arrival_time":0,"ab_test":"a"}]
        """;

    private const string RestlessBoardSubMaps = """
        [{"gid":5,"mid":1,"drop_block_prob":"25,0:DRL,0,210,2525","road":"-1-1:-1-1","moving":"","rotation":"","map_param":"\u0AA2ThrowGS|48=N1-10:N3H-5Prob:1/2\u0AA2","drop":"","board_data":"0,0,R,R,R,R,0,R,R:O1,R,0,R,0,0,0,R,0,R:O1,0,R,R,R,R,R,R:O1,R,0,0,R:O1,R:O1,R,0,R:G,R:O1,R,R,R:O1,R:G,R,0,R,R:G,0,R,0,R,R,R,0,0,R,R,R,R:G,0,R,R,R:G,R,R,R,R:G,R,R:O1,R,0,R,R,0,R,R,R,0,R,R,R,0,R,R:G,R,R"}]
        """;

    /// <summary>
    /// A level from the level mixer whose spouts drop nothing but line bombs, area bombs and rainbow shells. Each shell
    /// that goes off holds every chip still until it is over, and the refills bring more, so that its turns crush only a
    /// few chips a second.
    /// </summary>
    private const string SpoutsOfShells = """
        [{"gid":38,"game_mode":10,"move_count":999,"collect_data":"N0O:2","map_mode":"KeepShow:-1,Prob:-5/2000000000/2000000000","star_point_1":1000,"star_point_2":3000,"star_point_3":6000,"map_count":1,"res_level":0,"res_star":0,"arrival_time":0,"ab_test":"a"}]
        """;

    private const string SpoutsOfShellsSubMaps = """
        [{"gid":38,"mid":1,"drop_block_prob":"0,0,0,0,0,0","road":"-1-1:-1-1","moving":"","rotation":"","map_param":"","drop":"GS|05=N6H-5:N2B-5:N0W-5,GS|85=N1H-5:N2B-5:N0W-5,GS|16=N2H-5:N6B-5:N0W-5,GS|76=N5H-5:N1B-5:N0W-5,GS|27=N5H-5:N2B-5:N0W-5,GS|37=N2H-5:N4B-5:N0W-5,GS|47=N2H-5:N4B-5:N0W-5,GS|57=N4H-5:N2B-5:N0W-5,GS|67=N5H-5:N4B-5:N0W-5","board_data":"0,0,0,0,0,0,0,0,0,R:BDE,R:BDE,R:B1:BDE,R:B1:BDE,R:BDE,R:MK:BDE,R:BDE,R:BDE,R:BDE,R,O10,O10:RAIL32,R:RAIL42,R:B2:RAIL52,O13.4:3:RAIL62,R:B1:RAIL72,R:B2:RAIL73,R,R:B1,O7,O13.6:2:RAIL22,R,R,R,R:B1,O11.4.H3:RAIL74,R:B2,R,O11.4.H2,O4:RAIL23,O6,O2.1:B1,R,R,O7:RAIL75,O4,R:GS:BDS,R,R:RAIL24,R,R,R:TN2,R,O13.6:1:RAIL76,R:GS,0,R:GS:BDS,R:RAIL25:TN2,O13.4:1:B2:RAIL26,O4:RAIL36,R:RAIL46,R:RAIL56,R:GS:BDS:RAIL66,0,0,0,R:GS:BDS,R:GS:BDS,R:GS:BDS,R:GS:BDS,R:GS:BDS,0,0,0,0,0,0,0,0,0,0,0"}]
        """;

    /// <summary>
    /// A level from the level mixer whose weights let three colours fall, and whose spouts drop special chips alone: every
    /// turn cascades until refills stop lining up, and a booster's turn right after a move's runs as long again.
    /// </summary>
    private const string CascadesToTheBound = """
        [{"gid":638,"game_mode":0,"move_count":40,"collect_data":"RB:2,O13:6,B:22,N0V:1","map_mode":"","star_point_1":1000,"star_point_2":3000,"star_point_3":6000,"map_count":1,"res_level":0,"res_star":0,"arrival_time":0,"ab_test":"a"}]
        """;

    private const string CascadesToTheBoundSubMaps = """
        [{"gid":638,"mid":1,"drop_block_prob":"-25,25,25,25,0,0","road":"-1-1:-1-1","moving":"3336:42","rotation":"","map_param":"","drop":"05=N5:0:N2H:N3B:N5:0:N0L,GS|00=N4H-5:N4B-5:N0W-5,GS|01=N4H-5:N4B-5:N0W-5,GS|03=N4H-5:N3B-5:N0W-5,GS|06=N5H-5:N5B-5:N0W-5,GS|07=N2H-5:N5B-5:N0W-5,GS|18=N2-20:N3-20:N4-20:N5-20:N4V-3","board_data":"R:GS:DR,O3.2:DR,O12:DR:B2:RAIL21,N5V:DR:RAIL20,O4:DR:RAIL30,O13.5:3:DR:B2:RAIL40,R:DR:RAIL50,N5B:DR:RAIL60,0,R:GS:DR,R:DR,R:DR:RAIL22,O3.4:DR:B1,R:DR,N0L:DR:B1,R:DR:B2,R:DR:RAIL70,0,R:G:DR,N0L:DR,N0L:DR:B2:RAIL23,R:DR:B2,N3V:DR,O12:DR,O7:DR:B1,O7:DR:RAIL71,0,R:GS:DR,N2H:DR,N0L:DR:RAIL24,R:DR:B1,R:DR,R:DR,O4:DR,O13.2:2:DR:RAIL72,0,R:G:DR,R:DR:B1,R:DR:B2:RAIL25,O4:DR,O3.3:DR:B1,O13.3:1:DR,O13.5:3:DR:B2,O7:DR:B1:RAIL73,0,R:G:DR,N3V:DR:B2,O12:DR:RAIL35,N0L:DR:B1:RAIL45,N0L:DR:B2:RAIL55,O4:DR:RAIL65,N0L:DR:B2:RAIL75,O4:DR:B2:RAIL74,0,R:GS:DR,O13.4:2:DR,R:DR,O7:DR,R:DR,R:DR:RB21:B2,R:DR:B2,O4:DR,0,R:GS:DR,R:DR,N0L:DR,R:DR:B1,N4V:DR,O7:DR,O7:DR,R:DR,0,0,R:GS:DR,R:DR,R:DR:RB12:B1,R:DR,O13.2:1:DR,N0L:DR,0,0"}]
        """;

    /// <summary>
    /// A designer's level of three colours with six yellow ink pots under the spouts: every turn runs to the bound, the pots'
    /// throws refilling them, and the refills past it slide round the pots into other places than foreseen.
    /// </summary>
    private const string InkPotsUnderSpouts = """
        [{"gid":1,"game_mode":1,"move_count":8,"collect_data":"N1:99999","map_mode":"","star_point_1":1000,"star_point_2":3000,"star_point_3":6000,"map_count":1,"res_level":0,"res_star":0,"arrival_time":0,"ab_test":"a"}]
        """;

    private const string InkPotsUnderSpoutsSubMaps = """
        [{"gid":1,"mid":1,"drop_block_prob":"25,25,25,0,0,0","road":"-1-1:-1-1","moving":"","rotation":"","map_param":"","drop":"","board_data":"R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,R,O3.3,R,R,O3.3,O3.3,O3.3,O3.3,O3.3,R,R:G,R:G,R:G,R:G,R:G,R:G,R:G,R:G,R:G"}]
        """;

    [Fact]
    public void ALevelWhoseEndBonusKeepsFindingSpecialChipsStillEndsAndCanBeLeft()
    {
        var result = MangledPlay.Try(new MangledLevel(5, BonusWithoutEnd, BonusWithoutEndSubMaps, ""), seed: 1348);

        Assert.False(result.IsFault, result.Problem);
        Assert.Equal(Outcome.Won, result.Outcome);
    }

    [Fact]
    public void AWonLevelWhoseBoardNeverComesToRestStillShowsItsResultAndCanBeLeft()
    {
        var result = MangledPlay.Try(new MangledLevel(5, RestlessBoard, RestlessBoardSubMaps, ""), seed: 1860);

        Assert.False(result.IsFault, result.Problem);
    }

    [Fact]
    public void ATurnOfChainedRainbowShellsEndsWhileThePlayerWaits()
    {
        var result = PlayWithBoostersAndJitter(38, SpoutsOfShells, SpoutsOfShellsSubMaps);

        Assert.False(result.IsFault, result.Problem);
    }

    [Fact]
    public void ABoostersTurnAfterAMoveThatCascadesToTheBoundIsNoHang()
    {
        var result = PlayWithBoostersAndJitter(638, CascadesToTheBound, CascadesToTheBoundSubMaps);

        Assert.False(result.IsFault, result.Problem);
        Assert.Equal(Outcome.Lost, result.Outcome);
    }

    [Fact]
    public void EveryTurnOfALevelWhoseInkPotsRefillEachOtherGivesTheBoardBackInTime()
    {
        var bot = new Bot { Tables = LevelTables.OfText(1, InkPotsUnderSpouts, InkPotsUnderSpoutsSubMaps), UsesBoosters = true };
        var result = bot.Play(1, seed: 1);

        Assert.False(result.IsFault, result.Problem);
        Assert.InRange(result.LongestTurn, GameMain.MostTurnSeconds, LevelPlay.LongestTurn);
    }

    private static PlayResult PlayWithBoostersAndJitter(int level, string header, string subMaps)
    {
        var bot = new Bot { Tables = LevelTables.OfText(level, header, subMaps), UsesBoosters = true, FrameTime = Bot.Jitter };
        return bot.Play(level, seed: 1);
    }
}
