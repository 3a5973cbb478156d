namespace Brevant.Frontend;

/// <summary>A part of a window that pops in at a time of its own.</summary>
public sealed record TweeningPopupObject(Node obj, float delay = 0.25f, float duration = 0.26f);

// How a window and its parts pop in as it opens.
public partial class Popup
{
    protected const float PopInTime = 0.3f;
    protected const float PopInGap = 0.1f;

    /// <summary>How long the parts wait for a window that zooms in.</summary>
    private const float ZoomHeadStart = 0.2f;

    private readonly Dictionary<Node, Vector2> dicTweeningBaseScale = [];
    private readonly List<Tween> openingTweens = [];

    public bool ShowOpenCloseTweenEffect { get; set; } = true;
    public float tweenTimeToOpen { get; set; } = 0.4f;

    /// <summary>These pop in first.</summary>
    public List<Node> DefaultTweeningButtons { get; } = [];

    public List<TweeningPopupObject> tweeningObjects { get; } = [];

    /// <summary>These pop in after the last of <see cref="tweeningObjects"/>.</summary>
    public List<Node> CloseTweeningButtons { get; } = [];

    /// <summary>These pop in last, one after another.</summary>
    public List<Node> ListTweenObjects { get; } = [];

    public float listTweenObjectsDelay { get; set; }

    /// <summary>The local time at which the opening animation started.</summary>
    public DateTime PopupOpenDateTime { get; private set; }

    protected float tweeningMaxDelay { get; private set; }
    protected float totalListDelay { get; private set; }

    protected void StartOpeningAnimation()
    {
        PopupOpenDateTime = Time.Now;
        openingTweens.Clear();
        if (ShowOpenCloseTweenEffect) ZoomIn();

        var timed = tweeningObjects.FindAll(static entry => entry.obj.ActiveSelf);
        tweeningMaxDelay = timed.Count > 0 ? timed.Max(static entry => entry.delay) : 0;
        totalListDelay = tweeningMaxDelay + listTweenObjectsDelay + PopInGap * ListTweenObjects.Count(static part => part.ActiveSelf);

        foreach (var button in DefaultTweeningButtons) PopIn(button, delay: 0);
        if (DefaultTweeningButtons.Count > 0) SoundSFX.PlayCap(SFXIndex.PopupOpenEffectLow);

        foreach (var entry in timed) PopIn(entry.obj, entry.delay, entry.duration);
        if (tweeningObjects is [var first, ..]) SoundSFX.PlayCapDelay(this, first.delay, SFXIndex.PopupOpenEffectMid);

        foreach (var button in CloseTweeningButtons) PopIn(button, tweeningMaxDelay + PopInGap);
        if (CloseTweeningButtons.Count > 0) SoundSFX.PlayCapDelay(this, tweeningMaxDelay + 2 * PopInGap, SFXIndex.PopupOpenEffectHigh);

        PopInList();
        StartRoutine(KeepClickThatCameEarly());
    }

    protected void PopIn(Node part, float delay, float duration = PopInTime)
    {
        if (part.ActiveSelf) GrowFromNothing(part, duration).SetDelay(delay + (ShowOpenCloseTweenEffect ? ZoomHeadStart : 0));
    }

    private void ZoomIn()
    {
        Time.TargetFrameRate = GlobalSetting.FPS;
        GrowFromNothing(Node, tweenTimeToOpen).OnComplete(static () =>
        {
            if (SceneControlManager.Existing?.CurrentSceneType == SceneType.Game) Time.TargetFrameRate = GlobalSetting.LOW_FPS;
        });
    }

    private void PopInList()
    {
        float delay = tweeningMaxDelay + PopInGap + listTweenObjectsDelay;
        foreach (var part in ListTweenObjects.Where(static part => part.ActiveSelf))
        {
            PopIn(part, delay);
            SoundSFX.PlayCapDelay(this, delay, part == ListTweenObjects[^1] ? SFXIndex.PopupOpenEffectLow : SFXIndex.PopupOpenEffectHigh);
            delay += PopInGap;
        }
    }

    private Tween GrowFromNothing(Node part, float duration)
    {
        dicTweeningBaseScale.TryAdd(part, part.LocalScale);
        part.LocalScale = Vector2.Zero;
        var growing = part.TweenScale(dicTweeningBaseScale[part], duration).SetEase(Ease.OutBack);
        openingTweens.Add(growing);
        return growing;
    }

    /// <summary>
    /// A player who presses where a button is about to pop in would otherwise have to press again. Such a press ends the
    /// opening at once, and the click is made again on the window as it stands at rest.
    /// </summary>
    private IEnumerator<Wait> KeepClickThatCameEarly()
    {
        Vector2? early = null;
        while (openingTweens.Exists(static tween => tween.IsActive))
        {
            if (Input.WasPressed() && IsLostOnThisWindow(Input.PointerPosition)) early = Input.PointerPosition;
            if (early is { } point && Input.WasReleased())
            {
                foreach (var tween in openingTweens) tween.Complete();
                Input.Enqueue(InputEvent.Press(point));
                Input.Enqueue(InputEvent.Release(point));
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Whether a press there reaches nothing, but lands on this window or on a blocker that may not close it.</summary>
    private bool IsLostOnThisWindow(Vector2 point)
    {
        if (PopupManager.Instance.CurrentPopup != this || EventSystem.Current.NodeAt(point) is not { } hit) return false;
        if (hit.IsUnder(PopupManager.Instance.ObjBackBlocking)) return !enableBackBlockingClose;
        if (!hit.IsUnder(Node)) return false;

        for (var node = hit; node is not null && node != Node.Parent; node = node.Parent)
        {
            if (node.Components.Any(static part => part is PointerHandler { IsActiveAndEnabled: true })) return false;
        }
        return true;
    }
}
