namespace Brevant.Frontend;

/// <summary>The tweeners that play when a popup opens, and those for its closing.</summary>
public sealed class UITweenList : Component
{
    public List<UITweener> m_listTweenOpen { get; } = [];
    public List<UITweener> m_listTweenClose { get; } = [];

    public void PlayTweenListOpen() => Rewind(m_listTweenOpen, play: true);

    public void PlayTweenListClose() => Rewind(m_listTweenClose, play: true);

    protected override void OnCreate()
    {
        foreach (var tweeners in new[] { m_listTweenOpen, m_listTweenClose })
        {
            // Latest first, so that where several move one thing it rests at the start of the earliest.
            tweeners.Sort(static (a, b) => b.Delay.CompareTo(a.Delay));
            Rewind(tweeners, play: false);
        }
    }

    private static void Rewind(List<UITweener> tweeners, bool play)
    {
        foreach (var tweener in tweeners)
        {
            tweener.ResetToBeginning();
            tweener.Enabled = play;
        }
    }
}

/// <summary>Plays several tween lists together.</summary>
public sealed class UITweenListPlayer(params UITweenList[] lists) : Component
{
    public void PlayTweenListOpen() => Array.ForEach(lists, static list => list.PlayTweenListOpen());

    public void PlayTweenListClose() => Array.ForEach(lists, static list => list.PlayTweenListClose());
}
