namespace Brevant.Content;

/// <summary>The current in a cell. Where conches raise it, it wells up from the cell's floor, and its top row shows the surface.</summary>
internal sealed class RisingCurrent() : SpriteRenderer(Resources.Sprite("board/current"))
{
    private const float RiseTime = 0.6f;
    private const float SurfaceSway = 2;

    private readonly Sprite surface = Resources.Sprite("board/current-surge");
    private double filledAt;

    protected override void OnEnable()
    {
        base.OnEnable();
        filledAt = Time.Elapsed;
    }

    protected override void Draw(DrawList list)
    {
        if (MapData.main.target != GoalTarget.CollectCracker || Node.GetInParents<Slot>() is not { } cell
            || cell.y < GameMain.main.curOreoMilkHeight)
        {
            base.Draw(list);
            return;
        }
        float sway = SurfaceSway * MathF.Sin((float)Time.Elapsed * 2 + cell.x);
        float height = (surface.Size.Y + sway) * Ease.OutBack.At((float)(Time.Elapsed - filledAt) / RiseTime);
        list.Add(surface, new Rect(-surface.Size.X / 2, -surface.Size.Y / 2, surface.Size.X, height), Node.LocalToWorld, Color);
    }
}
