/*
 * Checks where the game's tables come from and what happens when a source is bad. A test puts
 * tables in place with SetTable, SaveFile or a raw write to the storage folder, calls a load
 * method, and reads the result through ServerDataTable.Instance and new MapData objects. Where a
 * saved file is missing or cannot be used, the built-in table is expected instead.
 */
namespace Brevant.Tests;

public sealed class GameTableTests : IDisposable
{
    private readonly HeadlessHost host = new();

    private static ServerDataTable Tables => ServerDataTable.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheBuiltInTablesHoldEveryLevelAndEverythingThatIsSold()
    {
        Tables.LoadTableFromLocalFile();

        Assert.NotEmpty(Tables.m_dicTableCoin);
        Assert.True(Tables.m_dicTableItemShop[ServerDataTable.FiveMovesItemId].normal_price > 0);
        Assert.Equal([3, 3, 3, 3], PlayerDataManager.Instance.dicBoosterItemList.Values.Select(packs => packs.Count));
        Assert.Equal(MapData.LevelCount, ServerDataTable.MAX_LEVEL);
        Assert.All(Enumerable.Range(1, ServerDataTable.MAX_LEVEL), gid => Assert.False(new MapData(gid).CurrentMapBoardData.isNewMap));
        Assert.Equal(0, Tables.GetTutorialIndex(1));
        Assert.Empty(Tables.listLoadedTable);
    }

    [Fact]
    public void TablesFromTheServerAreSavedAndUsedByTheNextRun()
    {
        Tables.SetTable(new()
        {
            m_SPEC_OPTION =
            [
                Option("MAX_LEVEL", "77"), Option("MAX_LEVEL", "5"),
                Option("SESSION_TIME_MINUTE", "abc"), Option("LOCAL_PUSH_ENABLE_INDEX", "1,3"),
            ],
            m_SPEC_GAME = [new() { gid = 1, map_count = 1, move_count = 99 }],
            m_SPEC_MAP = [new() { gid = 1, mid = 1, road = "12:34" }],
        });
        Tables.LoadTableFromLocalFile();
        var folder = Storage.Folder;
        Assert.DoesNotContain("MAX_LEVEL", folder.ReadText("Option.txt"));

        // The second host stands for the next start of the game. It is given the same folder, so
        // the saved files carry over.
        using var next = new HeadlessHost();
        next.Runtime.Provide(folder);
        Tables.LoadTableFromLocalFile();

        // Of the two MAX_LEVEL rows the first counts, "abc" reads as 0 minutes, and "1,3" switches
        // on push 3 but not 2.
        Assert.Equal((77, 0), (ServerDataTable.MAX_LEVEL, Tables.SessionTimeMinute));
        Assert.Equal((true, false), (Tables.IsEnableLocalPush(3), Tables.IsEnableLocalPush(2)));
        // In the road "12:34" the exit follows the colon, so its x is 3.
        Assert.Equal((99, 3), (new MapData(1).moveCount, new MapData(1).CurrentMapBoardData.gateExitX));
        // No shop table was sent, so this one comes from the built-in copy.
        Assert.NotEmpty(Tables.m_dicTableItemShop);
    }

    [Fact]
    public void ALevelFileMayHoldAWholeAnswerOfTheLevelServer()
    {
        // The rows sit inside an object under "game", a number comes as a string and a field is
        // null; loading must cope with each.
        LocalDataManager.SaveFile("LevelData.txt", """{"game":[{"gid":1,"map_count":1,"move_count":"99","collect_data":null}]}""");
        LocalDataManager.SaveFile("MapData.txt", """{"map":[{"gid":1,"mid":1,"road":"12:34","drop":null}]}""");

        Assert.True(Tables.LoadGameMapDataFromLocalFile());

        Assert.Equal((99, 3), (new MapData(1).moveCount, new MapData(1).CurrentMapBoardData.gateExitX));
    }

    /// <summary>
    /// The first text is stored without encipherment. The other two are enciphered properly and
    /// fail only as data: one is cut-off JSON, the other a JSON null.
    /// </summary>
    [Theory]
    [InlineData("bm90IGNpcGhlcg==", false)]
    [InlineData("[{\"gid\":", true)]
    [InlineData("null", true)]
    public void AFileThatCannotBeUsedIsKeptAndTheBuiltInCopyStandsIn(string text, bool isEnciphered)
    {
        // The bad files cause logged errors on purpose, which would otherwise fail the test.
        host.FailsOnErrors = false;
        string[] files = ["Option.txt", "SpecItem.txt", "LevelData.txt", "MapData.txt"];
        foreach (string file in files) Storage.Folder.WriteText(file, isEnciphered ? DataEncryption.EncryptString(text) : text);

        Tables.LoadTableFromLocalFile();

        Assert.True(ServerDataTable.MAX_LEVEL > 1);
        Assert.NotEmpty(Tables.m_dicTableItemShop);
        Assert.Equal(1, new MapData(1).SubMapCount);
        Assert.False(new MapData(1).isNewLevel);
        Assert.All(files, file => Assert.True(Storage.Folder.Exists(file)));
    }

    [Fact]
    public void AFailingCipherLeavesTheOldFileAlone()
    {
        host.FailsOnErrors = false;
        LocalDataManager.SaveFile("Option.txt", "[\"älter\"]");

        host.Runtime.Provide(new GameSettings { TableKey = "" });
        LocalDataManager.SaveFile("Option.txt", "[]");
        // The usual settings come back before the read, because the old file was saved under them.
        host.Runtime.Provide(new GameSettings());

        Assert.Equal("[\"älter\"]", LocalDataManager.GetFileContents("Option.txt"));
        Assert.StartsWith("Tindrel DataEncryption.EncryptBytes ex: ", Assert.Single(host.Logged).Message);
    }

    [Fact]
    public void ALanguageStringGetsItsLineBreaksAndItsPlaceholders()
    {
        // The verbatim string holds a backslash and an n, not a line break. The result shows them
        // converted and the outer blanks gone; [CURRENCY] stays because no value is given for it,
        // and the second row with key k does not wipe the first.
        Tables.LoadLangTable([new() { lang_key = "k", lang_value = @" [LEVEL]\n[LEVEL] [CURRENCY][COIN] " }, new() { lang_key = "k" }]);

        Assert.Equal("4\n4 [CURRENCY]9", Tables.GetLangValueParam("k", level: 4, coin: 9));
        Assert.Equal("", Tables.GetLangValue("unknown"));
    }

    private static PacketDataOption Option(string key, string value) => new() { option_id = key, option_value = value };
}
