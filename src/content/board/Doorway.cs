namespace Brevant.Content;

/// <summary>
/// A new chip starts outside its generator's cell, and is seen only as far as it has come in. So is the effect that
/// stands in for it while it is made, for a spout's special chip waits outside until that effect lets it go.
/// </summary>
internal sealed class Doorway : Component
{
    /// <summary>The cosine that tells a straight fall from a slide.</summary>
    private const float StraightOn = 0.99f;

    /// <summary>How far back from its cell a chip that is not falling must be, so that a chip nudged by a blast is left whole.</summary>
    private const float WaitingOutside = 0.5f;

    private Chip Chip => field ??= Node.Require<Chip>();

    /// <summary>The part of the world in which the chip may be seen just now, or none when it may be seen whole.</summary>
    public Rect? Window
    {
        get
        {
            if (Chip is not { Slot: { generator: true } cell } chip) return null;

            float pitch = BoardManager.slotoffset;
            var (along, way) = (cell.Drop.Along, (cell.Position - chip.Position).XY);
            float behind = Vector2.Dot(way, along);
            bool isOutside = chip.move ? behind > 0 : behind >= pitch * WaitingOutside;
            bool isOnItsWayIn = isOutside && behind > way.Length() * StraightOn && cell.GetNearSlotDropHead() is null;
            return isOnItsWayIn ? Rect.Around(cell.Position.XY + along * pitch, new Vector2(pitch * 3)) : null;
        }
    }

    /// <summary>The window of the chip that an effect hangs on, if it hangs on one.</summary>
    public static Rect? Around(Node effect) => effect.Parent?.Get<Doorway>()?.Window;
}
