/*
 * Paints flashes straight onto the board's cells. Stroke.Draw calls Paint with the age after the
 * delay; Paint then asks HitTime about each crushable slot and draws the pane twice, once in
 * colour and once as additive light. Only the position of the effect counts, since its turn and
 * scale do not reach the cells.
 */
namespace Brevant.Content;

/// <summary>Lights each cell that a blast hits: white at first, then fading in the blast's colour. Gaps in the board stay dark.</summary>
internal sealed record CellFlashes(Color Color, Func<int, int, float?> HitTime, float Duration) : Stroke
{
    private const float WhiteShare = 0.2f;
    private const float Glare = 0.7f;
    private const float Afterglow = 0.3f;

    private static readonly Motion Fading = new() { Scale = [(0.45f, 1), (1, 0.35f, Ease.InQuad)], Alpha = [(0.6f, 1), (1, 0)] };

    private readonly Sprite pane = Resources.Sprite("effects/cell-flash");

    protected override void Paint(DrawList list, in Matrix3x2 space, float age)
    {
        if (BoardManager.Existing is not { } board) return;

        foreach (var slot in board.slots)
        {
            if (slot is not { canBeCrush: true }) continue;

            var place = slot.Position.XY;
            // Rounding to whole columns and rows lets an effect that is slightly off a cell's
            // centre still match.
            var distance = Vector2.Round((place - space.Translation) / BoardManager.slotoffset);
            if (HitTime((int)distance.X, (int)distance.Y) is not { } hit) continue;

            float at = (age - hit) / Duration;
            // Below 0 the cell is not hit yet, and from 1 on its flash is over.
            if (at is < 0 or >= 1) continue;
            var (area, pose) = (Rect.Around(default, pane.Size), Fading.PoseAt(at) with { Translation = place });
            var color = Color.Faded(Fading.AlphaAt(at));
            var light = Color.Lerp(Color.White.Faded(Glare), color.Faded(Afterglow), Math.Min(1, at / WhiteShare));
            list.Add(pane, area, pose, color);
            list.Add(pane, area, pose, light, Blend.Additive);
        }
    }
}
