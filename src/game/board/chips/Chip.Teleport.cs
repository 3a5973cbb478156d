namespace Brevant.Board;

// A chip's way through a teleport: it shrinks at the entrance and grows again at the exit.
public abstract partial class Chip
{
    private const float TeleportScaleSpeed = 10;
    private const float TeleportArrivalScale = 0.2f;
    private const int TeleportBends = 5;

    /// <summary>The colour of a teleport's lightning, by colour id.</summary>
    public static readonly Color[] colors =
    [
        new(0.75f, 0.3f, 0.3f), new(0.3f, 0.75f, 0.3f), new(0.3f, 0.5f, 0.75f),
        new(0.75f, 0.75f, 0.3f), new(0.75f, 0.3f, 0.75f), new(0.75f, 0.6f, 0.3f),
    ];

    private Routine? teleport;

    /// <summary>Sends the chip to another cell. If that fills up meanwhile, the chip grows back where it is.</summary>
    public void TeleportTo(Slot target)
    {
        teleport?.Stop();
        teleport = StartRoutine(TeleportChipRoutine(target));
    }

    private IEnumerator<Wait> TeleportChipRoutine(Slot target)
    {
        var trail = Node.GetInChildren<TrailRenderer>();
        float trailTime = trail?.Duration ?? 0;
        try
        {
            trail?.Duration = 0;
            (canMove, move) = (false, true);
            yield return Wait.For(ScaleSteadily(Node.LocalScale.X, 0));

            if (target.IsOpen && Slot is { } entrance) Jump(entrance, target);
            yield return Wait.Frame;

            trail?.Duration = trailTime;
            yield return Wait.For(ScaleSteadily(TeleportArrivalScale, baseScale.X));
            canMove = true;
        }
        finally
        {
            trail?.Duration = trailTime;
        }
    }

    private void Jump(Slot entrance, Slot exit)
    {
        var color = BoardManager.IsInvalidChipID(id) ? colors[id] : Color.White;
        Lightning.CreateLightning(TeleportBends, entrance.Node, exit.Node, color).Remove();
        exit.SetChip(this);
        Position = exit.Position;
    }

    private IEnumerator<Wait> ScaleSteadily(float from, float to)
    {
        Node.LocalScale = new Vector2(from);
        yield return Node.TweenScale(to, Math.Abs(to - from) / TeleportScaleSpeed).SetEase(Ease.Linear);
    }
}
