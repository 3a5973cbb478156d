namespace Brevant.Frontend;

/// <summary>The lobby's controller: the way into a level, the level map, and the arrows of the row of stages.</summary>
public sealed partial class LobbyManager : MonoSingleton<LobbyManager>
{
    /// <summary>Where a stage comes to rest, from the left end of the row's view.</summary>
    public const float SnapX = 300;

    private const float SnapTime = 1;
    private const int SixthStage = 5;

    /// <summary>Whether the player last came back from a level without winning it.</summary>
    public static bool afterFailed
    {
        get => Runtime.Current.State<Arrival>().AfterFailure;
        set => Runtime.Current.State<Arrival>().AfterFailure = value;
    }

    public Node Map_Object { get; init; } = new() { ActiveSelf = false };

    /// <summary>Its children are the map's pages, the last page first, and theirs are the level buttons.</summary>
    public Node Map_Object_Contect { get; init; } = new();

    public Label? Current_stage_txt { get; init; }

    public Image? Stage_Parent_Bg { get; init; }

    public Sprite[] All_StagesBg_Sprites { get; init; } = [];

    /// <summary>The row of stages.</summary>
    public ScrollRect? scrollRect { get; init; }

    /// <summary>The arrows and the name of their stage, which a game of one stage does without.</summary>
    public Node? StageArrows { get; init; }

    /// <summary>The stage that the arrows have reached, from 0.</summary>
    public int Current_Episodeno { get; private set; }

    public static void StartLevel(int level)
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        MapData.main = new MapData(level);
        PlayerDataManager.Instance.lastPlayedLevel = level;
        SceneControlManager.Instance.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        GameMain.CompleteGameStart();
    }

    public void OnPressStartLevel() => StartLevel(PlayerDataManager.Instance.CurrentLevelNo);

    public void OnHomeStageButtonClick() => SceneControlManager.Instance.LoadScene(SceneType.Title, SceneChangeEffect.Color);

    public void OnCloseMapButtonClick() => Map_Object.SetActive(false);

    /// <summary>
    /// Steps back out of whatever the lobby shows: a profile window, then the map. From the lobby itself it asks before
    /// quitting, as one press of a key should not end the game.
    /// </summary>
    public void OnBackKey()
    {
        if (Profile_Info_Panel?.ActiveSelf is true || Leaderboard_Panel?.ActiveSelf is true) CloseOpenPanel();
        else if (Map_Object.ActiveSelf) OnCloseMapButtonClick();
        else PopupManager.Instance.Open(PopupType.PopupAppQuit);
    }

    public void OnPrevios_Buttonclick() => TurnTo(Current_Episodeno - 1);

    public void OnNextButtonclick() => TurnTo(Current_Episodeno + 1);

    /// <summary>Shows the map of a stage, and names its buttons after their levels.</summary>
    public void OpenMap(int stage)
    {
        Map_Object.SetActive(true);
        MapController.Instance?.Current_Map_Index = stage;
        MapController.Instance?.SetAvatarvalues();

        int place = 0;
        foreach (var page in Map_Object_Contect.Children.Reverse())
        {
            foreach (var button in page.Children) button.Name = LevelText.Write(Stages.LevelAt(stage, ++place));
        }
    }

    /// <summary>The lobby is kept as it was left. This brings it up to date with a new row of stages and the player's progress.</summary>
    public void Refresh()
    {
        StageArrows?.SetActive(Stages.Count > 1);
        ShowStage(Math.Min(Current_Episodeno, Stages.Count - 1))?.Complete();
        if (Map_Object.ActiveSelf) OpenMap(Stages.Of(PlayerDataManager.Instance.CurrentLevelNo));
    }

    /// <summary>New levels have come. The lobby takes them in when it is next shown, so there is nothing to do now.</summary>
    public void OnEventRecvLevelData() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        Ads.Service.Initialize();
    }

    private void TurnTo(int index)
    {
        if (index < 0 || index >= Stages.Count) return;

        ShowStage(index);
        if (index == SixthStage && index == Stages.Count - 1) scrollRect?.HorizontalNormalizedPosition = 1;
    }

    private Tween? ShowStage(int index)
    {
        Current_Episodeno = index;
        Current_stage_txt?.Text = $"Stage {index + 1}";
        Stage_Parent_Bg?.Sprite = All_StagesBg_Sprites[index % All_StagesBg_Sprites.Length];
        if (scrollRect?.Content is not { } contentPanel) return null;

        var card = contentPanel.Children.Where(static child => child.ActiveSelf).ElementAt(index);
        scrollRect.StopMovement();
        contentPanel.KillTweens();
        return contentPanel.TweenAnchoredX(SnapX - card.LocalPosition.X, SnapTime).SetEase(Ease.OutQuart);
    }

    private sealed class Arrival
    {
        public bool AfterFailure;
    }
}
