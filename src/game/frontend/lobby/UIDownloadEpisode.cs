/*
 * Shows the state of a download that is reported to it: SetData prepares the view, SetProgress
 * moves the bar and SetStateRetry offers another try. SetProgress reads the public file counts, so
 * they must be set before it is called.
 */
namespace Brevant.Frontend;

/// <summary>Tells how far the download of an episode's files has come.</summary>
public sealed class UIDownloadEpisode : Component
{
    public required Label TextEpisodeNo, TextProgress, TextMessage;
    public required Image ImageEpisodeIcon;
    public required Node ObjCloseButton, ObjRetryButton;

    public string downloadBundleName = "";
    public int currentDownloadBundleIndex;
    public int totalDependencyFileCount = 1;
    public bool isCancel, isDone;

    private static ServerDataTable Tables => ServerDataTable.Instance;

    public void SetData(int episodeNo, string bundleName, bool enableCloseButton)
    {
        downloadBundleName = bundleName;
        TextEpisodeNo.Text = Tables.GetLangValue($"EPISODE_NAME_{episodeNo}") is { Length: > 0 } name ? name : $"Episode {episodeNo}";
        ObjCloseButton.SetActive(enableCloseButton);
        ObjRetryButton.SetActive(false);
        SetProgress(0);
        Tables.SetLangValue(TextMessage, "Popup_ResoureceDown_Des1");
        UIManager.Instance.HideLoading();
    }

    /// <summary>
    /// Expects a share from 0 to 1 and rounds the percentage down: 0.456 with index 1 of 3 files
    /// gives "45 %(2/3)".
    /// </summary>
    public void SetProgress(float share)
    {
        ImageEpisodeIcon.FillAmount = share;
        TextProgress.Text = $"{(int)MathF.Floor(share * 100)} %";
        if (totalDependencyFileCount > 1) TextProgress.Text += $"({currentDownloadBundleIndex + 1}/{totalDependencyFileCount})";
    }

    public void SetStateRetry()
    {
        ObjRetryButton.SetActive(true);
        Tables.SetLangValue(TextMessage, "Popup_ResoureceDown_Des2");
    }

    public void OnPressCancel()
    {
        OnPressRetry();
        // A cancel sets isDone too, so isDone alone does not tell that the files have come;
        // isCancel must be read with it.
        isCancel = isDone = true;
        Node.Destroy();
    }

    public void OnPressRetry()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        StopAllRoutines();
    }
}
