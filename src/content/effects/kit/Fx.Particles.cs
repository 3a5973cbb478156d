/*
 * Adds bursts, streams and a trail to the effect. The particle words fill in a ParticleSystem and
 * hand it to Add, which centres it on the current offset and sorts it one step above the strokes.
 * Add applies neither delay nor facing to particles, so each system must copy the delay itself; a
 * new word without that line would ignore After. Shards and Debris go through Tumble, while
 * Sparks, Stars and Puffs go through Scatter.
 */
namespace Brevant.Content;

// The words for swarms of small things. A reach is about how far from the centre they get.
public sealed partial class Fx
{
    /// <summary>
    /// Full size until 40% of the life, then down to a fifth, so a piece of 20 units ends at 4.
    /// Tumble adds an alpha fade because its pieces never shrink to nothing.
    /// </summary>
    private static readonly Keyframe[] Dwindle = [(0.4f, 1), (1, 0.2f, Ease.InQuad)];
    /// <summary>
    /// Ends at zero size, so its users need no alpha keys to avoid a sudden disappearance. A glint
    /// that lives 0.5 seconds is largest at 0.1.
    /// </summary>
    private static readonly Keyframe[] Blossom = [(0, 0.2f), (0.2f, 1, Ease.OutQuad), (1, 0, Ease.InQuad)];

    private static Sprite Spark => Resources.Sprite("effects/spark");

    /// <summary>Bubbles that scatter, then drift up.</summary>
    public Fx Bubbles(int count, float reach = 45, Color? color = null) => Add(new ParticleSystem(Resources.Sprite("effects/bubble"))
    {
        Delay = delay,
        Burst = count,
        Radius = (4, 18),
        Speed = (reach * 2, reach * 6),
        Drag = 6,
        Gravity = new Vector2(0, 190),
        Sway = 5,
        Lifetime = (0.45f, 0.8f),
        Size = (10, 24),
        SizeOverLife = [(0, 0.4f), (0.25f, 1, Ease.OutQuad), (1, 1.15f)],
        AlphaOverLife = [(0.7f, 0.9f), (1, 0)],
        Colors = [color ?? Tints.Foam],
    });

    /// <summary>Splinters of shell that fly out and sink.</summary>
    public Fx Shards(Color color, int count, float reach = 60) => Tumble(
        [Resources.Sprite("effects/shard"), Resources.Sprite("effects/shard-long")], count, reach, (16, 27), [color, color, Pale(color)]);

    /// <summary>Pieces of any picture that fly out and sink.</summary>
    public Fx Debris(string art, int count, Spread size, float reach = 60, params Color[] colors) =>
        Tumble([Resources.Sprite(art)], count, reach, size, colors);

    /// <summary>Four-pointed glints that scatter and go out.</summary>
    public Fx Sparks(int count, float reach = 60, params Color[] colors) => Scatter("effects/spark", count, reach, (18, 34), colors);

    public Fx Stars(int count, float reach = 60, params Color[] colors) => Scatter("effects/star", count, reach, (18, 32), colors);

    /// <summary>Clouds of sand or smoke.</summary>
    public Fx Puffs(int count, float reach = 35, params Color[] colors) => Scatter("effects/puff", count, reach, (30, 46), colors);

    /// <summary>Lines of speed that shoot out from the centre.</summary>
    public Fx Streaks(int count, float reach, params Color[] colors) => Add(new ParticleSystem(Resources.Sprite("effects/streak"))
    {
        Delay = delay,
        Burst = count,
        Radius = reach * 0.2f,
        Speed = (reach * 4, reach * 6),
        Drag = 6,
        Lifetime = (0.25f, 0.4f),
        Size = (reach * 0.35f, reach * 0.6f),
        SizeOverLife = Dwindle,
        FacesDirection = true,
        Colors = OrWhite(colors),
    });

