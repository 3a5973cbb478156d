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
}
