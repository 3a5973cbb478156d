namespace Brevant.Foundation;

// Things that fly along a curve.
public static partial class Utils
{
    /// <summary>The point at <paramref name="t"/>, clamped to 0..1, of the quadratic curve that bends toward <paramref name="pointPos"/>.</summary>
    public static Vector3 Bezier(float t, Vector3 startPos, Vector3 pointPos, Vector3 targetPos)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector3.Lerp(Vector3.Lerp(startPos, pointPos, t), Vector3.Lerp(pointPos, targetPos, t), t);
    }

    /// <summary>Keeps a flying object's up axis on its direction of travel for the time of the flight.</summary>
    public static IEnumerator<Wait> LookAtTarget(Node objThrowItem, float throwFlyingTime)
    {
        int life = objThrowItem.Life;
        for (float elapsed = 0; elapsed < throwFlyingTime; elapsed += Time.DeltaTime)
        {
            var before = objThrowItem.Position;
            yield return Wait.Frame;
            if (objThrowItem.Life != life) yield break;

            var step = (objThrowItem.Position - before).XY;
            if (Time.DeltaTime > 0 && step != Vector2.Zero) objThrowItem.Rotation = step.Angle - 90;
        }
    }
}