    /// <summary>Glints that are drawn into the centre, <paramref name="rate"/> a second for some time.</summary>
    public Fx Gather(float rate, float reach, float time, params Color[] colors)
    {
        // The life of a glint and its travel time are the same number, so it dies just as it
        // arrives: a reach of 190 gives a speed of -760, which covers 190 units in 0.25 seconds.
        // The minus sign sends it inwards. Drag would make it stop short, and the last glints
        // arrive this long after the emission ends.
        const float way = 0.25f;
        return Add(new ParticleSystem(Spark)
        {
            Delay = delay,
            Rate = rate,
            Duration = time,
            Radius = reach,
            Speed = -reach / way,
            Lifetime = way,
            Size = (14, 26),
            AlphaOverLife = [(0, 0), (0.3f, 1), (0.8f, 1), (1, 0)],
            Colors = OrWhite(colors),
        });
    }

    /// <summary>Glints that keep coming and going within a box, and stay behind when the effect moves on.</summary>
    public Fx Glitter(float rate, float width, float height, params Color[] colors) => Add(new ParticleSystem(Spark)
    {
        Delay = delay,
        Rate = rate,
        Loops = true,
        InWorldSpace = true,
        Area = new Vector2(width, height),
        Speed = (5, 40),
        Lifetime = (0.3f, 0.55f),
        Size = (12, 24),
        Spin = (-120, 120),
        SizeOverLife = Blossom,
        Colors = OrWhite(colors),
    });

    /// <summary>A comet's tail behind something that flies.</summary>
    public Fx Trail(Color color, float width = 34, float time = 0.2f)
    {
        // Goes to the node directly and not through Add, so After, At and Facing have no effect on
        // a trail. The step of -1 keeps it under the strokes and particles of the same effect.
        node.Add(Sorted(
            new TrailRenderer
            {
                Sprite = Resources.Sprite("effects/band"),
                Duration = time,
                StartWidth = width,
                EndWidth = width / 5,
                StartColor = Pale(color),
                EndColor = color.WithAlpha(0.1f),
            },
            -1));
        return this;
    }

    private static Color Pale(Color color) => Color.Lerp(color, Color.White, 0.45f);

    /// <summary>
    /// Leaving the colours out of a call gives an empty array, which becomes a single white here,
    /// so a system always has a colour to use.
    /// </summary>
    private static Color[] OrWhite(Color[] colors) => colors.Length > 0 ? colors : [Color.White];

    /// <summary>
    /// The directions span 280 degrees centred on 90, straight up, and leave out the 80 degrees
    /// around straight down. Pieces therefore rise or fly sideways first, and the negative gravity
    /// then makes them sink.
    /// </summary>
    private Fx Tumble(Sprite[] sprites, int count, float reach, Spread size, Color[] colors) => Add(new ParticleSystem(sprites)
    {
        Delay = delay,
        Burst = count,
        Radius = (6, 18),
        Direction = (-50, 230),
        Speed = (reach * 2.5f, reach * 5.5f),
        Drag = 4,
        Gravity = new Vector2(0, -520),
        Lifetime = (0.45f, 0.7f),
        Size = size,
        SizeOverLife = Dwindle,
        Rotation = (0, 360),
        Spin = (-540, 540),
        AlphaOverLife = [(0.8f, 1), (1, 0)],
        Colors = OrWhite(colors),
    });

    /// <summary>
    /// Unlike Tumble, this sets no gravity and no range of directions. Speed grows with the reach:
    /// 100 gives 250 to 650 units a second, which the drag then slows.
    /// </summary>
    private Fx Scatter(string art, int count, float reach, Spread size, Color[] colors) => Add(new ParticleSystem(Resources.Sprite(art))
    {
        Delay = delay,
        Burst = count,
        Radius = (4, 14),
        Speed = (reach * 2.5f, reach * 6.5f),
        Drag = 6,
        Lifetime = (0.35f, 0.65f),
        Size = size,
        SizeOverLife = Blossom,
        Rotation = (-20, 20),
        Spin = (-180, 180),
        Colors = OrWhite(colors),
    });
}
