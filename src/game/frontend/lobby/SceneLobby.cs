namespace Brevant.Frontend;

/// <summary>The root of the scene between levels. It builds the row of stages, and leads to the current level and the rewards.</summary>
public sealed class SceneLobby : SceneClass
{
    private const float EpisodeRowHeight = 142;
    private const float EpisodePanelFoot = 96;

    /// <summary>The row of stages.</summary>
    public required ScrollRect LevelBallScrollRectMy;

    /// <summary>The first stage, which is part of the scene.</summary>
    public required UIEpisodeItemList BaseEpisodeListItem;

    public required Template BaseStageLIstItemMy;
    public required Sprite[] Stages_Sprites;

    /// <summary>The list of short episodes, which can stand in for the row of stages.</summary>
    public required ScrollRect LevelBallScrollRect;

    public required Node RTLevelBallScrollPanel;

    public List<UIEpisodeItemList> listObj { get; } = [];

    private Node Stage_Content_image => LevelBallScrollRectMy.Content;

    private static int CurrentLevel => PlayerDataManager.Instance.CurrentLevelNo;

    /// <summary>Makes an object with the children "TextLevel", "Current" and "Disabled" the button of a level.</summary>
    public static void SetLevelBall(Node ball, int level)
    {
        ball.Name = LevelText.Write(level);
        ball.Find("TextLevel")?.Get<Label>()?.Text = ball.Name;
        ball.Find("Current")?.SetActive(level == CurrentLevel);
        ball.Find("Disabled")?.SetActive(level > CurrentLevel);
    }

    public override IEnumerator<Wait> OnSceneShow()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        UIManager.Instance.SetCoinCurrencyMenuLayer(false);
        SoundManager.PlayConnection("Lobby");
        LoadStageBallListmy();
        LobbyManager.Instance.Refresh();
        yield return Wait.Frame;

        int episodesBehind = (CurrentLevel - 1) / Stages.LevelsPerEpisode;
        LevelBallScrollRect.Content.Rect.AnchoredPosition = new Vector2(0, episodesBehind * EpisodeRowHeight);
        PlayerDataManager.Instance.LoadLastDailyBonusDate();
    }

    public override void OnSceneHideEnd() => UIManager.Instance.HideCoinCurrentMenuLayer();

    public void LoadStageBallListmy()
    {
        ClearItems();
        Stage_Content_image.Rect.AnchoredPosition = Vector2.Zero;
        for (int index = 0; index < Stages.Count; index++)
        {
            var item = index == 0 ? BaseEpisodeListItem : NewItem(Stage_Content_image);
            item.Node.Require<Image>().Sprite = Stages_Sprites[index % Stages_Sprites.Length];
            item.SetStage(index + 1);
            listObj.Add(item);
        }
    }

    /// <summary>Lists the levels in short episodes.</summary>
    public void LoadLevelBallList()
    {
        ClearItems();
        for (int episode = 1; episode <= ServerDataTable.MAX_LEVEL / Stages.LevelsPerEpisode; episode++)
        {
            var item = NewItem(LevelBallScrollRect.Content);
            item.SetEpisode(episode);
            listObj.Add(item);
        }
    }

    public void OnPressCurentLevel()
    {
        LobbyManager.StartLevel(CurrentLevel);
        SoundSFX.Play(SFXIndex.ButtonClick);
    }

    public void OnPressDailySpin() => PopupManager.Instance.Open(PopupType.PopupEventDailySpinReward);

    public void OnClickWatchAds()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        Ads.OfferVideo(static () => PopupManager.Instance.Open(PopupType.PopupRewardCoins));
    }

    protected override void Start() => RTLevelBallScrollPanel.Rect.Stretch(new Insets(0, 0, 0, EpisodePanelFoot));

    private UIEpisodeItemList NewItem(Node parent) => Node.Create(BaseStageLIstItemMy, parent).Require<UIEpisodeItemList>();

    private void ClearItems()
    {
        foreach (var item in listObj.Where(item => item != BaseEpisodeListItem))
        {
            // It leaves the row at once, so that the new items find their places in this frame.
            item.Node.SetActive(false);
            item.Node.Destroy();
        }

        listObj.Clear();
        GameDataLoadManager.Instance.LobbyLoadedLevelBallCount = ServerDataTable.MAX_LEVEL;
    }
}
