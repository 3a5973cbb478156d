/*
 * Draws a jagged line between two nodes and redraws it each frame. CreateLightning sets up the
 * ends and the number of bends; Update passes the end points to Stretch, which has Bend pick new
 * offsets when they are due. Remove, called from outside or by Update once an end is inactive,
 * starts FadeOut a single time, and that destroys the node.
 */
namespace Brevant.Board;

/// <summary>A flickering line between two nodes. It fades away when it is removed or either end goes.</summary>
public sealed class Lightning : Component
{
    public const string FadeOutClip = "LightningFadeOut";

    /// <summary>How far a bend may stray, as a share of the line's length.</summary>
    private const float Waver = 0.1f;

    private Vector2[] bendPoint = [];
    private Node? start, end;
    private double lastTime = double.NegativeInfinity;
    private bool destroing;

    public required LineRenderer line { get; init; }

    /// <summary>New bends a second.</summary>
    public float frequency { get; init; } = 20;

    public static Lightning CreateLightning(int bend, Node start, Node end, Color color)
    {
        var node = ContentAssistant.main.GetItem("Lightning");
        node.SetParent(BoardManager.main.slotGroup);
        node.LocalPosition += BoardEffects.Nearer;

        var lightning = node.Require<Lightning>();
        (lightning.bendPoint, lightning.start, lightning.end) = (new Vector2[bend], start, end);
        lightning.line.StartColor = lightning.line.EndColor = color;
        return lightning;
    }

    public void Remove()
    {
        if (destroing) return;
        destroing = true;
        StartRoutine(FadeOut());
    }

    protected override void Update()
    {
        // With an end gone the points stay as last drawn. After a plain Remove the line still
        // flickers, but between its last drawn ends, no longer following the nodes.
        if (start is not { IsActive: true } || end is not { IsActive: true }) Remove();
        else if (destroing && line.Points is [var a, .., var b]) Stretch(a, b);
        else Stretch(start.Position.XY, end.Position.XY);
    }

    private void Stretch(Vector2 a, Vector2 b)
    {
        // At the default frequency offsets last 1 / 20 = 0.05 s; lastTime starts at minus
        // infinity, so the first call bends at once.
        if (Time.Elapsed > lastTime + 1 / frequency) Bend(Vector2.Distance(a, b) * Waver);

        line.Points.Clear();
        line.Points.Add(a);
        // Bends sit at even steps: three of them at 0.25, 0.5 and 0.75 of the way.
        for (int i = 0; i < bendPoint.Length; i++) line.Points.Add(Vector2.Lerp(a, b, (i + 1f) / (bendPoint.Length + 1)) + bendPoint[i]);
        line.Points.Add(b);
    }

    private void Bend(float reach)
    {
        lastTime = Time.Elapsed;
        for (int i = 0; i < bendPoint.Length; i++) bendPoint[i] = new Vector2(Stray(), Stray());

        float Stray() => Rng.Looks.Range(-reach, reach);
    }

    private IEnumerator<Wait> FadeOut()
    {
        // A clip already running ends first; without an animator the node goes at once.
        if (Node.Get<Animator>() is { } animator)
        {
            while (animator.IsPlaying) yield return Wait.Frame;
            animator.Play(FadeOutClip);
            while (animator is { IsPlaying: true, CurrentState: FadeOutClip }) yield return Wait.Frame;
        }
        Node.Destroy();
    }
}
