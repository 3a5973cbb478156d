namespace Brevant.Engine;

/// <summary>Scales its node down while the parent's rectangle is smaller than <paramref name="needed"/>.</summary>
public sealed class ShrinkToFit(Vector2 needed) : Component
{
    private Vector2 room;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var outer = Node.Rect.ParentArea;
        if (outer.IsEmpty || outer.Size == room) return;
        room = outer.Size;
        Node.LocalScale = new Vector2(Math.Min(1, Math.Min(room.X / needed.X, room.Y / needed.Y)));
    }
}
