namespace Brevant.Session;

/// <summary>A panel that plays its show and hide clips by hand, on unscaled time, so that they run while the game is paused.</summary>
public class CPanel : Component
{
    /// <summary>The name of a clip of the node's animator; empty for none.</summary>
    public string show = "", hide = "";

    private AnimationClip? playing;
    private float clipTime;

    /// <summary>How many panels are playing a clip.</summary>
    public static int uiAnimation => Runtime.Current.State<Tally>().Playing;

    /// <summary>The clip being played; empty when there is none.</summary>
    public string currentClip => playing?.Name ?? "";

    public void SetActive(bool active)
    {
        if (Node.ActiveSelf == active) return;

        var clip = Node.Get<Animator>()?.FindClip(active ? show : hide);
        Play(clip);
        if (active || clip is null) Node.SetActive(active);
        clip?.Sample(0);
    }

    protected override void Update()
    {
        if (playing is not { } clip) return;

        clipTime += Time.UnscaledDeltaTime;
        clip.Sample(clipTime);
        if (clipTime < clip.Length) return;

        Play(null);
        if (clip.Name == hide) Node.SetActive(false);
    }

    protected override void OnDisable() => Play(null);

    private void Play(AnimationClip? clip)
    {
        Runtime.Current.State<Tally>().Playing += (clip is null ? 0 : 1) - (playing is null ? 0 : 1);
        (playing, clipTime) = (clip, 0);
    }

    private sealed class Tally
    {
        public int Playing;
    }
}
