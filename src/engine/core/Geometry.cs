namespace Brevant.Engine;

/// <summary>An upright rectangle, from its lower left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Unit = new(0, 0, 1, 1);

    public float Right => X + Width;
    public float Top => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(Right, Top);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static Rect Between(Vector2 a, Vector2 b)
    {
        var (min, size) = (Vector2.Min(a, b), Vector2.Abs(a - b));
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    public static Rect Around(Vector2 center, Vector2 size) => new(center.X - size.X / 2, center.Y - size.Y / 2, size.X, size.Y);

    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Overlaps(Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>Whether a convex shape, given by its corners in turn, has some area in common with this rectangle.</summary>
    public bool Overlaps(ReadOnlySpan<Vector2> corners)
    {
        var (low, high) = (corners[0], corners[0]);
        foreach (var corner in corners) (low, high) = (Vector2.Min(low, corner), Vector2.Max(high, corner));
        if (!Overlaps(Between(low, high))) return false;

        // Two convex shapes that do not meet are parted along the normal of one of their sides. The rectangle's own
        // sides were tried above.
        ReadOnlySpan<Vector2> own = [Min, new(Right, Y), Max, new(X, Top)];
        for (int i = 0; i < corners.Length; i++)
        {
            var side = corners[(i + 1) % corners.Length] - corners[i];
            var normal = new Vector2(-side.Y, side.X);
            var (shapeLow, shapeHigh) = Extent(corners, normal);
            var (rectLow, rectHigh) = Extent(own, normal);
            if (shapeHigh <= rectLow || rectHigh <= shapeLow) return false;
        }

        return true;

        static (float Low, float High) Extent(ReadOnlySpan<Vector2> points, Vector2 axis)
        {
            var (low, high) = (float.MaxValue, float.MinValue);
            foreach (var point in points) (low, high) = (MathF.Min(low, Vector2.Dot(point, axis)), MathF.Max(high, Vector2.Dot(point, axis)));
            return (low, high);
        }
    }

    public Rect Shrunk(Insets by) => new(X + by.Left, Y + by.Bottom, Width - by.Left - by.Right, Height - by.Top - by.Bottom);

    /// <summary>The smallest upright rectangle around this one's corners once they are transformed.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        var (across, up) = (new Vector2(transform.M11, transform.M12), new Vector2(transform.M21, transform.M22));
        return Around(Vector2.Transform(Center, transform), Vector2.Abs(across * Width) + Vector2.Abs(up * Height));
    }

    public Rect Intersect(Rect other) => Overlaps(other) ? Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max)) : default;
}

/// <summary>Widths along the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }
}

public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }

    extension(Vector2 vector)
    {
        public Vector3 WithZ(float z = 0) => new(vector, z);

        /// <summary>The direction in degrees, against the clock from the x axis.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));
    }

    /// <summary>The unit vector that points <paramref name="degrees"/> against the clock from the x axis.</summary>
    public static Vector2 Toward(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Vector2(cos, sin);
    }

    /// <summary>
    /// A turn of <paramref name="degrees"/> against the clock, with no shift. Unlike the library's own, it does not first
    /// snap the angle to the nearest quarter turn, which costs more than the turn itself, and no turn is free.
    /// </summary>
    public static Matrix3x2 Turn(float degrees)
    {
        if (degrees == 0) return Matrix3x2.Identity;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new Matrix3x2(cos, sin, -sin, cos, 0, 0);
    }
}
