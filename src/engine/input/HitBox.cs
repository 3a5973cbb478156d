namespace Brevant.Engine;

/// <summary>A rectangle, centred on its node, by which a world point finds the node.</summary>
public sealed class HitBox(Vector2 size) : Component
{
    private static List<HitBox> Live => Runtime.Current.State<List<HitBox>>();

    /// <summary>The enabled box at a world point that is nearest to the viewer, or none.</summary>
    public static HitBox? At(Vector3 point)
    {
        HitBox? nearest = null;
        foreach (var box in Live)
        {
            if (box.Contains(point) && (nearest is null || box.Position.Z < nearest.Position.Z)) nearest = box;
        }
        return nearest;
    }

    public bool Contains(Vector3 point) =>
        Node.LocalToWorld.GetDeterminant() != 0 && Rect.Around(default, size).Contains(Node.InverseTransformPoint(point).XY);

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}
