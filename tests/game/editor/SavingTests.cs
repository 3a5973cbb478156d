/*
 * Checks the way of a level to the server and back: saving, reloading, failures at each request,
 * new episodes and pasted levels. Tests edit through a Designer against the real level server, and
 * Backend.Faults spoils chosen requests. A save sends the header, then the sub-maps, and then
 * loads both again, so Designer.Stored shows what the server returned and not what was sent.
 * NewRoad builds a level with several distinct sub-maps, and SaveAndCheck saves and compares the
 * editor's records with the server's, returning the numbers that were sent.
 */
using System.Text;
using System.Web;

namespace Brevant.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// Calls the top menu directly, which skips the confirming popup that Designer.Save clicks
    /// through. Opening and saving must not alter a single value of any built-in level.
    /// </summary>
    [Fact]
    public void EveryBuiltInLevelIsSavedAsItWasOpened()
    {
        using var designer = new Designer();
        Assert.Empty(ServerDataTable.Instance.m_dicTableOption);
        Assert.Equal(DataJson.Parse<PacketGameLevelData[]>(LocalDataManager.GetFileContents("LevelData.txt"))!.Length, MapData.LevelCount);

        foreach (int gid in Enumerable.Range(1, MapData.LevelCount))
        {
            var (before, header) = (Designer.Stored(gid), MapData.dicServerGameData[gid]);
            designer.Editor.topMenu.ChangeLevel(gid);
            designer.Editor.topMenu.OnPressButtonSave();
            Assert.Equal("", designer.WaitForServer().Popup);
            // A different header object proves that the level was loaded anew. Without this, the
            // next comparison could pass on records that were never replaced.
            Assert.NotSame(header, MapData.dicServerGameData[gid]);
            Assert.Equal(before, Designer.Stored(gid));
        }
    }

    /// <summary>
    /// The texts list the save type and the sub-map numbers sent. A new level is inserted with 0
    /// for each sub-map, and after the reload the same sub-maps carry 1, 2 and 3, so they are
    /// updated in place. An added one goes out as 0. After a removal a request with 999999 comes
    /// first and the remaining sub-maps all go out as 0.
    /// </summary>
    [Fact]
    public void SubMapsAreStoredOnceAndInOrderWhateverWasAddedOrRemoved()
    {
        using var designer = NewRoad(subMaps: 3);
        Assert.Equal("IN 0 0 0", SaveAndCheck(designer));
        Assert.Equal("UP 1 2 3", SaveAndCheck(designer));
        Assert.Equal("UP 1 2 3 0", SaveAndCheck(designer.Click("Add").Paint((8, 8))));
        Assert.Equal("UP 999999 0 0 0", SaveAndCheck(designer.Click("Previous sub-map", "Remove")));
        // One sub-map is removed and one added, so the count is three as before. The save must
        // still notice that they are not the same three.
        Assert.Equal("UP 999999 0 0 0", SaveAndCheck(designer.Click("Remove", "Add").Paint((7, 7))));

        // A goal mode without a road keeps just the sub-map on screen, here the middle one of
        // three, and not simply the first.
        designer.Click("Previous sub-map").Choose("Goal mode list", "Collect");
        var kept = designer.SubMap;
        Assert.Equal("UP 999999 0", SaveAndCheck(designer));
        Assert.Equal([kept], designer.Level.listBoardData);
    }

    /// <summary>
    /// Three sub-maps make a save of six requests: 0 is the header, 1 to 3 are the sub-maps, 4 and
    /// 5 load the header and the sub-maps again. The step is the index of the request that fails.
    /// </summary>
    [Theory]
    [InlineData(0, Fault.Refusing, "Save game data error: Not today.")]
    [InlineData(1, Fault.EmptyObject, "Save map data error (Network)")]
    [InlineData(2, Fault.Failing, "Save map data error (Network)")]
    [InlineData(3, Fault.Silent, "Save map data error (Network)")]
    [InlineData(4, Fault.Failing, "Reload game data error (Network)")]
    [InlineData(5, Fault.EmptyObject, "Reload map data error (Network)")]
    public void ASaveThatBreaksOffSaysSoAndCanBeRepeated(int step, Fault fault, string error)
    {
        using var designer = NewRoad(subMaps: 1).Save().Click("Add").Paint((5, 5)).Click("Add").Paint((6, 6));
        var (edited, requests) = (designer.Records, designer.Backend.Requests);
        // The save during the setup left its success message in the log. It is emptied so that the
        // check below can show that the broken save does not report success.
        designer.Editor.SetMessageLog("");
        requests.Clear();
        // The list is live and already contains the request being judged, so step 0 is hit at a
        // count of 1.
        designer.Backend.Faults = _ => requests.Count == step + 1 ? fault : Fault.None;

        Assert.Equal($"Error: {error}", designer.Save().Popup);
        // The count also shows that nothing more is sent after the failing request.
        Assert.Equal((step + 1, edited, ""), (requests.Count, designer.Records, designer.Editor.TextMessageLog.Text));

        designer.Backend.Faults = _ => Fault.None;
        // The server may by now hold part of the level. Repeating the save must end with exactly
        // the edited sub-maps, none doubled.
        SaveAndCheck(designer.Click("OK"));
    }

    [Theory]
    [InlineData("/load_game")]
    [InlineData("/load_map")]
    public void AfterAFailedLoadNothingCanBeSavedUntilOneSucceeds(string path)
    {
        // The fault is set in the prepare callback, which runs before the first frame, so it hits
        // the very first load.
        using var designer = new Designer(d => d.Backend.Faults = request => request.Path == path ? Fault.Failing : Fault.None);
        var bar = designer.Editor.topMenu;
        Assert.StartsWith("Error: Load", designer.Popup);
        Assert.False(bar.ButtonSaveMobile.Interactable || bar.ButtonNewEpisode.Interactable);

        designer.Backend.Faults = _ => Fault.None;
        designer.Click("Retry").WaitForServer();
        Assert.Equal((Designer.Stored(1), true), (designer.Records, bar.ButtonSaveMobile.Interactable));
    }

    [Fact]
    public void AnEpisodeThatIsGoneOrALevelWithoutItsBoardIsReported()
    {
        using var designer = new Designer(d => d.Editor.CurrentSelectEpisodeIndex = 99);
        Assert.Equal(("Error: 해당 에피소드가 없어 1 에피소드로 이동합니다.", 1), (designer.Popup, designer.Level.gid));

        // Takes away the sub-maps but leaves the header, so level 2 can still be chosen. It opens
        // with a replacement board that can be saved normally.
        MapData.dicArrayServerMapData.Remove(2);
        designer.Click("OK", "Next level");
        Assert.Equal("Error: Sorry, Map board data is lost", designer.Popup);
        Assert.Equal((2, MapData.MaxWidth), (designer.Level.gid, designer.Editor.generatorMenu.Rows.Count));
        SaveAndCheck(designer.Click("OK"));
    }

    /// <summary>
    /// The first attempt breaks at the 60th request, when part of the episode is already stored.
    /// The second must complete it, without doubled or missing levels.
    /// </summary>
    [Fact]
    public void ANewEpisodeHoldsBlankLevelsEvenAfterAFailedAttempt()
    {
        using var designer = new Designer().Open(2).Click("J").Paint((4, 4));
        var (episodes, edited, requests) = (MapData.MaxEpisode, designer.Records, designer.Backend.Requests);
        // The count matches once and goes on growing, so the second attempt passes without the
        // fault being reset.
        designer.Backend.Faults = _ => requests.Count == 60 ? Fault.Failing : Fault.None;
        // The levels are read again after a new episode, which would drop the edits; the designer lets them go.
        designer.Click("New episode", "No", "Yes").WaitForServer();
        Assert.Equal(("Error: Save map data error (Network)", edited), (designer.Popup, designer.Records));

        designer.Click("OK", "New episode", "No", "Yes").WaitForServer();
        Assert.Equal((episodes + 1, 2), (MapData.MaxEpisode, designer.Level.gid));

        // An episode has 45 levels, so after 2 episodes the new one would begin at 2 * 45 + 1 =
        // 91. The "X" marks its levels in the list and goes from the caption when the level gets a
        // goal mode and is saved.
        int first = episodes * 45 + 1;
        var levels = designer.Open(first).Editor.topMenu.DropDownLevel;
        Assert.Equal(Enumerable.Range(first, 45).Select(gid => $"LEVEL {gid} X"), levels.Options);
        Assert.Equal(MapData.MaxWidth, designer.SubMap.dicGeneratorDropBlock.Count);
        Assert.Equal("UP 1", SaveAndCheck(designer.Choose("Goal mode list", "Collect")));
        Assert.Equal($"LEVEL {first}", levels.Caption.Text);
    }

    [Fact]
    public void APastedLevelIsStoredOnlyWhenItIsSaved()
    {
        using var designer = NewRoad(subMaps: 2).Save().Click("Copy level");
        var (source, road, old) = (designer.Level.gid, designer.Records, Designer.Stored(3));

        designer.Open(3).Click("Paste level");
        // The pasted records differ from the source in the level number alone. The comma in the
        // pattern keeps it from matching the beginning of a longer number.
        Assert.Equal((road.Replace($"\"gid\":{source},", "\"gid\":3,"), old), (designer.Records, Designer.Stored(3)));
        Assert.Equal(["3 - 1", "3 - 2"], designer.Editor.mainMenuMode.DropDownSubLevel.Options);
        SaveAndCheck(designer);
    }

    /// <summary>A road level whose sub-maps all differ, with the Mode tab open and a tile for a brush.</summary>
    private static Designer NewRoad(int subMaps)
    {
        var designer = new Designer().OpenNewLevel().Choose("Goal mode list", "Water road").Click("B1", "Mode").Paint((0, 0));
        // Each sub-map gets its tile in another column, so a swapped or doubled one shows up when
        // records are compared.
        for (int i = 1; i < subMaps; i++) designer.Click("Add").Paint((i, 0));
        return designer;
    }

    /// <summary>Saves, checks that the server holds just the edited level, and returns the type and the sub-map numbers sent.</summary>
    private static string SaveAndCheck(Designer designer)
    {
        // Leaves only the requests of this save in the list.
        designer.Backend.Requests.Clear();
        Assert.Equal(("", "MapData Saved"), (designer.Save().Popup, designer.Editor.TextMessageLog.Text));
        var sent = designer.Backend.Requests.ConvertAll(request => HttpUtility.ParseQueryString(Encoding.UTF8.GetString(request.Body)));

        PacketGameMapData[]? onServer = null;
        // Asks the server again, separately from the editor's own reload. The number of sub-maps
        // in the answer reveals leftovers of earlier saves.
        NetRequestLoadMapData.Request(designer.Level.gid, answer => onServer = answer?.map);
        designer.Game.RunUntil(() => onServer is not null);
        Assert.Equal((designer.Records, designer.Level.SubMapCount), (Designer.Stored(designer.Level.gid), onServer!.Length));
        // The header form has a type and a sub-map form a mid. Requests with neither, such as the
        // reloads, give null and are dropped.
        return string.Join(' ', sent.Select(form => form["type"] ?? form["mid"]).OfType<string>());
    }
}
