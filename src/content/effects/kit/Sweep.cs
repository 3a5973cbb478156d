/*
 * Draws one frame of the effect from its age alone, and keeps nothing between frames. Paint turns
 * the age into a distance, asks Reach how far the board's cells go on either side, cuts the beam
 * off there and lets PaintCrest draw a crest at each end. All lengths are in the local space of
 * the stroke, where the line is the x axis and the origin is where it starts.
 */
namespace Brevant.Content;

/// <summary>Two crests that run both ways along x to the ends of the board, with a beam of light between them.</summary>
internal sealed record Sweep(Color Main, Color Light, float Step, int Lanes) : Stroke
{
    private const float Duration = 0.48f;
    private const float BeamHeight = 84;

    /// <summary>How far a crest runs past the centre of the last cell while it fades.</summary>
    private const float RunOut = 90;

    private static readonly Keyframe[] Thickness = [(0, 0.6f), (0.12f, 1, Ease.OutQuad), (0.4f, 0.8f), (1, 0, Ease.OutSine)];

    private readonly Sprite beam = Resources.Sprite("effects/beam");
    private readonly Sprite crest = Resources.Sprite("effects/wave-crest");

    protected override void Paint(DrawList list, in Matrix3x2 space, float age)
    {
        if (age >= Duration) return;

        float pitch = BoardManager.slotoffset;
        // Starts 0.6 of a cell out and gains one cell every Step: with a Step of 0.05, an age of
        // 0.1 puts it 2.6 cells out.
        float front = (0.6f + age / Step) * pitch;
        var (back, ahead) = Reach(space);
        // The beam stops one cell past the last cell centre, while the crests run on with the
        // unclamped front.
        var (from, to) = (-Math.Min(front, back + pitch), Math.Min(front, ahead + pitch));
        float height = BeamHeight * AnimationClip.Evaluate(Thickness, age / Duration);
        for (int lane = -Lanes / 2; lane <= Lanes / 2; lane++)
        {
            var centre = new Vector2((from + to) / 2, lane * pitch);
            list.AddSliced(beam, Rect.Around(centre, new Vector2(to - from, height)), space, Main);
            list.AddSliced(beam, Rect.Around(centre, new Vector2(to - from, height * 0.42f)), space, Color.White);
        }
        PaintCrest(list, space, front, ahead);
        // The turn applies before the space, so the same code, which only knows how to run towards
        // positive x, paints the other crest.
        PaintCrest(list, Vectors.Turn(180) * space, front, back);
    }

    /// <summary>How far the board's cells go each way along the line.</summary>
    private (float Back, float Ahead) Reach(in Matrix3x2 space)
    {
        var (back, ahead) = (0f, 0f);
        // Without a board or an invertible space both reaches are zero, so the crests start to
        // fade at once.
        if (BoardManager.Existing is not { } board || !Matrix3x2.Invert(space, out var toLocal)) return default;

        foreach (var slot in board.slots)
        {
            if (slot is null) continue;

            var place = Vector2.Transform(slot.Position.XY, toLocal);
            // With one lane, only slots less than half a cell off the line count.
            if (Math.Abs(place.Y) >= Lanes * BoardManager.slotoffset / 2f) continue;
            (back, ahead) = (Math.Max(back, -place.X), Math.Max(ahead, place.X));
        }
        return (back, ahead);
    }

    private void PaintCrest(DrawList list, in Matrix3x2 space, float front, float reach)
    {
        float alpha = Math.Min(1, 1 - (front - reach) / RunOut);
        var size = crest.Size * new Vector2(1 + Lanes * 0.5f, Lanes + 0.25f);
        var foam = size * new Vector2(0.7f, 0.9f);
        list.Add(crest, Rect.Around(new Vector2(front - size.X * 0.45f, 0), size), space, Light.Faded(alpha));
        list.Add(crest, Rect.Around(new Vector2(front - size.X * 0.2f, 0), foam), space, Color.White.Faded(alpha));
    }
}
