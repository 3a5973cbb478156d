namespace Brevant.Frontend;

/// <summary>A stage's card in the lobby, which opens its map. It can also stand for a short episode.</summary>
public sealed class UIEpisodeItemList : Component
{
    public required Label TextEpisodeNo, TextLevelRange;
    public required Image ImageEpisodeState;
    public required Sprite SpriteStateLock, SpriteStateNormal;
    public required Node Lock_object;
    public required Button Stage_btn;

    /// <summary>Counts from 1.</summary>
    public int EpisodeNo { get; private set; } = 1;

    public void SetStage(int stage)
    {
        int last = Math.Min(Stages.LevelAt(stage, Stages.LevelsPerStage), ServerDataTable.MAX_LEVEL);
        bool isOpen = Show(stage, Stages.LevelAt(stage, 1), last);
        Lock_object.SetActive(!isOpen);
        Stage_btn.Interactable = isOpen;
    }

    public void SetEpisode(int episode) => Show(episode, (episode - 1) * Stages.LevelsPerEpisode + 1, episode * Stages.LevelsPerEpisode);

    public void OnPressButtonClickMy() => LobbyManager.Instance.OpenMap(EpisodeNo);

    /// <summary>Shows the number and the range of levels, and says whether the player has reached them.</summary>
    private bool Show(int number, int firstLevel, int lastLevel)
    {
        bool isOpen = PlayerDataManager.Instance.CurrentLevelNo >= firstLevel;
        EpisodeNo = number;
        TextEpisodeNo.Text = $"Stage {number}";
        TextLevelRange.Text = $"{firstLevel}~{lastLevel} Levels";
        ImageEpisodeState.Sprite = isOpen ? SpriteStateNormal : SpriteStateLock;
        return isOpen;
    }
}
