using System.Globalization;

namespace Brevant.Foundation;

/// <summary>Small helpers that the whole game shares.</summary>
public static partial class Utils
{
    private const string strCurrencyHeader = "{0:#,0}";

    public static readonly DateTime Epoch = DateTime.UnixEpoch;

    /// <summary>Ends once the condition has held, without a break, for longer than <paramref name="delay"/> unscaled seconds.</summary>
    public static IEnumerator<Wait> WaitFor(Func<bool> condition, float delay)
    {
        for (float held = 0; held <= delay;)
        {
            held = condition() ? held + Time.UnscaledDeltaTime : 0;
            yield return Wait.Frame;
        }
    }

    public static void Shuffle<T>(IList<T>? list)
    {
        if (list is not null) Rng.Rules.Shuffle(list);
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

    /// <summary>The point at <paramref name="t"/>, clamped to 0..1, of the quadratic curve that bends toward <paramref name="pointPos"/>.</summary>
    public static Vector3 Bezier(float t, Vector3 startPos, Vector3 pointPos, Vector3 targetPos)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector3.Lerp(Vector3.Lerp(startPos, pointPos, t), Vector3.Lerp(pointPos, targetPos, t), t);
    }

    public static string GetCurrencyNumberString(int number) => string.Format(CultureInfo.InvariantCulture, strCurrencyHeader, number);

    /// <summary>Whole seconds since the epoch. A local time is not converted first, so it gives local seconds.</summary>
    public static int ConvertToTimestamp(DateTime value) => (int)(value - Epoch).TotalSeconds;

    public static float ConvertToTimestampDouble(DateTime value) => (float)(value - Epoch).TotalSeconds;

    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp) => Epoch.AddSeconds(unixTimeStamp);

    public static string GetResourcesStringFile(string fileName) => Resources.FindText(fileName) ?? "";

    public static void EnableAllSpriteRenderer(Node? obj) => SwitchSpriteRenderers(obj, on: true);

    /// <summary>Unlike its counterpart, this leaves inactive children alone.</summary>
    public static void DisableAllSpriteRenderer(Node? obj) => SwitchSpriteRenderers(obj, on: false);

    private static void SwitchSpriteRenderers(Node? obj, bool on)
    {
        if (!obj.IsAlive()) return;

        using var loan = ListLoan<SpriteRenderer>.Take(out var renderers);
        obj.Collect(renderers, includeInactive: on);
        foreach (var renderer in renderers) renderer.Enabled = on;
    }
}
