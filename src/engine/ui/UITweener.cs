namespace Brevant.Engine;

/// <summary>A component that, while it is enabled, drives a factor from 0 to 1 and then switches itself off.</summary>
public abstract class UITweener : Component
{
    private float elapsed;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Readies the tweener of that type on a node, adding one if need be, to play from its start.</summary>
    protected static T Begin<T>(Node node, float duration) where T : UITweener, new()
    {
        var tweener = node.Get<T>() ?? node.Add(new T());
        (tweener.elapsed, tweener.Duration, tweener.Enabled) = (0, duration, true);
        return tweener;
    }

    public void ResetToBeginning()
    {
        elapsed = 0;
        Sample(0, isFinished: false);
    }

    public void Sample(float factor, bool isFinished) => OnUpdate(Ease.At(factor), isFinished);

    /// <summary>Shows the end state and switches off.</summary>
    public void Finish()
    {
        Enabled = false;
        Sample(1, isFinished: true);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void Update()
    {
        // Unscaled, so that a window plays on while the game is paused or sped up.
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= Delay + Duration) Finish();
        else if (elapsed >= Delay) Sample((elapsed - Delay) / Duration, isFinished: false);
    }
}
