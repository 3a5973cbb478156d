using System.Text.Json.Nodes;

namespace Brevant.Frontend;

/// <summary>What is known of the game that this one recommends.</summary>
public sealed class CM_main : Component
{
    public Sprite? CM_LageBanner;
    public bool isCrossPromotionSuceess;
    public string TargetProjectCode = "", TargetAppUrl = "", TargetSmallIconUrl = "", TargetLargeBannerUrl = "";

    public static CM_main instance => PerRun<CM_main>.Value is var known && known.IsAlive()
        ? known
        : PerRun<CM_main>.Value = Node.FindFirst<CM_main>() ?? Node.Create("CallBannerInofo").Add(new CM_main());

    public bool HasBanner => isCrossPromotionSuceess && CM_LageBanner is not null;

    /// <summary>The form fields that ask for a recommendation.</summary>
    public static Dictionary<string, string> callAppInfo(string projectNameCode, string displayForm, string platform) =>
        new() { ["from"] = projectNameCode, ["display"] = displayForm, ["platform"] = platform, ["data"] = "json" };

    /// <summary>Reads a reply: a JSON list, of which only the first entry counts.</summary>
    public void jsonParsingForCrossPromotion(string resultData)
    {
        if (JsonNode.Parse(resultData) as JsonArray is not [JsonObject entry, ..])
        {
            isCrossPromotionSuceess = false;
            return;
        }

        TargetProjectCode = $"{entry["destination_app"]}";
        TargetAppUrl = $"{entry["store_url"]}";
        TargetSmallIconUrl = $"{entry["icon_url"]}";
        TargetLargeBannerUrl = $"{entry["image_url"]}";
    }
}
