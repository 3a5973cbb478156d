namespace Brevant.Content;

/// <summary>The plain pieces of which the board's templates are made.</summary>
internal static class Parts
{
    public static SpriteRenderer Picture(string art, int order) => new(Resources.Sprite(art)) { SortingOrder = order };

    /// <summary>The pictures of something that wears down, from one hit left upward.</summary>
    public static Sprite[] Stages(string art, int count) =>
        [.. Enumerable.Range(1, count).Select(hits => Resources.Sprite($"{art}-{hits}"))];

    /// <summary>An object that is nothing but a picture.</summary>
    public static Node Still(string art, int order) => new Node(art).With(Picture(art, order));

    /// <summary>A picture that keeps going through a motion.</summary>
    public static Node Stirring(string art, int order, Motion idle, float period) =>
        new Node(art).With(new LivingSprite(Resources.Sprite(art)) { SortingOrder = order, Idle = idle, Period = period });

    /// <summary>A glint that comes and goes, for <see cref="LivingSprite.InFront"/>.</summary>
    public static Decal Glint(float x, float y, float period, float size = 24) =>
        new("effects/spark", Motion.Twinkle, period) { Offset = new Vector2(x, y), Width = size, Ending = Ending.Loop };

    /// <summary>A light that throbs, for <see cref="LivingSprite.Behind"/>.</summary>
    public static Decal Aura(Color color, float size, float period) =>
        new("effects/halo", Motion.Throb, period) { Color = color, Width = size, Ending = Ending.Loop };
}
