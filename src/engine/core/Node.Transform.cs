namespace Brevant.Engine;

// The world is flat: x to the right, y up, angles in degrees against the clock. z only orders drawing, smaller being nearer.
public sealed partial class Node
{
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localRotation;

    private Vector3 worldPosition;
    private Matrix3x2 worldBasis = Matrix3x2.Identity;
    private bool isPositionStale;
    private bool isBasisStale;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (value == localPosition) return;
            localPosition = value;
            Invalidate();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (value == localScale) return;
            localScale = value;
            InvalidateBasis();
        }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (value == localRotation) return;
            localRotation = value;
            InvalidateBasis();
        }
    }

    /// <summary>The world position. What is set reads back to the bit, until a node above moves.</summary>
    public Vector3 Position
    {
        get
        {
            if (isPositionStale)
            {
                worldPosition = Parent?.TransformPoint(localPosition) ?? localPosition;
                isPositionStale = false;
            }
            return worldPosition;
        }
        set
        {
            if (!isPositionStale && value == worldPosition) return;

            localPosition = Parent?.InverseTransformPoint(value) ?? value;
            worldPosition = value;
            isPositionStale = false;
            foreach (var child in children) child.Invalidate();
        }
    }

    public float Rotation
    {
        get => localRotation + (Parent?.Rotation ?? 0);
        set => LocalRotation = value - (Parent?.Rotation ?? 0);
    }

    /// <summary>The product of the scales from the top of the world down to this node.</summary>
    public Vector2 WorldScale
    {
        get => localScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            if (outer.X != 0 && outer.Y != 0) LocalScale = value / outer;
        }
    }

    public Matrix3x2 LocalToWorld => Basis with { Translation = Position.XY };

    /// <summary>The turn and scale of local space as the world sees it, without the shift.</summary>
    private Matrix3x2 Basis
    {
        get
        {
            if (isBasisStale)
            {
                worldBasis = Matrix3x2.CreateScale(localScale);
                if (localRotation != 0) worldBasis *= Vectors.Turn(localRotation);
                if (Parent is not null) worldBasis *= Parent.Basis;
                isBasisStale = false;
            }
            return worldBasis;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Position + new Vector3(Vector2.TransformNormal(local.XY, Basis), local.Z);

    /// <summary>A world point in this node's space. A node scaled to nothing maps every point to its origin.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var offset = world - Position;
        return new Vector3(Matrix3x2.Invert(Basis, out var inverse) ? Vector2.TransformNormal(offset.XY, inverse) : default, offset.Z);
    }

    private void InvalidateBasis()
    {
        isBasisStale = true;
        foreach (var child in children) child.Invalidate();
    }

    private void Invalidate()
    {
        // Nothing below a wholly stale node can be fresh: reading it would have refreshed this one.
        if (isPositionStale && isBasisStale) return;
        isPositionStale = true;
        InvalidateBasis();
    }
}
