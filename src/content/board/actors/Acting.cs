namespace Brevant.Content;

/// <summary>What the looks of the acting obstacles have in common.</summary>
internal static class Acting
{
    /// <summary>Knocked flat, and wobbling back.</summary>
    public static readonly Motion Reel = new()
    {
        Squash = [(0, 0.68f), (0.3f, 1.18f), (0.6f, 0.9f), (1, 1)],
        Spin = [(0, 0), (0.2f, 14), (0.5f, -10), (0.8f, 4), (1, 0)],
    };

    public static readonly Motion Breathe = new() { Squash = [(0, 0.97f), (0.5f, 1.03f), (1, 0.97f)] };

    private const int DizzyStars = 3;
    private const float DizzyPeriod = 1.2f;

    private static readonly Motion Woozy = new() { Spin = [(0, 0), (0.25f, 6), (0.75f, -6), (1, 0)] };
    private static readonly Motion PerkUp = new() { Squash = [(0, 0.84f), (0.5f, 1.14f), (1, 1)] };

    /// <summary>An actor at rest. The light behind it tells it from the creatures around.</summary>
    public static Node Resting(string art, Color light, Motion idle, float period) =>
        new Node(art).With(new LivingSprite(Resources.Sprite(art))
        {
            SortingOrder = BoardOrder.Obstacle,
            Idle = idle,
            Period = period,
            Behind = [Parts.Aura(light, 92, period)],
        });

    /// <summary>An effect that stands in for an obstacle, and so is drawn where obstacles are.</summary>
    public static Fx Pose(int step = 0) => new(BoardOrder.Obstacle + step, SortingLayers.Default);

    /// <summary>A picture that goes through a motion and then stays.</summary>
    public static Fx Hold(this Fx effect, string art, Motion motion, float time) => effect.Show(art, motion, time, ending: Ending.Hold);

    public static Node Knocked(string art, float time) =>
        Pose().Hold(art, Reel, time).Flash(Tints.Gold, 90).Debris("effects/dizzy-star", 5, (12, 18), 45);

    /// <summary>Sways, with stars circling its head.</summary>
    public static Node Dazed(string art)
    {
        var dazed = Pose().Show(art, Woozy, 2 * DizzyPeriod, ending: Ending.Loop).At(0, 24);
        var circle = new Motion
        {
            Travel = [(0, -22), (0.5f, 22), (1, -22)],
            Rise = [(0, 0), (0.25f, -6, Ease.OutSine), (0.75f, 6), (1, 0, Ease.InQuad)],
            Scale = [(0, 0.9f), (0.25f, 1.15f), (0.75f, 0.65f), (1, 0.9f)],
        };
        for (int star = 0; star < DizzyStars; star++)
        {
            dazed.After(-star * DizzyPeriod / DizzyStars).Show("effects/dizzy-star", circle, DizzyPeriod, ending: Ending.Loop);
        }
        return dazed;
    }

    public static Node Waking(string art, float time) => Pose().Hold(art, PerkUp, time);

    /// <summary>The picture of something thrown, which is nearest the viewer at the top of its arc.</summary>
    public static Motion Thrown(float turn) =>
        new() { Scale = [(0, 0.6f), (0.5f, 1.5f, Ease.OutQuad), (1, 1)], Spin = Motion.Steady(0, turn) };
}
