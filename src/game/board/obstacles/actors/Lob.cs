namespace Brevant.Board;

/// <summary>The high arc along which obstacles throw things at cells.</summary>
public static class Lob
{
    public const float FlightTime = 1;

    private const float ArcHeight = 300;

    /// <summary>How long the thrown object stays after it has landed, for its trail to die away.</summary>
    private const float LingerTime = 0.5f;

    private static readonly Vector3 Muzzle = new(0, 30, -1);

    /// <summary>
    /// Flies a pooled object, and ends when it lands. A flight that is cut short takes the object back at once.
    /// Without an object, as when the pool had none, it takes as long all the same.
    /// </summary>
    public static IEnumerator<Wait> Throw(Node? missile, Vector3 thrower, Vector3 target)
    {
        if (missile is null)
        {
            yield return Wait.Seconds(FlightTime);
            yield break;
        }

        var apex = new Vector3((thrower.X + target.X) / 2, Math.Max(thrower.Y, target.Y) + ArcHeight, 0);
        var (life, elapsed) = (missile.Life, 0f);
        try
        {
            missile.Position = thrower + Muzzle;
            while (elapsed < FlightTime)
            {
                yield return Wait.Frame;
                elapsed += Time.DeltaTime;
                if (missile.Life == life) missile.Position = Utils.Bezier(elapsed / FlightTime, thrower + Muzzle, apex, target);
            }
        }
        finally
        {
            if (missile.Life == life) missile.Despawn(elapsed < FlightTime ? 0 : LingerTime);
        }
    }
}
