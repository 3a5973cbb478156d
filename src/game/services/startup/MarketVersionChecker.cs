/*
 * Fetches the store page, cuts the version out of its markup with a regex, and compares it with
 * the configured app version. Initialize starts the fetch, ReadPage handles the reply, and
 * versionReady stores the result, so the state and the store version stay unset until a page has
 * matched.
 */
using System.Text.RegularExpressions;

namespace Brevant.Services;

public enum VersionState
{
    /// <summary>
    /// Also the result when either version has fewer than three parts, or when this app is newer
    /// than the store's.
    /// </summary>
    None,

    /// <summary>The store has a newer version.</summary>
    OldVersion,

    EqualMarketVersion,
}

/// <summary>Reads the newest version from the game's store page and notes how this one compares. A failure changes nothing.</summary>
public sealed partial class MarketVersionChecker : Component
{
    private const int ComparedParts = 3;

    private readonly string AndroidUrl = GameSettings.Current.StoreServer + "store/apps/details?id=";
    private string storeVersion = "";
    private bool storeVersionReady;

    public VersionState CurrentVersionState { get; private set; }

    [GeneratedRegex(
        "Current Version</div><span[^>]*?><div><span[^>]*?>(.*?)</span></div>", RegexOptions.None, matchTimeoutMilliseconds: 200)]
    private static partial Regex AndroidRegex { get; }

    public void Initialize()
    {
        storeVersion = "";
        StartRoutine(Web.Fetch(new WebRequest(AndroidUrl + GlobalSetting.BundleId), ReadPage));
    }

    public string? GetStoreVersion() => storeVersionReady ? storeVersion : null;

    public void versionReady(string version)
    {
        (storeVersion, storeVersionReady) = (version, true);
        CurrentVersionState = Compare(GlobalSetting.ConfigData.AppVersion, storeVersion);
    }

    private static VersionState Compare(string currentVersion, string storeVersion)
    {
        int[] current = PartsOf(currentVersion), store = PartsOf(storeVersion);
        if (current.Length < ComparedParts || store.Length < ComparedParts) return VersionState.None;

        // The first differing part decides, as numbers: 1.9.5 against 1.10.0 gives OldVersion,
        // because 9 < 10, where a text comparison would say the opposite.
        return current.AsSpan().SequenceCompareTo(store) switch
        {
            < 0 => VersionState.OldVersion,
            0 => VersionState.EqualMarketVersion,
            _ => VersionState.None,
        };
    }

    private static int[] PartsOf(string version) => [.. version.Split('.').Take(ComparedParts).Select(part => LevelText.Number(part))];

    private void ReadPage(WebReply reply)
    {
        try
        {
            if (reply.IsSuccess && AndroidRegex.Match(reply.Text) is { Success: true } match)
            {
                versionReady(match.Groups[1].Value.Replace(" ", ""));
            }
        }
        catch (RegexMatchTimeoutException)
        {
            // A page that takes so long to search is not the store's.
        }
    }
}
