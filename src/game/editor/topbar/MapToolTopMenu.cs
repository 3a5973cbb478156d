namespace Brevant.Editor;

/// <summary>The picture and the count of a goal in the top bar.</summary>
public sealed record CollectInfo(Node Node, PaletteImage Image, Label Count);

/// <summary>The top bar: which level is edited, its goal, moves and star scores, and the buttons that save and play it.</summary>
public sealed partial class MapToolTopMenu : MapToolPanel
{
    private const int LevelsPerEpisode = MapData.LEVEL_NORMAL_COUNT_PER_EPISODE;
    private const int MostMoves = 50;

    public required Dropdown DropDownEpisode { get; init; }
    public required Dropdown DropDownLevel { get; init; }

    /// <summary>Lists the goals from <see cref="GoalTarget.NotAssign"/> up.</summary>
    public required Dropdown DropDownGameMode { get; init; }

    public required Dropdown DropDownMoveCount { get; init; }
    public required InputField[] InputTextScore { get; init; }
    public required CollectInfo[] ObjCollectInfos { get; init; }
    public required Button ButtonNewEpisode { get; init; }
    public required Button ButtonSaveMobile { get; init; }
    public required Button ButtonPlay { get; init; }

    /// <summary>Until the levels have been loaded, nobody knows what a save would overwrite.</summary>
    private bool HasLevelList => DropDownEpisode.Options.Count > 0;

    public static void OnSelectDropDownMoveCount(int index) => Level.moveCount = Level.orgMoveCount = index + 1;

    public static void OnValueChangedInputScore(int index, string text)
    {
        if (text != "") Level.scorePoint[index] = LevelText.Number(text);
    }

    public void ResetEpisodeList(int maxSize) => DropDownEpisode.SetOptions(
        Enumerable.Range(1, maxSize).Select(episode => $"{episode} ({FirstLevelOf(episode - 1)}~{episode * LevelsPerEpisode})"));

    /// <summary>Opens a level by its places in the two lists.</summary>
    public void Open(int episodeIndex, int levelIndex)
    {
        DropDownEpisode.SetValueWithoutNotify(episodeIndex);
        ResetLevelList();
        DropDownLevel.SetValueWithoutNotify(levelIndex);
        ChangeLevel(FirstLevelOf(episodeIndex) + DropDownLevel.Value);
    }

    public void OnSelectDropDownEpisode(int index) => Leave(index, 0);

    public void OnSelectDropDownLevel(int index) => Leave(DropDownEpisode.Value, index);

    public void OnPressButtonPrevLevel() => DropDownLevel.Value--;

    public void OnPressButtonNextLevel() => DropDownLevel.Value++;

    public void ChangeLevel(int gid)
    {
        MapData.main = new MapData(gid);
        if (Level.isNewLevel || MapData.dicArrayServerMapData.ContainsKey(gid))
        {
            Manager.ChangeLevel();
            return;
        }

        MapToolManager.ShowError("Sorry, Map board data is lost");
        Manager.MapDataReset();
    }

    /// <summary>Shows the level's goal, moves and star scores.</summary>
    public void Reset()
    {
        ShowChoice(DropDownGameMode, Level.target - GoalTarget.NotAssign, $"Goal {(int)Level.target}");
        ShowChoice(DropDownMoveCount, Level.moveCount - 1, MovesText(Level.moveCount));
        foreach (var (input, score) in InputTextScore.Zip(Level.scorePoint)) ShowNumber(input, score);
        RefreshSaveAndPlayButtonInteractive();
    }

    public void RefreshCollect()
    {
        foreach (var (goal, info) in Level.collectBlocks.Zip(ObjCollectInfos))
        {
            info.Node.SetActive(goal.blockType != "");
            (info.Image.Art, info.Count.Text) = (Manager.GetBlockSprite(goal.blockType), LevelText.Write(goal.count));
        }
    }

    /// <summary>Why the level cannot be saved as it stands; none when it can.</summary>
    public string? WhyNotSaved =>
        !HasLevelList ? "The levels have not been loaded, so nothing can be saved yet."
        : Level.target == GoalTarget.NotAssign ? "Choose a goal mode for the level, then save it."
        : null;

    public void RefreshSaveAndPlayButtonInteractive()
    {
        ButtonSaveMobile.Interactable = ButtonPlay.Interactable = WhyNotSaved is null;
        ButtonNewEpisode.Interactable = HasLevelList;
    }

    public void OnSelectDropDownGameMode(int index)
    {
        Level.target = GoalTarget.NotAssign + index;
        Manager.mainMenuMode.ShowSubMenus();
        RefreshSaveAndPlayButtonInteractive();
    }

    public void OnPressButtonGamePlay()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        if (!CheckTestPlay()) return;

        Manager.InitTestGamePlay();
        SceneControlManager.Instance.LoadScene(SceneType.Game);
    }

    protected override void OnCreate() => DropDownMoveCount.SetOptions(Enumerable.Range(1, MostMoves).Select(MovesText));

    private static int FirstLevelOf(int episodeIndex) => episodeIndex * LevelsPerEpisode + 1;

    private static string MovesText(int moves) => $"{moves} MOVE";

    /// <summary>A value that the list does not offer is shown as it is.</summary>
    private static void ShowChoice(Dropdown list, int index, string unlisted)
    {
        if (index >= 0 && index < list.Options.Count) list.SetValueWithoutNotify(index);
        else list.ShowUnlisted(unlisted);
    }

    /// <summary>A road needs tiles to break on each of its sub-maps.</summary>
    private static bool CheckTestPlay()
    {
        if (Level.target != GoalTarget.Kestrove || Level.listBoardData.TrueForAll(HasBackTile)) return true;

        MapToolManager.ShowError("0 BackTile");
        return false;

        static bool HasBackTile(MapBoardData map) => MapBoardData.Cells.Any(cell => map.rockCandyTile[cell.x, cell.y] > 0);
    }

    /// <summary>Opens another level once the edited one is saved or its edits are dropped.</summary>
    private void Leave(int episodeIndex, int levelIndex)
    {
        // Until then the lists go on showing the level that is edited.
        if (Level.gid >= 1 && Level.gid <= MapData.MaxEpisode * LevelsPerEpisode)
        {
            DropDownEpisode.SetValueWithoutNotify((Level.gid - 1) / LevelsPerEpisode);
            ResetLevelList();
            DropDownLevel.SetValueWithoutNotify((Level.gid - 1) % LevelsPerEpisode);
        }

        Manager.LeaveLevel(() => Open(episodeIndex, levelIndex));
    }

    /// <summary>Lists the chosen episode. A level that is stored without a goal is marked.</summary>
    private void ResetLevelList() => DropDownLevel.SetOptions(Enumerable.Range(FirstLevelOf(DropDownEpisode.Value), LevelsPerEpisode)
        .Select(gid => MapData.GetGoalTarget(gid) == GoalTarget.NotAssign ? $"LEVEL {gid} X" : $"LEVEL {gid}"));
}
