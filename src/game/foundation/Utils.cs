using System.Globalization;

namespace Brevant.Foundation;

/// <summary>Small pieces that the whole game shares and no one class owns.</summary>
public static partial class Utils
{
    private const string strCurrencyHeader = "{0:#,0}";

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

    public static string GetCurrencyNumberString(int number) => string.Format(CultureInfo.InvariantCulture, strCurrencyHeader, number);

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
